/*
 * Covers the level countdown, its part in winning and losing, and the keyboard control of the
 * board. Time moves only when the simulated host is stepped, so the tests set the remaining
 * seconds, advance by a known amount and read the counter, the progress bar and the popups. Other
 * tests press keys and check the cursor, the selection and the booster stock. Two of them place a
 * full-screen ad over the board and expect the countdown or the keys to stop until it is gone.
 */
using PairTrace.Board;
using PairTrace.Engine.Input;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Board;

public sealed class TimerTests
{
    /// <summary>
    /// Five idle seconds leave the full 90, so the clock is started by the tap and not by the
    /// board's creation.
    /// </summary>
    [Fact]
    public void Nothing_counts_down_before_the_first_tap_then_the_counter_shows_whole_seconds_left()
    {
        var host = BoardHost.Started();
        var map = BoardHost.Map(4, 4, types: 8);
        map.totalSecond = 90;
        var game = BoardHost.Board(host, map);
        var ui = game.gameplayUI;

        host.StepSeconds(5f, 0.1f);
        Assert.Equal("90", ui.counter.Content);
        Assert.Equal(90f, ui.TimeRemaining);

        host.Click(DealTests.Tiles(game).First());
        host.StepSeconds(1.5f - 1f / 60f, 0.1f);

        // About 1.5 seconds have been used by now, leaving 88.5. The text drops the half and shows
        // 88, while the bar keeps it at 88.5 / 90.
        Assert.Equal("88", ui.counter.Content);
        Assert.InRange(ui.progressTime.FillAmount, 88.49f / 90f, 88.51f / 90f);
    }

    /// <summary>
    /// The 95 seconds overshoot the 90 available by 5, yet the remaining time must be exactly 0 and
    /// not negative. Buying more time raises the total as well as the remainder: 90 + 60 = 150, so
    /// the bar restarts at 60 / 150 = 0.4 instead of full.
    /// </summary>
    [Fact]
    public void Running_out_of_time_stops_at_exactly_zero_and_loses_once_and_more_time_adds_a_minute()
    {
        var host = BoardHost.Started();
        var map = BoardHost.Map(4, 4, types: 8);
        map.totalSecond = 90;
        var game = BoardHost.Board(host, map);
        host.Click(DealTests.Tiles(game).First());

        host.StepSeconds(95f, 0.25f);

        Assert.Equal(0f, game.gameplayUI.TimeRemaining);
        Assert.Equal("0", game.gameplayUI.counter.Content);
        Assert.True(game.losePopup.Object.ActiveSelf);
        Assert.Equal("Time ran out", game.losePopup.reasonText.Content);
        Assert.Equal("Score: <size=120%><b>0</b></size>", game.losePopup.scoreTxt.Content);

        game.losePopup.OnClickGetMoreTime();
        host.Step();
        Assert.Equal(150f, game.gameplayUI.TotalSecondRaw);
        Assert.InRange(game.gameplayUI.TimeRemaining, 59.9f, 60f);
        Assert.InRange(game.gameplayUI.progressTime.FillAmount, 0.399f, 0.4f);
    }

    /// <summary>
    /// Two roundings of 12.3 seconds are at work: the visible counter runs down from 12, while the
    /// score gains the ceiling, 13. No pair is removed here, so the whole score comes from the time
    /// bonus.
    /// </summary>
    [Fact]
    public void A_win_counts_the_counter_down_from_the_whole_seconds_left_and_adds_their_ceiling()
    {
        var (host, game) = SelectionTests.Board("AA", 1, 2);
        game.gameplayUI.TimeRemaining = 12.3f;

        game.Win();
        host.StepSeconds(0.45f, BoardHost.Frame);
        var midway = int.Parse(game.gameplayUI.counter.Content, System.Globalization.CultureInfo.InvariantCulture);
        host.StepSeconds(0.5f, BoardHost.Frame);

        // Near the middle of the run the counter should have covered about half of 12. The range
        // leaves room for frame boundaries, and also proves that the number falls gradually
        // instead of jumping to 0.
        Assert.InRange(midway, 5, 7);
        Assert.Equal("0", game.gameplayUI.counter.Content);
        Assert.Equal(1, host.Log.Count("Countdown completed"));
        Assert.Equal(13, game.currentScore);
        Assert.Equal("Score: 13", game.scoreTMPText.Content);
    }

    /// <summary>
    /// Only 0.2 seconds remain when the last pair is tapped, so the clock reaches zero while the
    /// tiles are still leaving. The loss takes precedence: no win popup and no achievement stored
    /// for the level. The board is already empty, so extra time turns the loss straight into a win,
    /// and the achievement is then recorded once.
    /// </summary>
    [Fact]
    public void Time_running_out_while_the_last_pair_leaves_is_a_loss_and_more_time_then_wins()
    {
        var (host, game) = SelectionTests.Board("AA", 1, 2);
        game.gameplayUI.TimeRemaining = 0.2f;

        host.Tap(game, 0, 0);
        host.Tap(game, 1, 0);
        host.StepSeconds(0.7f, BoardHost.Frame);

        Assert.False(game.isWin);
        Assert.True(game.losePopup.Object.ActiveSelf);
        Assert.False(game.winPopup.Object.ActiveSelf);
        Assert.Empty(PairTrace.Data.SessionPref.GetLevelDetail(0).LevelAchieved);

        host.StepSeconds(0.3f, BoardHost.Frame);
        host.Click(game.losePopup.moreTimeButton);

        Assert.True(game.isWin);
        Assert.Single(PairTrace.Data.SessionPref.GetLevelDetail(0).LevelAchieved);
    }

