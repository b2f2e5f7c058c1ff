using System.Globalization;
using PairTrace.Core;

namespace PairTrace.Data;

/// <summary>The daily reward calendar's record: the day of the last claim and one claim flag per weekday (Monday first).</summary>
public sealed class DailyRewardPref
{
    /// <summary>"dd/MM/yyyy"; the creation day at first, then the day of each claim.</summary>
    public string LastDate;

    public bool[] ClaimData = new bool[DataConstance.MAX_LEVEL_DAILY_REWARD];

    public DailyRewardPref()
    {
        LastDate = ConvertDataToString(GamePlatform.Clock.Today);
        GamePlatform.Log.Debug("date: " + LastDate);
    }

    /// <summary>The date written as "dd/MM/yyyy".</summary>
    public string ConvertDataToString(DateTime date) => date.ToString("dd'/'MM'/'yyyy", CultureInfo.InvariantCulture);

    /// <summary>Clears the seven claim flags.</summary>
    public void ResetDailyRewardData() => ClaimData = new bool[DataConstance.MAX_LEVEL_DAILY_REWARD];
}
