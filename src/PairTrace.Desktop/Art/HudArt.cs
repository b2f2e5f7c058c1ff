/*
 * Adds the header, footer and notice sprites to a caller's list, each as a name, a pixel size, a
 * border and a callback that paints it on a canvas. Adding an entry draws nothing; the work
 * happens when its callback is run with a canvas and an area. The painters share no state, and
 * each one stacks its layers from back to front, so the order of draw calls decides what stays
 * visible. Panel, Pill and Banner take parameters and serve several entries, and RuleCardArt also
 * uses Pill for the shift plate.
 */
using PairTrace.Board;
using PairTrace.Engine.UI;
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>The board's header and footer: their panels, the level and score plates, the clock and time bar, the seconds plate, the count badge and the two notices.</summary>
internal static class HudArt
{
    public static void AddTo(List<SpriteArt> all)
    {
        // Panel's corner arcs end 46 px in from each side (6 px inset plus the 40 px radius),
        // within the 64 px borders. The header and footer swap 60 and 20 because their rounded
        // edges lie on opposite sides. Check these numbers again when the radius or insets in
        // Panel change.
        all.Add(new(BoardSprites.HudPanel, 256, 160, new SpriteBorder(64, 60, 64, 20), (c, r) => Panel(c, r, atTop: true)));
        all.Add(new(BoardSprites.FooterPanel, 256, 144, new SpriteBorder(64, 20, 64, 60), (c, r) => Panel(c, r, atTop: false)));
        all.Add(new(BoardSprites.LevelPlate, 196, 72, default, (c, r) => Pill(c, r, Hex(0xB08CFF), Hex(0x6C45DE), Hex(0x4A2AA6))));
        all.Add(new(BoardSprites.ScorePlate, 300, 90, default, ScorePlate));
        all.Add(new(BoardSprites.CounterPlate, 84, 46, default, (c, r) => Pill(c, r, Hex(0x5A6FD0), Hex(0x2F3D8A), Hex(0x1F2862))));
        all.Add(new(BoardSprites.Clock, 56, 56, default, Clock));
        // The side borders hold the whole round caps: TimeFrame insets its track by 1 px and
        // rounds it by 17, which makes 18, and TimeFill has 0.5 plus 12.5, which makes 13. A new
        // height needs a new border.
        all.Add(new(BoardSprites.TimeFrame, 120, 36, new SpriteBorder(18, 0, 18, 0), TimeFrame));
        all.Add(new(BoardSprites.TimeFill, 120, 26, new SpriteBorder(13, 0, 13, 0), TimeFill));
        all.Add(new(BoardSprites.Badge, 56, 56, default, Badge));
        all.Add(new(BoardSprites.NoticeRefused, 500, 104, default, (c, r) => Banner(c, r, Hex(0xFF7A7A), Hex(0xE0303F), Hex(0xA01C2A))));
        all.Add(new(BoardSprites.NoticeNoMove, 600, 170, default, (c, r) => Banner(c, r, Hex(0x7CC4FF), Hex(0x2F7BE0), Hex(0x1D4F9E))));
    }

    /// <summary>A white card with a lilac lip, square on the screen's edge and rounded toward the board.</summary>
    private static void Panel(SKCanvas canvas, SKRect area, bool atTop)
    {
        // Must stay below the 60 px by which the card overshoots the picture. In the header the
        // upper arcs run from 60 to 20 px above the visible area, so none of the curve shows
        // there.
        const float radius = 40f;
        // The edge toward the screen's border reaches past the picture, so its corners are cut off square.
        var card = atTop ? new SKRect(area.Left + 6, area.Top - 60, area.Right - 6, area.Bottom - 14) : new SKRect(area.Left + 6, area.Top + 14, area.Right - 6, area.Bottom + 60);
        // Reaches 7 px further toward the board than the card, which is painted over it later, so
        // just that strip remains. Of the 14 px margin, 7 go to the lip and 2 to the inflated
        // shadow, leaving 5 for its soft edge.
        var lip = atTop ? new SKRect(card.Left, card.Top, card.Right, card.Bottom + 7) : new SKRect(card.Left, card.Top - 7, card.Right, card.Bottom);
        using (var shadow = Soft(SKColors.Black.WithAlpha(60), 5f))
            canvas.DrawRoundRect(SKRect.Inflate(lip, 0, 2), radius, radius, shadow);
        using (var lipPaint = Fill(Hex(0xB7B0E6)))
            canvas.DrawRoundRect(lip, radius, radius, lipPaint);
        using (var body = Vertical(card, Hex(0xFFFFFF), Hex(0xF1EEFF)))
            canvas.DrawRoundRect(card, radius, radius, body);
        using var rim = Stroke(SKColors.White, 3f);
        // The radius shrinks by the same 3 px as the rectangle, which keeps the rim's curves
        // parallel to the card's.
        canvas.DrawRoundRect(SKRect.Inflate(card, -3, -3), radius - 3, radius - 3, rim);
    }