    /// <summary>
    /// The first arrow press only brings up the cursor at the top left cell; it does not move it.
    /// </summary>
    [Fact]
    public void The_keyboard_moves_a_highlight_over_the_cells_and_taps_the_tile_under_it()
    {
        var (host, game) = SelectionTests.Board("A.A / BCB", 2, 3);
        var cursor = game.GetComponent<BoardKeyboard>()!;

        host.PressKey(Key.Right);
        Assert.True(cursor.cursor.ActiveSelf);
        Assert.Equal(new Point(0, 0), cursor.Cell);
        host.PressKey(Key.Space);
        Assert.Same(game.matrix[0], game.selected);

        // Three presses from column 0 would lead to column 3, but the board has three columns, so
        // the cursor has to end at column 2. Enter there completes the pair begun with Space at
        // column 0.
        host.PressKey(Key.Right);
        host.PressKey(Key.Right);
        host.PressKey(Key.Right);
        Assert.Equal(new Point(2, 0), cursor.Cell);
        Assert.Equal(game.PointToPosition(new Point(2, 0)), cursor.cursor.Rect.AnchoredPosition);
        host.PressKey(Key.Enter);

        Assert.Equal(2, game.currentScore);
        Assert.Equal(1, host.Log.Count("pair trace 2"));
    }

    /// <summary>
    /// Each booster is given a stock of one first, so that every key has something to spend.
    /// </summary>
    [Fact]
    public void Booster_keys_use_the_hint_the_shuffle_and_the_theme()
    {
        var (host, game) = SelectionTests.Board("AB / BA", 2, 2);
        PairTrace.Data.SessionPref.SetHintTime(1);
        PairTrace.Data.SessionPref.SetChangeThemeItemTimes(1);
        PairTrace.Data.SessionPref.SetSuffleTime(1);

        host.PressKey(Key.T);
        host.PressKey(Key.S);
        host.PressKey(Key.H);

        Assert.Equal(1, game.defaultTheme);
        Assert.Equal(0, PairTrace.Data.SessionPref.GetCurrentShuffleTimes());
        Assert.True(game.enableHint);
    }

    /// <summary>
    /// The stock of one hint matters: it must still be 1 after the ignored key, which shows that
    /// nothing was spent. Pressing the same key once the ad is destroyed does work, so the earlier
    /// silence came from the ad and not from a missing booster.
    /// </summary>
    [Fact]
    public void The_keys_do_nothing_while_an_ad_covers_the_board()
    {
        var (host, game) = SelectionTests.Board("A.A / BCB", 2, 3);
        PairTrace.Data.SessionPref.SetHintTime(1);
        var ad = PairTrace.Services.Simulation.AdsOverlay.Instance.ShowFullScreen(
            PairTrace.Services.Simulation.FullScreenAdKind.Interstitial, "test", _ => { });
        host.Step(BoardHost.Frame);

        host.PressKey(Key.H);
        host.PressKey(Key.Right);
        host.PressKey(Key.Space);

        Assert.False(game.enableHint);
        Assert.Equal(1, PairTrace.Data.SessionPref.GetCurrentHintTimes());
        Assert.Null(game.selected);

        ad.Object.Destroy();
        host.Step(BoardHost.Frame);
        host.PressKey(Key.H);
        Assert.True(game.enableHint);
    }

    /// <summary>
    /// The timer is switched on directly, so no tile has to be tapped. The second that runs first
    /// proves the clock is moving; the three under the ad must then leave the value exactly
    /// unchanged, and the one after closing takes off about 1, so the covered time is not charged
    /// later.
    /// </summary>
    [Fact]
    public void The_countdown_stands_still_while_a_full_screen_ad_is_shown()
    {
        var (host, game) = SelectionTests.Board("A.A / BCB", 2, 3);
        game.activeTimer = true;
        host.StepSeconds(1f, BoardHost.Frame);
        var left = game.gameplayUI.TimeRemaining;

        var ad = PairTrace.Services.Simulation.AdsOverlay.Instance.ShowFullScreen(
            PairTrace.Services.Simulation.FullScreenAdKind.AppOpen, "test", _ => { });
        host.StepSeconds(3f, BoardHost.Frame);
        Assert.Equal(left, game.gameplayUI.TimeRemaining);

        host.Click(ad.CloseButton);
        host.StepSeconds(1f, BoardHost.Frame);
        Assert.InRange(game.gameplayUI.TimeRemaining, left - 1.1f, left - 0.9f);
    }
}
