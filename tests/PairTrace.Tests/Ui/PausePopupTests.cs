/*
 * Drives the pause popup of a running level through a headless host, feeding it clicks and keys
 * and then reading the popup, the board's clock and the log. Every test gets its host, game and
 * popup from Level(), which also switches the clock on. Game time is moved on by the host's step
 * calls, so the order of click, step and check is part of what each test proves. Checks on the
 * clock compare TimeRemaining with a value saved while paused, since the exact time at that moment
 * does not matter.
 */
using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.UI;
using PairTrace.Engine.Input;
using PairTrace.Engine.Testing;
using PairTrace.Scenes;
using PairTrace.Tests.Board;
using PairTrace.Screens;
using PairTrace.Ui;

namespace PairTrace.Tests.Ui;

public sealed class PausePopupTests
{
    [Fact]
    public void The_pause_button_stops_the_clock_behind_the_popup_and_resume_starts_it_again()
    {
        var (host, game, pause) = Level();
        host.StepSeconds(1f, BoardHost.Frame);

        host.Click(game.pauseButton);
        // Saved after the click, so the three seconds stepped next must leave it exactly as it is;
        // a clock that still ran would be about 3 lower.
        var left = game.gameplayUI.TimeRemaining;
        host.StepSeconds(3f, BoardHost.Frame);

        Assert.True(pause.IsOpen);
        Assert.Equal(left, game.gameplayUI.TimeRemaining);
        // The popup's cover takes the clicks meant for the board behind it, the boosters' too.
        PairTrace.Data.SessionPref.SetHintTime(1);
        // The hint count is set to 1 beforehand, so that enableHint stays false because the click
        // was blocked and not because there was no hint to use.
        host.Click(game.Object.Find("UI/Footer/BG/Group/Hint")!);
        Assert.False(game.enableHint);
        host.Click(pause.resumeBtn);
        host.StepSeconds(1f, BoardHost.Frame);
        Assert.False(pause.IsOpen);
        // One second after resume the clock may have lost 1 second, give or take 0.1 for frame
        // rounding. If the three paused seconds were charged afterwards, it would stand near left
        // - 4 and fail.
        Assert.InRange(game.gameplayUI.TimeRemaining, left - 1.1f, left - 0.9f);
    }

    [Fact]
    public void The_back_key_opens_and_closes_it()
    {
        var (host, _, pause) = Level();

        host.PressKey(Key.Back);
        Assert.True(pause.IsOpen);
        host.PressKey(Key.Back);
        Assert.False(pause.IsOpen);
    }

    [Fact]
    public void Restart_deals_the_level_again_and_closes_the_popup()
    {
        var (host, game, pause) = Level();
        host.Click(game.pauseButton);

        host.Click(pause.restartBtn);
        host.Step(BoardHost.Frame);

        Assert.False(pause.IsOpen);
        // The new deal is seen through the log: exactly one listener call, so a restart that fired
        // twice for one click would fail as well.
        Assert.Equal(1, host.Log.Count("call listener Reset Game"));
        Assert.True(game.activeTimer);
    }

    [Fact]
    public void Home_leaves_through_the_loading_screen()
    {
        var (host, game, pause) = Level();
        host.Click(game.pauseButton);

        host.Click(pause.homeBtn);
        // The loading popup must be up as soon as the click is done, while the home scene only
        // arrives in later frames; hence the stepping until the active scene's name changes, with
        // 600 as the limit.
        Assert.True(pause.loadingPopup.Object.ActiveSelf);
        host.RunUntil(() => host.Runtime.Scenes.ActiveSceneName == SceneNames.Home, "the home scene", 600, BoardHost.Frame);
    }

    [Fact]
    public void A_level_that_is_over_does_not_pause()
    {
        var (host, game, pause) = Level();
        game.Lose();

        // With the level lost, both ways of opening the popup are tried, the button and then the
        // back key, and neither may open it.
        host.Click(game.pauseButton);
        host.PressKey(Key.Back);

        Assert.False(pause.IsOpen);
    }

    /// <summary>
    /// Pausing has to remember whether the clock was running, because a level can be paused before
    /// its clock has started; resuming must bring back that state and not simply switch the clock
    /// on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Resume_starts_the_clock_again_only_if_it_ran_before(bool ranBefore)
    {
        var (host, game, pause) = Level();
        game.activeTimer = ranBefore;
        host.Click(game.pauseButton);
        var left = game.gameplayUI.TimeRemaining;
        host.StepSeconds(2f, BoardHost.Frame);
        Assert.Equal(left, game.gameplayUI.TimeRemaining);

        host.Click(pause.resumeBtn);
        host.StepSeconds(1f, BoardHost.Frame);

        // After one second the clock stands near left - 1 if it ran before, so the comparison is
        // true; if it did not, it still equals left and the comparison is false. Either way the
        // result matches ranBefore.
        Assert.Equal(ranBefore, game.gameplayUI.TimeRemaining < left - 0.9f);
        Assert.Equal(ranBefore, game.activeTimer);
        Assert.False(game.IsPaused);
    }

