/*
 * Registers the sprites of the economy screens and holds the painters that draw most of them.
 * AddTo appends one entry per sprite, giving its name, pixel size, stretch border and a callback
 * that takes a canvas and an area, so listing a sprite here draws nothing yet. Day cells and the
 * offer card share Cell with different colours, while the tabs and the coins borrow painters from
 * ButtonArt and IconArt. The painters keep no state and build their layers from back to front,
 * mostly with fixed pixel offsets chosen for the registered sizes, so a size and its painter need
 * changing together.
 */
using PairTrace.Engine.UI;
using PairTrace.Ui;
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>The pictures of the calendar, the shop and the free gold: ribbon, day cells, gift box and lid, marks, ad icon, coin heap, cards, tabs.</summary>
internal static class EconomyArt
{
    public static void AddTo(List<SpriteArt> all)
    {
        // What must not stretch has to stay within the 110 pixels at each end: the tails reach 100
        // pixels in, and the band's rounded ends stop 68 pixels in.
        all.Add(new(EconomySprites.Ribbon, 600, 120, new SpriteBorder(110, 0, 110, 0), Ribbon));
        all.Add(new(EconomySprites.DayCell, 146, 250, new SpriteBorder(30, 30, 30, 30), (c, r) => Cell(c, r, Hex(0xFFFFFF), Hex(0xDDEBFF), Hex(0x8DB2E8))));
        all.Add(new(EconomySprites.DayCellToday, 146, 250, new SpriteBorder(30, 30, 30, 30), (c, r) => Cell(c, r, Hex(0xFFF6C8), Hex(0xFFD45A), Hex(0xE39A0C))));
        all.Add(new(EconomySprites.DayGlow, 216, 320, default, Glow));
        all.Add(new(EconomySprites.GiftBox, 104, 84, default, GiftBox));
        all.Add(new(EconomySprites.GiftLid, 120, 50, default, GiftLid));
        all.Add(new(EconomySprites.Check, 96, 96, default, Check));
        all.Add(new(EconomySprites.Lock, 48, 48, default, Lock));
        all.Add(new(EconomySprites.AdIcon, 76, 64, default, AdIcon));
        all.Add(new(EconomySprites.CoinPile, 260, 220, default, CoinPile));
        // The border of 36 keeps the corners whole when the card is stretched. The deepest are the
        // inner card's lower corners, which end 14 + 20 = 34 pixels above the bottom edge.
        all.Add(new(EconomySprites.OfferCard, 200, 200, new SpriteBorder(36, 36, 36, 36), (c, r) => Cell(c, r, Hex(0xFFFFFF), Hex(0xF2F5FC), Hex(0xC9D3E6))));
        var tab = new SpriteBorder(44, 52, 44, 40);
        // Both tab states use the same size and border, so switching between the two sprites
        // changes the colour without moving the layout.
        all.Add(new(EconomySprites.TabOn, 240, 112, tab, (c, r) => ButtonArt.Rounded(c, r, ButtonArt.Orange)));
        all.Add(new(EconomySprites.TabOff, 240, 112, tab, (c, r) => ButtonArt.Rounded(c, r, ButtonArt.Grey)));
    }

    private static void Ribbon(SKCanvas canvas, SKRect area)
    {
        // The tails sit lower and darker behind the band, each with a notch.
        foreach (var left in (ReadOnlySpan<bool>)[true, false])
        {
            // Both tails come from one set of steps, with x0 as the outer end and x1 as the inner
            // end hidden behind the band. The band starts 50 pixels in, so about 46 pixels of each
            // tail stay visible.
            var x0 = left ? area.Left + 4 : area.Right - 4;
            var x1 = left ? area.Left + 100 : area.Right - 100;
            using var tail = new SKPathBuilder();
            tail.MoveTo(x0, area.Top + 34);
            tail.LineTo(x1, area.Top + 34);
            tail.LineTo(x1, area.Bottom - 8);
            tail.LineTo(x0, area.Bottom - 8);
            // The notch is a fifth corner pulled 26 pixels inwards at half the tail's height. In
            // an area 120 high the tail runs from 34 to 112, which puts the notch at 34 + 39 = 73.
            tail.LineTo(left ? x0 + 26 : x0 - 26, area.Top + 34 + (area.Bottom - 8 - area.Top - 34) / 2f);
            tail.Close();
            using var path = tail.Detach();
            using var paint = Fill(Hex(0xAF2832));
            canvas.DrawPath(path, paint);
        }

        var band = new SKRect(area.Left + 50, area.Top + 10, area.Right - 50, area.Bottom - 26);
        using (var shadow = Soft(SKColors.Black.WithAlpha(90), 5f))
            canvas.DrawRoundRect(new SKRect(band.Left, band.Top + 6, band.Right, band.Bottom + 6), 18, 18, shadow);
        using (var body = Vertical(band, Hex(0xFF8F8F), Hex(0xE8434C), Hex(0xC9313A)))
            canvas.DrawRoundRect(band, 18, 18, body);
        Gloss(canvas, new SKRect(band.Left + 10, band.Top + 4, band.Right - 10, band.Bottom), 14, 110);
        using var stitch = Stroke(SKColors.White.WithAlpha(150), 2f);
        stitch.PathEffect = SKPathEffect.CreateDash([8f, 6f], 0);
        canvas.DrawRoundRect(new SKRect(band.Left + 8, band.Top + 8, band.Right - 8, band.Bottom - 8), 12, 12, stitch);
    }

