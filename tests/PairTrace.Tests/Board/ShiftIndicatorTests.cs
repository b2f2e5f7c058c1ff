/*
 * Checks the sign that announces the coming shift against the level's move rules. Each test puts
 * boardMoveData on a map before the board is built, then reads the direction shown, the sign's
 * visibility and the arrow's turn. The first test also plays pairs, to see the sign change as the
 * step count passes from one rule to the next.
 */
using PairTrace.Board;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Board;

/// <summary>The footer's sign: where the tiles slide after the next pair, hidden while that pair shifts nothing.</summary>
public sealed class ShiftIndicatorTests
{
    [Fact]
    public void The_sign_shows_the_next_pair_s_shift_and_turns_when_that_pair_is_a_rule_s_first()
    {
        var host = BoardHost.Started();
        var map = BoardHost.Map(1, 8);
        // Step ranges include both ends and count pairs from 1, so the first two pairs shift up,
        // the third shifts nothing and the fourth onward shifts left.
        map.boardMoveData =
        [
            new BoardMoveData { fromStep = 1, toStep = 2, direction = BoardMoveDirection.UP },
            new BoardMoveData { fromStep = 3, toStep = 3, direction = BoardMoveDirection.NONE },
            new BoardMoveData { fromStep = 4, toStep = 99, direction = BoardMoveDirection.LEFT },
        ];
        var game = BoardHost.Board(host, map);
        BoardHost.Arrange(host, game, "AABBCCDD");

        // Before each pair: the direction, whether the sign shows, the arrow's turn (drawn pointing up).
        (BoardMoveDirection Direction, bool Shown, float Rotation)[] expected =
        [
            (BoardMoveDirection.UP, true, 0f),
            (BoardMoveDirection.UP, true, 0f),
            (BoardMoveDirection.NONE, false, 0f),
            (BoardMoveDirection.LEFT, true, 90f),
        ];
        for (var pair = 0; pair < expected.Length; pair++)
        {
            var indicator = game.shiftIndicator;
            // The sign looks one pair ahead. With two pairs removed, step is 2 but the rule for
            // pair 3 applies, so the sign is already hidden.
            Assert.Equal(expected[pair], (indicator.Shown, indicator.sign.ActiveSelf, indicator.arrow.LocalRotation));
            // The tiles are looked up again for each pair, by type and not by slot, because
            // earlier shifts may have moved them.
            var tiles = DealTests.Tiles(game).Where(tile => tile.Type == pair).ToList();
            host.Click(tiles[0]);
            host.Click(tiles[1]);
            host.StepSeconds(0.7f, BoardHost.Frame);
            Assert.Equal(pair + 1, game.step);
        }
    }

    /// <summary>
    /// Positive angles turn the arrow counter-clockwise from up, so left is 90, right is -90 and
    /// down is 180.
    /// </summary>
    [Theory]
    [InlineData(BoardMoveDirection.RIGHT, -90f)]
    [InlineData(BoardMoveDirection.DOWN, 180f)]
    public void The_arrow_turns_toward_the_edge_the_tiles_slide_to(BoardMoveDirection direction, float rotation)
    {
        var host = BoardHost.Started();
        var map = BoardHost.Map(2, 2);
        map.boardMoveData = [new BoardMoveData { fromStep = 1, toStep = 99, direction = direction }];

        var game = BoardHost.Board(host, map);

        Assert.True(game.shiftIndicator.sign.ActiveSelf);
        Assert.Equal((direction, rotation), (game.shiftIndicator.Shown, game.shiftIndicator.arrow.LocalRotation));
    }

    /// <summary>
    /// Having no rules and having a NONE rule over all the steps must look alike: Shifts is false
    /// in both cases, not just the sign hidden.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_that_never_shifts_shows_no_sign(bool withNoneRule)
    {
        var host = BoardHost.Started();
        var map = BoardHost.Map(2, 2);
        if (withNoneRule)
            map.boardMoveData = [new BoardMoveData { fromStep = 1, toStep = 99, direction = BoardMoveDirection.NONE }];

        var game = BoardHost.Board(host, map);

        Assert.False(game.Shifts);
        Assert.False(game.shiftIndicator.sign.ActiveSelf);
        Assert.Equal(BoardMoveDirection.NONE, game.shiftIndicator.Shown);
    }
}
