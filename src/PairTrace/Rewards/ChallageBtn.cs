using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Rewards;

/// <summary>
/// The mini game's entry on the home screen: "Ready" on any calendar day but the last play's; on that day it takes no
/// taps and counts down 24 hours from the last play.
/// </summary>
public sealed class ChallageBtn : Component
{
    public const string ReadyText = "Ready";

    public Text timeCountDownTxt = null!;
    public Button challageBtn = null!;

    private long _shownSeconds = long.MinValue;

    /// <summary>The label for <paramref name="now"/> after a play at <paramref name="lastPlay"/>: "Ready" on another day, else the time left of 24 hours.</summary>
    public static string CountDownText(DateTime now, DateTime lastPlay)
    {
        if (IsReady(now, lastPlay))
            return ReadyText;
        var left = TimeLeft(now, lastPlay);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    /// <summary>
    /// Ready on any calendar date but the last play's. The full date is compared, not only the day of the year, so that a
    /// play a year ago does not lock a whole day.
    /// </summary>
    public static bool IsReady(DateTime now, DateTime lastPlay) => now.Date != lastPlay.Date;

    public void UpdateTimeCountDown()
    {
        var now = GamePlatform.Clock.Now;
        var lastPlay = SessionPref.getLastPlayGame();
        var ready = IsReady(now, lastPlay);
        challageBtn.Interactable = ready;
        // The text changes once a second at most: it is written only then.
        var seconds = ready ? -1 : (long)TimeLeft(now, lastPlay).TotalSeconds;
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        timeCountDownTxt.Content = CountDownText(now, lastPlay);
    }

    protected override void Update() => UpdateTimeCountDown();

    // A clock set back before the last play would count more than 24 hours: the label keeps within 0 to 24 hours.
    private static TimeSpan TimeLeft(DateTime now, DateTime lastPlay)
    {
        var left = TimeSpan.FromHours(24) - (now - lastPlay);
        return left < TimeSpan.Zero ? TimeSpan.Zero : left > TimeSpan.FromHours(24) ? TimeSpan.FromHours(24) : left;
    }
}
