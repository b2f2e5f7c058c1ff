/*
 * Checks the two facts that together let a frame skip clearing the canvas: whether a quad covers
 * it, and whether a sprite is opaque. The quad tests hand corners straight to QuadBatch.Hides with
 * one fixed canvas. The sprite test paints four small pictures through AtlasBuilder.Layout and
 * then Fill, and reads IsOpaque from the prepared regions only after that.
 */
using System.Numerics;
using PairTrace.Desktop.Art;
using PairTrace.Desktop.Rendering;
using PairTrace.Engine.Platform;
using SkiaSharp;

namespace PairTrace.Desktop.Tests;

/// <summary>The canvas is cleared unless the scene's first shape is an opaque sprite over every pixel of it.</summary>
public class CanvasClearTests
{
    /// <summary>
    /// Starts at x 10, so the right edge is 550, not 540; a check that left out the offset would
    /// fail the rows below.
    /// </summary>
    private static readonly PixelRect Canvas = new(10, 0, 540, 960);

    /// <summary>
    /// Pixel centres lie at halves: columns run from 10.5 to 549.5 and rows from 0.5. So edges at
    /// 10.2 and 549.8 still cover them, while 549.4 misses the last column and a top of 0.6 misses
    /// the first row.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, bool> Quads => new()
    {
        { "exactly over the canvas", new(10, 0), new(550, 960), true },
        { "over it and beyond", new(-20, -30), new(600, 1000), true },
        { "a hair short, still over every pixel centre", new(10.2f, 0), new(549.8f, 960), true },
        { "short of the last column's centre", new(10, 0), new(549.4f, 960), false },
        { "short of the first row's centre", new(10, 0.6f), new(550, 960), false },
        { "beside it", new(550, 0), new(1090, 960), false },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void An_upright_quad_hides_the_canvas_only_over_every_pixel_centre(string because, Vector2 min, Vector2 max, bool hides)
    {
        // Corners in the order the batch draws them: top-left, bottom-left, bottom-right, top-right (y down).
        Assert.True(hides == QuadBatch.Hides(new(min.X, min.Y), new(min.X, max.Y), new(max.X, max.Y), new(max.X, min.Y), Canvas), because);
    }

    [Fact]
    public void A_turned_quad_never_hides_the_canvas()
    {
        // Over the whole canvas, but a little turned: its corners are not the box's.
        Vector2 a = new(-100, -40), b = new(-60, 1100), c = new(700, 1060), d = new(660, -80);

        // A wrong true would leave stale pixels uncleared; a false costs only one clear.
        Assert.False(QuadBatch.Hides(a, b, c, d, Canvas));
    }

    [Fact]
    public void Only_sprites_without_a_transparent_pixel_are_opaque()
    {
        using var full = new SKPaint { Color = SKColors.SkyBlue };
        // Src replaces the pixel; with the default blending, transparent paint would leave the
        // blue beneath as it was.
        using var clear = new SKPaint { Color = SKColors.Transparent, BlendMode = SKBlendMode.Src };
        // One step below full alpha. Without Src it would blend with the opaque blue and end up
        // opaque again.
        using var faint = new SKPaint { Color = SKColors.SkyBlue.WithAlpha(254), BlendMode = SKBlendMode.Src };
        SpriteArt[] art =
        [
            new("Opaque", 40, 30, default, (canvas, area) => canvas.DrawRect(area, full)),
            new("OneClearPixel", 40, 30, default, (canvas, area) =>
            {
                canvas.DrawRect(area, full);
                // The area's very last pixel, so a scan that stops early would miss it.
                canvas.DrawRect(SKRect.Create(area.Right - 1, area.Bottom - 1, 1, 1), clear);
            }),
            new("OneFaintPixel", 40, 30, default, (canvas, area) =>
            {
                canvas.DrawRect(area, full);
                canvas.DrawRect(SKRect.Create(area.Left + 20, area.Top + 15, 1, 1), faint);
            }),
            new("Round", 40, 40, default, (canvas, area) => canvas.DrawOval(area, full)),
        ];

        using var prepared = AtlasBuilder.Layout(art, new ResourceRegistry(), _ => true);
        // A new folder holds no pictures from earlier runs, so the art is painted here.
        prepared.Fill(new ArtCache(Path.Combine(DesktopProcess.TempFolder(), "cache")), "opaque-test");

        Assert.Equal(
            [("Opaque", true), ("OneClearPixel", false), ("OneFaintPixel", false), ("Round", false)],
            art.Select(sprite => (sprite.Name, prepared.Regions[sprite.Name].IsOpaque)));
    }
}
