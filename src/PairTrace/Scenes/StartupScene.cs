/*
 * Lays out the start-up canvas and attaches the Startup component to its root, with the shared
 * loading screen, a tagline and a tip on top.
 */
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
        // The returned popup is left showing, and the texts are added after it so that they appear
        // over its background.
        LoadingScreen.Create(root, SpriteNames.Background0);
        LoadingScreen.Caption(root, "Tagline", Top, new Vector2(0, -560), new Vector2(640, 70), "Connect the pairs, clear the board", 36);

        var tip = Label(Node(root, "Tip", Bottom, new Vector2(0, 60), new Vector2(660, 60)), "Tip: paths may run around the outside of the board.", 28, UiTheme.InkTip);
        tip.Wrap = true;
    }
}
