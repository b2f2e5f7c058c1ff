/*
 * Plays seeded random games on small boards whose tiles shift, and checks at intervals that the
 * board comes to rest with a move to make. A test case builds a map with RandomShiftingMap, then
 * lets Act play up to 120 actions with short waits between them. AssertSettlesWithAMove lets the
 * board rest and looks for a pair. The list of played actions is carried along for the failure
 * message.
 */
using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Board;

/// <summary>No sequence of taps, boosters and waits leaves a board with tiles, no connectable pair and no shuffle coming.</summary>
public sealed class DeadBoardTests
{
    // Long enough for any removal, shift, no-move notice and shuffle under way to end.
    private const float SettleSeconds = 3f;

    /// <summary>
    /// Fixed seeds, so a failing case can be run again by its number.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 200)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_play_on_a_random_shifting_board_always_settles_with_a_move(int seed)
    {
        // One generator makes the map first and the actions after it. An added or removed draw
        // changes the rest of the game for that seed.
        var random = new Random(seed);
        var host = BoardHost.Started(seed);
        // More than the 120 actions can use up, so no booster runs out during a game.
        SessionPref.SetHintTime(1000);
        SessionPref.SetSuffleTime(1000);
        SessionPref.SetChangeThemeItemTimes(1000);
        var map = RandomShiftingMap(random);
        var game = BoardHost.Board(host, map);
        var played = new List<string>();

        for (var action = 0; action < 120 && game.TileCount() > 0; action++)
        {
            played.Add(Act(random, host, game));
            // True after the 15th, 30th and so on up to the 120th action. Checking more often
            // would let the board rest each time and hide faults that need overlapping actions.
            if (action % 15 == 14)
                AssertSettlesWithAMove(host, game, map, played);
        }

        // Covers a game that ended between two checks because the board was cleared.
        AssertSettlesWithAMove(host, game, map, played);
    }

    /// <summary>One random action, and a random wait that may end in the middle of a removal or a shift.</summary>
    private static string Act(Random random, HeadlessHost host, Game game)
    {
        var roll = random.Next(100);
        string what;
        // With no connectable pair, a roll below 45 falls through to the next branch and becomes a
        // single tap.
        if (roll < 45 && game.FindTileConnectable(out var first, out var second))
        {
            game.OnToggle(first!);
            game.OnToggle(second!);
            what = "pair";
        }
        else if (roll < 70)
        {
            // The slot may be empty; then nothing is tapped, but the action is still noted and its
            // wait still passes.
            var tile = game.TileAt(random.Next(game.matrix.Length));
            if (tile is not null)
                game.OnToggle(tile);
            what = "tap";
        }
        else if (roll < 85)
        {
            game.Hint();
            what = "hint";
        }
        else if (roll < 95)
        {
            game.Shuffle(true, true);
            what = "shuffle";
        }
        else
        {
            game.ChangeTheme();
            what = "theme";
        }

        var wait = random.Next(0, 25) * BoardHost.Frame;
        // Steps 1 to 25 frames. The extra frame makes a drawn wait of 0 move the game on too; the
        // returned text leaves that frame out.
        host.StepSeconds(wait + BoardHost.Frame, BoardHost.Frame);
        return $"{what}+{wait:0.00}s";
    }

    private static void AssertSettlesWithAMove(HeadlessHost host, Game game, MapData map, List<string> played)
    {
        host.StepSeconds(SettleSeconds, BoardHost.Frame);
        // A cleared board or an ended level needs no further move.
        if (game.TileCount() == 0 || game.CurrentGameState != CurrentGameState.PLAYING)
            return;
        var describe = $"{map.row}x{map.col}, {map.typeNumber} types, rules {string.Join(", ", map.boardMoveData.Select(r => $"{r.fromStep}-{r.toStep} {r.direction}"))}; "
            + $"lock {game.usingBooster}, hint {game.enableHint}; after {string.Join(" ", played)}\n{ShiftTests.Text(game)}";
        Assert.True(game.FindTileConnectable(out _, out _), "No connectable pair and no shuffle coming: " + describe);
        // A pair on the board is of no use while taps are refused, so the lock must be open as
        // well.
        Assert.False(game.blockSelect, "Taps stay refused: " + describe);
    }

    private static MapData RandomShiftingMap(Random random)
    {
        var row = random.Next(3, 7);
        var col = random.Next(3, 7);
        // Keeps the number of cells even, so that all of them can be dealt in pairs: 3 by 5
        // becomes 3 by 6. An odd col is at most 5, so the limit of 6 holds.
        if (row * col % 2 == 1)
            col++;
        var directions = new[] { BoardMoveDirection.LEFT, BoardMoveDirection.RIGHT, BoardMoveDirection.UP, BoardMoveDirection.DOWN };
        var rules = new List<BoardMoveData>();
        // Makes one or two rules. Their step ranges are drawn independently and may overlap.
        for (var i = random.Next(1, 3); i > 0; i--)
        {
            var from = random.Next(0, 4);
            rules.Add(new BoardMoveData { fromStep = from, toStep = from + random.Next(0, 30), direction = directions[random.Next(directions.Length)] });
        }

        // The countdown is far longer than a game's waits, so time does not end the level. About
        // half of the maps get a hammer, which removes a pair the player did not choose.
        return new MapData
        {
            row = row,
            col = col,
            typeNumber = random.Next(2, 7),
            totalSecond = 100_000,
            totalHammer = random.Next(0, 2),
            boardMoveData = rules,
        };
    }
}
