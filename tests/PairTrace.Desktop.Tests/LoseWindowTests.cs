using SkiaSharp;
using static PairTrace.Desktop.Tests.AroundLevelWindowTests;

namespace PairTrace.Desktop.Tests;

/// <summary>The lose screen in the real window: level 1 opened directly, its rule card put away and one tile tapped, then its 36 s left to run out.</summary>
public class LoseWindowTests
{
    private static readonly string[] Level = ["--level", "0:0"];

    [WindowFact]
    public void A_level_lost_on_time_counts_down_with_more_time_offered_then_switches_it_off_and_offers_home_and_the_ad()
    {
        // A new player's rule card put away, then one tile tapped starts the level's 36 s; the lose screen shows about 36 s later.
        string[] script = ["30 click 360 352", "70 click 320 655"];
        var (midway, midwayData) = Run("lose-countdown", 2520, script, Level);
        var (after, afterData) = Run("lose-after", 2920, script, Level);

        Assert.DoesNotContain("Countdown completed", File.ReadAllText(Path.Combine(midwayData, "log.txt")));
        Assert.True(OrangePixels(midway, 300, 660, 420, 780) > 200, "No countdown figure in the ring.");
        var moreTime = Canvas(midway, 260, 542);
        Assert.True(moreTime.Green > 170 && moreTime.Red < 150, $"More time is not offered: {moreTime}.");
        Assert.True(IsCream(Canvas(midway, 170, 288)), $"Home shows during the countdown: {Canvas(midway, 170, 288)}.");

        Assert.Contains("Countdown completed", File.ReadAllText(Path.Combine(afterData, "log.txt")));
        var off = Canvas(after, 260, 542);
        Assert.True(Math.Abs(off.Red - off.Blue) < 40 && off.Green < 230, $"More time is not switched off: {off}.");
        var home = Canvas(after, 140, 300);
        Assert.True(home.Blue > 180 && home.Red < 150, $"No home button: {home}.");
        var ad = Canvas(after, 550, 300);
        Assert.True(ad.Red > 200 && ad.Blue < 120, $"No ad button: {ad}.");
        midway.Dispose();
        after.Dispose();
    }

    [WindowFact]
    public void More_time_taken_at_four_seconds_goes_back_to_the_level_and_the_countdown_still_ends()
    {
        var (shot, data) = Run("more-time", 2880, ["30 click 360 352", "70 click 320 655", "2460 click 360 542"], Level);

        var log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Contains("Countdown completed", log);
        // The board shows again: no cream card where the lose screen stood.
        Assert.False(IsCream(Canvas(shot, 360, 380)), $"The lose screen is still shown: {Canvas(shot, 360, 380)}.");
        shot.Dispose();
    }
}
