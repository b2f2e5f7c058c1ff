using System.Numerics;

namespace PairTrace.Engine.Mathematics;

/// <summary>A 2D affine map: x' = M11 x + M21 y + Dx, y' = M12 x + M22 y + Dy.</summary>
public readonly record struct Affine2D(float M11, float M12, float M21, float M22, float Dx, float Dy)
{
    public static Affine2D Identity => new(1, 0, 0, 1, 0, 0);

    /// <summary>Translate by <paramref name="position"/>, after rotating by <paramref name="degrees"/> (counter-clockwise) and scaling by <paramref name="scale"/>.</summary>
    public static Affine2D FromParts(Vector2 position, float degrees, Vector2 scale)
    {
        var radians = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        return new Affine2D(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
    }

    /// <summary>This map applied after <paramref name="inner"/>.</summary>
    public Affine2D Compose(Affine2D inner) => new(
        M11 * inner.M11 + M21 * inner.M12,
        M12 * inner.M11 + M22 * inner.M12,
        M11 * inner.M21 + M21 * inner.M22,
        M12 * inner.M21 + M22 * inner.M22,
        M11 * inner.Dx + M21 * inner.Dy + Dx,
        M12 * inner.Dx + M22 * inner.Dy + Dy);

    public Vector2 Apply(Vector2 p) => new(M11 * p.X + M21 * p.Y + Dx, M12 * p.X + M22 * p.Y + Dy);

    public Vector2 ApplyToVector(Vector2 v) => new(M11 * v.X + M21 * v.Y, M12 * v.X + M22 * v.Y);

    /// <summary>The inverse map; the identity when this one cannot be inverted (a zero scale).</summary>
    public Affine2D Inverse()
    {
        var det = M11 * M22 - M21 * M12;
        if (MathF.Abs(det) < 1e-12f)
            return Identity;
        var inv = 1f / det;
        var a = M22 * inv;
        var b = -M12 * inv;
        var c = -M21 * inv;
        var d = M11 * inv;
        return new Affine2D(a, b, c, d, -(a * Dx + c * Dy), -(b * Dx + d * Dy));
    }

    /// <summary>The rotation in degrees this map applies (counter-clockwise).</summary>
    public float RotationDegrees => MathF.Atan2(M12, M11) * (180f / MathF.PI);

    public Vector2 ScaleMagnitude => new(MathF.Sqrt(M11 * M11 + M12 * M12), MathF.Sqrt(M21 * M21 + M22 * M22));
}
