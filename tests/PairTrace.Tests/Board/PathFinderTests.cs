/*
 * Pins down PathFinder on small boards written as text: which path it picks, what counts as
 * passable, and how far a detour may reach. BoardText.Parse turns rows split by slashes into a
 * grid, and Cell and Path translate points from and to text. Points are column first, then row,
 * with y growing downwards; cells off the board have negative or too large coordinates. ProbeGrid
 * stands between finder and board where a test counts the reads of a cell or swaps the board. The
 * last test measures path lengths on random boards against the bound the code promises.
 */
using PairTrace.Board;
using PairTrace.Engine.Platform;

namespace PairTrace.Tests.Board;

public class PathFinderTests
{
    /// <summary>
    /// Often several shapes would fit, so the expected text fixes which is tried first. The first
    /// corner takes p1's column and p2's row, so on the first board (0,0) to (2,2) turns at (0,2),
    /// and the reverse turns at (2,0). In the fourth case both corners fail, at (0,3) and at (2,0),
    /// and the search moves on to a vertical middle, which is clear in column 1.
    /// </summary>
    [Theory]
    [InlineData("A.. / ... / ..A", "0,0", "2,2", "(0,0) (0,2) (2,2)")] // first corner
    [InlineData("A.. / ... / ..A", "2,2", "0,0", "(2,2) (2,0) (0,0)")] // the corner follows p1
    [InlineData("A... / X... / X... / XXXA", "0,0", "3,3", "(0,0) (3,0) (3,3)")] // second corner, first blocked
    [InlineData("A.X. / X.XX / X.XX / X..A", "0,0", "3,3", "(0,0) (1,0) (1,3) (3,3)")] // vertical middle between
    [InlineData("AXXX / .... / XXX. / XXXA", "0,0", "3,3", "(0,0) (0,1) (3,1) (3,3)")] // horizontal middle between
    [InlineData("AXA / ... / ...", "0,0", "2,0", "(0,0) (0,1) (2,1) (2,0)")] // down before up
    [InlineData(".A. / .X. / .A.", "1,0", "1,2", "(1,0) (2,0) (2,2) (1,2)")] // right before left
    [InlineData("..A.. / .XXX. / ..A..", "2,0", "2,2", "(2,0) (4,0) (4,2) (2,2)")] // r = 2, right before left
    [InlineData("AXA / XXX / XXX", "0,0", "2,0", "(0,0) (0,-1) (2,-1) (2,0)")] // around the top edge
    [InlineData("XAX / X.X / XAX", "1,0", "1,2", "(1,0) (1,2)")] // straight through an empty cell
    [InlineData("A. / A.", "0,0", "0,1", "(0,0) (0,1)")] // adjacent tiles
    [InlineData("AX / XA", "0,0", "1,1", "none")]
    // Three rows, seven columns: the path turns three columns to the right, beyond the row count.
    [InlineData("...A... / XXXXXX. / ...A...", "3,0", "3,2", "none")] // needs r = 3, beyond r <= row - 1 = 2
    [InlineData("...A... / XXXXXXX / ...A...", "3,0", "3,2", "none")] // off the edge, but still too far out
    [InlineData(".AXA. / .XXX. / .....", "1,0", "3,0", "(1,0) (1,-1) (3,-1) (3,0)")] // down blocked at once, up around the edge
    [InlineData("A.A / ... / ...", "0,0", "2,0", "(0,0) (2,0)")] // straight wins over every turn
    public void FindPathTriesTheShapesInTheirFixedOrder(string board, string p1, string p2, string expected)
    {
        var finder = new PathFinder(BoardText.Parse(board));

        Assert.Equal(expected, BoardText.Path(finder.FindPath(BoardText.Cell(p1), BoardText.Cell(p2))));
    }

