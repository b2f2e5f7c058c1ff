/*
 * Draws the symbols of the three booster buttons and registers them as sprites. Each entry passes
 * its symbol method to ButtonArt.Round, which paints the button and then calls the symbol twice,
 * first recoloured as a drop shadow and then as painted. A symbol therefore has to draw the same
 * thing on each call and leave the canvas state as it found it.
 */
using PairTrace.Board;
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>The three booster buttons: a painter's palette (new tile pictures), a light bulb (hint) and two crossing arrows (shuffle).</summary>
internal static class BoosterArt
{
    public static void AddTo(List<SpriteArt> all)
    {
        all.Add(new(BoardSprites.BoosterTheme, 116, 116, default, (c, r) => ButtonArt.Round(c, r, ButtonArt.Purple, Palette)));
        all.Add(new(BoardSprites.BoosterHint, 116, 116, default, (c, r) => ButtonArt.Round(c, r, ButtonArt.Orange, Bulb)));
        all.Add(new(BoardSprites.BoosterShuffle, 116, 116, default, (c, r) => ButtonArt.Round(c, r, ButtonArt.Blue, Arrows)));
    }

    // Symbols are drawn around the origin in units where the button is 100 across.
    private static void Palette(SKCanvas canvas)
    {
        using var outline = new SKPathBuilder();
        outline.AddOval(new SKRect(-32, -26, 32, 26));
        outline.AddCircle(12, 10, 6.5f);
        // Even-odd filling turns the small circle inside the oval into the thumb hole, through
        // which the button shows.
        outline.FillType = SKPathFillType.EvenOdd;
        using var board = outline.Detach();
        using var cut = new SKPathBuilder();
        cut.AddCircle(30, 22, 12);
        using var notch = cut.Detach();
        canvas.Save();
        // Clipping away a circle at the lower right rim bites a notch out of the board. The
        // Restore below ends the clip before the paint dots are drawn.
        canvas.ClipPath(notch, SKClipOperation.Difference, antialias: true);
        using (var white = Fill(SKColors.White))
            canvas.DrawPath(board, white);
        canvas.Restore();
        foreach (var (x, y, colour) in (ReadOnlySpan<(float, float, uint)>)[(-19, 2, 0xE8434C), (-12, -13, 0xF6C21E), (5, -16, 0x3DB84C), (19, -6, 0x3390EA), (-6, 13, 0x8A63F0)])
        {
            using var dot = Fill(Hex(colour));
            canvas.DrawCircle(x, y, 6.2f, dot);
        }
    }

    private static void Bulb(SKCanvas canvas)
    {
        using (var rays = Stroke(SKColors.White, 4.5f))
        {
            for (var i = -2; i <= 2; i++)
            {
                // Five rays fan out from straight up in steps of 0.62 radians, about 36 degrees.
                // The middle one runs from (0, -38) to (0, -46), just inside the button's radius
                // of 50.
                var a = -MathF.PI / 2f + i * 0.62f;
                canvas.DrawLine(30f * MathF.Cos(a), -8f + 30f * MathF.Sin(a), 38f * MathF.Cos(a), -8f + 38f * MathF.Sin(a), rays);
            }
        }

        using var glass = new SKPathBuilder();
        // The outline climbs from the left of the neck over the top and down the right side. Its
        // right half mirrors the left, so a changed control point needs the same change on the
        // other side with x negated.
        glass.MoveTo(-9, 12);
        glass.CubicTo(-10, 4, -21, 0, -21, -10);
        glass.CubicTo(-21, -22, -11, -30, 0, -30);
        glass.CubicTo(11, -30, 21, -22, 21, -10);
        glass.CubicTo(21, 0, 10, 4, 9, 12);
        glass.Close();
        using var bulb = glass.Detach();
        using (var white = Fill(SKColors.White))
            canvas.DrawPath(bulb, white);
        using (var glow = Fill(Hex(0xFFE27A)))
            canvas.DrawCircle(0, -12, 11, glow);
        using (var filament = Stroke(Hex(0xFF9A1F), 3f))
        {
            canvas.DrawLine(-5, 10, -5, -8, filament);
            canvas.DrawLine(5, 10, 5, -8, filament);
            canvas.DrawLine(-5, -8, 5, -8, filament);
        }

        using var cap = Fill(Hex(0xDDE3EE));
        canvas.DrawRoundRect(new SKRect(-10, 13, 10, 19), 2.5f, 2.5f, cap);
        canvas.DrawRoundRect(new SKRect(-9, 21, 9, 27), 2.5f, 2.5f, cap);
        canvas.DrawRoundRect(new SKRect(-5, 28, 5, 32), 2f, 2f, cap);
    }

    private static void Arrows(SKCanvas canvas)
    {
        using var line = Stroke(SKColors.White, 8f);
        using var head = Fill(SKColors.White);
        // One arrow from lower left to upper right, the other from upper left to lower right, crossing in the middle.
        foreach (var down in (ReadOnlySpan<bool>)[false, true])
        {
            // Since y points down, 16 starts the arrow at the lower left and ends it at the upper
            // right; -16 does the reverse.
            var from = down ? -16f : 16f;
            using var path = new SKPathBuilder();
            path.MoveTo(-30, from);
            path.LineTo(-16, from);
            // The control points lie level with the ends, so the curve joins both straight pieces
            // without a kink. Halfway along it is at about (-0.25, 0), where the two arrows cross.
            path.CubicTo(2, from, -2, -from, 14, -from);
            path.LineTo(18, -from);
            using var stroke = path.Detach();
            canvas.DrawPath(stroke, line);
            using var tip = new SKPathBuilder();
            // The head's base sits at x = 18, exactly where the shaft stops, and its tip is 16
            // further on.
            tip.MoveTo(34, -from);
            tip.LineTo(18, -from - 12);
            tip.LineTo(18, -from + 12);
            tip.Close();
            using var triangle = tip.Detach();
            head.PathEffect = SKPathEffect.CreateCorner(2f);
            canvas.DrawPath(triangle, head);
        }
    }
}
