/*
 * Paints the five sprites of the lucky wheel with SkiaSharp and registers them. AddTo only appends
 * entries, each pairing a name and a pixel size with a painting method, so nothing is drawn until
 * an entry's method is called with a canvas and its area. The painters share no state and take
 * their measures from the area, which ties them to the sizes given in AddTo. The wheel's radius
 * comes from the screen that shows it, so sectors and rim grow together, while hub and arrow keep
 * fixed sizes.
 */
using PairTrace.Scenes.Economy;
using PairTrace.Ui;
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>The lucky wheel: a sector pointing up from its bottom centre (the screen turns eight copies), the bulb rim, the hub and the arrow.</summary>
internal static class WheelArt
{
    public static void AddTo(List<SpriteArt> all)
    {
        var radius = (int)LuckyWheelScreen.Radius;
        // The chord of a 45-degree slice, 2r sin(22.5°), plus 2 pixels of room for the outline; a
        // radius of 300 gives 231.6, rounded up to 232.
        var sectorWidth = (int)MathF.Ceiling(2f * radius * MathF.Sin(MathF.PI / 8f) + 2f);
        all.Add(new(EconomySprites.WheelSectorA, sectorWidth, radius, default, (c, r) => Sector(c, r, Hex(0xFF9A3C), Hex(0xE8434C))));
        all.Add(new(EconomySprites.WheelSectorB, sectorWidth, radius, default, (c, r) => Sector(c, r, Hex(0x8FD3FF), Hex(0x3566D9))));
        all.Add(new(EconomySprites.WheelRim, 2 * radius + 56, 2 * radius + 56, default, Rim));
        all.Add(new(EconomySprites.WheelHub, 110, 110, default, Hub));
        all.Add(new(EconomySprites.WheelArrow, 90, 200, default, Arrow));
    }

    private static void Sector(SKCanvas canvas, SKRect area, SKColor inner, SKColor outer)
    {
        var apex = new SKPoint(area.MidX, area.Bottom);
        // The height is the radius because AddTo registers the sprite exactly that tall; another
        // height there would change the slice's size and leave its width wrong.
        var radius = area.Height;
        using var builder = new SKPathBuilder();
        builder.MoveTo(apex);
        // Angles run clockwise from the right, so -112.5 plus a sweep of 45 ends at -67.5, centred
        // on straight up. With false the arc is joined to the apex by a line, which makes the
        // first straight side; Close makes the second.
        builder.ArcTo(new SKRect(apex.X - radius, apex.Y - radius, apex.X + radius, apex.Y + radius), -112.5f, 45f, false);
        builder.Close();
        using var wedge = builder.Detach();
        using (var body = Radial(apex, radius, inner, outer))
            canvas.DrawPath(wedge, body);
        using var edge = Stroke(SKColors.White.WithAlpha(230), 3f);
        canvas.DrawPath(wedge, edge);
    }

