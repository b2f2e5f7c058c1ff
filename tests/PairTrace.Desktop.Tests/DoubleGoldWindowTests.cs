using static PairTrace.Desktop.Tests.AroundLevelWindowTests;

namespace PairTrace.Desktop.Tests;

/// <summary>Double gold on the win screen in the real window, with every ad filling.</summary>
public class DoubleGoldWindowTests
{
    [WindowFact]
    public void With_every_ad_filling_double_gold_shows_the_notice_then_ends_at_home_with_200_gold_more()
    {
        // The start-up app-open ad closed, the first visit's tutorial put away, home, level 1; on the win screen the
        // interstitial closed, double gold, the rewarded ad watched to its end and its reward collected.
        string[] script = ["200 click 642 1202", "215 key Back", "300 click 360 350", "460 click 148 942", "1740 click 642 1202", "1800 click 360 490", "2140 click 360 360"];
        string[] ads = ["--autoplay", "--ads", "always"];
        var (notice, _) = Run("double-gold-notice", 2200, script, ads);
        var (home, data) = Run("double-gold-home", 2540, script, ads);

        Assert.True(IsCream(Canvas(notice, 200, 560)), $"No notice card: {Canvas(notice, 200, 560)}.");
        Assert.True(IsGold(Canvas(notice, 330, 800)), $"No coin on the notice: {Canvas(notice, 330, 800)}.");
        Assert.Equal(200, (int)Record(data)["CurrencyData"]!["CurrentGold"]!);
        var play = Canvas(home, 230, 350);
        Assert.True(play.Green > 170 && play.Red < 160, $"Not at home: {play}.");
        notice.Dispose();
        home.Dispose();
    }
}
