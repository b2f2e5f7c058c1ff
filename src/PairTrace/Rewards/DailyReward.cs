namespace PairTrace.Rewards;

/// <summary>The daily reward table: one bundle per weekday, Monday first.</summary>
public sealed class DailyReward
{
    public AllRewardData[] AllRewardDatas = [];
}
