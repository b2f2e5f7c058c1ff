/*
 * Checks the lucky wheel from click to reward: which spin is offered, how the arrow moves, what
 * each angle pays and when the free spin returns. Opened builds the wheel with a badge on a host
 * with a chosen clock and seed, SpinToEnd runs one spin and reads the angle, and Expected says
 * what that angle must pay. The wheel saves the day of its last draw in SessionPref, and tests
 * move the host's clock to make that day stale. The angle itself depends on the seed, so spin
 * tests derive the reward from where the arrow stopped.
 */
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.Tweens;
using PairTrace.Rewards;
using PairTrace.Scenes.Economy;
using static PairTrace.Tests.Rewards.EconomyHost;

namespace PairTrace.Tests.Rewards;

public class LuckyWheelTests
{
    private static (HeadlessHost Host, LuckyDraw Wheel, LuckyWheelBtn Badge) Opened(DateTime now, int seed = 1)
    {
        var host = Started(now, seed);
        var badgeObject = new SceneObject("WheelButton");
        // The badge object stays inactive until its icon is assigned, so the component is never
        // active with that field empty.
        badgeObject.SetActive(false);
        var badge = badgeObject.AddComponent<LuckyWheelBtn>();
        badge.iconLuckyWheelOn = new SceneObject("Badge", badgeObject);
        badgeObject.SetActive(true);
        var wheel = LuckyWheelScreen.Open(null, badge);
        host.Step();
        return (host, wheel, badge);
    }

    /// <summary>
    /// Runs a spin to just past its six seconds and returns the angle within one turn: an arrow at
    /// 1845 degrees gives 1845 % 360 = 45. The action may be empty when a spin is already under
    /// way.
    /// </summary>
    private static int SpinToEnd(HeadlessHost host, LuckyDraw wheel, Action spin)
    {
        spin();
        host.StepSeconds(6.05f);
        Assert.False(wheel.IsSpinning);
        return (int)MathF.Round(wheel.arrow.LocalRotation % 360f);
    }