    private static void Rim(SKCanvas canvas, SKRect area)
    {
        var center = new SKPoint(area.MidX, area.MidY);
        // With AddTo's size this is the wheel's radius plus 24, so the 30-wide band below runs
        // from radius - 6 to radius + 24 and covers the sectors' outer ends.
        var outer = area.Width / 2f - 4f;
        using (var shadow = Soft(SKColors.Black.WithAlpha(90), 8f))
        using (var ring = Stroke(SKColors.Black, 30f))
        {
            // The soft paint is never drawn with; it only lends its blur to a stroked paint, so
            // the shadow is a ring and not a filled disc.
            ring.MaskFilter = shadow.MaskFilter;
            ring.Color = SKColors.Black.WithAlpha(90);
            canvas.DrawCircle(center.X, center.Y + 8, outer - 15f, ring);
        }

        var bounds = new SKRect(center.X - outer, center.Y - outer, center.X + outer, center.Y + outer);
        using (var gold = Stroke(Hex(0xF6B51E), 30f))
        {
            gold.Shader = SKShader.CreateLinearGradient(new SKPoint(bounds.Left, bounds.Top), new SKPoint(bounds.Right, bounds.Bottom), [Hex(0xFFE98A), Hex(0xE39A0C), Hex(0xFFD45A)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(center, outer - 15f, gold);
        }

        using (var lip = Stroke(Hex(0xB36F08), 3f))
        {
            canvas.DrawCircle(center, outer - 1.5f, lip);
            canvas.DrawCircle(center, outer - 29f, lip);
        }

        for (var i = 0; i < 16; i++)
        {
            // Steps of 22.5 degrees, shifted by half a step: bulbs sit at 11.25, 33.75 and so on,
            // two to a sector, and miss the borders at 22.5, 67.5 and onwards. An even count keeps
            // the two colours alternating all the way round.
            var angle = i * MathF.PI / 8f + MathF.PI / 16f;
            var x = center.X + (outer - 15f) * MathF.Cos(angle);
            var y = center.Y + (outer - 15f) * MathF.Sin(angle);
            using (var glow = Soft(Hex(0xFFF6C0, 200), 4f))
                canvas.DrawCircle(x, y, 8f, glow);
            using var bulb = Fill(i % 2 == 0 ? SKColors.White : Hex(0xFFF3A0));
            canvas.DrawCircle(x, y, 6f, bulb);
        }
    }

    private static void Hub(SKCanvas canvas, SKRect area)
    {
        var center = new SKPoint(area.MidX, area.MidY);
        var radius = area.Width / 2f - 8f;
        using (var shadow = Soft(SKColors.Black.WithAlpha(90), 4f))
            canvas.DrawCircle(center.X, center.Y + 4, radius, shadow);
        var face = new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);
        using (var body = Vertical(face, Hex(0xFFEB8A), Hex(0xE39A0C)))
            canvas.DrawCircle(center, radius, body);
        // Four wide and centred 3 inside the edge, the ring leaves a 1-pixel line of gold around
        // it.
        using (var ring = Stroke(SKColors.White, 4f))
            canvas.DrawCircle(center, radius - 3f, ring);
        using var star = Star(center, radius * 0.55f, radius * 0.24f);
        using var mark = Fill(Hex(0xE8434C));
        canvas.DrawPath(star, mark);
    }

    // Pointing up from its turning point, a fifth of the way up from the bottom.
    private static void Arrow(SKCanvas canvas, SKRect area)
    {
        var pivot = new SKPoint(area.MidX, area.Bottom - area.Height * 0.2f);
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.MidX, area.Top + 4);
        // In the 90 by 200 sprite the pivot is at y 160 and this base at 150. Its corners lie
        // about 31.6 from the pivot, inside the disc of radius 36, so tip and disc join without a
        // gap.
        builder.LineTo(area.MidX + 30, pivot.Y - 10);
        builder.LineTo(area.MidX - 30, pivot.Y - 10);
        builder.Close();
        using var tip = builder.Detach();
        using (var shadow = Soft(SKColors.Black.WithAlpha(100), 4f))
        {
            canvas.Save();
            canvas.Translate(0, 5);
            canvas.DrawPath(tip, shadow);
            canvas.DrawCircle(pivot, 36f, shadow);
            canvas.Restore();
        }

        using (var body = Vertical(area, Hex(0xFFF3A0), Hex(0xF6B51E), Hex(0xE39A0C)))
        {
            body.PathEffect = SKPathEffect.CreateCorner(6f);
            canvas.DrawPath(tip, body);
            canvas.DrawCircle(pivot, 36f, body);
        }

        using var edge = Stroke(Hex(0xAF2832), 4f);
        // The same rounding as the body's, so the outline follows the filled tip at its corners.
        edge.PathEffect = SKPathEffect.CreateCorner(6f);
        canvas.DrawPath(tip, edge);
    }
}
