/*
 * Gathers the descriptions of the sprites that go into the atlas: name, size in canvas units,
 * nine-slice border, paint callback and sometimes a resolution. Nothing is painted while the list
 * is built; AtlasBuilder lays out such a list first and runs the callbacks later, on several
 * threads at once, so a callback must not change state it shares with another. Names must be
 * unique, because the atlas keeps one region per name. IsOnLoadingScreen picks out the sprites the
 * first frame needs, and Motions separately collects how the skeletons' pictures move.
 */
using PairTrace.Desktop.Art.Tiles;
using PairTrace.Desktop.Rendering;
using PairTrace.Engine.UI;
using PairTrace.Ui;
using SkiaSharp;

namespace PairTrace.Desktop.Art;

/// <summary>Every sprite the host generates, with its size and nine-slice border.</summary>
internal static class ArtLibrary
{
    /// <summary>
    /// The title font comes as a Lazy and the logo asks for its Value only inside its callback, so
    /// describing the logo loads no font; when the pixels come from the cache, its callback never
    /// runs.
    /// </summary>
    public static List<SpriteArt> All(Lazy<SKTypeface> titleFace)
    {
        var button = new SpriteBorder(44, 52, 44, 40);
        // AtlasBuilder sorts by pixel height, so the order here decides only between sprites of
        // equal height on the same page.
        var all = new List<SpriteArt>
        {
            new(SpriteNames.Logo, 640, 300, default, (c, r) => LogoArt.Paint(c, r, titleFace.Value)),
            new(SpriteNames.ProgressFrame, 520, 64, new SpriteBorder(32, 30, 32, 30), PanelArt.BarFrame),
            new(SpriteNames.ProgressFill, 500, 40, new SpriteBorder(20, 18, 20, 18), PanelArt.BarFill),
            new(SpriteNames.Panel, 256, 256, new SpriteBorder(60, 64, 60, 56), PanelArt.Card),
            new(SpriteNames.Overlay, 16, 16, default, PanelArt.Overlay),
            new(SpriteNames.FocusRing, 128, 128, new SpriteBorder(52, 52, 52, 52), PanelArt.FocusRing),
            new(SpriteNames.ButtonGreen, 240, 112, button, (c, r) => ButtonArt.Rounded(c, r, ButtonArt.Green)),
            new(SpriteNames.ButtonBlue, 240, 112, button, (c, r) => ButtonArt.Rounded(c, r, ButtonArt.Blue)),
            new(SpriteNames.ButtonOrange, 240, 112, button, (c, r) => ButtonArt.Rounded(c, r, ButtonArt.Orange)),
            new(SpriteNames.ButtonRed, 240, 112, button, (c, r) => ButtonArt.Rounded(c, r, ButtonArt.Red)),
            new(SpriteNames.ButtonGrey, 240, 112, button, (c, r) => ButtonArt.Rounded(c, r, ButtonArt.Grey)),
            new(SpriteNames.IconButtonClose, 112, 112, default, (c, r) => ButtonArt.Round(c, r, ButtonArt.Red, ButtonArt.CloseSymbol)),
            new(SpriteNames.IconButtonBack, 112, 112, default, (c, r) => ButtonArt.Round(c, r, ButtonArt.Blue, ButtonArt.BackSymbol)),
            new(SpriteNames.IconButtonSettings, 112, 112, default, (c, r) => ButtonArt.Round(c, r, ButtonArt.Purple, ButtonArt.GearSymbol)),
            new(SpriteNames.IconButtonPause, 112, 112, default, (c, r) => ButtonArt.Round(c, r, ButtonArt.Orange, ButtonArt.PauseSymbol)),
            new(SpriteNames.IconButtonPlay, 112, 112, default, (c, r) => ButtonArt.Round(c, r, ButtonArt.Green, ButtonArt.PlaySymbol)),
            new(SpriteNames.Coin, 96, 96, default, IconArt.Coin),
            new(SpriteNames.Star, 96, 96, default, (c, r) => IconArt.Star(c, r, earned: true)),
            new(SpriteNames.StarEmpty, 96, 96, default, (c, r) => IconArt.Star(c, r, earned: false)),
            new(SpriteNames.Glow, 48, 48, default, IconArt.Glow),
        };
        for (var theme = 0; theme < BackgroundArt.Count; theme++)
        {
            // The callback runs after the loop has ended and a for loop has one variable for all
            // its rounds, so capturing theme itself would make each background paint number Count.
            var id = theme;
            // Soft pictures: painted at half the canvas's resolution, stretched over it.
            all.Add(new SpriteArt(SpriteNames.BackgroundPrefix + id, 720, 1280, default, (c, r) => BackgroundArt.Paint(c, r, id), 0.5f));
        }

        // From here each family appends its own sprites to the same list; one left out gets no
        // place in an atlas laid out from it.
        all.AddRange(TileArt.Sprites());
        TileFaceArt.AddTo(all);
        EffectArt.AddTo(all);
        HudArt.AddTo(all);
        BoosterArt.AddTo(all);
        ScreenArt.AddTo(all);
        StageArt.AddTo(all, titleFace);
        HomeArt.AddTo(all);
        SettingArt.AddTo(all);
        AvatarArt.AddTo(all);
        FlagArt.AddTo(all);
        TutorialArt.AddTo(all, titleFace);
        EconomyArt.AddTo(all);
        WheelArt.AddTo(all);
        RuleCardArt.AddTo(all, titleFace);
        return all;
    }

    /// <summary>
    /// True for the sprites of the start-up's loading screen, the first frame's: they go on the atlas's first page.
    /// The other backgrounds (a board's loading screen shows its theme's) come with the rest, sent when first drawn.
    /// </summary>
    public static bool IsOnLoadingScreen(SpriteArt sprite) =>
        sprite.Name is SpriteNames.Logo or SpriteNames.ProgressFrame or SpriteNames.ProgressFill or SpriteNames.Background0;

    /// <summary>How the skeletons' pictures move, by "skeleton/animation" or "skeleton".</summary>
    public static Dictionary<string, SkeletonMotion> Motions()
    {
        // Keys match by exact case. Both calls below fill this one dictionary, so a key should
        // come from only one of them.
        var motions = new Dictionary<string, SkeletonMotion>(StringComparer.Ordinal);
        BoardMotions.AddTo(motions);
        HomeArt.AddMotions(motions);
        return motions;
    }
}
