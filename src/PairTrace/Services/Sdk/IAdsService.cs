namespace PairTrace.Services.Sdk;

/// <summary>
/// The ad-mediation service. Until <see cref="Initialize"/> has completed every call does nothing: nothing is
/// available, nothing is shown and no callback ever runs.
/// </summary>
public interface IAdsService
{
    bool IsInitialized { get; }

    /// <summary>Starts the service; <paramref name="onComplete"/> runs on the main loop once it is ready.</summary>
    void Initialize(Action onComplete);

    /// <summary>Shows the banner at <paramref name="position"/>; nothing comes back.</summary>
    void ShowBanner(BannerPosition position, BannerSize size);

    /// <summary>True when an interstitial can be shown now.</summary>
    bool IsInterstitialAvailable();

    /// <summary>Shows an interstitial and runs <paramref name="onClosed"/> when it closes; when none can be shown, nothing happens.</summary>
    void ShowInterstitial(Action? onClosed);

    /// <summary>True when an app-open ad can be shown now.</summary>
    bool IsAppOpenAvailable();

    /// <summary>Shows an app-open ad and runs <paramref name="onClosed"/> when it closes; when none can be shown, nothing happens.</summary>
    void ShowAppOpen(Action? onClosed);

    /// <summary>
    /// Shows a rewarded ad; <paramref name="onComplete"/> runs once after it, with true when the player earned the
    /// reward. When no rewarded ad is ready, nothing happens and the action never runs.
    /// </summary>
    void ShowRewardedVideo(Action<bool> onComplete);
}
