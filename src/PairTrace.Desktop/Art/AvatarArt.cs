/*
 * Adds one 192 x 192 sprite per row of the avatar table, each pairing a badge colour with a method
 * that draws an animal's face. Paint draws the badge in sprite coordinates, then moves, scales and
 * clips the canvas and hands it to the face method, which works in its own small units with y
 * growing downwards. The faces share the helpers for eyes, cheeks and triangles and build up from
 * back to front, so the order of their draw calls decides what stays visible. Each call makes its
 * own paints and only reads the table, so the avatars can be painted in parallel.
 */
using PairTrace.Ui;
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>The avatars: friendly animal faces on round coloured badges, one per <see cref="SpriteNames.Avatar"/> number.</summary>
internal static class AvatarArt
{
    private delegate void Face(SKCanvas canvas);

    /// <summary>
    /// A row's position is its avatar number: reordering rows changes which animal a number shows,
    /// while a row added at the end leaves the others alone. Badge colours are 0xRRGGBB.
    /// </summary>
    private static readonly (uint Badge, Face Face)[] _avatars =
    [
        (0x7FC8F8, Cat),
        (0xFFB870, Bear),
        (0xA8E6A1, Panda),
        (0xC7B3FF, Fox),
        (0xFFE27A, Frog),
        (0x9DD9D2, Owl),
        (0xFFA8C5, Rabbit),
        (0x8FB4FF, Penguin),
    ];

    public static int Count => _avatars.Length;

    public static void AddTo(List<SpriteArt> all)
    {
        for (var i = 0; i < _avatars.Length; i++)
        {
            // Declared inside the loop, so each callback keeps its own colour and face; i is used
            // only at once, for the name.
            var (badge, face) = _avatars[i];
            all.Add(new SpriteArt(SpriteNames.Avatar(i), 192, 192, default, (c, r) => Paint(c, r, Hex(badge), face)));
        }
    }

    private static void Paint(SKCanvas canvas, SKRect area, SKColor badge, Face face)
    {
        var center = new SKPoint(area.MidX, area.MidY);
        // For a 192-unit sprite this is 96 - 6 = 90. The margin leaves room for the shadow, whose
        // disc sits 4 units lower and ends at 96 + 4 + 90 = 190 before its blur.
        var radius = MathF.Min(area.Width, area.Height) / 2f - 6f;
        using (var shadow = Soft(SKColors.Black.WithAlpha(60), 4f))
            canvas.DrawCircle(center.X, center.Y + 4, radius, shadow);
        var disc = new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);
        using (var body = Vertical(disc, badge.WithLightness(1.25f), badge))
            canvas.DrawCircle(center, radius, body);
        // A 6-wide stroke centred 3 inside the edge covers radii 84 to 90, flush with the disc's
        // outside.
        using (var rim = Stroke(SKColors.White, 6f))
            canvas.DrawCircle(center, radius - 3, rim);

