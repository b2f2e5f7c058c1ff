/*
 * Exercises the slide that packs the remaining tiles toward one edge after a pair is removed, as
 * directed by rules that cover a range of removal steps. Boards are written as text, with one
 * letter per tile type, a dot for an empty cell and a slash between rows. A typical test builds a
 * board, assigns rules, removes the two D tiles so that the step count becomes 1, and then
 * advances simulated time. The result is read back through the same notation, so before and after
 * can be compared by eye. Time has to be stepped explicitly, because the shift does not happen at
 * the moment of the second click.
 */
using PairTrace.Board;

namespace PairTrace.Tests.Board;

public sealed class ShiftTests
{
    /// <summary>
    /// The D pair is there to be removed and trigger the rule. With UP, column 0 of the four-row
    /// board holds A in row 0 and B in row 3; B climbs to row 1 and A stays on top. With DOWN the
    /// same two end in rows 2 and 3, A still above B. NONE keeps the gaps.
    /// </summary>
    [Theory]
    [InlineData(BoardMoveDirection.LEFT, ".A.B. / D...D", "AB... / .....")]
    [InlineData(BoardMoveDirection.RIGHT, ".A.B. / D...D", "...AB / .....")]
    [InlineData(BoardMoveDirection.UP, "AD / .. / .. / BD", "A. / B. / .. / ..")]
    [InlineData(BoardMoveDirection.DOWN, "AD / .. / .. / BD", ".. / .. / A. / B.")]
    [InlineData(BoardMoveDirection.NONE, ".A.B. / D...D", ".A.B. / .....")]
    public void Tiles_pack_against_the_rule_s_edge_in_their_order(BoardMoveDirection direction, string before, string after)
    {
        // Trimming removes the spaces around the slash, which would otherwise be counted as
        // columns: ".A.B. / D...D" must give 2 rows of 5.
        var rows = before.Split('/', StringSplitOptions.TrimEntries);
        var (host, game) = SelectionTests.Board(before, rows.Length, rows[0].Length);
        game.boardMoveDatas = [new BoardMoveData { fromStep = 1, toStep = 99, direction = direction }];

        RemoveThePairOfD(host, game);
        host.StepSeconds(0.7f, BoardHost.Frame);

        Assert.Equal(after, Text(game));
        for (var i = 0; i < game.matrix.Length; i++)
        {
            // The shift has to keep three things in agreement: the slot in the matrix, the tile's
            // own point and the drawn position. Comparing text alone would miss a tile that moved
            // in the matrix but was still drawn in its old cell.
            if (game.TileAt(i) is { } tile)
            {
                Assert.Equal(game.IndexToPoint(i), tile.point);
                Assert.Equal(game.PointToPosition(tile.point), tile.Rect.AnchoredPosition);
            }
        }
    }

    /// <summary>
    /// Samples one shift at three moments. After 0.34 seconds the D pair is gone but the As have
    /// not moved; after 0.54 the matrix is packed while taps are still blocked; after 0.74 taps are
    /// open again. The matrix therefore changes before the block on taps is lifted.
    /// </summary>
    [Fact]
    public void A_shift_waits_a_fifth_of_a_second_moves_at_once_and_slides_for_a_tenth()
    {
        var (host, game) = SelectionTests.Board(".A.A. / D...D", 2, 5);
        game.boardMoveDatas = [new BoardMoveData { fromStep = 1, toStep = 1, direction = BoardMoveDirection.LEFT }];

        RemoveThePairOfD(host, game);
        host.StepSeconds(0.34f, BoardHost.Frame);
        Assert.Equal(".A.A. / .....", Text(game));
        host.StepSeconds(0.2f, BoardHost.Frame);
        Assert.Equal("AA... / .....", Text(game));
        Assert.True(game.blockSelect);
        // Each wait of the chain ends on a frame boundary: a little slack.
        host.StepSeconds(0.2f, BoardHost.Frame);
        Assert.False(game.blockSelect);
    }

    /// <summary>
    /// The single removal makes the step 1. The range 0 to 0 ends before it and 2 to 5 starts after
    /// it, while 1 to 1 matches only if both ends are inclusive.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(2, 5, false)]
    public void A_rule_applies_from_its_first_to_its_last_step_inclusive(int from, int to, bool shifts)
    {
        var (host, game) = SelectionTests.Board(".A.B. / D...D", 2, 5);
        game.boardMoveDatas = [new BoardMoveData { fromStep = from, toStep = to, direction = BoardMoveDirection.LEFT }];

        RemoveThePairOfD(host, game);
        host.StepSeconds(0.7f, BoardHost.Frame);

        Assert.Equal(shifts ? "AB... / ....." : ".A.B. / .....", Text(game));
    }

