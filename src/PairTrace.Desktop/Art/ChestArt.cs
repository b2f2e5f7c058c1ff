/*
 * Paints a treasure chest onto a Skia canvas in one of two states, closed or open, out of
 * gradients and simple shapes. Both states start from Box, which fixes the wooden body's rectangle
 * inside the given area, and place most other parts relative to it. The order of drawing carries
 * the picture: later shapes cover earlier ones, so glow and shadow come first and the lock follows
 * the wood and the bands. Some offsets are fractions of the box and others are fixed pixels, so a
 * much larger or smaller area changes the proportions.
 */
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>The treasure chest, closed and open: a wooden box with gold bands and a lock, and its lid thrown back over a heap of gold.</summary>
internal static class ChestArt
{
    private static readonly SKColor _woodLight = Hex(0xC9793A);
    private static readonly SKColor _woodDark = Hex(0x7E3F1C);
    private static readonly SKColor _goldLight = Hex(0xFFE58A);
    private static readonly SKColor _goldDark = Hex(0xD99414);

    /// <summary>
    /// Draws the body before the lid because the lid overlaps the top 12% of the box. The lid is
    /// 0.54 of the box's height: 0.42 above the box's top edge and 0.12 below it.
    /// </summary>
    public static void Closed(SKCanvas canvas, SKRect area)
    {
        var box = Box(area);
        Shadow(canvas, box);
        Body(canvas, box);
        // The lid: a rounded top over the upper third.
        var lid = new SKRect(box.Left, box.Top - box.Height * 0.42f, box.Right, box.Top + box.Height * 0.12f);
        using (var wood = Vertical(lid, _woodLight, _woodDark))
            canvas.DrawRoundRect(lid, lid.Height * 0.45f, lid.Height * 0.45f, wood);
        using (var rim = Stroke(Hex(0x5C2A10), 4f))
            canvas.DrawRoundRect(lid, lid.Height * 0.45f, lid.Height * 0.45f, rim);
        // The bands take their x positions from the box and their vertical run from the lid, so
        // here they cross the lid alone.
        Bands(canvas, lid, box);
        Gloss(canvas, SKRect.Inflate(lid, -14, -4), lid.Height * 0.35f, 90);
        // The lock is centred on the lid's bottom edge, so its plate spans the seam between lid
        // and body.
        Lock(canvas, new SKPoint(box.MidX, box.Top + box.Height * 0.12f), box.Width * 0.11f);
    }

    /// <summary>
    /// Works from back to front: glow, shadow, lid, heap, coins and gems, then the body over them.
    /// The body has to follow the heap because it hides the 30 pixels of the oval that hang below
    /// the rim, which makes the gold sit inside the box.
    /// </summary>
    public static void Open(SKCanvas canvas, SKRect area)
    {
        var box = Box(area);
        var center = new SKPoint(box.MidX, box.Top);
        using (var glow = Radial(center, box.Width * 0.75f, Hex(0xFFF6B0, 230), Hex(0xFFD84A, 120), Hex(0xFFD84A, 0)))
            canvas.DrawCircle(center, box.Width * 0.75f, glow);
        Shadow(canvas, box);
        // The lid thrown back: its dark inside shows above the box.
        var lid = new SKRect(box.Left + 6, box.Top - box.Height * 0.62f, box.Right - 6, box.Top - box.Height * 0.06f);
        using (var inside = Vertical(lid, Hex(0x8A4A22), Hex(0x4A210C)))
            canvas.DrawRoundRect(lid, 26, 26, inside);
        using (var band = Fill(_goldDark))
            canvas.DrawRoundRect(new SKRect(lid.Left, lid.Top, lid.Right, lid.Top + 16), 8, 8, band);
        // The heap of coins rising over the rim.
        using (var heap = Vertical(new SKRect(box.Left, box.Top - 40, box.Right, box.Top + 20), _goldLight, _goldDark))
            canvas.DrawOval(new SKRect(box.Left + 14, box.Top - 36, box.Right - 14, box.Top + 30), heap);
        // Seven coins run from 16% to 85% of the box's width, and the sine sets each between 4 and
        // 32 pixels above the rim. Coin 0 gets 18 + 14 × sin(0.4), about 23 pixels; coin 5 gets
        // about 4.
        for (var i = 0; i < 7; i++)
        {
            var x = box.Left + box.Width * (0.16f + i * 0.115f);
            var y = box.Top - 18 - 14 * MathF.Sin(i * 0.9f + 0.4f);
            Coin(canvas, new SKPoint(x, y), 15f);
        }

        Gem(canvas, new SKPoint(box.MidX - box.Width * 0.1f, box.Top - 40), 18f, Hex(0x4FD1FF), Hex(0x1A6FD6));
        Gem(canvas, new SKPoint(box.MidX + box.Width * 0.22f, box.Top - 30), 14f, Hex(0xFF7AB0), Hex(0xC0206A));
        Body(canvas, box);
        Bands(canvas, box, box);
        Lock(canvas, new SKPoint(box.MidX, box.Top + box.Height * 0.12f), box.Width * 0.11f);
        Sparkles(canvas, area);
    }

    /// <summary>
    /// Leaves 45% of the height above the body for the lid and the gold. An area of 100 by 100 at
    /// the origin gives a box from (10, 45) to (90, 92).
    /// </summary>
    private static SKRect Box(SKRect area) =>
        new(area.Left + area.Width * 0.1f, area.Top + area.Height * 0.45f, area.Right - area.Width * 0.1f, area.Bottom - area.Height * 0.08f);

