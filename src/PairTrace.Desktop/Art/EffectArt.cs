/*
 * Registers the board's effect sprites and paints nearly all of them; the hammer is borrowed from
 * TileFaceArt. AddTo pairs each name with a size and a callback, and each callback later receives
 * a canvas and the area to fill. The painters stack soft, wide shapes first and small bright ones
 * last, so that light seems to come from the middle. Round effects take their radius from the
 * area's width and expect a square area.
 */
using PairTrace.Board;
using PairTrace.Engine.UI;
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>The board's effects: the glowing path segment and its stars, the sparkle of a burst, the explosion, the big hammer and the keyboard highlight.</summary>
internal static class EffectArt
{
    public static void AddTo(List<SpriteArt> all)
    {
        // The segment's caps keep their shape when it stretches: only the middle third of the picture is stretched.
        all.Add(new(BoardSprites.PathLine, 64, 32, new SpriteBorder(20, 0, 20, 0), PathLine));
        all.Add(new(BoardSprites.PathStar, 56, 56, default, PathStar));
        all.Add(new(BoardSprites.Sparkle, 40, 40, default, Sparkle));
        all.Add(new(BoardSprites.Explosion, 256, 256, default, Explosion));
        // Inflating by negative amounts shrinks the area, so the hammer is painted in 164 by 180
        // of the 200 by 200 pixels.
        all.Add(new(BoardSprites.HammerStrike, 200, 200, default, (c, r) => TileFaceArt.Hammer(c, SKRect.Inflate(r, -18, -10), 5f)));
        all.Add(new(BoardSprites.Cursor, 96, 96, default, Cursor));
    }

    /// <summary>
    /// Stacks three bars with rounded ends: glow, gold and a white core. In the 64 by 32 sprite the
    /// glow's and the gold's ends both finish 16 pixels in and the core's a little sooner, inside
    /// the border of 20. A wider inset or a taller bar must keep to that limit, or the caps would
    /// stretch.
    /// </summary>
    private static void PathLine(SKCanvas canvas, SKRect area)
    {
        var glowRect = SKRect.Inflate(area, -4f, -4f);
        using (var glow = Soft(Hex(0xFFC42E, 190), 4f))
            canvas.DrawRoundRect(glowRect, glowRect.Height / 2f, glowRect.Height / 2f, glow);
        var body = SKRect.Inflate(area, -9f, -9f);
        using (var gold = Vertical(body, Hex(0xFFE98A), Hex(0xFFAE1A)))
            canvas.DrawRoundRect(body, body.Height / 2f, body.Height / 2f, gold);
        var core = new SKRect(body.Left + 4f, area.MidY - 3f, body.Right - 4f, area.MidY + 2f);
        using var white = Fill(SKColors.White.WithAlpha(240));
        canvas.DrawRoundRect(core, 2.5f, 2.5f, white);
    }

    private static void PathStar(SKCanvas canvas, SKRect area)
    {
        var c = new SKPoint(area.MidX, area.MidY);
        var r = area.Width / 2f;
        using (var halo = Radial(c, r, SKColors.White.WithAlpha(220), Hex(0xFFE066, 120), Hex(0xFFC000, 0)))
            canvas.DrawCircle(c, r, halo);
        using var star = Star(c, r * 0.7f, r * 0.32f);
        using (var body = Vertical(star.Bounds, Hex(0xFFFBD0), Hex(0xFFC21A)))
        {
            // Body and edge get the same corner rounding; with different values the outline would
            // leave the fill at the star's tips.
            body.PathEffect = SKPathEffect.CreateCorner(2f);
            canvas.DrawPath(star, body);
        }

        using var edge = Stroke(Hex(0xE89400), 1.5f);
        edge.PathEffect = SKPathEffect.CreateCorner(2f);
        canvas.DrawPath(star, edge);
    }

    /// <summary>A white four-pointed glint with a soft halo; the burst tints it.</summary>
    private static void Sparkle(SKCanvas canvas, SKRect area)
    {
        var c = new SKPoint(area.MidX, area.MidY);
        var r = area.Width / 2f;
        using (var halo = Radial(c, r * 0.6f, SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0)))
            canvas.DrawCircle(c, r * 0.6f, halo);
        using var path = new SKPathBuilder();
        // Eight corners, 45 degrees apart and starting straight up, alternate between long and
        // short radii. In a 40 pixel sprite the even ones reach 19 pixels and the odd ones 3.2,
        // which leaves four thin points: up, right, down and left.
        for (var i = 0; i < 8; i++)
        {
            var radius = i % 2 == 0 ? r - 1f : r * 0.16f;
            var angle = i * MathF.PI / 4f - MathF.PI / 2f;
            var p = new SKPoint(c.X + radius * MathF.Cos(angle), c.Y + radius * MathF.Sin(angle));
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }

