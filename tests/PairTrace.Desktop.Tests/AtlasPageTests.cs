/*
 * Boots the game headless, steps a single frame and walks the scene trees for the sprites drawn,
 * then checks that the art library places each of them on the atlas page meant for the loading
 * screen.
 */
using PairTrace.Desktop.Art;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using SkiaSharp;

namespace PairTrace.Desktop.Tests;

public sealed class AtlasPageTests
{
    [Fact]
    public void The_first_frame_draws_only_sprites_of_the_atlas_first_page()
    {
        var host = new HeadlessHost();
        GameSetup.Start(host.Runtime);
        host.Step();
        var art = ArtLibrary.All(new Lazy<SKTypeface>(() => SKTypeface.Default)).ToDictionary(a => a.Name);

        var drawn = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var root in host.Runtime.Scenes.AllRoots())
            CollectDrawnSprites(root, drawn);

        // Assert.All passes on an empty set, so finding the logo proves that the walk collected
        // something.
        Assert.Contains(Ui.SpriteNames.Logo, drawn);
        Assert.All(drawn, name => Assert.True(ArtLibrary.IsOnLoadingScreen(art[name]), $"'{name}' is drawn on the first frame but lies on the atlas's second page."));
    }

    private static void CollectDrawnSprites(SceneObject obj, ISet<string> drawn)
    {
        // A hidden object hides its whole subtree, so its children are not visited.
        if (!obj.ActiveSelf || !obj.Visible)
            return;
        foreach (var image in obj.Components.OfType<Image>())
        {
            if (image.Sprite is { } sprite && image.Color.A > 0f)
                drawn.Add(sprite.Name);
        }

        foreach (var child in obj.Children)
            CollectDrawnSprites(child, drawn);
    }
}
