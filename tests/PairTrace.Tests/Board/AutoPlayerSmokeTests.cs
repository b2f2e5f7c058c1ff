/*
 * Plays the first level of the first stage with an AutoPlayer attached until the game is over, and
 * requires a win, printing the log otherwise.
 */
using PairTrace.Board;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Board;

public sealed class AutoPlayerSmokeTests
{
    [Fact]
    public void First_level()
    {
        var host = BoardHost.Started();
        var game = BoardHost.Level(host, 0, 0);
        game.Object.AddComponent<AutoPlayer>();
        host.RunUntil(() => game.CurrentGameState == CurrentGameState.GAMEOVER, "end", 5000, BoardHost.Frame);
        Assert.True(game.isWin, string.Join("\n", host.Log.Messages));
    }
}
