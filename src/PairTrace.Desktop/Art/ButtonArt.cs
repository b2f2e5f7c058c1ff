/*
 * Paints buttons by stacking opaque and translucent shapes from back to front: shadow, lip, body,
 * then highlights and outline. Rounded fills a rectangle and leaves its content to the caller,
 * while Round also draws a symbol through Symbol, which handles position, scale and drop shadow.
 * The methods ending in Symbol match the delegate that Round and Symbol take and draw around the
 * origin in units where the button is 100 across. Nothing is kept between calls; the palettes are
 * read-only.
 */
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>Glossy rounded buttons with a darker lip underneath, and round icon buttons.</summary>
internal static class ButtonArt
{
    /// <summary>A button colour: body gradient from <paramref name="Top"/> to <paramref name="Bottom"/>, and the lip's colour.</summary>
    public readonly record struct Palette(SKColor Top, SKColor Bottom, SKColor Lip);

    public static readonly Palette Green = new(Hex(0x8BE870), Hex(0x3DB84C), Hex(0x258A36));
    public static readonly Palette Blue = new(Hex(0x7ACFFF), Hex(0x3390EA), Hex(0x1F64B2));
    public static readonly Palette Orange = new(Hex(0xFFCB70), Hex(0xFF8C2B), Hex(0xCC6217));
    public static readonly Palette Red = new(Hex(0xFF8F8F), Hex(0xE8434C), Hex(0xAF2832));
    public static readonly Palette Grey = new(Hex(0xE0E5EC), Hex(0xA3ADBB), Hex(0x717C8C));
    public static readonly Palette Purple = new(Hex(0xC3A6FF), Hex(0x8A63F0), Hex(0x5E3DBA));

    public static void Rounded(SKCanvas canvas, SKRect area, Palette palette)
    {
        const float radius = 34f;
        // The margins leave room for the layers below. In an area 100 high the body spans 4 to 84,
        // the lip 14 to 94 and the shadow 18 to 98 before its blur, so a bigger lip offset needs a
        // bigger bottom margin too.
        var body = new SKRect(area.Left + 6, area.Top + 4, area.Right - 6, area.Bottom - 16);
        var lip = new SKRect(body.Left, body.Top + 10, body.Right, body.Bottom + 10);
        using (var shadow = Soft(SKColors.Black.WithAlpha(70), 4f))
            canvas.DrawRoundRect(new SKRect(lip.Left + 2, lip.Top + 4, lip.Right - 2, lip.Bottom + 4), radius, radius, shadow);
        using (var lipPaint = Fill(palette.Lip))
            canvas.DrawRoundRect(lip, radius, radius, lipPaint);
        using (var bodyPaint = Vertical(body, palette.Top, palette.Bottom))
            canvas.DrawRoundRect(body, radius, radius, bodyPaint);
        // Inset by 8 at the sides with a radius smaller by 8, so the highlight's corners keep in
        // step with the body's.
        Gloss(canvas, new SKRect(body.Left + 8, body.Top + 5, body.Right - 8, body.Bottom - 4), radius - 8, 140);
        using var edge = Stroke(palette.Lip.WithAlpha(150), 2f);
        canvas.DrawRoundRect(body, radius, radius, edge);
    }

