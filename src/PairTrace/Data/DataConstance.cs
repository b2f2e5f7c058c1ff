namespace PairTrace.Data;

/// <summary>Storage keys of the player record and two constants of the daily rewards.</summary>
public static class DataConstance
{
    public const string CURRENT_DATA_KEY = "PAIR_TRACE_CURRENT_DATA_KEY";
    public const string INGAME_DATA_KEY = "PAIR_TRACE_INGAME_DATA_KEY";

    /// <summary>The length of the daily-reward week.</summary>
    public const int MAX_LEVEL_DAILY_REWARD = 7;

    /// <summary>Gold price of claiming a missed daily reward.</summary>
    public const int GOLD_BUY_OLD_REWARD = 200;
}
