using PairTrace.Data;

namespace PairTrace.Rewards;

/// <summary>One kind of reward and the sprite name of its picture.</summary>
public sealed class RewardIcon
{
    public RewardBooster RewardBooster;
    public string Icon = "";
}
