/*
 * Paints a theme background in three layers, back to front: a two-colour gradient, a white glow,
 * then the pattern method that the theme number selects. Paint creates the one Random and hands it
 * to the patterns that scatter shapes; the others follow from their loops alone. Pattern positions
 * mostly count from zero using the area's width and height, so the area is expected to start at
 * the origin. Shapes may run past its edges, as nothing here clips them.
 */
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>The theme backgrounds: a soft gradient, a glow in the middle and a gentle pattern of its own for each theme.</summary>
internal static class BackgroundArt
{
    /// <summary>
    /// Has to agree with both switches in Paint: themes 0 to 4 have arms of their own and 5 falls
    /// to the default arm, so a new theme needs an arm in each switch as well as a higher count.
    /// </summary>
    public const int Count = 6;

    public static void Paint(SKCanvas canvas, SKRect area, int theme)
    {
        var (top, bottom) = theme switch
        {
            0 => (Hex(0x7CCBFF), Hex(0xD9F2FF)),
            1 => (Hex(0xA8EBA0), Hex(0x5FC48B)),
            2 => (Hex(0xFFD49A), Hex(0xFF92A8)),
            3 => (Hex(0x2F357F), Hex(0x7A58C6)),
            4 => (Hex(0x6FE3DC), Hex(0x2A8FD0)),
            _ => (Hex(0xFFD0EA), Hex(0xFF93C9)),
        };
        using (var gradient = Vertical(area, top, bottom))
            canvas.DrawRect(area, gradient);
        using (var glow = Radial(new SKPoint(area.MidX, area.Height * 0.42f), area.Width * 0.9f, SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)))
            canvas.DrawRect(area, glow);

