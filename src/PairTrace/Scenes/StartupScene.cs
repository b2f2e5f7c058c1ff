using System.Numerics;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.UI;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes;

/// <summary>The first scene: reads the player record and fills the loading bar before "Home".</summary>
public static class StartupScene
{
    public static void Build(Runtime runtime)
    {
        var root = Canvas("Startup");
        root.AddComponent<Startup>();
        Picture(Fill(root, "Background"), SpriteNames.Background0);
        Picture(Node(root, "Logo", Top, new Vector2(0, -230), new Vector2(640, 300)), SpriteNames.Logo);
        var tagline = Label(Node(root, "Tagline", Top, new Vector2(0, -560), new Vector2(640, 70)), "Connect the pairs, clear the board", 36, Color.White, bold: true);
        tagline.OutlineWidth = 2;
        tagline.OutlineColor = new Color(0.1f, 0.15f, 0.35f, 0.5f);

        var loading = Node(root, "LoadingPopup", Bottom, new Vector2(0, 170), new Vector2(560, 150));
        var popup = loading.AddComponent<LoadingPopup>();
        var percent = Label(Node(loading, "Value", Top, Vector2.Zero, new Vector2(560, 60)), "0%", 40, Color.White, bold: true);
        percent.OutlineWidth = 2;
        percent.OutlineColor = new Color(0.1f, 0.15f, 0.35f, 0.5f);
        var frame = Node(loading, "Frame", Bottom, new Vector2(0, 10), new Vector2(540, 64));
        Picture(frame, SpriteNames.ProgressFrame);
        var bar = Picture(Fill(frame, "Bar", 12), SpriteNames.ProgressFill);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        popup.loadingBar = bar;
        popup.value = percent;

        var tip = Label(Node(root, "Tip", Bottom, new Vector2(0, 60), new Vector2(660, 60)), "Tip: paths may run around the outside of the board.", 28, new Color(0.16f, 0.25f, 0.45f, 0.9f));
        tip.Wrap = true;
    }
}
