namespace PairTrace.Services.Sdk;

/// <summary>An interstitial of the direct SDK.</summary>
public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}
