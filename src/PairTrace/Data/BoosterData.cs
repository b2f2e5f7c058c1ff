namespace PairTrace.Data;

/// <summary>Booster counts; a new player owns one of each.</summary>
public sealed class BoosterData
{
    /// <summary>The refresh count; the stored member is spelled this way.</summary>
    public int refeshTimes = 1;
    public int changeThemeItemTimes = 1;
    public int hintTimes = 1;
    public int shuffleTimes = 1;
}
