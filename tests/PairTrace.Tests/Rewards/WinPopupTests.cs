/*
 * Wins boards and follows the win screen through its stars, chest bar, chest, buttons and ads.
 * OutcomeWorld starts the game with ads that fill or not, BoardHost opens a level, and Win scores
 * the wanted number of stars and returns 0.3 s after the screen has become active. Two tests win
 * by hand instead, because they measure from the moment the screen appears. Gold, boosters, stars
 * and the current level live in the static SessionPref, so tests read it before an action and
 * compare afterwards.
 */
using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Testing;
using PairTrace.Rewards;
using PairTrace.Scenes;
using PairTrace.Tests.Board;

namespace PairTrace.Tests.Rewards;

public class WinPopupTests
{
    [Fact]
    public void A_first_three_star_win_shows_the_level_reveals_three_stars_one_by_one_and_fills_the_bar_to_three_fifths()
    {
        var host = OutcomeWorld.Started();
        var game = BoardHost.Level(host, 0, 0);
        // OutcomeWorld.Win would run 0.3 s too far: this test needs the first moment of the
        // screen, when no star is shown and the bar is still empty.
        game.AddScore(game.scoreThreeStar);
        game.Win();
        host.RunUntil(() => game.winPopup.Object.ActiveSelf, "the win screen", 200, BoardHost.Frame);
        var popup = game.winPopup;

        Assert.Equal("Level : <size=120%><b>1</b></size>", popup.levelTxt.Content);
        Assert.True(popup.levelTxt.RichText);
        // The label gives the new total at once, while the bar starts from the old one and moves
        // up to 3 / 5 = 0.6 as time passes.
        Assert.Equal("3/5", popup.progressTxt.Content);
        Assert.Equal(0f, popup.progressBar.FillAmount);
        Assert.All(popup.stars, s => Assert.False(s.ActiveSelf));

        // Stars: the first once the screen has scaled in (0.25 s), then one every 0.25 s.
        host.StepSeconds(0.3f, BoardHost.Frame);
        Assert.Equal([true, false, false], popup.stars.Select(s => s.ActiveSelf));
        host.StepSeconds(0.25f, BoardHost.Frame);
        Assert.Equal([true, true, false], popup.stars.Select(s => s.ActiveSelf));
        host.StepSeconds(0.3f, BoardHost.Frame);
        Assert.Equal([true, true, true], popup.stars.Select(s => s.ActiveSelf));

        Assert.InRange(popup.progressBar.FillAmount, 0.6f - 1e-4f, 0.6f + 1e-4f);
        Assert.Equal(1, host.Log.Count("progress <= 1"));
        Assert.False(popup.chestPopup.Object.ActiveSelf);
        Assert.Equal(3, SessionPref.GetCurrentStar());
    }

    /// <summary>
    /// The rows cover passing the mark and meeting it exactly: 4 + 3 stars read 7/5, since the
    /// label is not capped, and 2 + 3 read 5/5. Both must fill the bar to 1 and open the chest.
    /// </summary>
    [Theory]
    [InlineData(4, 3, "7/5")]
    [InlineData(2, 3, "5/5")]
    public void A_win_that_fills_the_bar_grants_the_chest_once_opens_it_and_the_chest_clears_every_star(int before, int won, string label)
    {
        var host = OutcomeWorld.Started();
        SessionPref.AddStar(before);
        var game = BoardHost.Level(host, 0, 0);
        var gold = SessionPref.GetCurrentGold();
        var (hints, themes, shuffles) = (SessionPref.GetCurrentHintTimes(), SessionPref.GetCurrentChangeThemeItemTimes(), SessionPref.GetCurrentShuffleTimes());

        host.Win(game, won);
        var popup = game.winPopup;
        Assert.Equal(label, popup.progressTxt.Content);
        // The bar may be anywhere on its way up here, so only a loose range is checked: from 0.6
        // for four earlier stars, from 0.2 for two.
        Assert.InRange(popup.progressBar.FillAmount, (float)before / 5 - 0.2f, 1f);
        host.StepSeconds(0.8f, BoardHost.Frame);

        Assert.Equal(1f, popup.progressBar.FillAmount);
        // The filter also lets "progress <= 1" through, so the list fails if the branch for an
        // unfilled bar runs as well.
        Assert.Equal(["progress >= 1", "complete update text", "after update"], host.Log.Messages.Where(l => l is "progress >= 1" or "complete update text" or "after update" or "progress <= 1"));
        Assert.True(popup.chestPopup.Object.ActiveSelf);
        Assert.Equal(gold + 100, SessionPref.GetCurrentGold());
        Assert.Equal((hints + 1, themes + 1, shuffles + 1), (SessionPref.GetCurrentHintTimes(), SessionPref.GetCurrentChangeThemeItemTimes(), SessionPref.GetCurrentShuffleTimes()));
        var chest = popup.chestPopup;
        Assert.Equal(["100", "1", "1", "1"], new[] { chest.goldTxt, chest.hintTxt, chest.changeThemeTxt, chest.suffleTxt }.Select(t => t.Content));
        // The chest pays as it opens but the stars stay for now; they are gone only after the 3.1
        // s below.
        Assert.Equal(before + won, SessionPref.GetCurrentStar());

        host.StepSeconds(3.1f, BoardHost.Frame);
        Assert.Equal(0, SessionPref.GetCurrentStar());
        host.Click(chest.closeBtn);
        host.StepSeconds(0.2f, BoardHost.Frame);

        Assert.False(chest.Object.ActiveSelf);
        Assert.False(popup.progress.ActiveSelf);
        Assert.False(popup.chestIcon.ActiveSelf);
        // Gold is compared again after closing, so a chest that paid on opening and once more on
        // closing would be caught.
        Assert.Equal(gold + 100, SessionPref.GetCurrentGold());
    }