    [Fact]
    public void A_win_that_comes_while_paused_drains_its_time_bonus_and_opens_its_screen_only_after_resume()
    {
        var (host, game, pause) = Level();
        host.Click(game.pauseButton);
        var left = game.gameplayUI.TimeRemaining;

        // The win arrives with the popup already open. For two seconds nothing of it may show: the
        // clock, the time bar and the win screen all have to wait.
        game.Win();
        host.StepSeconds(2f, BoardHost.Frame);

        Assert.Equal(left, game.gameplayUI.TimeRemaining);
        // Hardly any time has been played, so the bar is still nearly full; the 0.02 allows for
        // the little that has gone.
        Assert.Equal(1f, game.gameplayUI.progressTime.FillAmount, 0.02f);
        Assert.False(game.winPopup.Object.ActiveSelf);
        Assert.True(pause.IsOpen);

        host.Click(pause.resumeBtn);
        // These 1.2 seconds have to cover both the draining of the bar to exactly 0 and the
        // opening of the win screen that follows.
        host.StepSeconds(1.2f, BoardHost.Frame);
        Assert.Equal(0f, game.gameplayUI.progressTime.FillAmount);
        Assert.True(game.winPopup.overlay.IsOpen);
        Assert.False(pause.IsOpen);
    }

    [Fact]
    public void Its_buttons_are_reached_from_the_keyboard_the_first_arrow_showing_the_focus_where_it_stands()
    {
        var (host, game, pause) = Level();
        host.PressKey(Key.Back);
        Assert.True(pause.IsOpen);

        // The first arrow only makes the focus visible on the resume button. The second moves it
        // down to restart, which the reset call in the log proves once Enter is pressed.
        host.PressKey(Key.Down);
        Assert.Same(pause.resumeBtn, pause.panel.Focused);
        Assert.True(pause.panel.FocusRing!.ActiveInHierarchy);
        host.PressKey(Key.Down);
        host.PressKey(Key.Enter);

        Assert.Equal(1, host.Log.Count("call listener Reset Game"));
        Assert.False(pause.IsOpen);
    }

    /// <summary>
    /// The first click closes the popup, which leaves the board open to a second click at the same
    /// point. Both a quick gap and a slower one have to be swallowed.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.25f)]
    public void A_double_click_on_restart_does_not_reach_the_tile_under_it(float gap)
    {
        var (host, game, pause) = Level();
        host.Click(game.pauseButton);
        host.StepSeconds(0.5f, BoardHost.Frame);
        // Taken before the restart, while the button is still shown, and after half a second so
        // that any opening movement is over. The later presses use this bare point, so whatever
        // lies there gets them.
        var point = PlayerActions.CentreOf(pause.restartBtn.Object);

        host.Click(pause.restartBtn);
        host.StepSeconds(gap, BoardHost.Frame);
        host.PressAt(point);
        host.ReleaseAt(point);
        host.StepSeconds(1f, BoardHost.Frame);
        // Checked a full second after the second click, so a selection that came late would be
        // caught too.
        Assert.Null(game.selected);

        // A tile lies there: a click a moment later selects it.
        host.PressAt(point);
        host.ReleaseAt(point);
        Assert.NotNull(game.selected);
    }

    [Fact]
    public void The_keyboard_cursor_shows_from_the_first_arrow_until_the_next_click()
    {
        var (host, game, _) = Level();
        var cursor = game.GetComponent<BoardKeyboard>()!.cursor;

        // An arrow brings the cursor out, a tap on the board puts it away, and the next arrow
        // brings it back, so hiding it is not final.
        host.PressKey(Key.Right);
        Assert.True(cursor.ActiveSelf);
        host.Tap(game, 0, 0);
        Assert.False(cursor.ActiveSelf);
        host.PressKey(Key.Left);
        Assert.True(cursor.ActiveSelf);
    }

    // A level with its clock running (the first tap starts it).
    [Fact]
    public void The_theme_shop_opens_on_its_themes_over_the_popup_and_closing_it_comes_back_to_the_paused_board()
    {
        var (host, game, pause) = Level();
        host.Click(game.pauseButton);
        host.StepSeconds(0.3f, BoardHost.Frame);
        var left = game.gameplayUI.TimeRemaining;

        host.Click(pause.themeShopBtn);
        host.StepSeconds(0.3f, BoardHost.Frame);
        var shop = pause._shopUI!;
        Assert.True(shop.overlay.IsOpen);
        Assert.True(shop.shopTheme.Object.ActiveInHierarchy);
        Assert.Same(shop.overlay, host.Runtime.Overlays.Top);

        // The back key has to close only the topmost overlay, here the shop. If it reached the
        // popup as well, the game would resume and the clock would drop below the saved value.
        host.PressKey(Key.Back);
        host.StepSeconds(0.6f, BoardHost.Frame);

        Assert.False(shop.overlay.IsOpen);
        Assert.True(pause.IsOpen);
        Assert.Equal(left, game.gameplayUI.TimeRemaining);
    }

    [Fact]
    public void The_popup_switches_turn_the_music_and_the_effects_on_and_off()
    {
        var (host, game, pause) = Level();
        host.Click(game.pauseButton);
        host.StepSeconds(0.3f, BoardHost.Frame);

        // Both settings are off in a fresh record, so a single click on each has to leave it on; a
        // click handled twice would put it back to off.
        host.Click(pause.setting.musicBtn);
        host.Click(pause.setting.soundBtn);

        Assert.True(SessionPref.IsActiveMusic());
        Assert.True(SessionPref.IsActiveSFX());
        Assert.Equal(SpriteNames.MusicOn, pause.setting.musicBtn.Object.GetComponent<Image>()!.Sprite!.Name);
    }

    /// <summary>
    /// Sets activeTimer directly, so the clock runs without a tile being tapped and no selection is
    /// left over. The popup is looked up last because it belongs to the scene that the board is
    /// dealt in.
    /// </summary>
    private static (HeadlessHost Host, Game Game, PausePopup Pause) Level()
    {
        var host = BoardHost.Started();
        var game = BoardHost.Level(host, 0, 0);
        game.activeTimer = true;
        return (host, game, host.Runtime.Scenes.Find<PausePopup>()!);
    }
}