    /// <summary>A round button with a white symbol drawn by <paramref name="symbol"/> around the centre (symbol units: the button is 100 across).</summary>
    public static void Round(SKCanvas canvas, SKRect area, Palette palette, Action<SKCanvas> symbol)
    {
        // The shorter side sets the size, so an oblong area gets a centred circle. It has to be
        // more than 12, or no radius is left after the margin.
        var size = MathF.Min(area.Width, area.Height);
        var radius = size / 2f - 6f;
        // Raised by 4 to make room for the lip and shadow underneath. At 112 the radius is 50 and
        // the centre is at 52: the body spans 2 to 102, the lip ends at 108 and the shadow at 111
        // before its blur.
        var center = new SKPoint(area.MidX, area.MidY - 4f);
        using (var shadow = Soft(SKColors.Black.WithAlpha(80), 4f))
            canvas.DrawCircle(center.X, center.Y + 9f, radius, shadow);
        using (var lip = Fill(palette.Lip))
            canvas.DrawCircle(center.X, center.Y + 6f, radius, lip);
        var bodyRect = new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);
        using (var body = Vertical(bodyRect, palette.Top, palette.Bottom))
            canvas.DrawCircle(center, radius, body);
        // With a stroke of 4, pulling the radius in by 2 puts the ring's outer edge exactly on the
        // body's edge.
        using (var ring = Stroke(SKColors.White.WithAlpha(200), 4f))
            canvas.DrawCircle(center, radius - 2f, ring);
        using (var gloss = Vertical(bodyRect, SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)))
            canvas.DrawOval(new SKRect(center.X - radius * 0.7f, center.Y - radius * 0.9f, center.X + radius * 0.7f, center.Y + radius * 0.1f), gloss);

        // Dividing by 50 makes the radius 50 symbol units whatever the button's size: a 112 button
        // gives a scale of 1, a 116 one 52 / 50 = 1.04.
        Symbol(canvas, center, radius / 50f, palette.Lip.WithAlpha(200), 3f, symbol);
    }

    /// <summary>
    /// A symbol drawn by <paramref name="symbol"/> about <paramref name="center"/> at <paramref name="scale"/>, twice: a
    /// copy in <paramref name="shadow"/> a little lower (<paramref name="drop"/> symbol units), then as painted.
    /// </summary>
    public static void Symbol(SKCanvas canvas, SKPoint center, float scale, SKColor shadow, float drop, Action<SKCanvas> symbol)
    {
        // The outer save holds the centre and scale for both passes, the inner one only the drop.
        // The symbol has to balance its own saves, or the restores here would end the wrong level.
        canvas.Save();
        canvas.Translate(center.X, center.Y);
        canvas.Scale(scale);
        canvas.Save();
        canvas.Translate(0, drop);
        // SrcIn keeps the layer's coverage but replaces its colours with the shadow's, so even a
        // many-coloured symbol casts a plain silhouette. Filtering the whole layer also keeps
        // overlapping strokes from darkening each other.
        using (var layer = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(shadow, SKBlendMode.SrcIn) })
        {
            canvas.SaveLayer(layer);
            symbol(canvas);
            canvas.Restore();
        }

        canvas.Restore();
        symbol(canvas);
        canvas.Restore();
    }

    public static void CloseSymbol(SKCanvas canvas)
    {
        using var paint = Stroke(SKColors.White, 13f);
        canvas.DrawLine(-18, -18, 18, 18, paint);
        canvas.DrawLine(18, -18, -18, 18, paint);
    }

    public static void BackSymbol(SKCanvas canvas)
    {
        using var paint = Stroke(SKColors.White, 12f);
        // The shaft and both barbs start at the same point, (-20, 0), which forms the arrow's tip.
        canvas.DrawLine(-20, 0, 20, 0, paint);
        canvas.DrawLine(-20, 0, -4, -16, paint);
        canvas.DrawLine(-20, 0, -4, 16, paint);
    }

    public static void PauseSymbol(SKCanvas canvas)
    {
        using var paint = Fill(SKColors.White);
        canvas.DrawRoundRect(new SKRect(-17, -21, -5, 21), 4, 4, paint);
        canvas.DrawRoundRect(new SKRect(5, -21, 17, 21), 4, 4, paint);
    }

    public static void PlaySymbol(SKCanvas canvas)
    {
        using var path = new SKPathBuilder();
        // The triangle reaches further right than left, which puts its centre of mass at x = -1,
        // so it looks centred although its bounds are not.
        path.MoveTo(-13, -22);
        path.LineTo(23, 0);
        path.LineTo(-13, 22);
        path.Close();
        using var paint = Fill(SKColors.White);
        paint.PathEffect = SKPathEffect.CreateCorner(6);
        using var triangle = path.Detach();
        canvas.DrawPath(triangle, paint);
    }

    public static void GearSymbol(SKCanvas canvas)
    {
        using var gear = new SKPathBuilder();
        const int teeth = 8;
        for (var i = 0; i < teeth * 4; i++)
        {
            // Each tooth: two points out, two points in.
            var angle = i * MathF.Tau / (teeth * 4) - MathF.PI / (teeth * 4);
            // The points are 11.25 degrees apart and start half a step back. The first two, at
            // -5.6 and 5.6 degrees, form a tooth centred on the x axis at radius 27; the next two,
            // at 16.9 and 28.1, form the gap at 19.
            var radius = (i % 4) is 0 or 1 ? 27f : 19f;
            var point = new SKPoint(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
            if (i == 0)
                gear.MoveTo(point);
            else
                gear.LineTo(point);
        }

        gear.Close();
        // Added as a second contour after the outline is closed; the even-odd fill then leaves it
        // as the hole in the hub.
        gear.AddCircle(0, 0, 9, SKPathDirection.CounterClockwise);
        gear.FillType = SKPathFillType.EvenOdd;
        using var paint = Fill(SKColors.White);
        paint.PathEffect = SKPathEffect.CreateCorner(2.5f);
        using var shape = gear.Detach();
        canvas.DrawPath(shape, paint);
    }
}
