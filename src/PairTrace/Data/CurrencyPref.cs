namespace PairTrace.Data;

/// <summary>Gold coins and the stars collected toward the next chest.</summary>
public sealed class CurrencyPref
{
    public int CurrentGold;
    public int Star;
}
