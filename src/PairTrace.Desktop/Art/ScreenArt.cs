/*
 * Supplies the sprites that surround a level, each registered in AddTo as a name, a size and a
 * paint callback; filling the list draws nothing, since the shapes are made only when a callback
 * runs. Painters work in canvas units and lay their shapes from back to front, so the order of
 * draw calls decides what stays visible. Symbol methods instead draw white shapes around the
 * origin and leave placing and scaling to ButtonArt. Many offsets are fixed units rather than
 * fractions of the area, so a size in AddTo and the numbers in its painter have to change
 * together.
 */
using PairTrace.Engine.UI;
using PairTrace.Rewards;
using PairTrace.Ui;
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>The pieces of the screens around a level: rays, countdown ring, chest bar, plates, level buttons and small icons.</summary>
internal static class ScreenArt
{
    public static void AddTo(List<SpriteArt> all)
    {
        all.Add(new(ScreenSprites.Chest, 300, 280, default, ChestArt.Closed));
        // The open chest is registered as a variant of the closed one: base name, a slash, then
        // the animation's name. Both have the same size, so swapping them does not shift the
        // picture.
        all.Add(new(ScreenSprites.Chest + "/" + ChestPopup.OpenAnimation, 300, 280, default, ChestArt.Open));
        // At 0.75 pixels per unit the 320-unit picture takes 240 by 240 atlas pixels. The painter
        // still works in 320 units.
        all.Add(new(ScreenSprites.Rays, 320, 320, default, Rays, 0.75f));
        // Band and track share one size and one centre, which is what lets the band lie exactly
        // over the track.
        all.Add(new(ScreenSprites.Ring, 230, 230, default, (c, r) => Ring(c, r, track: false)));
        all.Add(new(ScreenSprites.RingTrack, 230, 230, default, (c, r) => Ring(c, r, track: true)));
        // The 25-unit side borders hold the round ends whole: BarFrame insets its track by 2 and
        // rounds it by 23. Only the 70 units between them stretch. The fill follows the same rule
        // with a radius and border of 18.
        all.Add(new(ScreenSprites.ChestBarFrame, 120, 50, new SpriteBorder(25, 0, 25, 0), BarFrame));
        all.Add(new(ScreenSprites.ChestBarFill, 100, 36, new SpriteBorder(18, 0, 18, 0), BarFill));
        all.Add(new(ScreenSprites.Plate, 120, 80, new SpriteBorder(30, 30, 30, 30), Plate));
        // These icons go through the local Symbol helper, which centres the shape and passes a
        // factor of 1.536 for a 96-unit icon (96 / 100 * 1.6).
        all.Add(new(ScreenSprites.IconHome, 96, 96, default, (c, r) => Symbol(c, r, HomeSymbol)));
        all.Add(new(ScreenSprites.IconVideo, 96, 96, default, (c, r) => Symbol(c, r, VideoSymbol)));
        all.Add(new(ScreenSprites.IconClock, 96, 96, default, (c, r) => Symbol(c, r, ClockSymbol)));
        all.Add(new(ScreenSprites.IconLock, 96, 96, default, Lock));
        all.Add(new(ScreenSprites.IconButtonHome, 112, 112, default, (c, r) => ButtonArt.Round(c, r, ButtonArt.Blue, HomeSymbol)));
        all.Add(new(ScreenSprites.IconButtonNext, 112, 112, default, (c, r) => ButtonArt.Round(c, r, ButtonArt.Orange, NextSymbol)));
        all.Add(new(ScreenSprites.LevelOpen, 184, 196, default, (c, r) => LevelTile(c, r, ButtonArt.Blue)));
        all.Add(new(ScreenSprites.LevelLocked, 184, 196, default, (c, r) => LevelTile(c, r, ButtonArt.Grey)));
    }

