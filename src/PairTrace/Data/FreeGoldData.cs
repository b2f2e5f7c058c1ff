namespace PairTrace.Data;

/// <summary>The free-gold counter and the day it belongs to.</summary>
public sealed class FreeGoldData
{
    /// <summary>Free-gold claims made on <see cref="lastDay"/>.</summary>
    public int claimedFreeGoldTimes;

    /// <summary>Day of the year the counter belongs to.</summary>
    public int lastDay;
}
