/*
 * Keeps the caller's wishes (hidden, destroyed) apart from the strip, because the strip exists
 * only after a delayed load has filled. LoadAd records the request, waits for the reply, draws a
 * fill from the SDK object, then creates or reuses the strip and raises the events through
 * sdk.Raise. Show and Hide work at any time before or after that; Destroy makes later loads and
 * pending replies do nothing.
 */
using PairTrace.Engine.Scene;
using PairTrace.Services.Sdk;

namespace PairTrace.Services.Simulation;

/// <summary>A banner view of the simulated direct SDK: a strip on the <see cref="AdsOverlay"/> once a load has filled.</summary>
internal sealed class SimulatedBannerView(SimulatedMobileAds sdk, string adUnitId, AdSize size, BannerPosition position) : IBannerView
{
    private BannerStripView? strip;
    private bool hidden;
    private bool destroyed;

    public event Action? OnBannerAdLoaded;

    public event Action<AdError>? OnBannerAdLoadFailed;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdValue>? OnAdPaid;

    public void LoadAd(AdRequest request)
    {
        if (destroyed)
            return;
        sdk.RecordRequest(adUnitId);
        DelayedReplies.Instance.Send(sdk.ReplyDelay, () =>
        {
            // Checked again because Destroy may have been called during the delay; going on would
            // put up a strip that its owner has already given up.
            if (destroyed)
                return;
            if (!sdk.DrawBannerFill())
            {
                sdk.Raise(() => OnBannerAdLoadFailed?.Invoke(new AdError(SimulatedMobileAds.NoFill)));
                return;
            }

            // A repeated load keeps the existing strip, so only the first fill creates one.
            if (!Component.Exists(strip))
                strip = AdsOverlay.Instance.CreateBanner(size, position, SimulatedMobileAds.Source, OnClicked);
            // Applies a Hide or Show made before the strip existed: after Hide, a filled load
            // still raises its events but stays invisible.
            strip!.Object.SetActive(!hidden);
            var paid = sdk.PaidValue();
            sdk.Raise(() =>
            {
                OnBannerAdLoaded?.Invoke();
                OnAdImpressionRecorded?.Invoke();
                OnAdPaid?.Invoke(paid);
            });
        });
    }

    /// <summary>A click opens the ad's landing page, which is not simulated: it closes again at once.</summary>
    private void OnClicked() => sdk.Raise(() =>
    {
        OnAdClicked?.Invoke();
        OnAdFullScreenContentOpened?.Invoke();
        OnAdFullScreenContentClosed?.Invoke();
    });

    public void Show()
    {
        hidden = false;
        if (Component.Exists(strip))
            strip!.Object.SetActive(true);
    }

    public void Hide()
    {
        hidden = true;
        if (Component.Exists(strip))
            strip!.Object.SetActive(false);
    }

    public void Destroy()
    {
        destroyed = true;
        if (Component.Exists(strip))
            strip!.Object.Destroy();
        strip = null;
    }
}
