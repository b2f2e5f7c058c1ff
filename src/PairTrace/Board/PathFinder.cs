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
    private const int Up = 1;
    private const int Down = 2;
    private const int Left = 4;
    private const int Right = 8;

    private int _row;
    private int _col;

    /// <summary>
    /// The corner points of the path joining the tiles at <paramref name="p1"/> and <paramref name="p2"/>:
    /// [p1, p2] straight, [p1, K, p2] with one turn, [p1, C, D, p2] with two; turn points may lie outside
    /// the board. None when no path fits, or when both are the same cell (a tile never pairs with itself).
    /// </summary>
    public Point[]? FindPath(Point p1, Point p2)
    {
        Measure();
        return Trace(p1.x, p1.y, p2.x, p2.y, out var cx, out var cy, out var dx, out var dy) switch
        {
            2 => [p1.Clone(), p2.Clone()],
            3 => [p1.Clone(), new Point(cx, cy), p2.Clone()],
            4 => [p1.Clone(), new Point(cx, cy), new Point(dx, dy), p2.Clone()],
            _ => null,
        };
    }

    /// <summary>True when a path joins the cells (<paramref name="x1"/>, <paramref name="y1"/>) and (<paramref name="x2"/>, <paramref name="y2"/>); allocates nothing.</summary>
    internal bool HasPath(int x1, int y1, int x2, int y2)
    {
        Measure();
        return Trace(x1, y1, x2, y2, out _, out _, out _, out _) != 0;
    }

    /// <summary>Passable cell: outside the board, or an empty slot.</summary>
    public bool IsAvailable(Point p) => IsAvailable(p.x, p.y);

    /// <inheritdoc cref="IsAvailable(Point)"/>
    public bool IsAvailable(int x, int y)
    {
        Measure();
        return Available(x, y);
    }

    /// <summary>x &lt; 0, y &lt; 0, x ≥ col or y ≥ row.</summary>
    public bool IsOutside(Point p) => IsOutside(p.x, p.y);

    /// <inheritdoc cref="IsOutside(Point)"/>
    public bool IsOutside(int x, int y)
    {
        Measure();
        return Outside(x, y);
    }

    /// <summary>
    /// True when every cell strictly between <paramref name="from"/> and <paramref name="to"/>, walking from
    /// <paramref name="from"/> by <paramref name="direction"/>, is passable; the two ends are not tested.
    /// </summary>
    public bool IsConnected(Point from, Point to, Point direction)
    {
        Measure();
        return Clear(from.x, from.y, to.x, to.y, direction.x, direction.y);
    }

    /// <summary>The clear-segment test walking from <paramref name="p1"/> towards <paramref name="p2"/>.</summary>
    public bool IsConnected(Point p1, Point p2)
    {
        Measure();
        return Segment(p1.x, p1.y, p2.x, p2.y);
    }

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
            (0, 1) => Down,
            (1, 0) => Right,
            (0, -1) => Up,
            (-1, 0) => Left,
            _ => throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Vector direction {0} invalid", d)),
        };
        Extend(point.x, point.y, refer.x, refer.y, heading, r, out var x, out var y);
        return new Point(x, y);
    }

    // Reads the board size once per operation; the slot reads go to the grid.
    private void Measure()
    {
        _row = grid.row;
        _col = grid.col;
    }

    // The number of points of the first path that fits (0 for none); its turn points are (cx, cy) then (dx, dy).
    private int Trace(int x1, int y1, int x2, int y2, out int cx, out int cy, out int dx, out int dy)
    {
        cx = cy = dx = dy = 0;
        if (x1 == x2 && y1 == y2)
            return 0;

        var sx = Math.Sign(x2 - x1);
        var sy = Math.Sign(y2 - y1);

        // Straight.
        if ((sx == 0 || sy == 0) && Clear(x1, y1, x2, y2, sx, sy))
            return 2;

        // One turn: the corner in p1's column first, then the one in p2's column. On a shared row or
        // column the corner is one of the two tiles and fails the passability test.
        if (Corner(x1, y1, x2, y2, x1, y2))
        {
            cx = x1;
            cy = y2;
            return 3;
        }

        if (Corner(x1, y1, x2, y2, x2, y1))
        {
            cx = x2;
            cy = y1;
            return 3;
        }

        // Two turns, vertical middle segment between the tiles, nearest to p1 first. The scan stops at the
        // first blocked cell of p1's row, so p1 → C is clear whenever C is tested.
        var spanX = Math.Abs(x2 - x1);
        for (var i = 1; i < spanX; i++)
        {
            var tx = x1 + i * sx;
            if (!Available(tx, y1))
                break;
            if (Available(tx, y2) && Segment(tx, y1, tx, y2) && Segment(tx, y2, x2, y2))
            {
                cx = tx;
                cy = y1;
                dx = tx;
                dy = y2;
                return 4;
            }
        }

        // Two turns, horizontal middle segment between the tiles.
        var spanY = Math.Abs(y2 - y1);
        for (var j = 1; j < spanY; j++)
        {
            var ty = y1 + j * sy;
            if (!Available(x1, ty))
                break;
            if (Available(x2, ty) && Segment(x1, ty, x2, ty) && Segment(x2, ty, x2, y2))
            {
                cx = x1;
                cy = ty;
                dx = x2;
                dy = ty;
                return 4;
            }
        }

        return Beyond(x1, y1, x2, y2, out cx, out cy, out dx, out dy) ? 4 : 0;
    }

    // Two turns with the middle segment r cells beyond both tiles: smaller r first, and at equal r the
    // directions right, left, down, up. A direction leaves the search once its turn points are blocked or
    // off the board, since no greater r can pass there; every direction is off the board by
    // r = max(row, col), so the loop ends. Horizontal directions therefore reach as far as the board is
    // wide, not only as far as it is tall.
    private bool Beyond(int x1, int y1, int x2, int y2, out int cx, out int cy, out int dx, out int dy)
    {
        var open = 0;
        if (x1 != x2)
            open |= Up | Down;
        if (y1 != y2)
            open |= Left | Right;

        for (var r = 1; open != 0; r++)
        {
            for (var heading = Right; heading != 0; heading >>= 1)
            {
                if ((open & heading) == 0)
                    continue;

                Extend(x1, y1, x2, y2, heading, r, out cx, out cy);
                Extend(x2, y2, x1, y1, heading, r, out dx, out dy);
                var outside = Outside(cx, cy) || Outside(dx, dy);
                var cOpen = Available(cx, cy);
                var dOpen = Available(dx, dy);

                // A middle segment off the board runs through passable cells only.
                if (cOpen && dOpen && (outside || Segment(cx, cy, dx, dy))
                    && Segment(x1, y1, cx, cy) && Segment(dx, dy, x2, y2))
                    return true;

                if (outside || !cOpen || !dOpen)
                    open &= ~heading;
            }
        }

        cx = cy = dx = dy = 0;
        return false;
    }

    private static void Extend(int px, int py, int rx, int ry, int heading, int r, out int x, out int y)
    {
        switch (heading)
        {
            case Down:
                x = px;
                y = Math.Max(py, ry) + r;
                break;
            case Right:
                x = Math.Max(px, rx) + r;
                y = py;
                break;
            case Up:
                x = px;
                y = Math.Min(py, ry) - r;
                break;
            default:
                x = Math.Min(px, rx) - r;
                y = py;
                break;
        }
    }

    private bool Corner(int x1, int y1, int x2, int y2, int kx, int ky) =>
        Available(kx, ky) && Segment(x1, y1, kx, ky) && Segment(x2, y2, kx, ky);

    private bool Segment(int fx, int fy, int tx, int ty) =>
        Clear(fx, fy, tx, ty, Math.Sign(tx - fx), Math.Sign(ty - fy));

    private bool Clear(int fx, int fy, int tx, int ty, int stepX, int stepY)
    {
        var n = stepX != 0 ? Math.Abs(tx - fx) : Math.Abs(ty - fy);
        for (var i = 1; i < n; i++)
        {
            if (!Available(fx + i * stepX, fy + i * stepY))
                return false;
        }

        return true;
    }

    private bool Outside(int x, int y) => x < 0 || y < 0 || x >= _col || y >= _row;

    private bool Available(int x, int y) => Outside(x, y) || grid.IsEmptySlot(x + y * _col);
}