        path.Close();
        using var glint = path.Detach();
        using var paint = Fill(SKColors.White);
        canvas.DrawPath(glint, paint);
    }

    /// <summary>
    /// Layers smoke, an outer burst, an inner burst and a white core, each smaller than the one
    /// before it, apart from the smoke, which shows between the outer spikes. The two bursts have
    /// 14 and 11 spikes and different turns, so their points don't line up.
    /// </summary>
    private static void Explosion(SKCanvas canvas, SKRect area)
    {
        var c = new SKPoint(area.MidX, area.MidY);
        var r = area.Width / 2f;
        using (var smoke = Soft(Hex(0x5A4A55, 120), 10f))
        {
            for (var i = 0; i < 7; i++)
            {
                var a = i * MathF.Tau / 7f + 0.3f;
                canvas.DrawCircle(c.X + r * 0.62f * MathF.Cos(a), c.Y + r * 0.62f * MathF.Sin(a), r * 0.24f, smoke);
            }
        }

        using (var outer = Burst(c, r * 0.92f, r * 0.58f, 14, 0.1f))
        using (var fire = Radial(c, r * 0.92f, Hex(0xFFF4B8), Hex(0xFFB22A), Hex(0xF0501C)))
            canvas.DrawPath(outer, fire);
        using (var inner = Burst(c, r * 0.6f, r * 0.38f, 11, 0.45f))
        using (var flame = Radial(c, r * 0.6f, SKColors.White, Hex(0xFFE873), Hex(0xFFA726)))
            canvas.DrawPath(inner, flame);
        using var core = Radial(c, r * 0.3f, SKColors.White, SKColors.White.WithAlpha(0));
        canvas.DrawCircle(c, r * 0.3f, core);
    }

    /// <summary>
    /// Builds a closed star with twice as many corners as points, even ones on the outside and odd
    /// ones on the inner radius. The caller owns the returned path and has to dispose it.
    /// </summary>
    private static SKPath Burst(SKPoint c, float outer, float inner, int points, float turn)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            // Spikes of uneven length, so the blast looks torn rather than drawn with a compass.
            var radius = i % 2 == 0 ? outer * (0.82f + 0.18f * MathF.Abs(MathF.Sin(i * 1.7f))) : inner;
            var angle = turn + i * MathF.PI / points;
            var p = new SKPoint(c.X + radius * MathF.Cos(angle), c.Y + radius * MathF.Sin(angle));
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }

        path.Close();
        return path.Detach();
    }

    private static void Cursor(SKCanvas canvas, SKRect area)
    {
        var frame = SKRect.Inflate(area, -7, -7);
        using (var glow = Soft(Hex(0xFF8A00, 235), 4f))
        {
            // Turns the soft paint from a fill into a 12 pixel outline, because a filled glow
            // would cover the tile inside the frame.
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeWidth = 12f;
            canvas.DrawRoundRect(frame, 16, 16, glow);
        }

        using (var band = Stroke(Hex(0xFF9A00), 6.5f))
            canvas.DrawRoundRect(frame, 16, 16, band);
        using var corners = Stroke(SKColors.White, 3f);
        const float arm = 16f;
        // Each entry is a corner of the frame plus the directions that lead inwards from it. In a
        // 96 pixel sprite the top right corner is (89, 7) with (-1, 1), so its two arms start at
        // (86, 10) and run to (73, 10) and (86, 23).
        foreach (var (x, y, dx, dy) in (ReadOnlySpan<(float, float, float, float)>)
            [(frame.Left, frame.Top, 1f, 1f), (frame.Right, frame.Top, -1f, 1f), (frame.Left, frame.Bottom, 1f, -1f), (frame.Right, frame.Bottom, -1f, -1f)])
        {
            canvas.DrawLine(x + dx * 3f, y + dy * 3f, x + dx * arm, y + dy * 3f, corners);
            canvas.DrawLine(x + dx * 3f, y + dy * 3f, x + dx * 3f, y + dy * arm, corners);
        }
    }
}
