/*
 * Produces two sprites for each entry in the stage table, a lettered title and a round emblem.
 * Both painters take colours from the same Stage, while the emblem also calls the entry's Sign
 * method to fill a path builder. The sign methods only describe lines around the origin; Emblem
 * scales and strokes them, so they may leave contours open.
 */
using PairTrace.Ui;
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>Each stage's title in big outlined letters and its emblem: a gold-rimmed medallion with the stage's sign.</summary>
internal static class StageArt
{
    /// <summary>One stage's look: its skin, the word of its title, its two colours and its sign.</summary>
    private sealed record Stage(string Skin, string Word, SKColor Light, SKColor Dark, Action<SKPathBuilder> Sign);

    /// <summary>
    /// Skin ends the names of both sprites, while Word is only the text drawn, so the two may
    /// differ. Changing a Skin changes the names its sprites are registered under.
    /// </summary>
    private static readonly Stage[] _stages =
    [
        new("canner", "Cancer", Hex(0x6FE3F2), Hex(0x1C7FB8), Cancer),
        new("leo", "Leo", Hex(0xFFC45A), Hex(0xE0651C), Leo),
        new("libra", "Libra", Hex(0xF7A1E0), Hex(0x9A3FC2), Libra),
        new("pisces", "Pisces", Hex(0x8CB8FF), Hex(0x3A4FD6), Pisces),
        new("taurus", "Taurus", Hex(0x9BEA7A), Hex(0x2E9E52), Taurus),
    ];

    public static void AddTo(List<SpriteArt> all, Lazy<SKTypeface> titleFace)
    {
        foreach (var stage in _stages)
        {
            // The typeface is read inside the callback, so it is not loaded until a title is
            // painted.
            all.Add(new(ScreenSprites.StageTitle + "/" + stage.Skin, 620, 170, default, (c, r) => Title(c, r, stage, titleFace.Value)));
            all.Add(new(ScreenSprites.StageIcon + "/" + stage.Skin, 360, 360, default, (c, r) => Emblem(c, r, stage)));
        }
    }

    private static void Title(SKCanvas canvas, SKRect area, Stage stage, SKTypeface face)
    {
        // Faces lighter than weight 600 are thickened artificially; heavier ones are used as they
        // are.
        using var font = new SKFont(face, 120f) { Embolden = face.FontWeight < 600, Subpixel = true };
        var room = area.Width - 60f;
        var width = font.MeasureText(stage.Word);
        // Long words shrink in proportion: one measuring 700 against the 560 available drops from
        // 120 to 96. The 30 units kept free on each side also take the outline, which reaches 10
        // beyond the letters.
        if (width > room)
            font.Size *= room / width;
        var origin = new SKPoint(area.MidX, area.Bottom - 40f);
        using (var shadow = Soft(SKColors.Black.WithAlpha(90), 6f))
            canvas.DrawText(stage.Word, new SKPoint(origin.X, origin.Y + 9), SKTextAlign.Center, font, shadow);
        // The outline must come before the fill, which covers its inner half and leaves 10 of the
        // 20 units showing around the letters.
        using (var outline = Stroke(stage.Dark.WithAlpha(255), 20f))
            canvas.DrawText(stage.Word, origin, SKTextAlign.Center, font, outline);
        using (var fill = Vertical(new SKRect(area.Left, origin.Y - 90, area.Right, origin.Y + 10), SKColors.White, stage.Light))
            canvas.DrawText(stage.Word, origin, SKTextAlign.Center, font, fill);
        using var sparkle = Fill(SKColors.White);
        // Each entry is a position as fractions of the area and a size: the first lands at (62,
        // 51) in the 620 by 170 sprite.
        foreach (var (fx, fy, s) in (ReadOnlySpan<(float, float, float)>)[(0.1f, 0.3f, 13f), (0.9f, 0.22f, 11f), (0.84f, 0.78f, 8f)])
        {
            using var star = Star(new SKPoint(area.Left + area.Width * fx, area.Top + area.Height * fy), s, s * 0.32f);
            canvas.DrawPath(star, sparkle);
        }
    }

