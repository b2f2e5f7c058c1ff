/*
 * Paints the title picture from fixed offsets within the given area: first the emblem, then the
 * words over it. Emblem can also be called alone with tile positions of the caller's choice, and
 * it draws the trace before handing each tile to Tile. The text is painted in four passes with one
 * font, whose size must be settled before the first of them. The typeface belongs to the caller
 * and isn't disposed here.
 */
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>The title logo: two matching tiles joined by a three-segment trace above the words "Pair Trace".</summary>
internal static class LogoArt
{
    public static void Paint(SKCanvas canvas, SKRect area, SKTypeface typeface)
    {
        // The tiles hang from opposite edges, each 70 by 80 px, so a wider area lengthens the
        // trace between them. Below a width of 260 px they would overlap.
        var leftTile = new SKRect(area.Left + 60, area.Top + 40, area.Left + 130, area.Top + 120);
        var rightTile = new SKRect(area.Right - 130, area.Top + 40, area.Right - 60, area.Top + 120);
        Emblem(canvas, leftTile, rightTile, area.Top + 14);

        // Adds artificial weight to lighter faces; one that is already 600 or heavier is left as
        // it is.
        using var font = new SKFont(typeface, 118f) { Embolden = typeface.FontWeight < 600, Subpixel = true };
        const string title = "Pair Trace";
        // The outline adds about 11 px a side; keep the whole word inside the sprite whatever the font's width.
        var room = area.Width - 40f;
        var width = font.MeasureText(title);
        // Text width grows in step with the size, so one correction is enough: 950 px measured
        // against 760 px of room turns 118 into 94.4. A title that fits is never enlarged.
        if (width > room)
            font.Size *= room / width;
        var baseline = area.Bottom - 48f;
        var origin = new SKPoint(area.MidX, baseline);
        using (var shadow = Soft(SKColors.Black.WithAlpha(90), 6f))
        {
            canvas.DrawText(title, new SKPoint(origin.X, origin.Y + 10), SKTextAlign.Center, font, shadow);
        }

        // Half of the 22 px stroke falls inside the letters. The fill has to come afterwards to
        // cover that half, and the thin rim last.
        using (var outline = Stroke(Hex(0x6B2E86), 22f))
            canvas.DrawText(title, origin, SKTextAlign.Center, font, outline);
        // Tied to the baseline rather than to the area's height, so the colours stay on the
        // letters when the picture's height changes.
        var textBox = new SKRect(area.Left, baseline - 92, area.Right, baseline + 10);
        using (var fill = Vertical(textBox, Hex(0xFFF27A), Hex(0xFFB21E), Hex(0xFF7A2E)))
            canvas.DrawText(title, origin, SKTextAlign.Center, font, fill);
        using var rim = Stroke(SKColors.White.WithAlpha(210), 3f);
        canvas.DrawText(title, origin, SKTextAlign.Center, font, rim);
    }

    /// <summary>The logo's picture without its words: two matching tiles joined by a trace that runs along <paramref name="traceTop"/>.</summary>
    public static void Emblem(SKCanvas canvas, SKRect leftTile, SKRect rightTile, float traceTop)
    {
        // The trace: up from the left tile, across, down into the right tile.
        using (var trace = Stroke(Hex(0xFFF3A0), 10f))
        using (var traceGlow = Soft(Hex(0xFFB020, 200), 6f))
        using (var path = new SKPathBuilder())
        {
            // The trace starts and ends on the tiles' upper edges, so traceTop must lie above both
            // for it to rise and come down.
            path.MoveTo(leftTile.MidX, leftTile.Top);
            path.LineTo(leftTile.MidX, traceTop);
            path.LineTo(rightTile.MidX, traceTop);
            path.LineTo(rightTile.MidX, rightTile.Top);
            // Soft is used elsewhere for filled shapes. Filled, this open path would be closed and
            // become a solid block between the tiles.
            traceGlow.Style = SKPaintStyle.Stroke;
            traceGlow.StrokeWidth = 14f;
            using var built = path.Detach();
            canvas.DrawPath(built, traceGlow);
            canvas.DrawPath(built, trace);
        }

        // Painted after the trace, so the tile faces cover the ends of the line and its glow.
        Tile(canvas, leftTile);
        Tile(canvas, rightTile);
    }

    private static void Tile(SKCanvas canvas, SKRect tile)
    {
        using (var shadow = Soft(SKColors.Black.WithAlpha(80), 4f))
            canvas.DrawRoundRect(new SKRect(tile.Left, tile.Top + 6, tile.Right, tile.Bottom + 6), 14, 14, shadow);
        // Same rectangle as the shadow, so the shadow shows just as a blurred fringe around the
        // tile's 6 px thick side.
        using (var side = Fill(Hex(0xC9B28E)))
            canvas.DrawRoundRect(new SKRect(tile.Left, tile.Top + 6, tile.Right, tile.Bottom + 6), 14, 14, side);
        using (var face = Vertical(tile, Hex(0xFFFFFF), Hex(0xF4E8D2)))
            canvas.DrawRoundRect(tile, 14, 14, face);
        using var leaf = Vertical(tile, Hex(0x5FD3FF), Hex(0x2C7FE0));
        // Sized by the width on both axes, which keeps the spot round on a tile that is taller
        // than wide: 19.6 px for a width of 70.
        canvas.DrawCircle(tile.MidX, tile.MidY, tile.Width * 0.28f, leaf);
        using var shine = Fill(SKColors.White.WithAlpha(170));
        canvas.DrawCircle(tile.MidX - tile.Width * 0.09f, tile.MidY - tile.Width * 0.1f, tile.Width * 0.08f, shine);
    }
}