    [Fact]
    public void A_chest_of_two_gold_entries_grants_both_and_shows_the_last_and_kinds_without_an_entry_show_zero()
    {
        var host = OutcomeWorld.Started();
        SessionPref.AddStar(4);
        var game = BoardHost.Level(host, 0, 0);
        // The chest's contents are replaced before the win, because the reward is granted while
        // the win screen runs. Four stars plus one fill the bar exactly.
        game.winPopup.chestRewardData = new ChestRewardData { AllRewardDatas = [new(RewardBooster.Gold, 50), new(RewardBooster.Gold, 30)] };
        var gold = SessionPref.GetCurrentGold();

        host.Win(game, 1);
        host.StepSeconds(0.8f, BoardHost.Frame);

        // Entries of one kind add up in the saved gold, 50 + 30 = 80, but the label is overwritten
        // by each and ends on 30.
        Assert.Equal(gold + 80, SessionPref.GetCurrentGold());
        var chest = game.winPopup.chestPopup;
        Assert.Equal(["30", "0", "0", "0"], new[] { chest.goldTxt, chest.hintTxt, chest.changeThemeTxt, chest.suffleTxt }.Select(t => t.Content));
    }

    /// <summary>
    /// The first row moves from level 3 to level 4 in the game scene. In the second there is no
    /// level to follow, so the saved level stays 11 and the lobby opens.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 4, SceneNames.Game)]
    [InlineData(1, 11, 11, SceneNames.Lobby)]
    public void Continue_pays_the_level_reward_and_after_the_loading_bar_opens_the_next_level_or_level_select_after_the_last(int stage, int level, int nextLevel, string scene)
    {
        var host = OutcomeWorld.Started();
        var game = BoardHost.Level(host, stage, level);
        host.Win(game, 2);
        var gold = SessionPref.GetCurrentGold();

        host.Click(game.winPopup.continueButton);
        // The reward is paid on the click, before loading starts; the same sum after the scene
        // change shows it is not paid twice.
        Assert.Equal(gold + 100, SessionPref.GetCurrentGold());
        Assert.True(game.winPopup.loadingPopup.Object.ActiveSelf);
        host.StepSeconds(1.9f, BoardHost.Frame);
        // At 1.9 s the old board must still be the current game, and by 2.2 s the new scene is
        // active, which brackets the loading time.
        Assert.Same(game, Game.Instance);
        host.StepSeconds(0.3f, BoardHost.Frame);

        Assert.Equal(scene, host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(nextLevel, SessionPref.GetCurrentLevel());
        Assert.Equal(gold + 100, SessionPref.GetCurrentGold());
    }

    [Fact]
    public void Home_leaves_through_the_loading_screen_without_gold()
    {
        var host = OutcomeWorld.Started();
        var game = BoardHost.Level(host, 0, 0);
        host.Win(game, 3);
        var gold = SessionPref.GetCurrentGold();

        // Unlike Continue, Home pays no level reward, so the gold must match the amount read after
        // the win.
        host.Click(game.winPopup.homeButton);
        host.StepSeconds(2.2f, BoardHost.Frame);

        Assert.Equal(SceneNames.Home, host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(gold, SessionPref.GetCurrentGold());
    }

    [Fact]
    public void Double_gold_watched_to_the_end_pays_200_shows_the_notice_for_its_time_and_then_goes_home()
    {
        var host = OutcomeWorld.Started(adsFill: true);
        var game = BoardHost.Level(host, 0, 0);
        host.Win(game, 2);
        host.StepSeconds(2.5f, BoardHost.Frame);
        // The interstitial asked for 2 s after the screen showed is on the screen; close it first.
        host.StepSeconds(2.1f);
        host.Click(OutcomeWorld.ShownAd!.CloseButton);
        host.StepSeconds(0.5f, BoardHost.Frame);
        var gold = SessionPref.GetCurrentGold();

        host.Click(game.winPopup.adButton);
        host.WatchRewarded();
        host.Step();

        Assert.Equal(gold + 200, SessionPref.GetCurrentGold());
        var notice = game.winPopup.notiReward;
        Assert.True(notice.Object.ActiveSelf);
        Assert.Equal("Congratulations, You got x200", notice.notiTxt.Content);
        // The notice is checked 0.1 s before and 0.1 s after its delay: loading may begin only
        // once it has gone.
        host.StepSeconds(notice.delayToDisable - 0.1f, BoardHost.Frame);
        Assert.False(game.winPopup.loadingPopup.Object.ActiveSelf);
        host.StepSeconds(0.2f, BoardHost.Frame);
        Assert.False(notice.Object.ActiveSelf);
        Assert.True(game.winPopup.loadingPopup.Object.ActiveSelf);
        host.StepSeconds(2.2f, BoardHost.Frame);
        Assert.Equal(SceneNames.Home, host.Runtime.Scenes.ActiveSceneName);
        // The doubled gold stands in for the level reward: the way home adds nothing to the 200.
        Assert.Equal(gold + 200, SessionPref.GetCurrentGold());
    }

    [Fact]
    public void A_rewarded_ad_closed_early_grants_nothing_and_leaves_the_screen_as_it_was()
    {
        var host = OutcomeWorld.Started(adsFill: true);
        var game = BoardHost.Level(host, 0, 0);
        host.Win(game, 2);
        var gold = SessionPref.GetCurrentGold();

        // The click comes 0.3 s after the screen shows, ahead of the interstitial due at two
        // seconds, so the ad closed below is the rewarded one.
        host.Click(game.winPopup.adButton);
        host.StepSeconds(2f);
        host.Click(OutcomeWorld.ShownAd!.CloseButton);
        host.StepSeconds(3f);

        Assert.Equal(gold, SessionPref.GetCurrentGold());
        Assert.False(game.winPopup.notiReward.Object.ActiveSelf);
        Assert.True(game.winPopup.Object.ActiveSelf);
        Assert.Equal(SceneNames.Game, host.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_interstitial_is_asked_for_two_seconds_after_the_screen_shows_and_without_ads_the_screen_works_on()
    {
        var withAds = OutcomeWorld.Started(adsFill: true);
        var game = BoardHost.Level(withAds, 0, 0);
        // Winning by hand keeps the clock at the moment the screen appears: no ad at 1.9 s, one at
        // 2.3 s.
        game.Win();
        withAds.RunUntil(() => game.winPopup.Object.ActiveSelf, "the win screen", 200, BoardHost.Frame);
        withAds.StepSeconds(1.9f, BoardHost.Frame);
        Assert.Null(OutcomeWorld.ShownAd);
        withAds.StepSeconds(0.4f, BoardHost.Frame);
        Assert.NotNull(OutcomeWorld.ShownAd);

        // The second host has no ads to fill. More than three seconds after the screen showed
        // nothing covers it, and its home button still works.
        var without = OutcomeWorld.Started();
        game = BoardHost.Level(without, 0, 0);
        without.Win(game, 1);
        without.StepSeconds(3f, BoardHost.Frame);
        Assert.Null(OutcomeWorld.ShownAd);
        without.Click(game.winPopup.homeButton);
        without.StepSeconds(2.2f, BoardHost.Frame);
        Assert.Equal(SceneNames.Home, without.Runtime.Scenes.ActiveSceneName);
    }
}
