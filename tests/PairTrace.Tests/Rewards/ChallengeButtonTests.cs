/*
 * Checks when the daily challenge can be played, first through the pure text function and then
 * through the live button. The rule has two parts: a change of calendar day makes the button ready
 * at once, and on the same day the label shows 24 hours less the time since the last play. The
 * button reads the saved play time and the host's clock as frames run, so the second test steps
 * the host after each change.
 */
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Rewards;
using PairTrace.Scenes.Economy;
using static PairTrace.Tests.Rewards.EconomyHost;

namespace PairTrace.Tests.Rewards;

public class ChallengeButtonTests
{
    /// <summary>
    /// In the first row 1:30 has passed, and 24:00 − 1:30 gives 22:30:00. In the third 23:59:49 has
    /// passed, leaving 0:00:11, with the hours not padded. The fourth is ready after only four
    /// hours because the date has changed.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04T20:00:00", "2026-03-04T21:30:00", "22:30:00")]
    [InlineData("2026-03-04T09:05:00", "2026-03-04T09:05:01", "23:59:59")]
    [InlineData("2026-03-04T00:00:10", "2026-03-04T23:59:59", "0:00:11")]
    [InlineData("2026-03-04T20:00:00", "2026-03-05T00:00:00", "Ready")]
    [InlineData("2025-03-04T20:00:00", "2026-03-04T21:30:00", "Ready")] // a year ago on the same day of the year
    [InlineData("2026-03-04T20:00:00", "2026-03-04T08:00:00", "24:00:00")] // the clock set back before the play
    public void The_label_counts_24_hours_down_from_the_last_play_and_is_ready_on_another_day(string played, string now, string label)
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        // CountDownText takes the current time first and the last play second, the reverse of the
        // order in the rows above.
        Assert.Equal(label, ChallageBtn.CountDownText(DateTime.Parse(now, culture), DateTime.Parse(played, culture)));
    }

    [Fact]
    public void The_button_takes_taps_only_when_ready_and_opens_the_mini_game()
    {
        var host = Started(At(2026, 3, 4, 21, 30));
        var root = new SceneObject("Home");
        var game = MiniGameScreen.Create(root);
        var challenge = MiniGameScreen.ChallengeButton(root, PairTrace.Scenes.UiKit.Centre, System.Numerics.Vector2.Zero, game);
        // The panel, made hidden, counts as a popup just closed: presses are dropped for a moment after it.
        host.StepSeconds(0.5f);
        // No play has been recorded in this session, which counts as ready.
        Assert.Equal("Ready", challenge.timeCountDownTxt.Content);
        Assert.True(challenge.challageBtn.Interactable);

        SessionPref.SetLastPlayGame(At(2026, 3, 4, 20, 0));
        // The label and the button follow the record only when a frame runs.
        host.Step();
        Assert.Equal("22:30:00", challenge.timeCountDownTxt.Content);
        Assert.False(challenge.challageBtn.Interactable);

        // Midnight is just four hours after the play, so it is the new date that unlocks the
        // button, not a full 24 hours.
        host.Clock.Now = At(2026, 3, 5, 0, 0);
        host.Step();
        Assert.Equal("Ready", challenge.timeCountDownTxt.Content);
        host.Click(challenge.challageBtn);
        host.Step();
        Assert.True(game.Object.ActiveSelf);
    }
}
