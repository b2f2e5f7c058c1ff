namespace PairTrace.Data;

/// <summary>The lucky wheel's bookkeeping.</summary>
public sealed class LuckyDrawPref
{
    /// <summary>Day of the year (1 to 366) of the last spin.</summary>
    public int lastDaySpin;
}
