namespace PairTrace.Board;

/// <summary>
/// The shapes of the connection rule over one board size, tried in their fixed order. Cell reads go through
/// <typeparamref name="TSlots"/>, so the path finder reads the live grid and the pair search its own copy
/// of the slots, with one implementation of the rule.
/// </summary>
internal readonly struct ConnectionRule<TSlots>(int row, int col, TSlots slots)
    where TSlots : struct, ISlotReader
{
    internal const int Up = 1;
    internal const int Down = 2;
    internal const int Left = 4;
    internal const int Right = 8;

    /// <summary>
    /// The number of points of the first path that joins (x1, y1) and (x2, y2): 2 straight, 3 with one turn
    /// at (cx, cy), 4 with turns at (cx, cy) then (dx, dy); 0 for none, also when both are the same cell.
    /// </summary>
    public int Trace(int x1, int y1, int x2, int y2, out int cx, out int cy, out int dx, out int dy)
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

    /// <summary>The turn point of (px, py) r cells beyond both it and (rx, ry) in one of the four directions.</summary>
    public static void Extend(int px, int py, int rx, int ry, int heading, int r, out int x, out int y)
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

    /// <summary>Every cell strictly between (fx, fy) and (tx, ty), walking by (stepX, stepY), is passable.</summary>
    public bool Clear(int fx, int fy, int tx, int ty, int stepX, int stepY)
    {
        var n = stepX != 0 ? Math.Abs(tx - fx) : Math.Abs(ty - fy);
        for (var i = 1; i < n; i++)
        {
            if (!Available(fx + i * stepX, fy + i * stepY))
                return false;
        }

        return true;
    }

    /// <summary>The clear-segment test walking from (fx, fy) towards (tx, ty).</summary>
    public bool Segment(int fx, int fy, int tx, int ty) =>
        Clear(fx, fy, tx, ty, Math.Sign(tx - fx), Math.Sign(ty - fy));

    public bool Outside(int x, int y) => x < 0 || y < 0 || x >= col || y >= row;

    /// <summary>Passable: outside the board, or an empty slot.</summary>
    public bool Available(int x, int y) => Outside(x, y) || slots.IsEmpty(x + y * col);

    // Two turns with the middle segment r cells beyond both tiles: smaller r first, and at equal r the
    // directions right, left, down, up. A direction leaves the search once its turn points are blocked or
    // off the board, since no greater r can pass there. The rule reaches at most row - 1 cells in every
    // direction, left and right included, so a long detour sideways on a short board does not count.
    private bool Beyond(int x1, int y1, int x2, int y2, out int cx, out int cy, out int dx, out int dy)
    {
        var open = 0;
        if (x1 != x2)
            open |= Up | Down;
        if (y1 != y2)
            open |= Left | Right;

        for (var r = 1; r < row && open != 0; r++)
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

    private bool Corner(int x1, int y1, int x2, int y2, int kx, int ky) =>
        Available(kx, ky) && Segment(x1, y1, kx, ky) && Segment(x2, y2, kx, ky);
}