    /// <summary>A glossy pill with a darker lip underneath.</summary>
    public static void Pill(SKCanvas canvas, SKRect area, SKColor top, SKColor bottom, SKColor lip)
    {
        // The 6 px kept free below hold the lip, 4 px down, and the shadow, 5 px down. Half the
        // body's height as radius gives fully round ends: a 72 px plate has a 64 px body and a
        // radius of 32.
        var body = new SKRect(area.Left + 3, area.Top + 2, area.Right - 3, area.Bottom - 6);
        var radius = body.Height / 2f;
        using (var shadow = Soft(SKColors.Black.WithAlpha(60), 2f))
            canvas.DrawRoundRect(new SKRect(body.Left, body.Top + 5, body.Right, body.Bottom + 5), radius, radius, shadow);
        using (var lipPaint = Fill(lip))
            canvas.DrawRoundRect(new SKRect(body.Left, body.Top + 4, body.Right, body.Bottom + 4), radius, radius, lipPaint);
        using (var paint = Vertical(body, top, bottom))
            canvas.DrawRoundRect(body, radius, radius, paint);
        // The sideways inset grows with the radius, so the highlight keeps clear of the round ends
        // at any plate size.
        Gloss(canvas, SKRect.Inflate(body, -radius * 0.4f, -2f), radius * 0.7f, 110);
        using var rim = Stroke(SKColors.White.WithAlpha(200), 2.5f);
        canvas.DrawRoundRect(SKRect.Inflate(body, -1.5f, -1.5f), radius - 1.5f, radius - 1.5f, rim);
    }

    private static void ScorePlate(SKCanvas canvas, SKRect area)
    {
        // The inset also leaves room for the outline, whose 2 px stroke lies half outside the
        // plate's edge.
        var plate = SKRect.Inflate(area, -3, -3);
        using (var fill = Vertical(plate, Hex(0xE9E6FA), Hex(0xF6F4FF)))
            canvas.DrawRoundRect(plate, 24, 24, fill);
        using (var inner = Stroke(Hex(0xC9C2EC), 2f))
            canvas.DrawRoundRect(plate, 24, 24, inner);
        // The gradient spans the whole plate but is drawn in a 12 px band, so just its first,
        // strongest sixth appears, as an inner shadow under the top edge. Skia reduces corner
        // radii that don't fit, so the band's 12 becomes 6.
        using var shade = Vertical(plate, Hex(0x7A6FC0, 60), Hex(0x7A6FC0, 0));
        canvas.DrawRoundRect(new SKRect(plate.Left + 2, plate.Top + 2, plate.Right - 2, plate.Top + 14), 12, 12, shade);
    }

    private static void Clock(SKCanvas canvas, SKRect area)
    {
        // Set 3 px low to make room for the knob. In the 56 px picture the centre is at y 31 and
        // the radius is 21, so the face starts at 10 and the knob at 2.
        var c = new SKPoint(area.MidX, area.MidY + 3);
        var r = area.Width / 2f - 7f;
        using (var knob = Fill(Hex(0x2F3D8A)))
        {
            // Both knobs dip 2 px into the face's circle and are drawn before it, so the rim hides
            // where they join.
            canvas.DrawRoundRect(new SKRect(c.X - 6, c.Y - r - 8, c.X + 6, c.Y - r + 2), 3, 3, knob);
            canvas.Save();
            // Turning about the clock's centre moves the smaller knob clockwise along the rim. The
            // canvas must be restored before the face and hands are drawn, or they would tilt too.
            canvas.RotateDegrees(40, c.X, c.Y);
            canvas.DrawRoundRect(new SKRect(c.X - 4, c.Y - r - 6, c.X + 4, c.Y - r + 2), 2, 2, knob);
            canvas.Restore();
        }

        using (var shadow = Soft(SKColors.Black.WithAlpha(70), 2f))
            canvas.DrawCircle(c.X, c.Y + 3, r, shadow);
        using (var rim = Vertical(new SKRect(c.X - r, c.Y - r, c.X + r, c.Y + r), Hex(0x6F86F0), Hex(0x3447A8)))
            canvas.DrawCircle(c, r, rim);
        using (var face = Fill(SKColors.White))
            canvas.DrawCircle(c, r - 5, face);
        using var hands = Stroke(Hex(0x2F3D8A), 3.5f);
        canvas.DrawLine(c.X, c.Y, c.X, c.Y - r * 0.55f, hands);
        canvas.DrawLine(c.X, c.Y, c.X + r * 0.4f, c.Y + r * 0.1f, hands);
        using var hub = Fill(Hex(0xE8434C));
        canvas.DrawCircle(c, 3f, hub);
    }

