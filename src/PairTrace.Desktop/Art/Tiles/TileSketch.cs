using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art.Tiles;

/// <summary>
/// One tile picture under construction: its parts in painting order, in picture units (centred on (0, 0),
/// within about 46 units). <see cref="Paint"/> gives every picture the same finish: a soft drop shadow under the
/// whole silhouette, a darker rim and a gradient on each body, and a small white highlight.
/// </summary>
internal sealed class TileSketch : IDisposable
{
    /// <summary>Picture units across the painted square: a picture's 46 units, its rim and its shadow fill it to 2 pixels short of the edge.</summary>
    public const float Span = 118f;

    private const float RimWidth = 5f;
    private const float ShineMinimum = 18f;

    private readonly List<Part> _parts = [];

    /// <summary>A shaded part with a rim: gradient from a lighter tint at the upper left to a deeper tone.</summary>
    public TileSketch Body(SKPath path, uint rgb)
    {
        _parts.Add(new Part(path, Hex(rgb), Shaded: true));
        return this;
    }

    /// <summary>A flat detail (spots, eyes, seeds) without a rim.</summary>
    public TileSketch Flat(SKPath path, uint rgb, byte alpha = 255)
    {
        _parts.Add(new Part(path, Hex(rgb, alpha), Shaded: false));
        return this;
    }

    /// <summary>Paints the picture drawn by <paramref name="draw"/> centred in <paramref name="area"/>.</summary>
    public static void Paint(SKCanvas canvas, SKRect area, Action<TileSketch> draw)
    {
        using var sketch = new TileSketch();
        draw(sketch);
        canvas.Save();
        canvas.Translate(area.MidX, area.MidY - 2f);
        canvas.Scale(MathF.Min(area.Width, area.Height) / Span);
        sketch.PaintParts(canvas);
        canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var part in _parts)
            part.Path.Dispose();
        _parts.Clear();
    }

    private void PaintParts(SKCanvas canvas)
    {
        using (var shadow = Soft(SKColors.Black.WithAlpha(70), 2f))
        {
            canvas.Save();
            canvas.Translate(1f, 3f);
            foreach (var part in _parts)
            {
                if (part.Shaded)
                    canvas.DrawPath(part.Path, shadow);
            }

            canvas.Restore();
        }

        foreach (var part in _parts)
        {
            if (part.Shaded)
                PaintBody(canvas, part);
            else
            {
                using var flat = Fill(part.Color);
                canvas.DrawPath(part.Path, flat);
            }
        }
    }

    private static void PaintBody(SKCanvas canvas, Part part)
    {
        var bounds = part.Path.Bounds;
        using (var rim = Stroke(Shade(part.Color, 0.55f), RimWidth))
            canvas.DrawPath(part.Path, rim);
        var light = new SKPoint(bounds.Left + bounds.Width * 0.35f, bounds.Top + bounds.Height * 0.3f);
        var reach = MathF.Max(bounds.Width, bounds.Height) * 0.85f;
        using (var body = Radial(light, reach, Tint(part.Color, 0.45f), part.Color, Shade(part.Color, 0.78f)))
            canvas.DrawPath(part.Path, body);
        if (bounds.Width < ShineMinimum || bounds.Height < ShineMinimum)
            return;

        // The highlight: a soft white oval in the upper left, kept inside the part.
        canvas.Save();
        canvas.ClipPath(part.Path, antialias: true);
        var shine = new SKRect(
            bounds.Left + bounds.Width * 0.16f,
            bounds.Top + bounds.Height * 0.1f,
            bounds.Left + bounds.Width * 0.46f,
            bounds.Top + bounds.Height * 0.3f);
        using (var gloss = Vertical(shine, SKColors.White.WithAlpha(190), SKColors.White.WithAlpha(30)))
            canvas.DrawOval(shine, gloss);
        canvas.Restore();
    }

    private static SKColor Tint(SKColor color, float amount) => new(
        (byte)(color.Red + (255 - color.Red) * amount),
        (byte)(color.Green + (255 - color.Green) * amount),
        (byte)(color.Blue + (255 - color.Blue) * amount),
        color.Alpha);

    private static SKColor Shade(SKColor color, float factor) => new(
        (byte)(color.Red * factor),
        (byte)(color.Green * factor),
        (byte)(color.Blue * factor),
        color.Alpha);

    private readonly record struct Part(SKPath Path, SKColor Color, bool Shaded);
}
