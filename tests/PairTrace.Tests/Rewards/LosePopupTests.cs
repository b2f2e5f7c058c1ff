/*
 * Plays a board until its time runs out and follows the lose screen through its ten-second
 * countdown, its chest bar and its three buttons. OutcomeWorld supplies the running game and
 * chooses whether ads fill; BoardHost opens the level. LoseOnTime returns 0.3 s after the screen
 * has become active, so waits in these tests are counted from that point. Stars and gold are read
 * from the static SessionPref, which the screen also changes.
 */
using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Testing;
using PairTrace.Scenes;
using PairTrace.Tests.Board;
using PairTrace.Ui;

namespace PairTrace.Tests.Rewards;

public class LosePopupTests
{
    [Fact]
    public void The_countdown_runs_ten_to_zero_then_clears_the_chest_stars_switches_more_time_off_and_offers_home_and_the_ad()
    {
        var host = OutcomeWorld.Started();
        SessionPref.AddStar(3);
        var game = BoardHost.Level(host, 0, 0);
        host.LoseOnTime(game);
        var popup = game.losePopup;
        Assert.Equal("10", popup.counterTxt.Content);
        Assert.False(popup.timeUp.ActiveSelf);

        Assert.Equal("Level : <size=120%><b>1</b></size>", popup.levelTxt.Content);
        Assert.Equal("Time ran out", popup.reasonText.Content);
        Assert.False(popup.homeButton.Object.ActiveSelf);
        Assert.False(popup.adButton.Object.ActiveSelf);
        // LoseOnTime has already run 0.3 s of the screen, so this reaches 0.55 s, just past the
        // moment the bar fills. Three saved stars of five give 0.6.
        host.StepSeconds(0.25f, BoardHost.Frame);
        // No interstitial: the chest bar is filled half a second after the screen shows.
        Assert.Equal("3/5", popup.progressTxt.Content);
        Assert.InRange(popup.progressBar.FillAmount, 0.6f - 1e-4f, 0.6f + 1e-4f);

        var shown = new List<string>();
        // A text is noted only when it differs from the last one and its label is active. The 10
        // has gone by the first frame here, so the list has to run from 9 down to 0 with no number
        // skipped or repeated.
        for (var i = 0; i < 10 * 30; i++)
        {
            host.Step(BoardHost.Frame);
            if (popup.counterTxt.Object.ActiveSelf && (shown.Count == 0 || shown[^1] != popup.counterTxt.Content))
                shown.Add(popup.counterTxt.Content);
        }

        Assert.Equal(Enumerable.Range(0, 10).Reverse().Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), shown);
        Assert.Equal(1, host.Log.Count("Countdown completed"));
        // Letting the countdown run out costs the player the saved stars, so the bar and its label
        // drop to 0/5 a moment later.
        Assert.Equal(0, SessionPref.GetCurrentStar());
        Assert.False(popup.counterTxt.Object.ActiveSelf);
        Assert.True(popup.timeUp.ActiveSelf);
        Assert.True(popup.homeButton.Object.ActiveSelf);
        Assert.True(popup.adButton.Object.ActiveSelf);
        Assert.False(popup.moreTimeButton.Interactable);
        Assert.Equal(SpriteNames.ButtonGrey, popup.moreTimeButton.GetComponent<PairTrace.Engine.UI.Image>()!.Sprite!.Name);
        Assert.Equal(0f, popup.circleCounter.FillAmount);
        host.StepSeconds(0.25f, BoardHost.Frame);
        Assert.Equal(0f, popup.progressBar.FillAmount);
        Assert.Equal("0/5", popup.progressTxt.Content);