    /// <summary>
    /// The shuffle starts 0.35 seconds after the removal, when the shift is still pending, so two
    /// movements compete for the same tiles. The final arrangement is not checked, only that every
    /// remaining tile is drawn where its point says.
    /// </summary>
    [Fact]
    public void A_shuffle_pressed_before_a_shift_leaves_every_tile_drawn_in_its_cell()
    {
        var (host, game) = SelectionTests.Board("ABCABC / D.EFFE / .D....", 3, 6);
        game.boardMoveDatas = [new BoardMoveData { fromStep = 1, toStep = 9, direction = BoardMoveDirection.LEFT }];
        PairTrace.Data.SessionPref.SetSuffleTime(1);

        RemoveThePairOfD(host, game);
        host.StepSeconds(0.35f, BoardHost.Frame);
        game.Shuffle(true, true);
        host.StepSeconds(1f, BoardHost.Frame);

        // The shuffle's slide is still under way when the shift's begins: the later one decides.
        for (var i = 0; i < game.matrix.Length; i++)
        {
            if (game.TileAt(i) is { } tile)
                Assert.Equal(game.PointToPosition(tile.point), tile.Rect.AnchoredPosition);
        }
    }

    /// <summary>
    /// Calls the move directly, with no removal before it. Taps are blocked first so that their
    /// opening can be observed: even a move that changes nothing has to release the block.
    /// </summary>
    [Fact]
    public void Moving_the_board_nowhere_leaves_it_and_opens_taps_after_a_quarter_second()
    {
        var (host, game) = SelectionTests.Board(".A.A. / D...D", 2, 5);
        game.BlockSelect();

        game.MoveBoard(BoardMoveDirection.NONE);
        host.StepSeconds(0.3f, BoardHost.Frame);

        Assert.Equal(".A.A. / D...D", Text(game));
        Assert.False(game.blockSelect);
    }

    /// <summary>
    /// Step 1 lies in both ranges, and the two directions give different boards: RIGHT yields
    /// "...AB", LEFT would yield "AB...". List order decides, not the width of the range.
    /// </summary>
    [Fact]
    public void Of_two_rules_for_the_same_step_the_earlier_wins()
    {
        var (host, game) = SelectionTests.Board(".A.B. / D...D", 2, 5);
        game.boardMoveDatas =
        [
            new BoardMoveData { fromStep = 1, toStep = 3, direction = BoardMoveDirection.RIGHT },
            new BoardMoveData { fromStep = 0, toStep = 9, direction = BoardMoveDirection.LEFT },
        ];

        RemoveThePairOfD(host, game);
        host.StepSeconds(0.7f, BoardHost.Frame);

        Assert.Equal("...AB / .....", Text(game));
    }

    /// <summary>
    /// Removing the Ds leaves column 2 with one A in row 1, which the UP rule lifts to row 0. The
    /// no-move notice must stay hidden once that shift is done.
    /// </summary>
    [Fact]
    public void The_end_step_sees_the_shifted_board()
    {
        // Without the shift the two As are blocked by the Bs; packed upward they meet.
        var (host, game) = SelectionTests.Board("ABD / B.A / ..D", 3, 3);
        game.boardMoveDatas = [new BoardMoveData { fromStep = 1, toStep = 9, direction = BoardMoveDirection.UP }];

        host.Tap(game, 2, 0);
        host.Tap(game, 2, 2);
        host.StepSeconds(0.7f, BoardHost.Frame);

        Assert.Equal("ABA / B.. / ...", Text(game));
        Assert.False(game.noMove.ActiveSelf);
    }

    /// <summary>
    /// Clicks the two tiles of type 3, the letter D. The board must hold exactly two of them and
    /// they must be connectable, since the closing assertion expects the removal to be counted as
    /// step 1, the number the rules in these tests are written against.
    /// </summary>
    private static void RemoveThePairOfD(PairTrace.Engine.Testing.HeadlessHost host, Game game)
    {
        var ds = DealTests.Tiles(game).Where(t => t.Type == 3).ToList();
        Assert.Equal(2, ds.Count);
        PairTrace.Engine.Testing.PlayerActions.Click(host, ds[0]);
        PairTrace.Engine.Testing.PlayerActions.Click(host, ds[1]);
        Assert.Equal(1, game.step);
    }

    /// <summary>
    /// Writes the matrix back in the notation the boards are built from: type 0 becomes A, type 3
    /// becomes D, and a cell without a tile becomes a dot. Rows are joined with spaces around the
    /// slash, so expected strings need exactly that spacing.
    /// </summary>
    internal static string Text(Game game)
    {
        var rows = new string[game.row];
        for (var y = 0; y < game.row; y++)
        {
            var row = new char[game.col];
            for (var x = 0; x < game.col; x++)
                row[x] = game.TileAt(game.PointToIndex(x, y)) is { } tile ? (char)('A' + tile.Type) : '.';
            rows[y] = new string(row);
        }

        return string.Join(" / ", rows);
    }
}
