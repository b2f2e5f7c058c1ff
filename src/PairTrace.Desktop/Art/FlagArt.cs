/*
 * Paints a numbered set of flags that share one finish and differ in design. AddTo turns each
 * entry of the design table into a sprite, and Paint later draws the shadow, clips to the rounded
 * flag, runs the design and adds shine and an outline. Because of that clip, a design can fill its
 * plain rectangle and ignore the corners. To add a flag, append an entry to the table; Count and
 * the registered sprites follow from its length.
 */
using PairTrace.Ui;
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>The ranking board's flags: simple made-up banners of stripes, crosses, discs and stars, one per <see cref="SpriteNames.Flag"/> number.</summary>
internal static class FlagArt
{
    private delegate void Design(SKCanvas canvas, SKRect area);

    /// <summary>
    /// The position in this table is the flag's number, so inserting or reordering entries changes
    /// which picture an existing number shows.
    /// </summary>
    private static readonly Design[] _designs =
    [
        (c, a) => Stripes(c, a, horizontal: true, 0xE63946, 0xFFFFFF, 0x1D3557),
        (c, a) => Stripes(c, a, horizontal: false, 0x2A9D8F, 0xFFFFFF, 0xF4A261),
        (c, a) => Stripes(c, a, horizontal: true, 0x111111, 0xE63946, 0xFFC300),
        (c, a) => Stripes(c, a, horizontal: false, 0x3A86FF, 0xFFBE0B, 0xFB5607),
        (c, a) => Cross(c, a, 0x0057B7, 0xFFD700),
        (c, a) => Cross(c, a, 0xC8102E, 0xFFFFFF),
        (c, a) => Disc(c, a, 0xFFFFFF, 0xD7263D),
        (c, a) => Disc(c, a, 0x1B998B, 0xFFE066),
        (c, a) => Diagonal(c, a, 0x6A4C93, 0x8AC926),
        (c, a) => Starred(c, a, 0x1D4E89, 0xFFFFFF),
    ];

    /// <summary>
    /// Valid flag numbers run from 0 to one less than this.
    /// </summary>
    public static int Count => _designs.Length;

    public static void AddTo(List<SpriteArt> all)
    {
        for (var i = 0; i < _designs.Length; i++)
        {
            // The callback runs later, so it captures this local, which is new in each pass.
            // Reading the table through i inside the lambda would see i after the loop has ended,
            // one past the last entry.
            var design = _designs[i];
            all.Add(new SpriteArt(SpriteNames.Flag(i), 96, 66, default, (c, r) => Paint(c, r, design)));
        }
    }

    private static void Paint(SKCanvas canvas, SKRect area, Design design)
    {
        var flag = new SKRect(area.Left + 4, area.Top + 4, area.Right - 4, area.Bottom - 6);
        using (var shadow = Soft(SKColors.Black.WithAlpha(60), 2f))
            canvas.DrawRoundRect(new SKRect(flag.Left, flag.Top + 3, flag.Right, flag.Bottom + 3), 8, 8, shadow);
        // Opens the clipped stretch that ends at Restore. The outline is drawn after Restore
        // because the clip would cut away the outer half of its stroke.
        canvas.Save();
        using (var clip = new SKPathBuilder())
        {
            clip.AddRoundRect(flag, 8, 8);
            using var path = clip.Detach();
            canvas.ClipPath(path, antialias: true);
        }

        design(canvas, flag);
        using (var shine = Vertical(flag, SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0), SKColors.Black.WithAlpha(30)))
            canvas.DrawRect(flag, shine);
        canvas.Restore();
        using var edge = Stroke(SKColors.Black.WithAlpha(40), 1.5f);
        canvas.DrawRoundRect(flag, 8, 8, edge);
    }

    /// <summary>
    /// Splits the area evenly by the number of colours, from the top or from the left. With three
    /// colours on a flag 56 high, each stripe takes about 18.7 pixels.
    /// </summary>
    private static void Stripes(SKCanvas canvas, SKRect area, bool horizontal, params uint[] colors)
    {
        for (var i = 0; i < colors.Length; i++)
        {
            using var paint = Fill(Hex(colors[i]));
            var from = i / (float)colors.Length;
            var to = (i + 1) / (float)colors.Length;
            // Each stripe is one pixel too long so that the next one covers the seam and no
            // background shows through. The last one runs past the area, where the caller's clip
            // trims it.
            var band = horizontal
                ? new SKRect(area.Left, area.Top + area.Height * from, area.Right, area.Top + area.Height * to + 1)
                : new SKRect(area.Left + area.Width * from, area.Top, area.Left + area.Width * to + 1, area.Bottom);
            canvas.DrawRect(band, paint);
        }
    }

    /// <summary>
    /// Both bars take their thickness from the height, so they match on a flag that isn't square:
    /// 56 high gives about 12.3 pixels. The upright stands at 36% of the width, left of the middle.
    /// </summary>
    private static void Cross(SKCanvas canvas, SKRect area, uint field, uint cross)
    {
        using (var back = Fill(Hex(field)))
            canvas.DrawRect(area, back);
        using var bar = Fill(Hex(cross));
        var thick = area.Height * 0.22f;
        var x = area.Left + area.Width * 0.36f;
        canvas.DrawRect(new SKRect(x - thick / 2, area.Top, x + thick / 2, area.Bottom), bar);
        canvas.DrawRect(new SKRect(area.Left, area.MidY - thick / 2, area.Right, area.MidY + thick / 2), bar);
    }

    private static void Disc(SKCanvas canvas, SKRect area, uint field, uint disc)
    {
        using (var back = Fill(Hex(field)))
            canvas.DrawRect(area, back);
        using var sun = Fill(Hex(disc));
        // The radius follows the height, the shorter side here, so the disc stays clear of the
        // edges.
        canvas.DrawCircle(area.MidX, area.MidY, area.Height * 0.3f, sun);
    }

    /// <summary>
    /// Fills the whole flag with the upper colour and then covers the lower right half with a
    /// triangle, so the two colours meet without a gap along the line from the top right to the
    /// bottom left.
    /// </summary>
    private static void Diagonal(SKCanvas canvas, SKRect area, uint upper, uint lower)
    {
        using (var back = Fill(Hex(upper)))
            canvas.DrawRect(area, back);
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.Right, area.Top);
        builder.LineTo(area.Right, area.Bottom);
        builder.LineTo(area.Left, area.Bottom);
        builder.Close();
        using var half = builder.Detach();
        using var paint = Fill(Hex(lower));
        canvas.DrawPath(half, paint);
    }

    private static void Starred(SKCanvas canvas, SKRect area, uint field, uint star)
    {
        using (var back = Fill(Hex(field)))
            canvas.DrawRect(area, back);
        using var shape = ArtPaint.Star(new SKPoint(area.MidX, area.MidY + 1), area.Height * 0.34f, area.Height * 0.14f);
        using var paint = Fill(Hex(star));
        canvas.DrawPath(shape, paint);
    }
}
