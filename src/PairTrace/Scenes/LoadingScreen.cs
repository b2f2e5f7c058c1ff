using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes;

/// <summary>The loading screen's look, the same at start-up and on every scene change a screen starts: a background, the logo and the bar.</summary>
internal static class LoadingScreen
{
    /// <summary>A full-screen loading screen over <paramref name="root"/>, which takes every click and key while it shows.</summary>
    public static LoadingPopup Create(SceneObject root, string background)
    {
        var cover = Fill(root, "LoadingPopup");
        Picture(cover, background, raycastTarget: true);
        var overlay = cover.AddComponent<Overlay>();
        overlay.OpenSeconds = 0f;
        overlay.CloseSeconds = 0f;
        overlay.BackAction = static () => { };
        Picture(Node(cover, "Logo", Top, new Vector2(0, -230), new Vector2(640, 300)), SpriteNames.Logo);
        var popup = cover.AddComponent<LoadingPopup>();

        var progress = Node(cover, "Progress", Bottom, new Vector2(0, 170), new Vector2(560, 150));
        popup.value = Caption(progress, "Value", Top, Vector2.Zero, new Vector2(560, 60), "0%", 40);
        var frame = Node(progress, "Frame", Bottom, new Vector2(0, 10), new Vector2(540, 64));
        Picture(frame, SpriteNames.ProgressFrame);
        popup.loadingBar = Picture(Fill(frame, "Bar", 12), SpriteNames.ProgressFill);
        popup.loadingBar.FillMethod = FillMethod.Horizontal;
        popup.loadingBar.FillAmount = 0;
        return popup;
    }

    /// <summary>A line of white text with the loading screen's outline.</summary>
    public static Text Caption(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string content, float fontSize)
    {
        return Label(Node(parent, name, anchor, position, size), content, UiTheme.LoadingCaption.WithSize(fontSize));
    }
}
