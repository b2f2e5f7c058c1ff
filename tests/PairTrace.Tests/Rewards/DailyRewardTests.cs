/*
 * Exercises the weekly reward calendar: which days can be claimed and at what price, what a claim
 * grants and saves, and when the claims start over. Opened sets the date, lets a test adjust the
 * record, and opens the popup; Looks then turns its seven cells into a line of words to compare.
 * Days are indexed from Monday as 0 to Sunday as 6, so the date given to the host decides how each
 * cell looks. Tests that change the date afterwards do so before they open the calendar, because
 * opening it is what resets an old week.
 */
using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Rewards;
using PairTrace.Scenes.Economy;
using PairTrace.Tests.Data;
using PairTrace.Ui;
using static PairTrace.Tests.Rewards.EconomyHost;

namespace PairTrace.Tests.Rewards;

public class DailyRewardTests
{
    private enum Look
    {
        Today,
        Late,
        Claimed,
        Locked,
    }

    /// <summary>
    /// Works out a cell's state from what it displays. The order matters: the claimed mark decides
    /// first, then the effect of today's cell, then the price of a late one, and what remains must
    /// be locked. It also asserts that the button agrees with the look, so merely reading a cell
    /// can fail a test.
    /// </summary>
    private static Look LookOf(DailyRewardItem cell)
    {
        if (cell.claim.ActiveSelf)
        {
            Assert.False(cell.Button.Interactable);
            return Look.Claimed;
        }

        if (cell.effect.ActiveSelf)
        {
            Assert.True(cell.Button.Interactable);
            return Look.Today;
        }

        if (cell.moneyToGet.ActiveSelf)
        {
            Assert.True(cell.Button.Interactable);
            Assert.False(cell.day.ActiveSelf);
            Assert.Equal("200", cell.price.Content);
            return Look.Late;
        }

        Assert.False(cell.Button.Interactable);
        Assert.True(cell.day.ActiveSelf);
        Assert.True(cell.locked.ActiveSelf);
        return Look.Locked;
    }

    /// <summary>
    /// The before action runs after the record has been read and before the popup opens, so its
    /// edits are made to the loaded record and are in place when the cells are set up.
    /// </summary>
    private static (HeadlessHost Host, DailyRewardPopup Popup) Opened(DateTime now, Action? before = null)
    {
        var host = Started(now);
        before?.Invoke();
        var popup = DailyRewardScreen.Open(null);
        host.Step();
        return (host, popup);
    }

    /// <summary>
    /// The looks are compared as text because Look is private and cannot be a parameter type of a
    /// public test method.
    /// </summary>
    private static string Looks(DailyRewardPopup popup) => string.Join(" ", popup.DailyRewardItems.Select(c => LookOf(c).ToString()));

    [Theory]
    // Monday 2 March, Wednesday 4 March, Sunday 8 March 2026, nothing claimed.
    [InlineData(2, "Today Locked Locked Locked Locked Locked Locked")]
    [InlineData(4, "Late Late Today Locked Locked Locked Locked")]
    [InlineData(8, "Late Late Late Late Late Late Today")]
    public void A_fresh_week_offers_today_free_and_earlier_days_late(int day, string looks)
    {
        // 4 March is a Wednesday, index 2, so the two cells before it are late, its own is free
        // and the four after it are locked.
        var (_, popup) = Opened(At(2026, 3, day));

        Assert.Equal(looks, Looks(popup));
        Assert.True(DailyRewardPopup.AnythingToClaim());
    }

