namespace PairTrace.Data;

/// <summary>One reward entry: its kind and how much of it.</summary>
public record struct RewardData
{
    public RewardBooster RewardBooster;
    public int Quantity;

    public RewardData(RewardBooster rewardBooster, int quantity)
    {
        RewardBooster = rewardBooster;
        Quantity = quantity;
    }
}
