using PairTrace.Board;
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>
/// Stand-in tile pictures: eight shapes in five colours per set; shapes repeat every 8 types, so most neighbours
/// differ without colour too.
/// </summary>
internal static class BoardArt
{
    private static readonly SKColor[] _colours = [Hex(0xE8434C), Hex(0x3390EA), Hex(0x3DB84C), Hex(0xF6A21E), Hex(0x8A63F0)];

    public static void AddTo(List<SpriteArt> all)
    {
        for (var set = 0; set < BoardSprites.TileSets; set++)
        {
            for (var type = 0; type < BoardSprites.TilesPerSet; type++)
            {
                var (s, t) = (set, type);
                all.Add(new(BoardSprites.Tile(s, t), 80, 80, default, (c, r) => Picture(c, r, s, t)));
            }
        }
    }

    private static void Picture(SKCanvas canvas, SKRect area, int set, int type)
    {
        // Shape by type mod 8, colour by type mod 5: all 40 pairs differ, and neighbouring types differ in both.
        var colour = _colours[(type + set) % _colours.Length];
        var inner = SKRect.Inflate(area, -10, -10);
        using var fill = Fill(colour);
        using var ring = Stroke(colour, 7f);
        var paint = set == 2 ? ring : fill;
        DrawShape(canvas, type % 8, inner, paint);
        if (set == 1)
        {
            using var dot = Fill(SKColors.White.WithAlpha(220));
            canvas.DrawCircle(inner.MidX, inner.MidY, inner.Width * 0.12f, dot);
        }
    }

    private static void DrawShape(SKCanvas canvas, int shape, SKRect r, SKPaint paint)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        var h = r.Width / 2f;
        switch (shape)
        {
            case 0: canvas.DrawCircle(c, h, paint); break;
            case 1: canvas.DrawRect(SKRect.Inflate(r, -h * 0.1f, -h * 0.1f), paint); break;
            case 2: Polygon(canvas, paint, c, h, 3, -90); break;
            case 3: Polygon(canvas, paint, c, h, 4, 0); break;
            case 4:
                using (var star = ArtPaint.Star(c, h, h * 0.45f))
                    canvas.DrawPath(star, paint);
                break;
            case 5: Polygon(canvas, paint, c, h, 6, 0); break;
            case 6:
                canvas.DrawRect(new SKRect(c.X - h * 0.3f, r.Top, c.X + h * 0.3f, r.Bottom), paint);
                canvas.DrawRect(new SKRect(r.Left, c.Y - h * 0.3f, r.Right, c.Y + h * 0.3f), paint);
                break;
            default: canvas.DrawOval(new SKRect(r.Left, c.Y - h * 0.55f, r.Right, c.Y + h * 0.55f), paint); break;
        }
    }

    private static void Polygon(SKCanvas canvas, SKPaint paint, SKPoint c, float radius, int sides, float startDegrees)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < sides; i++)
        {
            var a = (startDegrees + i * 360f / sides) * MathF.PI / 180f;
            var p = new SKPoint(c.X + radius * MathF.Cos(a), c.Y + radius * MathF.Sin(a));
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }

        path.Close();
        using var shape = path.Detach();
        canvas.DrawPath(shape, paint);
    }
}
