using System.Globalization;
using PairTrace.Data;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Screens;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes;

/// <summary>Scenes that open one screen of the home screen over its background, to look at and test it alone.</summary>
public static class ScreenGalleryScene
{
    public const string Settings = "settings-demo";
    public const string Profile = "profile-demo";
    public const string Ranking = "ranking-demo";
    public const string Tutorial = "tutorial-demo";

    public static void Register(ISceneRegistry scenes)
    {
        scenes.Register(runtime => Open(runtime, root =>
        {
            // The tutorial is built after the settings so that it opens over them.
            Overlay? tutorial = null;
            var settings = SettingHomePopupBuilder.Build(root, () => tutorial!.Open());
            tutorial = TutorialBuilder.Build(root);
            return settings.Object.GetComponent<Overlay>()!;
        }), Settings);
        scenes.Register(runtime => Open(runtime, root => ProfileBuilder.Build(root, avatarHome: null).Object.GetComponent<Overlay>()!), Profile);
        scenes.Register(runtime => Open(runtime, root => RankingBuilder.Build(root).Object.GetComponent<Overlay>()!), Ranking);
        scenes.Register(runtime => Open(runtime, TutorialBuilder.Build), Tutorial);
    }

    private static void Open(Runtime runtime, Func<SceneObject, Overlay> build)
    {
        var root = Canvas("Gallery");
        Picture(Fill(root, "Background"), SpriteNames.BackgroundPrefix + SessionPref.GetCurrentThemeID().ToString(CultureInfo.InvariantCulture));
        build(root).Open();
    }
}
