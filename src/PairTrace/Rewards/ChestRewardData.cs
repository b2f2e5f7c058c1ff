using PairTrace.Data;

namespace PairTrace.Rewards;

/// <summary>What a chest holds: every entry is granted, in order, when one opens.</summary>
public sealed class ChestRewardData
{
    public RewardData[] AllRewardDatas = [];
}