    [Fact]
    public void Claiming_Wednesday_grants_its_bundle_marks_the_day_and_turns_the_badge_off_when_nothing_late_is_left()
    {
        var (host, popup) = Opened(At(2026, 3, 4));
        var bundle = popup.DailyReward.AllRewardDatas[2].RewardDatas;
        // The expected gold is summed from the reward data, so the test still holds if the amounts
        // in the bundle change.
        var gold = bundle.Where(r => r.RewardBooster == RewardBooster.Gold).Sum(r => r.Quantity);

        host.Click(popup.DailyRewardItems[2].Button);

        Assert.Equal(gold, SessionPref.GetCurrentGold());
        Assert.True(SessionPref.IsClaimed(2));
        Assert.Equal("04/03/2026", SessionPref.GetLastDate());
        // The claim must already be in the store, not only in the record held in memory.
        Assert.True(TestGame.StoreHoldsLiveRecord(host.Store));
        Assert.Equal("Late Late Claimed Locked Locked Locked Locked", Looks(popup));

        // Monday and Tuesday can still be claimed late: the badge stays on until they are.
        Assert.True(DailyRewardPopup.AnythingToClaim());
        // The flags are set directly, since claiming these days late would cost gold.
        SessionPref.GetDailyReward().ClaimData[0] = true;
        SessionPref.GetDailyReward().ClaimData[1] = true;
        var badgeObject = new SceneObject("Badge");
        // The object stays inactive until the icon has been assigned, so that the badge is first
        // activated with everything it needs.
        badgeObject.SetActive(false);
        var badge = badgeObject.AddComponent<DailyFreeBtn>();
        badge.iconOnDailyFree = new SceneObject("Icon", badgeObject);
        badgeObject.SetActive(true);
        Assert.False(badge.iconOnDailyFree.ActiveSelf);
    }

    [Fact]
    public void The_lid_lifts_then_the_list_shows_one_row_per_entry_and_a_tap_closes_it()
    {
        // Tuesday's bundle is 50 gold and one hint.
        var (host, popup) = Opened(At(2026, 3, 3));
        var cell = popup.DailyRewardItems[1];
        // The claim is measured against the hints held before it, because a new record need not
        // start at zero.
        var hints = SessionPref.GetCurrentHintTimes();

        host.Click(cell.Button);
        Assert.False(cell.Button.Interactable);
        Assert.False(cell.effect.ActiveSelf);
        // The cell is marked as used at once, but the list must wait until the lid has lifted.
        Assert.Null(host.Runtime.Scenes.Find<ClaimRewardPopup>());
        host.StepSeconds(DailyRewardItem.LidSeconds + 0.05f);
        Assert.Equal(DailyRewardItem.LidOpen, cell.top.AnchoredPosition);
        host.Step();

        var list = host.Runtime.Scenes.Find<ClaimRewardPopup>();
        Assert.NotNull(list);
        var rows = list!.listRewardItemParent.Children.Select(c => c.GetComponent<RewardClaimItem>()!).ToList();
        // Rows follow the order of the entries in the bundle, gold first and then the hint.
        Assert.Equal(["X50", "X1"], rows.Select(r => r.quantiyShow.Content));
        Assert.Equal([SpriteNames.Coin, BoardSprites.BoosterHint], rows.Select(r => r.iconShow.Sprite!.Name));
        Assert.Equal(50, SessionPref.GetCurrentGold());
        Assert.Equal(hints + 1, SessionPref.GetCurrentHintTimes());

        host.Click(list.panel);
        host.Step();
        Assert.Null(host.Runtime.Scenes.Find<ClaimRewardPopup>());
    }

    /// <summary>
    /// 199 is one short of the price. With 150 the bundle's 100 would bring the total to 250, yet
    /// the claim is refused: the price must be in hand before the reward is added.
    /// </summary>
    [Theory]
    [InlineData(150, false, 150)]
    [InlineData(199, false, 199)]
    [InlineData(250, true, 150)] // Monday's bundle is 100 gold: 250 − 200 + 100.
    public void A_late_claim_costs_200_gold_and_without_them_grants_nothing(int gold, bool granted, int goldAfter)
    {
        var (host, popup) = Opened(At(2026, 3, 4), () => SessionPref.GetCurrentData().CurrencyData.CurrentGold = gold);

        host.Click(popup.DailyRewardItems[0].Button);

        Assert.Equal(goldAfter, SessionPref.GetCurrentGold());
        Assert.Equal(granted, SessionPref.IsClaimed(0));
        // The notice appears exactly when the claim is refused.
        Assert.Equal(!granted, popup.notiNotEnoughGold.ActiveSelf);
        Assert.Equal(granted ? "Claimed" : "Late", LookOf(popup.DailyRewardItems[0]).ToString());
    }

