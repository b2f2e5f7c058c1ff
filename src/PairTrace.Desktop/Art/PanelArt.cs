/*
 * Paints the plain interface surfaces, each by a separate method that fills the area it is given
 * and keeps no state. The focus ring and card use fixed margins and corner radii, so they need
 * areas well above those sizes. The loading bar's two parts take their rounding from the height
 * instead, and the overlay is a flat sheet.
 */
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>The card panel, the overlay, the keyboard's focus ring, and the loading bar's frame and fill.</summary>
internal static class PanelArt
{
    public static void FocusRing(SKCanvas canvas, SKRect area)
    {
        const float radius = 44f;
        // The 8 px margin holds the outer half of the 10 px glow stroke and 3 px of its blur.
        var ring = new SKRect(area.Left + 8, area.Top + 8, area.Right - 8, area.Bottom - 8);
        using (var glow = Soft(Hex(0xFFE066, 170), 5f))
        {
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeWidth = 10f;
            canvas.DrawRoundRect(ring, radius, radius, glow);
        }

        using (var gold = Stroke(Hex(0xFFC928), 7f))
            canvas.DrawRoundRect(ring, radius, radius, gold);
        // Follows the same line as the 7 px gold stroke, so 2 px of gold remain on either side.
        // Drawn first, it would be hidden.
        using var white = Stroke(SKColors.White, 3f);
        canvas.DrawRoundRect(ring, radius, radius, white);
    }

    public static void Card(SKCanvas canvas, SKRect area)
    {
        const float radius = 40f;
        var card = new SKRect(area.Left + 10, area.Top + 6, area.Right - 10, area.Bottom - 14);
        using (var shadow = Soft(SKColors.Black.WithAlpha(80), 6f))
            canvas.DrawRoundRect(new SKRect(card.Left, card.Top + 6, card.Right, card.Bottom + 6), radius, radius, shadow);
        using (var border = Vertical(card, Hex(0xF3C98E), Hex(0xD69A55)))
            canvas.DrawRoundRect(card, radius, radius, border);
        // What the inner sheet leaves uncovered is the border: 7 px, but 9 at the bottom, which
        // gives the card some thickness. The radii below shrink with the insets, from 40 to 33 to
        // 30, to keep the curves parallel.
        var inner = new SKRect(card.Left + 7, card.Top + 7, card.Right - 7, card.Bottom - 9);
        using (var body = Vertical(inner, Hex(0xFFFCF4), Hex(0xFDEFD8)))
            canvas.DrawRoundRect(inner, radius - 7, radius - 7, body);
        using var highlight = Stroke(SKColors.White.WithAlpha(200), 2f);
        canvas.DrawRoundRect(new SKRect(inner.Left + 3, inner.Top + 3, inner.Right - 3, inner.Bottom - 3), radius - 10, radius - 10, highlight);
    }

    public static void Overlay(SKCanvas canvas, SKRect area)
    {
        // An alpha of 165 out of 255 lets roughly a third of the picture beneath show through.
        using var sheet = Fill(Hex(0x0B1024, 165));
        canvas.DrawRect(area, sheet);
    }

    public static void BarFrame(SKCanvas canvas, SKRect area)
    {
        // The 8 is the sum of the track's 3 px and 5 px insets, and must change with them to keep
        // the ends round. A height of 48 gives a 40 px track with radius 20 and a 30 px channel
        // with radius 15. The height must exceed 18 px for the channel to exist.
        var radius = (area.Height - 8) / 2f;
        var track = new SKRect(area.Left + 4, area.Top + 3, area.Right - 4, area.Bottom - 5);
        using (var shadow = Soft(SKColors.Black.WithAlpha(60), 3f))
            canvas.DrawRoundRect(new SKRect(track.Left, track.Top + 3, track.Right, track.Bottom + 3), radius, radius, shadow);
        using (var border = Fill(SKColors.White.WithAlpha(235)))
            canvas.DrawRoundRect(track, radius, radius, border);
        var inner = new SKRect(track.Left + 5, track.Top + 5, track.Right - 5, track.Bottom - 5);
        using var body = Vertical(inner, Hex(0x243152), Hex(0x3A4A72));
        canvas.DrawRoundRect(inner, radius - 5, radius - 5, body);
    }

    public static void BarFill(SKCanvas canvas, SKRect area)
    {
        var radius = area.Height / 2f;
        // Fills the area edge to edge, without the margin BarFrame keeps, so the caller's
        // rectangle is the exact extent of the bar.
        using (var body = Vertical(area, Hex(0xC6F777), Hex(0x49C24A)))
            canvas.DrawRoundRect(area, radius, radius, body);
        Gloss(canvas, new SKRect(area.Left + radius * 0.5f, area.Top + 3, area.Right - radius * 0.5f, area.Bottom - 2), radius * 0.6f, 150);
    }
}