        // Faces are drawn in a 100-unit box round the badge's centre.
        canvas.Save();
        // Clipped at the rim's inner edge, so no face can paint over the rim. It must come before
        // the move and scale below, as its circle is in sprite coordinates.
        canvas.ClipPath(Circle(center, radius - 6));
        canvas.Translate(center.X, center.Y + 6);
        // 90 / 60 = 1.5 pixels-worth of sprite units per face unit. Seen from a face, the clip is
        // then a circle of radius 84 / 1.5 = 56 round (0, -4), since the origin sits 6 / 1.5 = 4
        // units below the badge's centre.
        canvas.Scale(radius / 60f);
        face(canvas);
        canvas.Restore();
    }

    private static SKPath Circle(SKPoint center, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(center.X, center.Y, radius);
        return builder.Detach();
    }

    /// <summary>
    /// Multiplies each channel, drops the fraction and caps at 255 before the cast, which could not
    /// hold more: 0x7FC8F8 by 1.25 gives 158, 250 and 255 (from 310). The result is opaque whatever
    /// the input's alpha.
    /// </summary>
    private static SKColor WithLightness(this SKColor color, float factor) => new(
        (byte)Math.Min(255, color.Red * factor), (byte)Math.Min(255, color.Green * factor), (byte)Math.Min(255, color.Blue * factor));

    /// <summary>
    /// Draws a pair of eyes at x = -apart and +apart, so apart is half their distance. Without ink
    /// the pupils are dark.
    /// </summary>
    private static void Eyes(SKCanvas canvas, float y, float apart, float size, SKColor? ink = null)
    {
        using var pupil = Fill(ink ?? Hex(0x2B2340));
        using var shine = Fill(SKColors.White);
        foreach (var x in new[] { -apart, apart })
        {
            canvas.DrawCircle(x, y, size, pupil);
            // Up and to the right in both eyes, not mirrored, so the light seems to come from one
            // side.
            canvas.DrawCircle(x + size * 0.35f, y - size * 0.35f, size * 0.35f, shine);
        }
    }

    /// <summary>
    /// Translucent and blurred, so the fur shows through; the faces that use it call it last, on
    /// top of their other shapes.
    /// </summary>
    private static void Cheeks(SKCanvas canvas, float y, float apart)
    {
        using var blush = Soft(Hex(0xFF6F91, 120), 3f);
        canvas.DrawOval(-apart, y, 8, 5, blush);
        canvas.DrawOval(apart, y, 8, 5, blush);
    }

    /// <summary>
    /// Fills the triangle whichever way round its corners are given. The paint stays the caller's
    /// to dispose.
    /// </summary>
    private static void Triangle(SKCanvas canvas, SKPaint paint, SKPoint a, SKPoint b, SKPoint c)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(a);
        builder.LineTo(b);
        builder.LineTo(c);
        builder.Close();
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    private static void Cat(SKCanvas canvas)
    {
        using var fur = Fill(Hex(0xFF9F43));
        Triangle(canvas, fur, new(-42, -18), new(-30, -56), new(-8, -34));
        Triangle(canvas, fur, new(42, -18), new(30, -56), new(8, -34));
        // Covers the inner ends of the ears in the same colour, so head and ears read as one
        // shape.
        canvas.DrawOval(0, 4, 46, 40, fur);
        using var inner = Fill(Hex(0xFFD2A8));
        canvas.DrawOval(0, 20, 22, 16, inner);
        Eyes(canvas, -2, 17, 6);
        using var nose = Fill(Hex(0xE85A71));
        canvas.DrawOval(0, 12, 5, 4, nose);
        using var whisker = Stroke(Hex(0x7A4A22), 2f);
        // The side factor mirrors each whisker across x = 0.
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.DrawLine(side * 14, 18, side * 40, 12, whisker);
            canvas.DrawLine(side * 14, 22, side * 40, 24, whisker);
        }

        Cheeks(canvas, 16, 28);
    }

    private static void Bear(SKCanvas canvas)
    {
        using var fur = Fill(Hex(0x9C6B43));
        canvas.DrawCircle(-32, -30, 15, fur);
        canvas.DrawCircle(32, -30, 15, fur);
        canvas.DrawOval(0, 6, 46, 42, fur);
        using var muzzle = Fill(Hex(0xE8C49A));
        canvas.DrawOval(0, 20, 20, 15, muzzle);
        Eyes(canvas, -2, 17, 6);
        using var nose = Fill(Hex(0x3A2618));
        canvas.DrawOval(0, 13, 7, 5, nose);
        Cheeks(canvas, 14, 30);
    }

    private static void Panda(SKCanvas canvas)
    {
        using var black = Fill(Hex(0x2E2A36));
        canvas.DrawCircle(-32, -30, 14, black);
        canvas.DrawCircle(32, -30, 14, black);
        using var white = Fill(SKColors.White);
        canvas.DrawOval(0, 6, 46, 42, white);
        // The patches and nose reuse the ears' black but must follow the white head, which would
        // otherwise hide them.
        canvas.DrawOval(-17, -2, 11, 14, black);
        canvas.DrawOval(17, -2, 11, 14, black);
        // White ink, because the default dark pupils would hardly show on the black patches.
        Eyes(canvas, -2, 17, 5, SKColors.White);
        canvas.DrawOval(0, 15, 7, 5, black);
        Cheeks(canvas, 18, 30);
    }

    private static void Fox(SKCanvas canvas)
    {
        using var fur = Fill(Hex(0xF26B2C));
        Triangle(canvas, fur, new(-46, -14), new(-34, -60), new(-6, -30));
        Triangle(canvas, fur, new(46, -14), new(34, -60), new(6, -30));
        Triangle(canvas, fur, new(-48, -14), new(48, -14), new(0, 44));
        // Rounds off the flat top of the head triangle: the oval rises to y = -34, the triangle
        // only to -14.
        canvas.DrawOval(0, -6, 44, 28, fur);
        using var cheek = Fill(SKColors.White);
        Triangle(canvas, cheek, new(-44, 0), new(-4, 8), new(0, 44));
        Triangle(canvas, cheek, new(44, 0), new(4, 8), new(0, 44));
        Eyes(canvas, -6, 17, 5.5f);
        using var nose = Fill(Hex(0x2B2340));
        canvas.DrawCircle(0, 38, 6, nose);
    }

    private static void Frog(SKCanvas canvas)
    {
        using var skin = Fill(Hex(0x5BC45A));
        canvas.DrawCircle(-22, -26, 16, skin);
        canvas.DrawCircle(22, -26, 16, skin);
        canvas.DrawOval(0, 10, 50, 34, skin);
        using var white = Fill(SKColors.White);
        canvas.DrawCircle(-22, -26, 11, white);
        canvas.DrawCircle(22, -26, 11, white);
        Eyes(canvas, -25, 22, 6);
        using var mouth = Stroke(Hex(0x2E7A31), 4f);
        mouth.Style = SKPaintStyle.Stroke;
        // Angles run clockwise from the right, so 20 to 160 degrees passes through the bottom of
        // the oval and makes a smile; false leaves the arc open.
        canvas.DrawArc(new SKRect(-24, -4, 24, 22), 20, 140, false, mouth);
        Cheeks(canvas, 12, 32);
    }

    private static void Owl(SKCanvas canvas)
    {
        using var feathers = Fill(Hex(0x8A6A4F));
        Triangle(canvas, feathers, new(-44, -20), new(-36, -52), new(-14, -34));
        Triangle(canvas, feathers, new(44, -20), new(36, -52), new(14, -34));
        canvas.DrawOval(0, 6, 46, 44, feathers);
        using var ring = Fill(Hex(0xFFD36E));
        canvas.DrawCircle(-18, -4, 16, ring);
        canvas.DrawCircle(18, -4, 16, ring);
        using var white = Fill(SKColors.White);
        canvas.DrawCircle(-18, -4, 11, white);
        canvas.DrawCircle(18, -4, 11, white);
        // Same centres as the rings and whites; the radii 16, 11 and 6.5 leave a band of each
        // showing.
        Eyes(canvas, -4, 18, 6.5f);
        using var beak = Fill(Hex(0xF5A623));
        Triangle(canvas, beak, new(-7, 12), new(7, 12), new(0, 26));
    }

    private static void Rabbit(SKCanvas canvas)
    {
        using var fur = Fill(Hex(0xF2F0F5));
        // The ears reach y = -74, beyond the clip, so their tips end at the badge's rim.
        canvas.DrawOval(-18, -44, 11, 30, fur);
        canvas.DrawOval(18, -44, 11, 30, fur);
        using var ear = Fill(Hex(0xFFB3C7));
        canvas.DrawOval(-18, -42, 5, 22, ear);
        canvas.DrawOval(18, -42, 5, 22, ear);
        // Drawn after the ears to hide their roots: they go down to y = -14, and the head starts
        // at -24.
        canvas.DrawOval(0, 14, 42, 38, fur);
        Eyes(canvas, 6, 16, 6);
        using var nose = Fill(Hex(0xF07894));
        canvas.DrawOval(0, 20, 6, 4, nose);
        Cheeks(canvas, 24, 26);
    }

    private static void Penguin(SKCanvas canvas)
    {
        using var black = Fill(Hex(0x283045));
        canvas.DrawOval(0, 6, 48, 46, black);
        using var face = Fill(SKColors.White);
        // The three white ovals overlap and merge into one face patch with a dip between the eyes.
        canvas.DrawOval(-15, 8, 18, 24, face);
        canvas.DrawOval(15, 8, 18, 24, face);
        canvas.DrawOval(0, 22, 24, 16, face);
        Eyes(canvas, 0, 15, 5.5f);
        using var beak = Fill(Hex(0xFFA62B));
        Triangle(canvas, beak, new(-9, 12), new(9, 12), new(0, 24));
        Cheeks(canvas, 18, 28);
    }
}
