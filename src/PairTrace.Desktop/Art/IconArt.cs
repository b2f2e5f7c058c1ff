/*
 * Paints three independent pictures into whatever canvas and area the caller passes, keeping no
 * state between calls. Each takes its radius from the shorter side of the area, so it stays round
 * and centred in an oblong one. The coin and star are built up from a shadow through the body to a
 * shine, and each layer relies on covering part of the one before.
 */
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>The coin and star icons, and the soft glow of particles.</summary>
internal static class IconArt
{
    public static void Glow(SKCanvas canvas, SKRect area)
    {
        var center = new SKPoint(area.MidX, area.MidY);
        var radius = MathF.Min(area.Width, area.Height) / 2f;
        // The gradient ends fully transparent at the same radius as the circle, so the glow has no
        // visible edge.
        using var glow = Radial(center, radius, SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0));
        canvas.DrawCircle(center, radius, glow);
    }

    public static void Coin(SKCanvas canvas, SKRect area)
    {
        var center = new SKPoint(area.MidX, area.MidY - 2);
        // The 6 px margin and the 2 px upward shift make room below: the shadow sits 5 px under
        // the face and still has 3 px left for its blur.
        var radius = MathF.Min(area.Width, area.Height) / 2f - 6f;
        using (var shadow = Soft(SKColors.Black.WithAlpha(70), 3f))
            canvas.DrawCircle(center.X, center.Y + 5, radius, shadow);
        using (var rim = Fill(Hex(0xC7850C)))
            canvas.DrawCircle(center.X, center.Y + 3, radius, rim);
        var face = new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);
        using (var body = Vertical(face, Hex(0xFFEB8A), Hex(0xF6B51E)))
            canvas.DrawCircle(center, radius, body);
        using (var inner = Stroke(Hex(0xD9980F, 200), 3f))
            canvas.DrawCircle(center, radius * 0.74f, inner);
        // The class name is required, since a plain Star would mean this class's own painter,
        // which hides the imported helper.
        using (var star = ArtPaint.Star(new SKPoint(center.X, center.Y + 1), radius * 0.46f, radius * 0.2f))
        using (var emboss = Fill(Hex(0xE39A0C)))
        {
            emboss.PathEffect = SKPathEffect.CreateCorner(2f);
            canvas.DrawPath(star, emboss);
        }

        // The gradient covers the whole face while the oval lies in its upper left, so the shine
        // fades from about 158 to 102 in alpha and keeps a visible lower edge.
        using var shine = Vertical(face, SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0));
        canvas.DrawOval(new SKRect(center.X - radius * 0.62f, center.Y - radius * 0.86f, center.X + radius * 0.3f, center.Y - radius * 0.2f), shine);
    }

    /// <summary>
    /// The flag changes colours and opacity but no geometry, so an earned star covers an unearned
    /// one exactly.
    /// </summary>
    public static void Star(SKCanvas canvas, SKRect area, bool earned)
    {
        var center = new SKPoint(area.MidX, area.MidY + 3);
        var outer = MathF.Min(area.Width, area.Height) / 2f - 6f;
        using var star = ArtPaint.Star(center, outer, outer * 0.48f);
        using (var shadow = Soft(SKColors.Black.WithAlpha(earned ? (byte)70 : (byte)40), 3f))
        {
            // Moves the canvas to reuse the one path for the shadow; without the restore the body
            // would be shifted as well.
            canvas.Save();
            canvas.Translate(0, 4);
            canvas.DrawPath(star, shadow);
            canvas.Restore();
        }

        // Taken from the path, not from the circle around it, so the full colour range falls on
        // the star itself.
        var bounds = star.Bounds;
        using (var body = earned ? Vertical(bounds, Hex(0xFFF480), Hex(0xFFB700)) : Vertical(bounds, Hex(0xD3D9E2), Hex(0x9CA6B4)))
        {
            body.PathEffect = SKPathEffect.CreateCorner(5f);
            canvas.DrawPath(star, body);
        }

        using (var edge = Stroke(earned ? Hex(0xE08600) : Hex(0x7C8696), 4f))
        {
            // Must match the body's corner effect, or the outline would leave the rounded tips.
            edge.PathEffect = SKPathEffect.CreateCorner(5f);
            canvas.DrawPath(star, edge);
        }

        using var shine = Vertical(bounds, SKColors.White.WithAlpha(earned ? (byte)160 : (byte)110), SKColors.White.WithAlpha(0));
        canvas.DrawOval(new SKRect(center.X - outer * 0.32f, center.Y - outer * 0.62f, center.X + outer * 0.12f, center.Y - outer * 0.05f), shine);
    }
}
