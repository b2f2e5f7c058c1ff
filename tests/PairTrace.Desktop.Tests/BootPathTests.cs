/*
 * Feeds command-line arguments through the desktop program's parser and boots a headless game from
 * the resulting options. Each test then steps simulated time and reads the game's global state
 * (the current board, scene, session record and clock) to see that the option took effect. No
 * window or real waiting is involved.
 */
using PairTrace.Board;
using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Scenes;
using PairTrace.Services;
using PairTrace.Testing;
using static PairTrace.Desktop.Tests.HostCommandLineTests;

namespace PairTrace.Desktop.Tests;

/// <summary>The game started headless from a command line, read as the desktop program reads it and booted as it boots.</summary>
public class BootPathTests
{
    [Theory]
    [InlineData("never", false)]
    [InlineData("always", true)]
    public void A_level_and_the_ads_option_start_together_as_in_the_window(string ads, bool fills)
    {
        var game = HeadlessGame.Start(Parse("--level", "2:0", "--ads", ads).Boot);
        game.Host.RunUntil(() => Game.Instance is { matrix.Length: > 0 }, "the board to be dealt");

        var board = Game.Instance!;
        // The expected size and bomb count come from the level data itself, so editing that level
        // does not break the test.
        var map = game.Host.Resources.Load<LevelData>(Content.GameContent.LEVEL_DATA_PATH)!.Stages[2].levels[0];
        Assert.Equal(SceneNames.Game, game.Runtime.Scenes.ActiveSceneName);
        Assert.Equal((2, 0), (SessionPref.GetCurrentStage(), SessionPref.GetCurrentLevel()));
        Assert.Equal((map.row, map.col, map.totalBomb), (board.row, board.col, board.bombTitles.Count));
        // Asking for an interstitial starts its load; the answer comes after the services' reply delay.
        game.Host.StepSeconds(2f);
        _ = ServiceBackends.AdsService.IsInterstitialAvailable();
        game.Host.StepSeconds(2f);
        Assert.Equal(fills, ServiceBackends.AdsService.IsInterstitialAvailable());
    }

    [Fact]
    public void The_clock_starts_at_the_now_option_and_runs_on_from_there()
    {
        // The host is given a different time, in 2030, so the assertions hold only if the option
        // overrides it.
        var game = HeadlessGame.Start(Parse("--now", "2026-12-31T23:30", "--scene", "Home").Boot, now: new DateTime(2030, 6, 1, 8, 0, 0, DateTimeKind.Local));

        Assert.Equal(new DateTime(2026, 12, 31, 23, 30, 0), GamePlatform.Clock.Now);
        // A new player's daily rewards start on the day the game reads from its clock.
        Assert.Equal("31/12/2026", SessionPref.GetLastDate());
        // 23:30 plus 45 minutes is 00:15 on 1 January 2027, which checks that the date and the
        // year roll over as well.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(45));
        Assert.Equal(new DateTime(2027, 1, 1, 0, 15, 0), GamePlatform.Clock.Now);
        Assert.Equal(new DateTime(2027, 1, 1), GamePlatform.Clock.Today);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_autoplay_option_puts_the_automatic_player_on_every_board(bool autoplay)
    {
        string[] arguments = autoplay ? ["--level", "0:0", "--autoplay"] : ["--level", "0:0"];
        var game = HeadlessGame.Start(Parse(arguments).Boot);
        game.Host.StepSeconds(5f);
        var firstBoard = Game.Instance!;
        // Counted before the scene is loaded again, while this board is still the one in play.
        var tiles = CountTiles(firstBoard);

        // Loading the scene again deals a second board, which shows that the player is attached to
        // later boards and not just to the first.
        game.Runtime.Scenes.Load(SceneNames.Game);
        game.Host.StepSeconds(0.5f);

        // A full board holds rows times columns minus its empty points. Fewer tiles after five
        // seconds means that pairs were removed, which must happen exactly when autoplay is on.
        Assert.Equal(autoplay, tiles < firstBoard.row * firstBoard.col - firstBoard.pointsEmpty.Count);
        Assert.NotSame(firstBoard, Game.Instance);
        Assert.Equal(autoplay, Game.Instance!.GetComponent<AutoPlayer>() is not null);
    }

    [Fact]
    public void The_scene_option_opens_that_scene()
    {
        var game = HeadlessGame.Start(Parse("--scene", "menu-demo").Boot);

        Assert.Equal("menu-demo", game.Runtime.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Cells without a tile give null, so only the tiles still on the board are counted.
    /// </summary>
    private static int CountTiles(Game board)
    {
        var count = 0;
        for (var i = 0; i < board.matrix.Length; i++)
        {
            if (board.TileAt(i) is not null)
                count++;
        }

        return count;
    }
}