    private static void Rays(SKCanvas canvas, SKRect area)
    {
        // Each ray is a triangle from the centre to two points on the outer circle, 0.09 radians
        // either side of its angle. Sixteen rays stand 22.5 degrees apart and are about 10.3 wide,
        // leaving gaps of about 12.2.
        var center = new SKPoint(area.MidX, area.MidY);
        var radius = area.Width / 2f;
        using var rays = new SKPathBuilder();
        const int count = 16;
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            rays.MoveTo(center);
            rays.LineTo(center.X + radius * MathF.Cos(a - 0.09f), center.Y + radius * MathF.Sin(a - 0.09f));
            rays.LineTo(center.X + radius * MathF.Cos(a + 0.09f), center.Y + radius * MathF.Sin(a + 0.09f));
            rays.Close();
        }

        using var path = rays.Detach();
        // The last colour has zero alpha at the full radius, so the rays fade out before their
        // straight outer edges could show.
        using (var paint = Radial(center, radius, Hex(0xFFF3A0, 220), Hex(0xFFD54A, 110), Hex(0xFFD54A, 0)))
            canvas.DrawPath(path, paint);
        // A second, paler glow covers the inner 60 percent and hides the point where the rays
        // meet.
        using var glow = Radial(center, radius * 0.6f, Hex(0xFFFBE0, 200), Hex(0xFFFBE0, 0));
        canvas.DrawCircle(center, radius * 0.6f, glow);
    }

    /// <summary>The countdown ring's band (orange to red), or its track: a dark band around a white face.</summary>
    private static void Ring(SKCanvas canvas, SKRect area, bool track)
    {
        var center = new SKPoint(area.MidX, area.MidY);
        // For the 230-unit sprite the radius is 99. The track's 26-unit stroke then covers 86 to
        // 112 and the band's 20-unit stroke 89 to 109, so 3 units of dark track show on each side
        // of the band.
        var radius = area.Width / 2f - 16f;
        if (track)
        {
            using (var shadow = Soft(SKColors.Black.WithAlpha(70), 5f))
                canvas.DrawCircle(center.X, center.Y + 5, radius + 12, shadow);
            using (var band = Stroke(Hex(0x3A2A5E), 26f))
                canvas.DrawCircle(center, radius, band);
            // The face's radius of 86 is the inner edge of the dark stroke (half of 26 is 13), so
            // the two meet without a gap.
            using var face = Vertical(area, Hex(0xFFFFFF), Hex(0xF3EEFF));
            canvas.DrawCircle(center, radius - 13f, face);
            return;
        }

        using var ring = Stroke(SKColors.White, 20f);
        // The sweep starts at three o'clock and runs clockwise. Its first and last colours are
        // equal, because a difference would show as a hard seam where the circle closes.
        ring.Shader = SKShader.CreateSweepGradient(center, [Hex(0xFFD23F), Hex(0xFF8A2B), Hex(0xF2404E), Hex(0xFFD23F)], [0f, 0.4f, 0.8f, 1f]);
        canvas.DrawCircle(center, radius, ring);
        using var shine = Stroke(SKColors.White.WithAlpha(110), 4f);
        canvas.DrawCircle(center, radius + 4f, shine);
    }

    private static void BarFrame(SKCanvas canvas, SKRect area)
    {
        // Negative amounts shrink the rectangle, here to 46 units high in a 50-unit sprite, and
        // half that height makes the ends semicircles.
        var track = SKRect.Inflate(area, -2, -2);
        var radius = track.Height / 2f;
        using (var shadow = Soft(SKColors.Black.WithAlpha(60), 3f))
            canvas.DrawRoundRect(new SKRect(track.Left, track.Top + 3, track.Right, track.Bottom + 3), radius, radius, shadow);
        using (var fill = Vertical(track, Hex(0x5B3A1E), Hex(0x7A5230)))
            canvas.DrawRoundRect(track, radius, radius, fill);
        // A stroke is centred on its path, so the 3-unit rim is inset by 1.5 to keep its outer
        // edge on the track's edge. The corner radius shrinks by the same amount to keep the
        // curves parallel.
        using var rim = Stroke(Hex(0xFFE7B0), 3f);
        canvas.DrawRoundRect(SKRect.Inflate(track, -1.5f, -1.5f), radius - 1.5f, radius - 1.5f, rim);
    }

    private static void BarFill(SKCanvas canvas, SKRect area)
    {
        var radius = area.Height / 2f;
        using (var fill = Vertical(area, Hex(0xFFF08A), Hex(0xFFC21F), Hex(0xF08A0C)))
            canvas.DrawRoundRect(area, radius, radius, fill);
        // The highlight starts 0.6 of the radius in from each end (10.8 of 18), clear of the
        // curved caps. It is 6 high with a radius of 3, hence fully rounded.
        using var shine = Fill(SKColors.White.WithAlpha(140));
        canvas.DrawRoundRect(new SKRect(area.Left + radius * 0.6f, area.Top + 4, area.Right - radius * 0.6f, area.Top + 10), 3, 3, shine);
    }

    /// <summary>A deep violet plate with a light rim, for amounts and labels over pictures.</summary>
    private static void Plate(SKCanvas canvas, SKRect area)
    {
        // The larger bottom inset leaves room for the shadow: in the 80-unit sprite the plate ends
        // at 74 and its shadow, moved down 5, at 79.
        var plate = new SKRect(area.Left + 3, area.Top + 2, area.Right - 3, area.Bottom - 6);
        const float radius = 26f;
        using (var shadow = Soft(SKColors.Black.WithAlpha(70), 3f))
            canvas.DrawRoundRect(new SKRect(plate.Left, plate.Top + 5, plate.Right, plate.Bottom + 5), radius, radius, shadow);
        using (var body = Vertical(plate, Hex(0x7C5CE0), Hex(0x4B2FA8)))
            canvas.DrawRoundRect(plate, radius, radius, body);
        using var rim = Stroke(SKColors.White.WithAlpha(210), 3f);
        canvas.DrawRoundRect(SKRect.Inflate(plate, -1.5f, -1.5f), radius - 1.5f, radius - 1.5f, rim);
    }

    /// <summary>A level's tile: a glossy rounded square with a lip, in the palette's colours.</summary>
    private static void LevelTile(SKCanvas canvas, SKRect area, ButtonArt.Palette palette)
    {
        const float radius = 36f;
        // The 16 units under the body hold the lip, moved down 10, and the shadow, moved down 14.
        // At 196 high the body ends at 180, the lip at 190 and the shadow at 194. The body is
        // painted over both, so only their lower strips show.
        var body = new SKRect(area.Left + 6, area.Top + 4, area.Right - 6, area.Bottom - 16);
        using (var shadow = Soft(SKColors.Black.WithAlpha(80), 5f))
            canvas.DrawRoundRect(new SKRect(body.Left, body.Top + 14, body.Right, body.Bottom + 14), radius, radius, shadow);
        using (var lip = Fill(palette.Lip))
            canvas.DrawRoundRect(new SKRect(body.Left, body.Top + 10, body.Right, body.Bottom + 10), radius, radius, lip);
        using (var paint = Vertical(body, palette.Top, palette.Bottom))
            canvas.DrawRoundRect(body, radius, radius, paint);
        Gloss(canvas, SKRect.Inflate(body, -10, -6), radius - 10, 120);
        using var rim = Stroke(SKColors.White.WithAlpha(220), 4f);
        canvas.DrawRoundRect(SKRect.Inflate(body, -2, -2), radius - 2, radius - 2, rim);
    }

    private static void Lock(SKCanvas canvas, SKRect area)
    {
        // The shackle is the upper half of an oval from 12 to 70, so its ends stop at 41, just
        // above the body's top at 42. The body's outline covers the join.
        var body = new SKRect(area.Left + 18, area.Top + 42, area.Right - 18, area.Bottom - 10);
        using (var shackle = Stroke(Hex(0x8A93A6), 10f))
            canvas.DrawArc(new SKRect(area.Left + 30, area.Top + 12, area.Right - 30, area.Top + 70), 180, 180, false, shackle);
        using (var shadow = Soft(SKColors.Black.WithAlpha(80), 3f))
            canvas.DrawRoundRect(new SKRect(body.Left, body.Top + 4, body.Right, body.Bottom + 4), 10, 10, shadow);
        using (var gold = Vertical(body, Hex(0xFFE58A), Hex(0xE0A01A)))
            canvas.DrawRoundRect(body, 10, 10, gold);
        using (var edge = Stroke(Hex(0xA86A08), 2.5f))
            canvas.DrawRoundRect(body, 10, 10, edge);
        using var hole = Fill(Hex(0x6A4208));
        // The keyhole is a circle with a narrow slot starting at the circle's centre, so the two
        // overlap into one shape.
        canvas.DrawCircle(body.MidX, body.MidY - 3, 6, hole);
        canvas.DrawRect(new SKRect(body.MidX - 2.5f, body.MidY - 3, body.MidX + 2.5f, body.MidY + 10), hole);
    }

    /// <summary>A white symbol with a soft dark shadow, for icons laid on coloured buttons (symbol units: 100 across).</summary>
    private static void Symbol(SKCanvas canvas, SKRect area, Action<SKCanvas> symbol) =>
        ButtonArt.Symbol(canvas, new SKPoint(area.MidX, area.MidY), area.Width / 100f * 1.6f, SKColors.Black.WithAlpha(90), 2.5f, symbol);

    public static void HomeSymbol(SKCanvas canvas)
    {
        // The house is one closed outline whose doorway is a notch from the bottom edge rather
        // than a hole. The path effect rounds its corners by 3 units.
        using var paint = Fill(SKColors.White);
        paint.PathEffect = SKPathEffect.CreateCorner(3f);
        using var house = new SKPathBuilder();
        house.MoveTo(0, -24);
        house.LineTo(26, 0);
        house.LineTo(18, 0);
        house.LineTo(18, 22);
        house.LineTo(5, 22);
        house.LineTo(5, 8);
        house.LineTo(-5, 8);
        house.LineTo(-5, 22);
        house.LineTo(-18, 22);
        house.LineTo(-18, 0);
        house.LineTo(-26, 0);
        house.Close();
        using var path = house.Detach();
        canvas.DrawPath(path, paint);
    }

    private static void VideoSymbol(SKCanvas canvas)
    {
        using var paint = Fill(SKColors.White);
        // The camera's body has its own rounding and is drawn before the corner effect is set on
        // the shared paint, so the effect reaches only the lens.
        canvas.DrawRoundRect(new SKRect(-26, -16, 10, 16), 6, 6, paint);
        using var lens = new SKPathBuilder();
        lens.MoveTo(12, -4);
        lens.LineTo(27, -14);
        lens.LineTo(27, 14);
        lens.LineTo(12, 4);
        lens.Close();
        paint.PathEffect = SKPathEffect.CreateCorner(3f);
        using var path = lens.Detach();
        canvas.DrawPath(path, paint);
    }

    private static void ClockSymbol(SKCanvas canvas)
    {
        using var ring = Stroke(SKColors.White, 7f);
        // The ring's outer edge lies at -21.5 (3 - 21 - 3.5), so the knob, which ends at -20,
        // overlaps it and leaves no gap.
        canvas.DrawCircle(0, 3, 21, ring);
        using var paint = Fill(SKColors.White);
        canvas.DrawRoundRect(new SKRect(-6, -28, 6, -20), 2, 2, paint);
        using var hands = Stroke(SKColors.White, 5f);
        canvas.DrawLine(0, 3, 0, -9, hands);
        canvas.DrawLine(0, 3, 9, 8, hands);
    }

    private static void NextSymbol(SKCanvas canvas)
    {
        using var paint = Stroke(SKColors.White, 13f);
        // Both strokes meet at (12, 0); move that point in the two calls together or the arrow
        // splits.
        canvas.DrawLine(-8, -20, 12, 0, paint);
        canvas.DrawLine(12, 0, -8, 20, paint);
    }
}