        // The seed depends only on the theme, so a repaint at the same size puts the clouds,
        // bubbles or stars back in the same places. Adding or reordering NextDouble calls in a
        // pattern moves whatever is drawn after them.
        var random = new Random(1000 + theme);
        switch (theme)
        {
            case 0:
                Clouds(canvas, area, random);
                break;
            case 1:
                Stripes(canvas, area);
                break;
            case 2:
                Bubbles(canvas, area, random);
                break;
            case 3:
                Stars(canvas, area, random);
                break;
            case 4:
                Waves(canvas, area);
                break;
            default:
                Dots(canvas, area);
                break;
        }
    }

    private static void Clouds(SKCanvas canvas, SKRect area, Random random)
    {
        using var cloud = Soft(SKColors.White.WithAlpha(150), 5f);
        for (var i = 0; i < 7; i++)
        {
            var x = (float)random.NextDouble() * area.Width;
            // Each cloud starts in its own seventh of the height plus up to 30 of jitter, which
            // spreads them down the picture: at height 700 the bands begin at 40, 140, 240 and so
            // on.
            var y = 40 + i * area.Height / 7f + (float)random.NextDouble() * 30;
            var size = 24 + (float)random.NextDouble() * 22;
            canvas.DrawCircle(x, y, size, cloud);
            canvas.DrawCircle(x + size * 0.9f, y + size * 0.25f, size * 0.8f, cloud);
            canvas.DrawCircle(x - size * 0.9f, y + size * 0.3f, size * 0.7f, cloud);
            canvas.DrawRoundRect(new SKRect(x - size * 1.5f, y + size * 0.1f, x + size * 1.6f, y + size * 0.9f), size * 0.4f, size * 0.4f, cloud);
        }
    }

    private static void Stripes(SKCanvas canvas, SKRect area)
    {
        using var stripe = Stroke(SKColors.White.WithAlpha(34), 18f);
        stripe.StrokeCap = SKStrokeCap.Butt;
        // Starts a full height to the left because each line climbs rightwards at 45 degrees;
        // starting at 0 would leave the upper left corner bare.
        for (var x = -area.Height; x < area.Width; x += 56)
            canvas.DrawLine(x, area.Bottom, x + area.Height, area.Top, stripe);
        using var dot = Fill(SKColors.White.WithAlpha(60));
        for (var y = 20f; y < area.Height; y += 80)
        {
            // Rows alternate by half the spacing: y = 20 shifts by 0.25 * 40 = 10, y = 100 by 1.25
            // * 40 = 50, and y = 180 by 10 again.
            for (var x = 20f; x < area.Width; x += 80)
                canvas.DrawCircle(x + (y / 80 % 2) * 40, y, 3, dot);
        }
    }

    private static void Bubbles(SKCanvas canvas, SKRect area, Random random)
    {
        for (var i = 0; i < 18; i++)
        {
            var x = (float)random.NextDouble() * area.Width;
            var y = (float)random.NextDouble() * area.Height;
            var radius = 10 + (float)random.NextDouble() * 34;
            // The gradient is centred on this one bubble, so the paint can't be shared across the
            // loop.
            using var bubble = Radial(new SKPoint(x, y), radius, SKColors.White.WithAlpha(60), SKColors.White.WithAlpha(14));
            canvas.DrawCircle(x, y, radius, bubble);
        }
    }

    private static void Stars(SKCanvas canvas, SKRect area, Random random)
    {
        using var twinkle = Fill(SKColors.White.WithAlpha(170));
        using var glow = Soft(Hex(0xFFF3B0, 120), 3f);
        for (var i = 0; i < 60; i++)
        {
            var x = (float)random.NextDouble() * area.Width;
            var y = (float)random.NextDouble() * area.Height;
            canvas.DrawCircle(x, y, 0.8f + (float)random.NextDouble() * 1.3f, twinkle);
        }

        for (var i = 0; i < 9; i++)
        {
            var x = (float)random.NextDouble() * area.Width;
            var y = (float)random.NextDouble() * area.Height;
            using var sparkle = Star(new SKPoint(x, y), 9, 3);
            // The soft star goes down first so that the crisp one stays on top of its halo.
            canvas.DrawPath(sparkle, glow);
            canvas.DrawPath(sparkle, twinkle);
        }
    }

    private static void Waves(SKCanvas canvas, SKRect area)
    {
        using var wave = Stroke(SKColors.White.WithAlpha(40), 10f);
        for (var row = 0; row < 12; row++)
        {
            using var path = new SKPathBuilder();
            var baseY = 30 + row * area.Height / 11f;
            // Runs up to 8 past the width so the last segment reaches the right edge: at width 100
            // the final point is at 104.
            for (var x = 0f; x <= area.Width + 8; x += 8)
            {
                // Each row shifts the phase by 37 / 34, about 1.09 radians, so neighbouring waves
                // don't run in parallel. One full wave is about 214 long.
                var y = baseY + 9 * MathF.Sin((x + row * 37) / 34f);
                if (x == 0)
                    path.MoveTo(x, y);
                else
                    path.LineTo(x, y);
            }

            using var built = path.Detach();
            canvas.DrawPath(built, wave);
        }
    }

    private static void Dots(SKCanvas canvas, SKRect area)
    {
        using var dot = Fill(SKColors.White.WithAlpha(55));
        using var diamond = Fill(Hex(0xFF5FA8, 40));
        for (var y = 0f; y < area.Height + 40; y += 46)
        {
            for (var x = 0f; x < area.Width + 40; x += 46)
            {
                var odd = (int)(y / 46) % 2 == 1;
                var cx = x + (odd ? 23 : 0);
                canvas.DrawCircle(cx, y, 7, dot);
                // The square is turned about its own centre, so the transform is saved and
                // restored for each diamond; otherwise the shifts and turns would add up.
                canvas.Save();
                canvas.Translate(cx + 23, y + 23);
                canvas.RotateDegrees(45);
                canvas.DrawRect(new SKRect(-4, -4, 4, 4), diamond);
                canvas.Restore();
            }
        }
    }
}
