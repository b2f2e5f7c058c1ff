using PairTrace.Board;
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
        var left = game.gameplayUI.TimeRemaining;
        host.StepSeconds(3f, BoardHost.Frame);

        Assert.True(pause.IsOpen);
        Assert.Equal(left, game.gameplayUI.TimeRemaining);
        // The popup's cover takes the clicks meant for the board behind it, the boosters' too.
        PairTrace.Data.SessionPref.SetHintTime(1);
        host.Click(game.Object.Find("UI/Footer/BG/Group/Hint")!);
        Assert.False(game.enableHint);
        host.Click(pause.resumeBtn);
        host.StepSeconds(1f, BoardHost.Frame);
        Assert.False(pause.IsOpen);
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
        Assert.Equal(1, host.Log.Count("call listener Reset Game"));
        Assert.True(game.activeTimer);
    }

    [Fact]
    public void Home_leaves_through_the_loading_screen()
    {
        var (host, game, pause) = Level();
        host.Click(game.pauseButton);

        host.Click(pause.homeBtn);
        Assert.True(pause.loadingPopup.Object.ActiveSelf);
        host.RunUntil(() => host.Runtime.Scenes.ActiveSceneName == SceneNames.Home, "the home scene", 600, BoardHost.Frame);
    }

    [Fact]
    public void A_level_that_is_over_does_not_pause()
    {
        var (host, game, pause) = Level();
        game.Lose();

        host.Click(game.pauseButton);
        host.PressKey(Key.Back);

        Assert.False(pause.IsOpen);
    }

    // A level with its clock running (the first tap starts it).
    private static (HeadlessHost Host, Game Game, PausePopup Pause) Level()
    {
        var host = BoardHost.Started();
        var game = BoardHost.Level(host, 0, 0);
        game.activeTimer = true;
        return (host, game, host.Runtime.Scenes.Find<PausePopup>()!);
    }
}