    [Theory]
    // Last claim, the day the calendar opens, and whether the flags start over.
    [InlineData("2026-03-04", "2026-03-08", false)] // Wednesday, then Sunday of the same week.
    [InlineData("2026-03-08", "2026-03-09", true)] // Sunday, then the next Monday.
    [InlineData("2026-03-04", "2026-03-18", true)] // two weeks later.
    [InlineData("2026-12-30", "2027-01-03", false)] // Wednesday 30 December, then Sunday 3 January: one week across the year.
    [InlineData("2026-12-30", "2027-01-04", true)] // then Monday 4 January.
    [InlineData("2026-03-11", "2026-03-04", false)] // the clock set back a week: the claims are kept.
    public void The_claims_start_over_on_the_first_opening_in_a_later_week_than_the_last_claim(string claimedOn, string openedOn, bool startsOver)
    {
        var claimDay = DateTime.Parse(claimedOn, System.Globalization.CultureInfo.InvariantCulture);
        var host = Started(claimDay.AddHours(9));
        // Started has set the clock to the claim day, so the claim is stored under that date; only
        // afterwards is the clock moved to the day of opening.
        SessionPref.ClaimReward(DailyRewardWeek.IndexOf(claimDay));
        host.Clock.Now = DateTime.Parse(openedOn, System.Globalization.CultureInfo.InvariantCulture).AddHours(9);

        var popup = DailyRewardScreen.Open(null);
        host.Step();

        Assert.Equal(!startsOver, SessionPref.IsClaimed(DailyRewardWeek.IndexOf(claimDay)));
        // Counting all the flags shows that a new week clears the whole set, and that a kept week
        // has gained no extra claim.
        Assert.Equal(startsOver ? 0 : 1, SessionPref.GetDailyReward().ClaimData.Count(c => c));
        Assert.True(TestGame.StoreHoldsLiveRecord(host.Store));
        Assert.Equal(!startsOver, popup.DailyRewardItems[DailyRewardWeek.IndexOf(claimDay)].claim.ActiveSelf);
    }

    [Fact]
    public void A_last_claim_date_that_cannot_be_read_starts_the_week_over_with_a_warning()
    {
        var host = Started(At(2026, 3, 4));
        SessionPref.ClaimReward(2);
        // This has to come after the claim, which writes a proper date of its own.
        SessionPref.SetLastDate("garbage");

        // The result is true when the claims were cleared.
        Assert.True(DailyRewardWeek.StartOverIfNewWeek());
        Assert.False(SessionPref.IsClaimed(2));
        // The warning must quote the unreadable text, so that the bad value can be found in the
        // log.
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("garbage", StringComparison.Ordinal));
    }

    [Fact]
    public void The_close_button_and_the_back_key_close_and_destroy_the_calendar()
    {
        var (host, popup) = Opened(At(2026, 3, 4));
        host.Click(popup.closeBtn);
        host.StepSeconds(0.3f);
        // The popup is destroyed, not just hidden, so opening the calendar again builds a new one.
        Assert.False(Component.Exists(popup));

        var again = DailyRewardScreen.Open(null);
        host.StepSeconds(0.3f);
        host.PressKey(Key.Back);
        host.StepSeconds(0.3f);
        Assert.False(Component.Exists(again));
        // After two openings and two different ways of closing, no overlay may be left registered.
        Assert.Equal(0, host.Runtime.Overlays.Count);
    }
}