    private static void Emblem(SKCanvas canvas, SKRect area, Stage stage)
    {
        var center = new SKPoint(area.MidX, area.MidY - 4);
        // For 360 units the radius is 154. The margin and the centre's 4-unit lift leave room for
        // the shadow below.
        var radius = area.Width / 2f - 26f;
        using (var shadow = Soft(SKColors.Black.WithAlpha(90), 10f))
            canvas.DrawCircle(center.X, center.Y + 12, radius, shadow);
        var outer = new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);
        using (var rim = Vertical(outer, Hex(0xFFF1A6), Hex(0xF2B526), Hex(0xC07A0A)))
            canvas.DrawCircle(center, radius, rim);
        using (var dots = Fill(Hex(0xFFF8D0)))
        {
            for (var i = 0; i < 24; i++)
            {
                var a = i * MathF.Tau / 24;
                // The rim runs from 130 to 154, so dots at radius 143 sit near its middle, 15
                // degrees apart.
                canvas.DrawCircle(center.X + (radius - 11) * MathF.Cos(a), center.Y + (radius - 11) * MathF.Sin(a), 3.2f, dots);
            }
        }

        var innerRadius = radius - 24;
        // The light is centred half an inner radius up and to the left (0.3 and 0.4 give 0.5). The
        // farthest point of the face is then 1.5 radii away, exactly where the gradient reaches
        // the dark colour.
        using (var body = Radial(new SKPoint(center.X - innerRadius * 0.3f, center.Y - innerRadius * 0.4f), innerRadius * 1.5f, stage.Light, stage.Dark))
            canvas.DrawCircle(center, innerRadius, body);
        using (var edge = Stroke(Hex(0xA86A08), 4f))
            canvas.DrawCircle(center, innerRadius, edge);
        using (var shine = Vertical(outer, SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)))
            canvas.DrawOval(new SKRect(center.X - innerRadius * 0.7f, center.Y - innerRadius * 0.92f, center.X + innerRadius * 0.7f, center.Y - innerRadius * 0.05f), shine);

        // The sign, drawn in units where the medallion's face is 100 across: a dark copy for depth, then white.
        using var builder = new SKPathBuilder();
        stage.Sign(builder);
        using var sign = builder.Detach();
        canvas.Save();
        canvas.Translate(center.X, center.Y);
        // With an inner radius of 130 one sign unit becomes 3.25 canvas units, and stroke widths
        // grow with it: the white line is about 24 wide.
        canvas.Scale(innerRadius / 50f * 1.25f);
        using (var depth = Stroke(stage.Dark.WithAlpha(200), 9f))
        {
            canvas.Translate(0, 2.5f);
            canvas.DrawPath(sign, depth);
            // Undoes the offset so that the white copy is centred and the dark one shows beneath
            // it.
            canvas.Translate(0, -2.5f);
        }

        using (var line = Stroke(SKColors.White, 7.5f))
            canvas.DrawPath(sign, line);
        canvas.Restore();
    }

    private static void Cancer(SKPathBuilder p)
    {
        // The second circle and curve are the first pair turned half a circle about the origin, so
        // change both halves together. Each curve starts on its circle's edge.
        p.AddCircle(-13, -8, 8);
        p.MoveTo(-13, -16);
        p.CubicTo(0, -24, 20, -20, 26, -8);
        p.AddCircle(13, 8, 8);
        p.MoveTo(13, 16);
        p.CubicTo(0, 24, -20, 20, -26, 8);
    }

    private static void Leo(SKPathBuilder p)
    {
        p.AddCircle(-14, 10, 9);
        // This start lies on the circle's edge, about 9 units from its centre, so the mane grows
        // out of the loop.
        p.MoveTo(-6, 6);
        p.CubicTo(-12, -26, 22, -32, 14, -4);
        p.CubicTo(8, 14, 12, 26, 26, 20);
    }

    private static void Libra(SKPathBuilder p)
    {
        p.MoveTo(-26, 20);
        p.LineTo(26, 20);
        p.MoveTo(-26, 6);
        p.LineTo(-12, 6);
        // The curve does not reach its control points: the hump peaks at -12, not -18.
        p.CubicTo(-16, -18, 16, -18, 12, 6);
        p.LineTo(26, 6);
    }

    private static void Pisces(SKPathBuilder p)
    {
        p.MoveTo(-20, -24);
        // The two arcs bend towards each other and come nearest at x = -8 and 8; the bar crosses
        // both.
        p.CubicTo(-4, -10, -4, 10, -20, 24);
        p.MoveTo(20, -24);
        p.CubicTo(4, -10, 4, 10, 20, 24);
        p.MoveTo(-22, 0);
        p.LineTo(22, 0);
    }

    private static void Taurus(SKPathBuilder p)
    {
        p.AddCircle(0, 10, 14);
        p.MoveTo(-24, -22);
        // The horns dip to -7 and the circle's top is at -4, a gap that the 7.5-unit stroke
        // closes.
        p.CubicTo(-20, -2, 20, -2, 24, -22);
    }
}