    [Fact]
    public void A_fresh_record_offers_the_free_spin_and_shows_the_badge()
    {
        var (_, wheel, badge) = Opened(At(2026, 3, 4));

        Assert.True(wheel.spinBtn.Object.ActiveSelf);
        Assert.False(wheel.watchAdsBtn.Object.ActiveSelf);
        Assert.True(badge.iconLuckyWheelOn.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_free_spin_grants_the_reward_of_the_angle_it_stops_at_then_offers_ad_spins_until_the_next_day(int seed)
    {
        var (host, wheel, badge) = Opened(At(2026, 4, 10), seed);
        // Counts are taken before the spin, so the check is on the differences and does not depend
        // on what a new player starts with.
        var before = (SessionPref.GetCurrentGold(), SessionPref.GetCurrentShuffleTimes(), SessionPref.GetCurrentHintTimes(), SessionPref.GetCurrentChangeThemeItemTimes());

        var angle = SpinToEnd(host, wheel, () => host.Click(wheel.spinBtn));

        var (gold, shuffle, hint, theme, message) = Expected(angle);
        Assert.Equal((before.Item1 + gold, before.Item2 + shuffle, before.Item3 + hint, before.Item4 + theme),
            (SessionPref.GetCurrentGold(), SessionPref.GetCurrentShuffleTimes(), SessionPref.GetCurrentHintTimes(), SessionPref.GetCurrentChangeThemeItemTimes()));
        Assert.Equal(message, wheel.rewardTxt.Content);
        Assert.Equal(At(2026, 4, 10).DayOfYear, SessionPref.GetLastDayDraw());
        Assert.False(wheel.spinBtn.Object.ActiveSelf);
        Assert.True(wheel.watchAdsBtn.Object.ActiveSelf);
        Assert.False(badge.iconLuckyWheelOn.ActiveSelf);
        Assert.Equal(["spin", "Lucky Draw Completed!"], host.Log.Messages.Where(m => m is "spin" or "Lucky Draw Completed!"));

        // Switching the wheel off and on makes it look at the date again: the saved draw is day
        // 100 and the clock now says day 101, so the free spin and the badge come back.
        host.Clock.Now = At(2026, 4, 11);
        wheel.Object.SetActive(false);
        wheel.Object.SetActive(true);
        Assert.True(wheel.spinBtn.Object.ActiveSelf);
        Assert.True(badge.iconLuckyWheelOn.ActiveSelf);
    }

    /// <summary>
    /// The table has one entry for each 45 degrees, with 225 and 315 paying the same. Any other
    /// angle throws, so an arrow that stops between entries fails the test instead of matching
    /// nothing. The messages must equal the wheel's texts letter for letter.
    /// </summary>
    private static (int Gold, int Shuffle, int Hint, int Theme, string Message) Expected(int angle) => angle switch
    {
        0 => (80, 0, 0, 0, "You got 80 Golds successfully!"),
        45 => (0, 1, 0, 0, "You got 1 suffle successfully!"),
        90 => (240, 0, 0, 0, "You got 240 Golds successfully!"),
        135 => (0, 0, 1, 0, "You got 1 hint successfully!"),
        180 => (160, 0, 0, 0, "You got 160 Golds successfully!"),
        225 or 315 => (0, 0, 0, 1, "You got 1 change mode time successfully!"),
        270 => (120, 0, 0, 0, "You got 120 Golds successfully!"),
        _ => throw new InvalidOperationException($"The arrow stopped at {angle}, no angle of the table."),
    };

    [Theory]
    [InlineData(0, "get reward 80 Golds")]
    [InlineData(45, "get reward suffle")]
    [InlineData(90, "get reward 240 Golds")]
    [InlineData(135, "get reward hint")]
    [InlineData(180, "get reward 160 Golds")]
    [InlineData(225, "get reward change mode")]
    [InlineData(270, "get reward 120 Golds")]
    [InlineData(315, "get reward change mode")]
    [InlineData(30, "not define 30")]
    public void Each_angle_of_the_table_grants_its_reward_and_logs_it(int angle, string logLine)
    {
        var (host, wheel, _) = Opened(At(2026, 4, 10));
        var gold = SessionPref.GetCurrentGold();
        var themes = SessionPref.GetCurrentChangeThemeItemTimes();

        // GetReward is called directly, so every angle is covered without a spin or a lucky seed.
        wheel.GetReward(angle);

        Assert.Contains(logLine, host.Log.Messages);
        // 30 is not in the table: the wheel logs it and pays nothing. The test returns here
        // because Expected would throw for it.
        if (angle == 30)
        {
            Assert.Equal("", wheel.rewardTxt.Content);
            Assert.Equal(gold, SessionPref.GetCurrentGold());
            return;
        }

        var expected = Expected(angle);
        Assert.Equal(expected.Message, wheel.rewardTxt.Content);
        Assert.Equal(gold + expected.Gold, SessionPref.GetCurrentGold());
        Assert.Equal(themes + expected.Theme, SessionPref.GetCurrentChangeThemeItemTimes());
    }

    [Fact]
    public void A_spin_makes_five_turns_in_six_seconds_slowing_out_quint_and_ignores_taps_meanwhile()
    {
        var (host, wheel, _) = Opened(At(2026, 4, 10));

        host.Click(wheel.spinBtn);
        // The second click lands during the spin and must be ignored; the single "spin" in the log
        // at the end proves it.
        host.Click(wheel.spinBtn);
        host.StepSeconds(3f);
        Assert.True(wheel.IsSpinning);
        // Despite its name, target holds the rotation halfway through the spin, at 3 of 6 seconds;
        // the final rotation is end.
        var target = wheel.arrow.LocalRotation;
        host.StepSeconds(2.9f);
        Assert.True(wheel.IsSpinning);
        host.StepSeconds(0.15f);

        Assert.False(wheel.IsSpinning);
        var end = wheel.arrow.LocalRotation;
        // Five full turns are 1800 degrees, and what remains must be one of the wheel's target
        // angles.
        var angle = end - 1800f;
        Assert.Contains((int)MathF.Round(angle), wheel.targetRotations);
        // OutQuint at half time is 1 - 0.5^5 = 0.96875, so for an end of 1845 the arrow should
        // already be near 1787. The 5 degrees of tolerance allow for frame timing.
        Assert.Equal(Easing.Evaluate(Ease.OutQuint, 0.5f) * end, target, 5f);
        Assert.Equal(1, host.Log.Count("spin"));
        Assert.Equal(1, host.Log.Count("Lucky Draw Completed!"));
    }

    [Fact]
    public void An_ad_spin_runs_on_any_completion_of_the_ad_and_nothing_without_one()
    {
        var (host, wheel, _) = Opened(At(2026, 4, 10));
        var ads = host.UseFakeAds();
        // The free spin has to be used up first, since the ad button is offered only afterwards.
        SpinToEnd(host, wheel, () => host.Click(wheel.spinBtn));
        host.StepSeconds(3f);

        ads.RewardedReady = false;
        host.Click(wheel.watchAdsBtn);
        Assert.False(wheel.IsSpinning);

        ads.RewardedReady = true;
        host.Click(wheel.watchAdsBtn);
        Assert.False(wheel.IsSpinning);
        // An ad ended early still starts the spin, unlike the free gold popup, where it pays
        // nothing.
        ads.Finish(completed: false);
        Assert.True(wheel.IsSpinning);
        host.Click(wheel.watchAdsBtn);
        Assert.Equal(1, ads.RewardedShown);
        // The spin began when the ad finished, so there is nothing left to start and the action is
        // empty.
        SpinToEnd(host, wheel, () => { });
        Assert.Equal(2, host.Log.Count("Lucky Draw Completed!"));
        Assert.True(wheel.watchAdsBtn.Object.ActiveSelf);
    }

    [Fact]
    public void A_spin_on_31_December_leaves_the_free_spin_for_1_January()
    {
        // 2026 has 365 days, so the saved day is 365 and the next day is 1. The free spin must
        // return although the day number went down, which a test for a greater number would miss.
        var (host, wheel, _) = Opened(At(2026, 12, 31, 23, 50));
        SpinToEnd(host, wheel, () => host.Click(wheel.spinBtn));
        Assert.Equal(365, SessionPref.GetLastDayDraw());

        host.Clock.Now = At(2027, 1, 1, 0, 5);
        var next = LuckyWheelScreen.Open(null);
        host.Step();
        Assert.True(next.spinBtn.Object.ActiveSelf);
    }

    [Fact]
    public void The_message_grows_in_stays_and_shrinks_away()
    {
        var (host, wheel, _) = Opened(At(2026, 4, 10));
        wheel.GetReward(0);
        Assert.True(wheel.notiBg.ActiveSelf);
        // The message has grown to full size by 0.55 s, still stands at 1.45 s and is gone by 2.05
        // s.
        host.StepSeconds(0.5f + 0.05f);
        Assert.Equal(1f, wheel.notiPopup.Rect.LocalScale.X, 2);
        host.StepSeconds(0.9f);
        Assert.Equal(1f, wheel.notiPopup.Rect.LocalScale.X, 2);
        Assert.True(wheel.notiBg.ActiveSelf);
        host.StepSeconds(0.6f);
        Assert.False(wheel.notiBg.ActiveSelf);
    }

    [Fact]
    public void The_wheel_cannot_be_closed_while_it_spins_so_its_reward_is_not_lost()
    {
        var (host, wheel, _) = Opened(At(2026, 4, 10));
        host.Click(wheel.spinBtn);
        host.StepSeconds(1f);
        // Both ways out, the close button and the back key, are tried one second into the spin.
        // The wait then takes it to 6.2 s, so the spin ends and its draw is saved.
        host.Click(wheel.closeBtn);
        host.PressKey(PairTrace.Engine.Input.Key.Back);
        host.StepSeconds(5.2f);

        Assert.True(Component.Exists(wheel));
        Assert.Equal(1, host.Log.Count("Lucky Draw Completed!"));
        Assert.Equal(At(2026, 4, 10).DayOfYear, SessionPref.GetLastDayDraw());
        // Once the spin is over and its message has had time to leave, the same button closes the
        // wheel.
        host.StepSeconds(2.6f);
        host.Click(wheel.closeBtn);
        host.StepSeconds(0.3f);
        Assert.False(Component.Exists(wheel));
    }
}
