using System.Globalization;
using System.Text.Json.Serialization;

namespace PairTrace.Board;

/// <summary>
/// A cell of the board, or a step between cells: x is the column (0 at the left), y the row (0 at the top).
/// Mutable: <see cref="Normalize()"/>, <see cref="Add"/> and <see cref="Sub"/> change the point itself.
/// </summary>
public sealed class Point : IEquatable<Point>
{
    [JsonConstructor]
    public Point(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public Point(Point other)
        : this(other.x, other.y)
    {
    }

    public int x { get; set; }

    public int y { get; set; }

    // The unit directions hand out a fresh point on every read: a caller that normalizes or adds to the
    // value it got cannot change the direction for anyone else.

    /// <summary>(0, −1): one row towards the top.</summary>
    public static Point up => new(0, -1);

    /// <summary>(0, 1): one row towards the bottom.</summary>
    public static Point down => new(0, 1);

    /// <summary>(−1, 0): one column to the left.</summary>
    public static Point left => new(-1, 0);

    /// <summary>(1, 0): one column to the right.</summary>
    public static Point right => new(1, 0);

    /// <summary>(0, 0).</summary>
    public static Point zero => new(0, 0);

    /// <summary>The sign of <paramref name="v"/>: −1, 0 or 1.</summary>
    public static int Normalize(int v) => Math.Sign(v);

    /// <summary>Replaces each component by its sign, in place.</summary>
    /// <returns>This point.</returns>
    public Point Normalize()
    {
        x = Math.Sign(x);
        y = Math.Sign(y);
        return this;
    }

    /// <summary>|x| + |y|: the length of an axis-parallel step.</summary>
    public int Distance() => Math.Abs(x) + Math.Abs(y);

    /// <summary>Adds <paramref name="p"/> component-wise, in place.</summary>
    /// <returns>This point.</returns>
    public Point Add(Point p)
    {
        x += p.x;
        y += p.y;
        return this;
    }

    /// <summary>Subtracts <paramref name="p"/> component-wise, in place.</summary>
    /// <returns>This point.</returns>
    public Point Sub(Point p)
    {
        x -= p.x;
        y -= p.y;
        return this;
    }

    public bool Equals(Point? p) => p is not null && x == p.x && y == p.y;

    public override bool Equals(object? obj) => Equals(obj as Point);

    public override int GetHashCode() => HashCode.Combine(x, y);

    public Point Clone() => new(x, y);

    public static Point operator +(Point a, Point b) => new(a.x + b.x, a.y + b.y);

    public static Point operator -(Point a, Point b) => new(a.x - b.x, a.y - b.y);

    public static Point operator *(Point a, int v) => new(a.x * v, a.y * v);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"x:{x},y: {y}");
}
