using System.Globalization;
using PairTrace.Core;
using PairTrace.Data;

namespace PairTrace.Rewards;

/// <summary>
/// The calendar's week: days are local calendar days, weeks run Monday to Sunday. The claim flags start over the first
/// time the calendar or its badge looks at them in a later week than the last claim's (<c>LastDate</c>).
/// </summary>
public static class DailyRewardWeek
{
    public const string DateFormat = "dd/MM/yyyy";

    /// <summary>Today's weekday index: 0 for Monday … 6 for Sunday.</summary>
    public static int TodayIndex() => IndexOf(GamePlatform.Clock.Today);

    public static int IndexOf(DateTime date) => date.DayOfWeek == DayOfWeek.Sunday ? 6 : (int)date.DayOfWeek - 1;

    /// <summary>The Monday of the week holding <paramref name="date"/>.</summary>
    public static DateTime WeekStart(DateTime date) => date.Date.AddDays(-IndexOf(date));

    /// <summary>
    /// Clears the claim flags (and saves) when the last claim was made before this week's Monday, or when its date cannot
    /// be read. A last claim dated after today (the clock was set back) keeps them.
    /// </summary>
    /// <returns>True when the flags were cleared.</returns>
    public static bool StartOverIfNewWeek()
    {
        var daily = SessionPref.GetDailyReward();
        var readable = DateTime.TryParseExact(daily.LastDate, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last);
        if (readable && last >= WeekStart(GamePlatform.Clock.Today))
            return false;
        if (Array.IndexOf(daily.ClaimData, true) < 0)
            return false;
        if (!readable)
            GamePlatform.Log.Warning("daily reward: last claim date '" + daily.LastDate + "' cannot be read; the week starts over");
        daily.ResetDailyRewardData();
        SessionPref.SaveData();
        return true;
    }
}
