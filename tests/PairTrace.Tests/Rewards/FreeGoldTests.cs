/*
 * Drives the free gold popup on a headless host with a fake ad service and checks what one day of
 * claims does to the gold, the progress bar and the button. Opened writes the day and the claim
 * count into SessionPref before it opens the popup. The tests then click the claim button and end
 * the ad through FakeAds.Finish, whose argument decides whether the claim pays. SessionPref is
 * static, so the tests read the outcome from the same record the popup uses.
 */
using PairTrace.Data;
using PairTrace.Engine.Testing;
using PairTrace.Rewards;
using PairTrace.Scenes.Economy;
using PairTrace.Ui;
using static PairTrace.Tests.Rewards.EconomyHost;

namespace PairTrace.Tests.Rewards;

public class FreeGoldTests
{
    private static (HeadlessHost Host, FakeAds Ads, FreeGold Popup) Opened(DateTime now, int claimedToday)
    {
        var host = Started(now);
        var ads = host.UseFakeAds();
        // The day goes in first and the count second, both ahead of Open, so the popup finds
        // claimedToday claims already made on the day of now.
        SessionPref.ResetFreeGoldData(now.DayOfYear);
        SessionPref.SetClaimedFreeGoldTimes(claimedToday);
        var popup = FreeGoldScreen.Open(null);
        host.Step();
        return (host, ads, popup);
    }

    [Fact]
    public void Claims_fill_the_bar_up_to_the_daily_most_and_then_the_button_goes_grey()
    {
        var (host, ads, popup) = Opened(At(2026, 3, 4), claimedToday: 3);
        Assert.Equal("3/5", popup.progressValue.Content);
        Assert.Equal(0.6f, popup.progressFill.FillAmount, 3);
        Assert.True(popup.claimFreeGoldBtn.Interactable);

        // Two watched ads take the count from 3 to 5 and the gold from 0 to 200, 100 a claim.
        for (var i = 0; i < 2; i++)
        {
            host.Click(popup.claimFreeGoldBtn);
            ads.Finish(completed: true);
        }

        Assert.Equal("5/5", popup.progressValue.Content);
        Assert.Equal(200, SessionPref.GetCurrentGold());
        Assert.False(popup.claimFreeGoldBtn.Interactable);
        Assert.Equal(SpriteNames.ButtonGrey, popup.claimFreeGoldBtn.GetComponent<PairTrace.Engine.UI.Image>()!.Sprite!.Name);
        // A click on the grey button must not reach the ads: the count of shown ads stays at the
        // two from the loop.
        host.Click(popup.claimFreeGoldBtn);
        Assert.Equal(2, ads.RewardedShown);
    }

    [Fact]
    public void An_ad_closed_early_grants_nothing_and_a_watched_one_shows_the_message_for_a_moment()
    {
        var (host, ads, popup) = Opened(At(2026, 3, 4), claimedToday: 0);

        host.Click(popup.claimFreeGoldBtn);
        ads.Finish(completed: false);
        Assert.Equal(0, SessionPref.GetCurrentGold());
        Assert.Equal("0/5", popup.progressValue.Content);
        Assert.False(popup.notiGetFreeGold.ActiveSelf);

        host.Click(popup.claimFreeGoldBtn);
        ads.Finish(completed: true);
        Assert.Equal(FreeGold.GoldPerClaim, SessionPref.GetCurrentGold());
        Assert.True(popup.notiGetFreeGold.ActiveSelf);
        host.StepSeconds(FreeGold.MessageSeconds + 0.05f);
        Assert.False(popup.notiGetFreeGold.ActiveSelf);
    }

    [Fact]
    public void On_another_day_the_count_starts_over()
    {
        var (host, _, popup) = Opened(At(2026, 3, 4), claimedToday: 5);
        Assert.False(popup.claimFreeGoldBtn.Interactable);

        // The record still holds five claims for day 63 (4 March); opening on day 64 has to notice
        // the difference, drop the count to zero and save the new day.
        host.Clock.Now = At(2026, 3, 5);
        var next = FreeGoldScreen.Open(null);
        host.Step();
        Assert.Equal("0/5", next.progressValue.Content);
        Assert.True(next.claimFreeGoldBtn.Interactable);
        Assert.Equal(At(2026, 3, 5).DayOfYear, SessionPref.GetLastDayClaimedFreeGold());
    }
}
