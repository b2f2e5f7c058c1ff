using PairTrace.Board;
using PairTrace.Engine.Platform;

namespace PairTrace.Tests.Board;

public class PairSearchTests
{
    [Theory]
    [InlineData("ABAB", -1, -1)] // one row: no detour beyond the tiles is tried
    [InlineData("A.B / CDE / B.A", -1, -1)] // both pairs are boxed in
    [InlineData("A.B / CDE / A.B", 0, 6)] // round the left edge
    [InlineData("BAB / CDE / FAG", 0, 2)] // the lower slot wins over the lower type
    [InlineData("CADB / EFGH / IAJB", 3, 11)] // the A pair is boxed in
    [InlineData("A", -1, -1)]
    [InlineData("....", -1, -1)]
    public void FindTileConnectableReturnsTheFirstPairInSlotOrder(string board, int first, int second)
    {
        var found = new PairSearch(BoardText.Parse(board)).FindTileConnectable(out var j, out var k);

        Assert.Equal(first >= 0, found);
        Assert.Equal((first, second), (j, k));
    }

    [Fact]
    public void FindTileConnectableAgreesWithTheLiteralDoubleLoopOnRandomBoards()
    {
        var random = new SeededRandom(20260304);
        var grid = new ProbeGrid(new TypeGrid(1, 1));
        var search = new PairSearch(grid); // one search over boards of changing size reuses its buffers
        var none = 0;
        for (var n = 0; n < 3000; n++)
        {
            grid.board = RandomBoard(random);
            var expected = LiteralFirstPair(grid.board);

            var found = search.FindTileConnectable(out var j, out var k);

            Assert.Equal(expected, (j, k));
            Assert.Equal(expected.first >= 0, found);
            if (!found)
                none++;
        }

        // The boards cover both outcomes.
        Assert.InRange(none, 100, 2900);
    }

    [Fact]
    public void AFullBoardOfDistinctTypesHasNoConnectablePair()
    {
        var board = new TypeGrid(14, 10);
        for (var s = 0; s < board.types.Length; s++)
            board.types[s] = s;

        Assert.False(new PairSearch(board).FindTileConnectable(out var j, out var k));
        Assert.Equal((-1, -1), (j, k));
    }

    [Fact]
    public void RepeatedSearchesAllocateNothing()
    {
        var random = new SeededRandom(7);
        var board = TypeGrid.Dealt(random, 14, 10, 40);
        var search = new PairSearch(board);
        search.FindTileConnectable(out _, out _);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var n = 0; n < 100; n++)
        {
            search.FindTileConnectable(out _, out _);
            search.FindTwoDuplicateTile(out _, out _);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ANegativeTypeIsRefused()
    {
        Assert.Throws<InvalidOperationException>(() => new PairSearch(new NegativeTypeGrid()).FindTileConnectable(out _, out _));
    }

    [Theory]
    [InlineData("DFD", 0, 2)] // types 3, 5, 3: the first and the third
    [InlineData("DFFD", 0, 3)] // the first tile's type, not the first repeated type
    [InlineData("..D / F.D", 2, 5)]
    [InlineData("DFG", 0, -1)]
    [InlineData(".. / ..", -1, -1)]
    public void FindTwoDuplicateTileTakesTheFirstTileAndTheNextOfItsType(string board, int first, int second)
    {
        new PairSearch(BoardText.Parse(board)).FindTwoDuplicateTile(out var j, out var k);

        Assert.Equal((first, second), (j, k));
    }

    // The search as written: every slot pair in order, the first equal pair that a path joins.
    private static (int first, int second) LiteralFirstPair(TypeGrid board)
    {
        var finder = new PathFinder(board);
        var slots = board.row * board.col;
        for (var j = 0; j < slots - 1; j++)
        {
            for (var k = j + 1; k < slots; k++)
            {
                if (board.IsEmptySlot(j) || board.IsEmptySlot(k) || board.TypeAt(j) != board.TypeAt(k))
                    continue;
                var p1 = new Point(j % board.col, j / board.col);
                var p2 = new Point(k % board.col, k / board.col);
                if (finder.FindPath(p1, p2) is not null)
                    return (j, k);
            }
        }

        return (-1, -1);
    }

    // Boards from 1 × 1 to 14 × 10: dealt in pairs and shuffled, then thinned out at random.
    private static TypeGrid RandomBoard(SeededRandom random)
    {
        var board = TypeGrid.Dealt(random, random.Range(1, 15), random.Range(1, 11), random.Range(1, 41));
        var emptyPercent = random.Range(0, 4) == 0 ? 0 : random.Range(0, 90);
        for (var s = 0; s < board.types.Length; s++)
        {
            if (random.Range(0, 100) < emptyPercent)
                board.types[s] = TypeGrid.Empty;
        }

        return board;
    }

    private sealed class NegativeTypeGrid : IBoardGrid
    {
        public int row => 1;

        public int col => 2;

        public bool IsEmptySlot(int slot) => false;

        public int TypeAt(int slot) => slot == 0 ? 0 : -2;
    }
}
