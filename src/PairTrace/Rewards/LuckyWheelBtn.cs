using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Scene;

namespace PairTrace.Rewards;

/// <summary>The badge on the home screen's wheel button: shown while today's free spin was not taken.</summary>
public sealed class LuckyWheelBtn : Component
{
    public SceneObject iconLuckyWheelOn = null!;

    /// <summary>The local date's day of the year, 1 to 366, logged as "Day of year: " followed by it.</summary>
    public static int DayOfYear()
    {
        var day = GamePlatform.Clock.Today.DayOfYear;
        GamePlatform.Log.Info("Day of year: " + day);
        return day;
    }

    public int GetCurrentDay() => DayOfYear();

    public void UpdateStatusBtn() => iconLuckyWheelOn.SetActive(SessionPref.GetLastDayDraw() != GetCurrentDay());

    protected override void OnEnable() => UpdateStatusBtn();
}