    /// <summary>
    /// Layers a shadow, a full card in the border colour and a smaller card on top, so the border
    /// is what remains visible around the inner card rather than a stroke. It is 4 pixels wide at
    /// the top and sides but 6 at the bottom, which gives the cell a thicker lower lip.
    /// </summary>
    private static void Cell(SKCanvas canvas, SKRect area, SKColor top, SKColor bottom, SKColor border)
    {
        const float radius = 24f;
        var card = new SKRect(area.Left + 4, area.Top + 3, area.Right - 4, area.Bottom - 8);
        using (var shadow = Soft(SKColors.Black.WithAlpha(60), 4f))
            canvas.DrawRoundRect(new SKRect(card.Left, card.Top + 5, card.Right, card.Bottom + 5), radius, radius, shadow);
        using (var edge = Fill(border))
            canvas.DrawRoundRect(card, radius, radius, edge);
        var inner = new SKRect(card.Left + 4, card.Top + 4, card.Right - 4, card.Bottom - 6);
        using var body = Vertical(inner, top, bottom);
        // The inner radius is smaller by the 4 pixels of the side inset, which keeps the border
        // even around the upper corners.
        canvas.DrawRoundRect(inner, radius - 4, radius - 4, body);
    }

    /// <summary>
    /// The margin of 28 gives the blur room to fade before the sprite's edge. At 216 by 320 the
    /// solid shape is 160 by 264, which is 7 pixels more on each side than a 146 by 250 day cell
    /// centred on it.
    /// </summary>
    private static void Glow(SKCanvas canvas, SKRect area)
    {
        using var glow = Soft(Hex(0xFFD45A, 210), 16f);
        canvas.DrawRoundRect(new SKRect(area.Left + 28, area.Top + 28, area.Right - 28, area.Bottom - 28), 34, 34, glow);
    }

    private static void GiftBox(SKCanvas canvas, SKRect area)
    {
        var box = new SKRect(area.Left + 8, area.Top + 4, area.Right - 8, area.Bottom - 6);
        using (var shadow = Soft(SKColors.Black.WithAlpha(70), 3f))
            canvas.DrawRoundRect(new SKRect(box.Left, box.Top + 4, box.Right, box.Bottom + 4), 8, 8, shadow);
        using (var body = Vertical(box, Hex(0xB68CFF), Hex(0x6A44D8)))
            canvas.DrawRoundRect(box, 8, 8, body);
        // The ribbon's gradient is fitted to the whole box, so its shading runs in step with the
        // body behind it.
        using (var band = Vertical(box, Hex(0xFFEB8A), Hex(0xF6B51E)))
            canvas.DrawRect(new SKRect(box.MidX - 10, box.Top, box.MidX + 10, box.Bottom), band);
        using var shade = Fill(SKColors.Black.WithAlpha(40));
        // This dark strip over the top 8 pixels reads as the shade that the lid throws on the box,
        // and it crosses the ribbon too, so it comes last.
        canvas.DrawRect(new SKRect(box.Left, box.Top, box.Right, box.Top + 8), shade);
    }