        host.Click(popup.homeButton);
        host.StepSeconds(2.2f, BoardHost.Frame);
        Assert.Equal(SceneNames.Home, host.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void More_time_at_four_seconds_resumes_with_a_minute_more_and_the_countdown_still_ends_six_seconds_later()
    {
        var host = OutcomeWorld.Started();
        SessionPref.AddStar(2);
        var game = BoardHost.Level(host, 0, 0);
        host.LoseOnTime(game);
        // With the 0.3 s from LoseOnTime this makes 4 s of countdown, which leaves 6 on the label.
        host.StepSeconds(3.7f, BoardHost.Frame);
        Assert.Equal("6", game.losePopup.counterTxt.Content);

        host.Click(game.losePopup.moreTimeButton);
        host.StepSeconds(0.2f, BoardHost.Frame);

        Assert.False(game.losePopup.Object.ActiveSelf);
        Assert.Equal(CurrentGameState.PLAYING, game.CurrentGameState);
        // The board had run out of time, so the added minute is all there is, less the fraction of
        // a second played since the click.
        Assert.InRange(game.gameplayUI.TimeRemaining, 59.5f, 60f);
        // The countdown goes on behind the hidden screen: 4 + 0.2 + 5.6 = 9.8 s still leaves both
        // stars, and 0.4 s more passes ten seconds and clears them while the board is being
        // played.
        host.StepSeconds(5.6f, BoardHost.Frame);
        Assert.Equal(2, SessionPref.GetCurrentStar());
        host.StepSeconds(0.4f, BoardHost.Frame);
        Assert.Equal(0, SessionPref.GetCurrentStar());
        Assert.False(game.losePopup.moreTimeButton.Interactable);
        Assert.Equal(CurrentGameState.PLAYING, game.CurrentGameState);

        // More time stays off after the countdown has ended, even for a new loss on the same
        // board, so the click must neither hide the screen nor resume play.
        host.LoseOnTime(game);
        Assert.False(game.losePopup.moreTimeButton.Interactable);
        host.Click(game.losePopup.moreTimeButton);
        Assert.True(game.losePopup.Object.ActiveSelf);
        Assert.Equal(CurrentGameState.GAMEOVER, game.CurrentGameState);
    }

    [Fact]
    public void With_an_interstitial_the_chest_bar_is_filled_only_once_it_closes()
    {
        var host = OutcomeWorld.Started(adsFill: true);
        SessionPref.AddStar(4);
        var game = BoardHost.Level(host, 0, 0);
        host.StepSeconds(1f);
        if (OutcomeWorld.ShownAd is { } banner)
            Assert.Fail($"No full-screen ad was expected before the loss, but {banner.Kind} is shown.");
        host.LoseOnTime(game);
        host.StepSeconds(0.5f, BoardHost.Frame);

        Assert.Equal(1, host.Log.Count("1"));
        Assert.NotNull(OutcomeWorld.ShownAd);
        // At 0.8 s the bar would be full to its mark without an ad; here it waits at zero until
        // the interstitial has been closed.
        Assert.Equal(0f, game.losePopup.progressBar.FillAmount);
        host.StepSeconds(2.1f);
        host.Click(OutcomeWorld.ShownAd!.CloseButton);
        host.Step();

        Assert.Equal("4/5", game.losePopup.progressTxt.Content);
        Assert.InRange(game.losePopup.progressBar.FillAmount, 0.8f - 1e-4f, 0.8f + 1e-4f);
    }

    [Fact]
    public void The_ad_watched_to_the_end_pays_100_and_goes_home_after_the_notice_and_one_closed_early_pays_nothing()
    {
        var host = OutcomeWorld.Started(adsFill: true);
        var game = BoardHost.Level(host, 0, 0);
        host.LoseOnTime(game);
        host.StepSeconds(2.6f);
        host.Click(OutcomeWorld.ShownAd!.CloseButton);
        // Game time stood still under the interstitial: the countdown has most of its 10 s to go.
        host.StepSeconds(9.8f, BoardHost.Frame);
        // Gold is read after the countdown, so the comparisons below measure only what the two ad
        // attempts pay.
        var gold = SessionPref.GetCurrentGold();

        host.Click(game.losePopup.adButton);
        host.StepSeconds(1f);
        // This closes the rewarded ad before its end: no gold, no notice, and the ad button
        // remains usable for the second attempt.
        host.Click(OutcomeWorld.ShownAd!.CloseButton);
        host.StepSeconds(1f);
        Assert.Equal(gold, SessionPref.GetCurrentGold());
        Assert.False(game.losePopup.notiReward.Object.ActiveSelf);

        host.Click(game.losePopup.adButton);
        host.WatchRewarded();
        host.Step();
        Assert.Equal(gold + 100, SessionPref.GetCurrentGold());
        Assert.Equal("Congratulations, You got x100", game.losePopup.notiReward.notiTxt.Content);
        // The notice has to run out before the way home begins, so the wait is its own delay plus
        // 2.3 s for the change of scene.
        host.StepSeconds(game.losePopup.notiReward.delayToDisable + 2.3f, BoardHost.Frame);
        Assert.Equal(SceneNames.Home, host.Runtime.Scenes.ActiveSceneName);
    }
}
