namespace PairTrace.Services.Sdk;

/// <summary>A rewarded ad of the direct SDK.</summary>
public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Shows the ad; <paramref name="onUserEarnedReward"/> runs when the player earns the reward.</summary>
    void Show(Action<AdReward> onUserEarnedReward);
}
