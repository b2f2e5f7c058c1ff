namespace PairTrace.Rewards;

/// <summary>The picture shown for each kind of reward.</summary>
public sealed class RewardIcons
{
    public RewardIcon[] rewardIcons = [];
}