    private static void TimeFrame(SKCanvas canvas, SKRect area)
    {
        var track = SKRect.Inflate(area, -1, -1);
        var radius = track.Height / 2f;
        using (var fill = Vertical(track, Hex(0x232A52), Hex(0x39427A)))
            canvas.DrawRoundRect(track, radius, radius, fill);
        using var rim = Stroke(SKColors.White.WithAlpha(230), 2.5f);
        canvas.DrawRoundRect(SKRect.Inflate(track, -1, -1), radius - 1, radius - 1, rim);
    }

    private static void TimeFill(SKCanvas canvas, SKRect area)
    {
        // The half pixel on each side makes the bar 25 px high in its 26 px picture, with a cap
        // radius of 12.5.
        var bar = SKRect.Inflate(area, -0.5f, -0.5f);
        var radius = bar.Height / 2f;
        using (var fill = Vertical(bar, Hex(0xB4F57A), Hex(0x4CC94A), Hex(0x2E9E3C)))
            canvas.DrawRoundRect(bar, radius, radius, fill);
        using var shine = Fill(SKColors.White.WithAlpha(150));
        canvas.DrawRoundRect(new SKRect(bar.Left + radius * 0.6f, bar.Top + 3, bar.Right - radius * 0.6f, bar.Top + 8), 2.5f, 2.5f, shine);
    }

    private static void Badge(SKCanvas canvas, SKRect area)
    {
        var c = new SKPoint(area.MidX, area.MidY);
        var r = area.Width / 2f - 4f;
        using (var shadow = Soft(SKColors.Black.WithAlpha(80), 2f))
            canvas.DrawCircle(c.X, c.Y + 2, r, shadow);
        using (var ring = Fill(SKColors.White))
            canvas.DrawCircle(c, r, ring);
        using var body = Vertical(new SKRect(c.X - r, c.Y - r, c.X + r, c.Y + r), Hex(0xFF6B6B), Hex(0xD9233A));
        // Drawn 4 px smaller than the white disc beneath, which is what leaves the white ring.
        canvas.DrawCircle(c, r - 4f, body);
    }

    /// <summary>A rounded banner with a lip, a white rim and a soft shadow: the board's notices sit on it.</summary>
    private static void Banner(SKCanvas canvas, SKRect area, SKColor top, SKColor bottom, SKColor lip)
    {
        // The 14 px below the body take the lip at 6 px and the shadow at 8 px, with 6 px left for
        // the blur. The fixed radius of 30 needs a body at least 60 px high; the two notices give
        // 84 and 150.
        var body = new SKRect(area.Left + 8, area.Top + 6, area.Right - 8, area.Bottom - 14);
        const float radius = 30f;
        using (var shadow = Soft(SKColors.Black.WithAlpha(90), 6f))
            canvas.DrawRoundRect(new SKRect(body.Left, body.Top + 8, body.Right, body.Bottom + 8), radius, radius, shadow);
        using (var lipPaint = Fill(lip))
            canvas.DrawRoundRect(new SKRect(body.Left, body.Top + 6, body.Right, body.Bottom + 6), radius, radius, lipPaint);
        using (var paint = Vertical(body, top, bottom))
            canvas.DrawRoundRect(body, radius, radius, paint);
        Gloss(canvas, SKRect.Inflate(body, -16, -4), radius - 10, 90);
        using var rim = Stroke(SKColors.White.WithAlpha(230), 4f);
        canvas.DrawRoundRect(SKRect.Inflate(body, -2, -2), radius - 2, radius - 2, rim);
    }
}