    /// <summary>
    /// Drawn as a sprite apart from the box, with matching measures: at 120 wide the lid is 112
    /// across against the box's 88, and its ribbon is 22 against 20, so it overhangs evenly when
    /// both are centred.
    /// </summary>
    private static void GiftLid(SKCanvas canvas, SKRect area)
    {
        var lid = new SKRect(area.Left + 4, area.Bottom - 26, area.Right - 4, area.Bottom - 4);
        using (var bow = Fill(Hex(0xF6B51E)))
        using (var bowEdge = Stroke(Hex(0xC7850C), 2.5f))
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Each loop reaches 4 pixels below the lid's top edge, and the lid drawn
                // afterwards hides that end. The gap of 8 pixels between the loops is covered by
                // the knot, which is 14 across.
                var loop = new SKRect(area.MidX + (side < 0 ? -30 : 4), area.Top + 2, area.MidX + (side < 0 ? -4 : 30), lid.Top + 4);
                canvas.DrawOval(loop, bow);
                canvas.DrawOval(loop, bowEdge);
            }
        }

        using (var shadow = Soft(SKColors.Black.WithAlpha(70), 3f))
            canvas.DrawRoundRect(new SKRect(lid.Left, lid.Top + 3, lid.Right, lid.Bottom + 3), 7, 7, shadow);
        using (var body = Vertical(lid, Hex(0xC9A8FF), Hex(0x7F58E8)))
            canvas.DrawRoundRect(lid, 7, 7, body);
        using (var band = Vertical(lid, Hex(0xFFF3A0), Hex(0xF6B51E)))
            canvas.DrawRect(new SKRect(lid.MidX - 11, lid.Top, lid.MidX + 11, lid.Bottom), band);
        using var knot = Fill(Hex(0xE39A0C));
        canvas.DrawCircle(area.MidX, lid.Top - 2, 7, knot);
    }

    /// <summary>
    /// Scales everything from the radius, which is taken from the width, so the area should be
    /// square. For 96 pixels the radius is 42.
    /// </summary>
    private static void Check(SKCanvas canvas, SKRect area)
    {
        var center = new SKPoint(area.MidX, area.MidY);
        var radius = area.Width / 2f - 6f;
        using (var shadow = Soft(SKColors.Black.WithAlpha(80), 3f))
            canvas.DrawCircle(center.X, center.Y + 3, radius, shadow);
        var face = new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);
        using (var body = Vertical(face, Hex(0x8BE870), Hex(0x258A36)))
            canvas.DrawCircle(center, radius, body);
        using (var ring = Stroke(SKColors.White, radius * 0.1f))
            canvas.DrawCircle(center, radius - radius * 0.05f, ring);
        using var tick = Stroke(SKColors.White, radius * 0.22f);
        using var path = new SKPathBuilder();
        path.MoveTo(center.X - radius * 0.45f, center.Y + radius * 0.02f);
        path.LineTo(center.X - radius * 0.12f, center.Y + radius * 0.35f);
        path.LineTo(center.X + radius * 0.48f, center.Y - radius * 0.3f);
        using var stroke = path.Detach();
        canvas.DrawPath(stroke, tick);
    }

    private static void Lock(SKCanvas canvas, SKRect area)
    {
        // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 gives the
        // upper half of the oval. The arc ends 17 pixels down, where the body's outline begins.
        using (var shackle = Stroke(Hex(0x717C8C), 5f))
            canvas.DrawArc(new SKRect(area.MidX - 11, area.Top + 5, area.MidX + 11, area.Top + 29), 180, 180, false, shackle);
        var body = new SKRect(area.Left + 8, area.Top + 18, area.Right - 8, area.Bottom - 5);
        using (var paint = Vertical(body, Hex(0xE0E5EC), Hex(0xA3ADBB)))
            canvas.DrawRoundRect(body, 5, 5, paint);
        using (var edge = Stroke(Hex(0x717C8C), 2f))
            canvas.DrawRoundRect(body, 5, 5, edge);
        using var hole = Fill(Hex(0x4B5563));
        canvas.DrawCircle(area.MidX, body.MidY - 1, 3.5f, hole);
    }

    private static void AdIcon(SKCanvas canvas, SKRect area)
    {
        var screen = new SKRect(area.Left + 4, area.Top + 6, area.Right - 4, area.Bottom - 6);
        using (var shadow = Soft(SKColors.Black.WithAlpha(80), 2.5f))
            canvas.DrawRoundRect(new SKRect(screen.Left, screen.Top + 3, screen.Right, screen.Bottom + 3), 10, 10, shadow);
        using (var body = Fill(SKColors.White))
            canvas.DrawRoundRect(screen, 10, 10, body);
        using var play = new SKPathBuilder();
        // The flat side is 9 pixels left of the middle and the tip 14 right, because a triangle's
        // weight lies near its flat side. The mean of the corners is then just over a pixel from
        // the centre.
        play.MoveTo(screen.MidX - 9, screen.MidY - 13);
        play.LineTo(screen.MidX + 14, screen.MidY);
        play.LineTo(screen.MidX - 9, screen.MidY + 13);
        play.Close();
        using var triangle = play.Detach();
        using var mark = Fill(Hex(0xE8434C));
        mark.PathEffect = SKPathEffect.CreateCorner(3f);
        canvas.DrawPath(triangle, mark);
    }

    private static void CoinPile(SKCanvas canvas, SKRect area)
    {
        // Back row first; each coin is the coin icon painted smaller.
        foreach (var (x, y, size) in (ReadOnlySpan<(float, float, float)>)[(50, 40, 96), (120, 20, 104), (150, 70, 96), (20, 100, 100), (84, 90, 110), (146, 112, 104)])
        {
            // Save and Restore enclose each coin so that its shift doesn't add to the next one's.
            // Positions are pixels within the registered 260 by 220: the last coin ends at 146 +
            // 104 = 250 across and 112 + 104 = 216 down, so it still fits.
            canvas.Save();
            canvas.Translate(area.Left + x, area.Top + y);
            IconArt.Coin(canvas, new SKRect(0, 0, size, size));
            canvas.Restore();
        }
    }
}
