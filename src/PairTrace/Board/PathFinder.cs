using System.Globalization;

namespace PairTrace.Board;

/// <summary>
/// The connection rule: two tiles may be removed when a path of at most three axis-parallel segments joins
/// them through passable cells (empty slots, or any cell outside the board). The path finder tries a fixed
/// sequence of shapes and returns the first that fits, so every board gets the same path for the same pair.
/// The board and the mini game expose these operations under the same names over their own slots.
/// </summary>
public sealed class PathFinder(IBoardGrid grid)
{
    /// <summary>The most points a path has: both ends and two turns.</summary>
    public const int MaxPathLength = 4;

    /// <summary>
    /// The most cells a path passes through on a board of <paramref name="col"/> by <paramref name="row"/>, both ends and
    /// the cells outside included: two legs across the longer side and the step between them.
    /// </summary>
    public static int MostCells(int col, int row) => 2 * Math.Max(col, row) + Math.Min(col, row);

    /// <summary>A buffer for <see cref="FindPath(Point, Point, Point[])"/> with its points already made, so that no search allocates.</summary>
    public static Point[] NewPathBuffer()
    {
        var path = new Point[MaxPathLength];
        for (var i = 0; i < path.Length; i++)
            path[i] = new Point(0, 0);
        return path;
    }

    /// <summary>
    /// The corner points of the path joining the tiles at <paramref name="p1"/> and <paramref name="p2"/>:
    /// [p1, p2] straight, [p1, K, p2] with one turn, [p1, C, D, p2] with two; turn points may lie outside
    /// the board. None when no path fits, or when both are the same cell (a tile never pairs with itself).
    /// </summary>
    public Point[]? FindPath(Point p1, Point p2)
    {
        return Rule().Trace(p1.x, p1.y, p2.x, p2.y, out var cx, out var cy, out var dx, out var dy) switch
        {
            2 => [p1.Clone(), p2.Clone()],
            3 => [p1.Clone(), new Point(cx, cy), p2.Clone()],
            4 => [p1.Clone(), new Point(cx, cy), new Point(dx, dy), p2.Clone()],
            _ => null,
        };
    }

    /// <summary>
    /// The path of <see cref="FindPath(Point, Point)"/> written into the first points of <paramref name="path"/>, which
    /// holds at least <see cref="MaxPathLength"/>; its points are changed in place, and made only where it has none.
    /// Returns the number of points of the path, 0 when none fits.
    /// </summary>
    public int FindPath(Point p1, Point p2, Point[] path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length < MaxPathLength)
            throw new ArgumentException($"Give a buffer of at least {MaxPathLength} points.", nameof(path));
        var (x1, y1, x2, y2) = (p1.x, p1.y, p2.x, p2.y);
        var count = Rule().Trace(x1, y1, x2, y2, out var cx, out var cy, out var dx, out var dy);
        if (count == 0)
            return 0;
        Put(path, 0, x1, y1);
        if (count >= 3)
            Put(path, 1, cx, cy);
        if (count == 4)
            Put(path, 2, dx, dy);
        Put(path, count - 1, x2, y2);
        return count;
    }

    /// <summary>Passable cell: outside the board, or an empty slot.</summary>
    public bool IsAvailable(Point p) => IsAvailable(p.x, p.y);

    /// <inheritdoc cref="IsAvailable(Point)"/>
    public bool IsAvailable(int x, int y) => Rule().Available(x, y);

    /// <summary>x &lt; 0, y &lt; 0, x ≥ col or y ≥ row.</summary>
    public bool IsOutside(Point p) => IsOutside(p.x, p.y);

    /// <inheritdoc cref="IsOutside(Point)"/>
    public bool IsOutside(int x, int y) => Rule().Outside(x, y);

    /// <summary>
    /// True when every cell strictly between <paramref name="from"/> and <paramref name="to"/>, walking from
    /// <paramref name="from"/> by <paramref name="direction"/>, is passable; the two ends are not tested.
    /// </summary>
    public bool IsConnected(Point from, Point to, Point direction) =>
        Rule().Clear(from.x, from.y, to.x, to.y, direction.x, direction.y);

    /// <summary>The clear-segment test walking from <paramref name="p1"/> towards <paramref name="p2"/>.</summary>
    public bool IsConnected(Point p1, Point p2) => Rule().Segment(p1.x, p1.y, p2.x, p2.y);

    /// <summary>
    /// The turn point of <paramref name="point"/> at distance <paramref name="r"/> beyond both
    /// <paramref name="point"/> and <paramref name="refer"/> in direction <paramref name="d"/>, which must be
    /// one of <see cref="Point.up"/>, <see cref="Point.down"/>, <see cref="Point.left"/> or <see cref="Point.right"/>.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="d"/> is not a unit direction.</exception>
    public static Point CaculatePointExtend(Point point, Point refer, Point d, int r)
    {
        var heading = (d.x, d.y) switch
        {
            (0, 1) => ConnectionRule<GridSlots>.Down,
            (1, 0) => ConnectionRule<GridSlots>.Right,
            (0, -1) => ConnectionRule<GridSlots>.Up,
            (-1, 0) => ConnectionRule<GridSlots>.Left,
            _ => throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Vector direction {0} invalid", d)),
        };
        ConnectionRule<GridSlots>.Extend(point.x, point.y, refer.x, refer.y, heading, r, out var x, out var y);
        return new Point(x, y);
    }

    private static void Put(Point[] path, int index, int x, int y)
    {
        var point = path[index] ??= new Point(x, y);
        point.x = x;
        point.y = y;
    }

    // The board's size is read at every operation; the slots are read live from the grid.
    private ConnectionRule<GridSlots> Rule() => new(grid.row, grid.col, new GridSlots(grid));

    private readonly struct GridSlots(IBoardGrid grid) : ISlotReader
    {
        public bool IsEmpty(int slot) => grid.IsEmptySlot(slot);
    }
}
