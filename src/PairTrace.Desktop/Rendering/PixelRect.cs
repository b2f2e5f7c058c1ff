using System.Numerics;
using PairTrace.Engine.Mathematics;
using Raylib_cs;

namespace PairTrace.Desktop.Rendering;

/// <summary>A scissor rectangle in window pixels (y down).</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>The pixel box around a canvas box mapped to the window.</summary>
    public static PixelRect Around(in Affine2D canvasToWindow, (Vector2 Min, Vector2 Max) canvasBox)
    {
        var a = canvasToWindow.Apply(canvasBox.Min);
        var b = canvasToWindow.Apply(canvasBox.Max);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var x = (int)MathF.Floor(min.X);
        var y = (int)MathF.Floor(min.Y);
        return new PixelRect(x, y, (int)MathF.Ceiling(max.X) - x, (int)MathF.Ceiling(max.Y) - y);
    }

    /// <summary>The pixels inside the smallest upright box around <paramref name="min"/> and <paramref name="max"/>, cut to this rectangle.</summary>
    public PixelRect Cut(Vector2 min, Vector2 max)
    {
        var left = MathF.Max(min.X, X);
        var top = MathF.Max(min.Y, Y);
        var right = MathF.Min(max.X, X + Width);
        var bottom = MathF.Min(max.Y, Y + Height);
        if (!(right > left && bottom > top))
            return default;
        var x = (int)MathF.Floor(left);
        var y = (int)MathF.Floor(top);
        return new PixelRect(x, y, (int)MathF.Ceiling(right) - x, (int)MathF.Ceiling(bottom) - y);
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>True when the two share a pixel.</summary>
    public bool Overlaps(PixelRect other) =>
        !IsEmpty && !other.IsEmpty && X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

    /// <summary>The smallest rectangle over both.</summary>
    public PixelRect Union(PixelRect other)
    {
        var x0 = Math.Min(X, other.X);
        var y0 = Math.Min(Y, other.Y);
        return new PixelRect(x0, y0, Math.Max(X + Width, other.X + other.Width) - x0, Math.Max(Y + Height, other.Y + other.Height) - y0);
    }

    public PixelRect Intersect(PixelRect other)
    {
        var x0 = Math.Max(X, other.X);
        var y0 = Math.Max(Y, other.Y);
        var x1 = Math.Min(X + Width, other.X + other.Width);
        var y1 = Math.Min(Y + Height, other.Y + other.Height);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Makes this the scissor; Raylib draws what was queued before switching.</summary>
    public void Apply() => Raylib.BeginScissorMode(X, Y, Width, Height);
}
