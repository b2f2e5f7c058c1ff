using PairTrace.Data;

namespace PairTrace.Rewards;

/// <summary>The bundle of one day of the daily reward table.</summary>
public sealed class AllRewardData
{
    public RewardData[] RewardDatas = [];
}