    [Theory]
    [InlineData("A.. / ... / ..A", "0,0", "2,2", "(0,0) (0,2) (2,2)")]
    [InlineData("A.X. / X.XX / X.XX / X..A", "0,0", "3,3", "(0,0) (1,0) (1,3) (3,3)")]
    [InlineData(".AXA. / .XXX. / .....", "1,0", "3,0", "(1,0) (1,-1) (3,-1) (3,0)")]
    [InlineData("A. / A.", "0,0", "0,1", "(0,0) (0,1)")]
    [InlineData("AX / XA", "0,0", "1,1", "none")]
    public void FindPathIntoABufferWritesTheSamePathOverAStaleOneWithTheBuffersOwnPoints(string board, string p1, string p2, string expected)
    {
        var finder = new PathFinder(BoardText.Parse(board));
        // Old points that no board here contains, so a value left over from before would show in
        // the result.
        Point[] buffer = [new(9, 9), new(9, 9), new(9, 9), new(9, 9)];
        // A shallow copy: it holds the same Point objects as the buffer, which lets the last
        // assertion check that they were written to and not replaced.
        var points = (Point[])buffer.Clone();

        var length = finder.FindPath(BoardText.Cell(p1), BoardText.Cell(p2), buffer);

        // A length of 0 means no path. Entries past the length may still be old, so just the first
        // part is read.
        Assert.Equal(expected, BoardText.Path(length == 0 ? null : buffer[..length]));
        Assert.Equal(points, buffer, ReferenceEqualityComparer.Instance);
    }

    [Fact]
    public void FindPathIntoABufferFillsAnEmptyOneAndRefusesAShortOne()
    {
        var finder = new PathFinder(BoardText.Parse("A.X. / X.XX / X.XX / X..A"));
        // The slots of a new array are null, so the search has to create the points here instead
        // of reusing them.
        var buffer = new Point[PathFinder.MaxPathLength];

        Assert.Equal(4, finder.FindPath(new Point(0, 0), new Point(3, 3), buffer));
        Assert.Equal("(0,0) (1,0) (1,3) (3,3)", BoardText.Path(buffer));
        // This path has four points, and a buffer of three must be refused, not filled in part.
        Assert.Throws<ArgumentException>(() => finder.FindPath(new Point(0, 0), new Point(3, 3), new Point[3]));
    }

    /// <summary>
    /// Point is a reference type. If the path held the very objects passed in, changing the path
    /// would move the tiles they belong to.
    /// </summary>
    [Theory]
    [InlineData("A.. / ... / ..A", "0,0", "2,2")]
    [InlineData("AXXX / .... / XXX. / XXXA", "0,0", "3,3")]
    [InlineData(".A. / .X. / .A.", "1,0", "1,2")]
    public void FindPathReturnsCopiesOfTheEnds(string board, string p1, string p2)
    {
        var a = BoardText.Cell(p1);
        var b = BoardText.Cell(p2);

        var path = new PathFinder(BoardText.Parse(board)).FindPath(a, b)!;

        Assert.NotSame(a, path[0]);
        Assert.NotSame(b, path[^1]);
        Assert.Equal(a, path[0]);
        Assert.Equal(b, path[^1]);
    }

    /// <summary>
    /// The tile has free cells all around, so the missing path comes from both ends being one cell
    /// and not from a blocked way.
    /// </summary>
    [Fact]
    public void ATileDoesNotConnectToItself()
    {
        var finder = new PathFinder(BoardText.Parse("... / .A. / ..."));

        Assert.Null(finder.FindPath(new Point(1, 1), new Point(1, 1)));
    }