    /// <summary>
    /// Must run before Body: the oval starts 14 pixels above the box's bottom edge, and the body
    /// has to cover that part.
    /// </summary>
    private static void Shadow(SKCanvas canvas, SKRect box)
    {
        using var shadow = Soft(SKColors.Black.WithAlpha(90), 8f);
        canvas.DrawOval(new SKRect(box.Left - 6, box.Bottom - 14, box.Right + 6, box.Bottom + 16), shadow);
    }

    private static void Body(SKCanvas canvas, SKRect box)
    {
        using (var wood = Vertical(box, _woodLight, _woodDark))
            canvas.DrawRoundRect(box, 18, 18, wood);
        using (var planks = Stroke(Hex(0x6A3214, 140), 3f))
        {
            // Two lines, at one third and two thirds of the height, divide the front into three
            // planks.
            for (var i = 1; i < 3; i++)
            {
                var y = box.Top + box.Height * i / 3f;
                canvas.DrawLine(box.Left + 8, y, box.Right - 8, y, planks);
            }
        }

        using var rim = Stroke(Hex(0x5C2A10), 4f);
        canvas.DrawRoundRect(box, 18, 18, rim);
    }

    /// <summary>Two gold bands down <paramref name="part"/>, placed by the box's width.</summary>
    private static void Bands(SKCanvas canvas, SKRect part, SKRect box)
    {
        var width = box.Width * 0.1f;
        // Each band is a tenth of the box wide and centred a fifth in from its side, so the left
        // one covers 15% to 25% of the width.
        foreach (var x in (ReadOnlySpan<float>)[box.Left + box.Width * 0.2f, box.Right - box.Width * 0.2f])
        {
            var band = new SKRect(x - width / 2f, part.Top + 2, x + width / 2f, part.Bottom - 2);
            using (var gold = Vertical(band, _goldLight, _goldDark))
                canvas.DrawRect(band, gold);
            using var edge = Stroke(Hex(0xA86A08), 2f);
            canvas.DrawRect(band, edge);
        }
    }

    /// <summary>
    /// Centres the keyhole on the given point rather than on the plate, which reaches 0.9 of the
    /// size above it and 1.1 below to leave room for the slot.
    /// </summary>
    private static void Lock(SKCanvas canvas, SKPoint center, float size)
    {
        var plate = new SKRect(center.X - size, center.Y - size * 0.9f, center.X + size, center.Y + size * 1.1f);
        using (var gold = Vertical(plate, _goldLight, _goldDark))
            canvas.DrawRoundRect(plate, size * 0.35f, size * 0.35f, gold);
        using (var edge = Stroke(Hex(0xA86A08), 3f))
            canvas.DrawRoundRect(plate, size * 0.35f, size * 0.35f, edge);
        using var hole = Fill(Hex(0x4A210C));
        canvas.DrawCircle(center.X, center.Y, size * 0.24f, hole);
        canvas.DrawRect(new SKRect(center.X - size * 0.1f, center.Y, center.X + size * 0.1f, center.Y + size * 0.55f), hole);
    }

    /// <summary>
    /// The darker rim is the same disc drawn 2 pixels lower and first, so a thin crescent of it
    /// shows under the face and gives the coin thickness.
    /// </summary>
    private static void Coin(SKCanvas canvas, SKPoint center, float radius)
    {
        using (var rim = Fill(Hex(0xC7850C)))
            canvas.DrawCircle(center.X, center.Y + 2, radius, rim);
        using (var face = Vertical(new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius), _goldLight, Hex(0xF6B51E)))
            canvas.DrawCircle(center, radius, face);
        using var ring = Stroke(Hex(0xD9980F, 200), 2f);
        canvas.DrawCircle(center, radius * 0.7f, ring);
    }

    /// <summary>
    /// Builds a four-cornered kite, twice the size in width and height, whose side corners sit 0.2
    /// of the size above the centre. The gradient is fitted to the path's own bounds.
    /// </summary>
    private static void Gem(SKCanvas canvas, SKPoint center, float size, SKColor light, SKColor dark)
    {
        using var gem = new SKPathBuilder();
        gem.MoveTo(center.X, center.Y - size);
        gem.LineTo(center.X + size, center.Y - size * 0.2f);
        gem.LineTo(center.X, center.Y + size);
        gem.LineTo(center.X - size, center.Y - size * 0.2f);
        gem.Close();
        using var path = gem.Detach();
        using (var paint = Vertical(path.Bounds, light, dark))
            canvas.DrawPath(path, paint);
        using var edge = Stroke(SKColors.White.WithAlpha(200), 2f);
        canvas.DrawPath(path, edge);
    }

    private static void Sparkles(SKCanvas canvas, SKRect area)
    {
        using var sparkle = Fill(SKColors.White.WithAlpha(230));
        // Each entry holds the position as fractions of the area and then the star's outer radius
        // in pixels, so the stars move with the area but don't grow with it.
        foreach (var (fx, fy, s) in (ReadOnlySpan<(float, float, float)>)[(0.2f, 0.18f, 12f), (0.82f, 0.14f, 10f), (0.9f, 0.4f, 8f), (0.1f, 0.42f, 9f), (0.55f, 0.06f, 11f)])
        {
            using var star = Star(new SKPoint(area.Left + area.Width * fx, area.Top + area.Height * fy), s, s * 0.3f);
            canvas.DrawPath(star, sparkle);
        }
    }
}
