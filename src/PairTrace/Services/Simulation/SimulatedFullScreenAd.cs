/*
 * Guards a single showing with two one-way flags, shown and destroyed. Show either raises a
 * failure event or claims the ad, opens the overlay and raises the opened, impression and paid
 * events; clicks and closing arrive later through callbacks given to the overlay.
 */
using PairTrace.Services.Sdk;

namespace PairTrace.Services.Simulation;

/// <summary>A loaded full-screen ad of the simulated direct SDK; it can be shown once.</summary>
internal sealed class SimulatedFullScreenAd(SimulatedMobileAds sdk, FullScreenAdKind kind) : IAppOpenAd, IInterstitialAd, IRewardedAd
{
    private bool shown;
    private bool destroyed;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action<AdValue>? OnAdPaid;

    public bool CanShowAd() => !shown && !destroyed;

    public void Show() => Show(null);

    public void Show(Action<AdReward>? onUserEarnedReward)
    {
        var overlay = AdsOverlay.Instance;
        if (!CanShowAd() || overlay.IsShowingFullScreen)
        {
            // An overlay that is busy leaves shown false, so this ad can still be shown later.
            sdk.Raise(() => OnAdFullScreenContentFailed?.Invoke(new AdError(CanShowAd() ? "Another ad is being shown." : "The ad was already shown or destroyed.")));
            return;
        }

        // Set before the overlay opens, so a further Show is refused from here on.
        shown = true;
        overlay.ShowFullScreen(kind, SimulatedMobileAds.Source, earned =>
        {
            // The reward is handed over directly and before the closed event is raised, and only
            // if the overlay reports it as earned.
            if (earned)
                onUserEarnedReward?.Invoke(new AdReward("reward", 1));
            sdk.Raise(() => OnAdFullScreenContentClosed?.Invoke());
        }, () => sdk.Raise(() => OnAdClicked?.Invoke()));
        var paid = sdk.PaidValue();
        sdk.Raise(() =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(paid);
        });
    }

    public void Destroy() => destroyed = true;
}