    /// <summary>
    /// The board is full, so a cell can be passable here just because it lies outside. (3, 0) and
    /// (0, 2) are the first cells past the right and the bottom edge, and the extreme values would
    /// break a check that works out a slot number first.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(3, 0)]
    [InlineData(0, 2)]
    [InlineData(-1000, 1)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void CellsOutsideTheBoardArePassableWhateverTheirCoordinates(int x, int y)
    {
        var finder = new PathFinder(BoardText.Parse("XXX / XXX"));

        Assert.True(finder.IsOutside(x, y));
        Assert.True(finder.IsAvailable(x, y));
        Assert.True(finder.IsAvailable(new Point(x, y)));
    }

    [Fact]
    public void InsideTheBoardOnlyEmptySlotsArePassable()
    {
        var finder = new PathFinder(BoardText.Parse("X. / .X"));

        Assert.False(finder.IsOutside(new Point(1, 1)));
        Assert.False(finder.IsAvailable(0, 0));
        Assert.True(finder.IsAvailable(1, 0));
        Assert.True(finder.IsAvailable(0, 1));
        Assert.False(finder.IsAvailable(new Point(1, 1)));
    }

    /// <summary>
    /// The two ends are tiles themselves and do not block the segment; what counts is what lies
    /// strictly between. Both overloads must agree, whether the direction is worked out or passed
    /// in.
    /// </summary>
    [Theory]
    [InlineData("A..A", "0,0", "3,0", true)]
    [InlineData("A.XA", "0,0", "3,0", false)]
    [InlineData("AX", "0,0", "1,0", true)] // adjacent: nothing between
    [InlineData("A.XA", "3,0", "0,0", false)]
    [InlineData("A / . / X / A", "0,0", "0,3", false)]
    [InlineData("X / . / . / X", "0,3", "0,0", true)]
    public void ASegmentIsClearWhenEveryCellStrictlyBetweenIsPassable(string board, string from, string to, bool clear)
    {
        var finder = new PathFinder(BoardText.Parse(board));
        var a = BoardText.Cell(from);
        var b = BoardText.Cell(to);

        Assert.Equal(clear, finder.IsConnected(a, b));
        Assert.Equal(clear, finder.IsConnected(a, b, (b - a).Normalize()));
    }

    [Fact]
    public void ASegmentWalksByTheGivenDirection()
    {
        // Walking right from (0,0) for the horizontal distance to (2,1) tests (1,0) only.
        var finder = new PathFinder(BoardText.Parse("A.. / .XA"));

        Assert.True(finder.IsConnected(new Point(0, 0), new Point(2, 1), Point.right));
        // A diagonal step is taken as given too: it lands on the X at (1,1), so the segment is
        // blocked.
        Assert.False(finder.IsConnected(new Point(0, 0), new Point(2, 2), new Point(1, 1)));
    }

    /// <summary>
    /// The distance is counted from whichever tile lies farther that way, so that both tiles turn
    /// on the same line. With rows 1 and 3 and r = 2, down gives 3 + 2 = 5 and up gives 1 - 2 = -1;
    /// the other coordinate stays p's own.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2, 5)] // down: r beyond the lower of the two
    [InlineData(1, 0, 7, 1)] // right
    [InlineData(0, -1, 2, -1)] // up
    [InlineData(-1, 0, 0, 1)] // left
    public void TurnPointsLieRCellsBeyondTheFartherTile(int dx, int dy, int ex, int ey)
    {
        var p = new Point(2, 1);
        var refer = new Point(5, 3);

        var turn = PathFinder.CaculatePointExtend(p, refer, new Point(dx, dy), 2);

        Assert.Equal(new Point(ex, ey), turn);
    }

    /// <summary>
    /// (0, 2) and (-3, 0) lie along an axis but are not one cell long, so they are refused like the
    /// zero and the diagonal.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Vector direction x:0,y: 0 invalid")]
    [InlineData(1, 1, "Vector direction x:1,y: 1 invalid")]
    [InlineData(0, 2, "Vector direction x:0,y: 2 invalid")]
    [InlineData(-3, 0, "Vector direction x:-3,y: 0 invalid")]
    public void TurnPointsRefuseDirectionsOtherThanTheFourUnits(int dx, int dy, string message)
    {
        var error = Assert.Throws<ArgumentException>(
            () => PathFinder.CaculatePointExtend(new Point(0, 0), new Point(1, 1), new Point(dx, dy), 1));

        // The whole text is compared. An ArgumentException given a parameter name adds it to
        // Message, which would fail here.
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void ADirectionIsDroppedAtItsFirstTurnPointsOffTheBoard()
    {
        // Going up, p1's segment is blocked by (0,2): at r = 1 the turn points are inside and passable, so
        // the direction stays; at r = 2 they are off the board and it is dropped although only p1 → C failed.
        // (0,2) is also read once by the first corner and once by the horizontal-middle scan.
        var grid = new ProbeGrid(BoardText.Parse(".... / .XA. / X... / AXX. / ...."));
        var finder = new PathFinder(grid);

        Assert.Null(finder.FindPath(new Point(0, 3), new Point(2, 1)));
        // One read by the first corner, one by the scan and two going up, at r = 1 and r = 2. A
        // direction that was not dropped would read the cell again at r = 3 and r = 4, making 6.
        Assert.Equal(4, grid.ProbesOf(0, 2));
    }

    [Fact]
    public void TheBoardSizeIsReadAtEachSearch()
    {
        var grid = new ProbeGrid(BoardText.Parse("AXA / XXX"));
        var finder = new PathFinder(grid);
        Assert.Equal("(0,0) (0,-1) (2,-1) (2,0)", BoardText.Path(finder.FindPath(new Point(0, 0), new Point(2, 0))));

        grid.board = BoardText.Parse("XXXXX / XAXAX / XXXXX");

        // The pair is boxed in on the new board. With the old size of 3 by 2, row 2 would count as
        // outside and a path below the tiles would be found, so null shows that the size was read
        // again.
        Assert.Null(finder.FindPath(new Point(1, 1), new Point(3, 1)));
        Assert.False(finder.IsOutside(4, 2));
    }

    [Theory]
    [InlineData(4, 3)]
    [InlineData(3, 4)]
    [InlineData(8, 12)]
    [InlineData(12, 8)]
    public void NoPathPassesMoreCellsThanTheBoardsBound(int col, int row)
    {
        // Half-cleared boards give the long detours around the edge; the drawn path is sized by this bound.
        var random = new SeededRandom(col * 100 + row);
        var longest = 0;
        for (var round = 0; round < 300; round++)
        {
            // Row comes before column here, while the test's parameters and MostCells take the
            // column first.
            var board = TypeGrid.Dealt(random, row, col, types: 4);
            for (var slot = 0; slot < board.types.Length; slot++)
            {
                if (random.Range(0, 2) == 0)
                    board.types[slot] = TypeGrid.Empty;
            }

            var finder = new PathFinder(board);
            // One buffer serves all the searches of a round; an old path in it does no harm,
            // because just the first length points are read.
            var path = PathFinder.NewPathBuffer();
            for (var a = 0; a < board.types.Length; a++)
            {
                for (var b = a + 1; b < board.types.Length; b++)
                {
                    // Skips empty slots, whose type is negative; two of them would otherwise pass
                    // for a pair.
                    if (board.types[a] < 0 || board.types[a] != board.types[b])
                        continue;
                    var length = finder.FindPath(new Point(a % col, a / col), new Point(b % col, b / col), path);
                    // Counts the start and then the cells of each straight part: (0,0) (0,2) (2,2)
                    // gives 1 + 2 + 2 = 5. Without a path the length is 0 and the count stays at
                    // 1.
                    var cells = 1;
                    for (var i = 1; i < length; i++)
                        cells += Math.Abs(path[i].x - path[i - 1].x) + Math.Abs(path[i].y - path[i - 1].y);
                    longest = Math.Max(longest, cells);
                }
            }
        }

        // The lower limit makes sure that the random boards did produce long paths; otherwise
        // staying under the bound would prove little.
        Assert.InRange(longest, col + row, PathFinder.MostCells(col, row));
    }
}
