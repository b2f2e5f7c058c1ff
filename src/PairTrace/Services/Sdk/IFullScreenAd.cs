namespace PairTrace.Services.Sdk;

/// <summary>A loaded full-screen ad of the direct SDK. Its events come on the main loop.</summary>
public interface IFullScreenAd
{
    event Action? OnAdFullScreenContentOpened;

    event Action? OnAdFullScreenContentClosed;

    event Action<AdError>? OnAdFullScreenContentFailed;

    event Action? OnAdImpressionRecorded;

    event Action? OnAdClicked;

    event Action<AdValue>? OnAdPaid;

    /// <summary>True while the ad is loaded, not shown yet and not destroyed.</summary>
    bool CanShowAd();

    void Destroy();
}
