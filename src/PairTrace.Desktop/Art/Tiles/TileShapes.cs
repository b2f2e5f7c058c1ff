using SkiaSharp;

namespace PairTrace.Desktop.Art.Tiles;

/// <summary>
/// Path builders for the tile pictures, in picture units: a picture is centred on (0, 0) and keeps within about
/// 46 units of it, y down. Helpers that take paths dispose them and return a new one, so shapes compose inline.
/// </summary>
internal static class TileShapes
{
    public static SKPath Circle(float x, float y, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(x, y, radius);
        return builder.Detach();
    }

    public static SKPath Oval(float x, float y, float radiusX, float radiusY)
    {
        using var builder = new SKPathBuilder();
        builder.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY));
        return builder.Detach();
    }

    public static SKPath Box(float left, float top, float right, float bottom, float corner = 0f)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRect(left, top, right, bottom), corner, corner);
        return builder.Detach();
    }

    /// <summary>A closed polygon through the points (x0, y0, x1, y1, ...).</summary>
    public static SKPath Poly(params float[] xy) => Build(Points(xy), closed: true, smooth: false);

    /// <summary>A closed smooth curve through the points; a point given twice in a row makes a sharp corner.</summary>
    public static SKPath Smooth(params float[] xy) => Build(Points(xy), closed: true, smooth: true);

    /// <summary>A smooth shape symmetric about x = 0: the points are its right half, from top to bottom.</summary>
    public static SKPath Mirror(params float[] xy) => Build(Mirrored(xy), closed: true, smooth: true);

    /// <summary>A polygon symmetric about x = 0: the points are its right half, from top to bottom.</summary>
    public static SKPath MirrorPoly(params float[] xy) => Build(Mirrored(xy), closed: true, smooth: false);

    /// <summary>A straight polyline of <paramref name="width"/> with round ends, as a filled outline.</summary>
    public static SKPath Line(float width, params float[] xy) => Thick(Build(Points(xy), closed: false, smooth: false), width);

    /// <summary>A smooth open curve of <paramref name="width"/> with round ends, as a filled outline.</summary>
    public static SKPath Curve(float width, params float[] xy) => Thick(Build(Points(xy), closed: false, smooth: true), width);

    /// <summary>An arc of a circle, <paramref name="width"/> thick, from <paramref name="start"/> degrees (0 is right, clockwise) over <paramref name="sweep"/>.</summary>
    public static SKPath Arc(float width, float x, float y, float radius, float start, float sweep)
    {
        using var builder = new SKPathBuilder();
        builder.AddArc(new SKRect(x - radius, y - radius, x + radius, y + radius), start, sweep);
        return Thick(builder.Detach(), width);
    }

    /// <summary>A leaf or petal: a lens with sharp tips at (x1, y1) and (x2, y2), <paramref name="bulge"/> units to each side at its middle.</summary>
    public static SKPath Lens(float x1, float y1, float x2, float y2, float bulge)
    {
        var (mx, my) = ((x1 + x2) / 2f, (y1 + y2) / 2f);
        var length = MathF.Sqrt((x2 - x1) * (x2 - x1) + (y2 - y1) * (y2 - y1));
        var (nx, ny) = (-(y2 - y1) / length * bulge, (x2 - x1) / length * bulge);
        return Smooth(x1, y1, x1, y1, mx + nx, my + ny, x2, y2, x2, y2, mx - nx, my - ny);
    }

    public static SKPath Ring(float x, float y, float radius, float width) => Minus(Circle(x, y, radius + width / 2f), Circle(x, y, radius - width / 2f));

    /// <summary>A star of <paramref name="points"/> points, the first pointing up turned by <paramref name="turn"/> degrees.</summary>
    public static SKPath Star(float x, float y, int points, float outer, float inner, float turn = 0f) => Poly(StarPoints(x, y, points, outer, inner, turn));

    /// <summary>A chubby star: the curve through the tips and dips of <see cref="Star"/>.</summary>
    public static SKPath SoftStar(float x, float y, int points, float outer, float inner, float turn = 0f) => Smooth(StarPoints(x, y, points, outer, inner, turn));

    /// <summary>Copies of <paramref name="petal"/> turned evenly <paramref name="count"/> times about (x, y), joined.</summary>
    public static SKPath Around(SKPath petal, int count, float x = 0f, float y = 0f)
    {
        var parts = new SKPath[count];
        for (var i = 0; i < count; i++)
        {
            parts[i] = new SKPath(petal);
            parts[i].Transform(SKMatrix.CreateRotationDegrees(360f * i / count, x, y));
        }

        petal.Dispose();
        return Union(parts);
    }

    public static SKPath Union(params SKPath[] parts)
    {
        var result = parts[0];
        for (var i = 1; i < parts.Length; i++)
        {
            var next = result.Op(parts[i], SKPathOp.Union) ?? throw new InvalidOperationException("A tile shape could not be joined.");
            result.Dispose();
            parts[i].Dispose();
            result = next;
        }

        return result;
    }

    public static SKPath Minus(SKPath shape, params SKPath[] cuts)
    {
        var result = shape;
        foreach (var cut in cuts)
        {
            var next = result.Op(cut, SKPathOp.Difference) ?? throw new InvalidOperationException("A tile shape could not be cut.");
            result.Dispose();
            cut.Dispose();
            result = next;
        }

        return result;
    }

    /// <summary>The part of <paramref name="shape"/> inside <paramref name="mask"/>.</summary>
    public static SKPath Within(SKPath shape, SKPath mask)
    {
        var result = shape.Op(mask, SKPathOp.Intersect) ?? throw new InvalidOperationException("A tile shape could not be clipped.");
        shape.Dispose();
        mask.Dispose();
        return result;
    }

    /// <summary><paramref name="shape"/> turned by <paramref name="degrees"/> about (x, y).</summary>
    public static SKPath Turn(SKPath shape, float degrees, float x = 0f, float y = 0f) => Apply(shape, SKMatrix.CreateRotationDegrees(degrees, x, y));

    public static SKPath Move(SKPath shape, float dx, float dy) => Apply(shape, SKMatrix.CreateTranslation(dx, dy));

    /// <summary><paramref name="shape"/> mirrored left to right about x = <paramref name="x"/>.</summary>
    public static SKPath Flip(SKPath shape, float x = 0f) => Apply(shape, new SKMatrix(-1, 0, 2 * x, 0, 1, 0, 0, 0, 1));

    private static SKPath Apply(SKPath shape, SKMatrix matrix)
    {
        shape.Transform(matrix);
        return shape;
    }

    private static SKPath Thick(SKPath line, float width)
    {
        using var pen = ArtPaint.Stroke(SKColors.Black, width);
        var result = pen.GetFillPath(line) ?? throw new InvalidOperationException("A tile line could not be outlined.");
        line.Dispose();
        return result;
    }

    private static float[] StarPoints(float x, float y, int points, float outer, float inner, float turn)
    {
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = (turn - 90f) * MathF.PI / 180f + i * MathF.PI / points;
            xy[2 * i] = x + radius * MathF.Cos(angle);
            xy[2 * i + 1] = y + radius * MathF.Sin(angle);
        }

        return xy;
    }

    private static SKPoint[] Points(float[] xy)
    {
        var points = new SKPoint[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
            points[i] = new SKPoint(xy[2 * i], xy[2 * i + 1]);
        return points;
    }

    // The right half, then the left half back up; points on the axis are not doubled.
    private static SKPoint[] Mirrored(float[] xy)
    {
        var half = Points(xy);
        var all = new List<SKPoint>(half);
        for (var i = half.Length - 1; i >= 0; i--)
        {
            var onAxis = MathF.Abs(half[i].X) < 0.01f;
            if (!onAxis || (i != 0 && i != half.Length - 1))
                all.Add(new SKPoint(-half[i].X, half[i].Y));
        }

        return [.. all];
    }

    // Smooth curves are Catmull-Rom splines through the points, as cubic Béziers.
    private static SKPath Build(SKPoint[] points, bool closed, bool smooth)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0]);
        var n = points.Length;
        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            var next = points[(i + 1) % n];
            if (!smooth)
            {
                builder.LineTo(next);
                continue;
            }

            var before = At(points, i - 1, closed);
            var after = At(points, i + 2, closed);
            var from = points[i];
            builder.CubicTo(from + Scale(next - before, 1f / 6f), next - Scale(after - from, 1f / 6f), next);
        }

        if (closed)
            builder.Close();
        return builder.Detach();
    }

    private static SKPoint At(SKPoint[] points, int index, bool closed) =>
        closed ? points[(index + points.Length) % points.Length] : points[Math.Clamp(index, 0, points.Length - 1)];

    private static SKPoint Scale(SKPoint vector, float factor) => new(vector.X * factor, vector.Y * factor);
}
