/*
 * Keeps one interstitial and one rewarded ad in memory through the direct ad SDK. Awake copies the
 * ad unit ids and the SDK handle from ServiceBackends, Start initialises the SDK, and its callback
 * starts both loads. Each load clears its field, requests an ad and stores the result; when a
 * stored ad opens, the same method runs again to fetch a successor.
 */
using PairTrace.Core;
using PairTrace.Services.Sdk;

namespace PairTrace.Services;

/// <summary>
/// A second direct-SDK manager, created by its first access: it keeps one interstitial and one rewarded ad loaded
/// (nothing shows them) and can destroy a banner view it never creates.
/// </summary>
public sealed class AdmobManager : SingletonDontDestroy<AdmobManager>
{
    public string interId = "";
    public string rewardedPowerId = "";
    /// <summary>
    /// Null means there is no banner to destroy; DestroyBannerAd resets it, so a second call does
    /// nothing.
    /// </summary>
    public IBannerView? bannerView;
    public IInterstitialAd? interstitialAd;
    public IRewardedAd? rewardedAd;

    /// <summary>
    /// Set in Awake and used from Start on; the load methods must not run before that.
    /// </summary>
    private IMobileAds sdk = null!;

    public void DestroyBannerAd()
    {
        if (bannerView is null)
            return;
        Log.Debug("Destroying banner Ad");
        bannerView.Destroy();
        bannerView = null;
    }

    protected override void Awake()
    {
        var settings = ServiceBackends.Settings;
        interId = settings.interId;
        rewardedPowerId = settings.rewardedPowerId;
        sdk = ServiceBackends.MobileAds;
    }

    protected override void Start()
    {
        // Set before initialisation, so it is in force before any ad exists that could raise an
        // event. The handlers below write fields without locking.
        sdk.RaiseAdEventsOnMainLoop = true;
        // The loads wait for this callback, so no ad is requested before the SDK reports that it
        // is ready.
        sdk.Initialize(() =>
        {
            LoadInterstitialAd();
            LoadRewardedAd();
        });
    }

    private void LoadInterstitialAd()
    {
        // The held ad is destroyed before its reference is dropped, since afterwards nothing here
        // could release it.
        if (interstitialAd is not null)
        {
            interstitialAd.Destroy();
            interstitialAd = null;
        }

        sdk.LoadInterstitialAd(interId, new AdRequest(), (ad, error) =>
        {
            // An error or an absent ad both count as failure. The field was cleared before the
            // request, so it stays null, and no retry follows.
            if (error is not null || ad is null)
            {
                Log.Debug("Interstitial ad failed to load" + (error?.Message ?? " without an error"));
                return;
            }

            Log.Debug("Interstitial ad loaded.");
            interstitialAd = ad;
            // The handlers are attached to this one ad instance, so each newly loaded ad needs its
            // own set.
            ad.OnAdFullScreenContentOpened += () =>
            {
                Log.Debug("Interstitial ad full screen content opened.");
                LoadInterstitialAd();
            };
            ad.OnAdFullScreenContentClosed += () => Log.Debug("Interstitial ad full screen content closed.");
            ad.OnAdFullScreenContentFailed += failure => Log.Error("Interstitial ad failed to open full screen content with error : " + failure.Message);
        });
    }

    /// <summary>
    /// Works as LoadInterstitialAd does, with its own id and field, so the two kinds of ad load and
    /// fail independently.
    /// </summary>
    private void LoadRewardedAd()
    {
        if (rewardedAd is not null)
        {
            rewardedAd.Destroy();
            rewardedAd = null;
        }

        sdk.LoadRewardedAd(rewardedPowerId, new AdRequest(), (ad, error) =>
        {
            if (error is not null || ad is null)
            {
                Log.Error("Rewarded ad failed to load an ad with error : " + (error?.Message ?? "none"));
                return;
            }

            Log.Debug("Rewarded ad loaded.");
            rewardedAd = ad;
            ad.OnAdFullScreenContentOpened += () =>
            {
                Log.Debug("Rewarded ad full screen content opened.");
                LoadRewardedAd();
            };
            ad.OnAdFullScreenContentClosed += () => Log.Debug("Rewarded ad full screen content closed.");
            ad.OnAdFullScreenContentFailed += failure => Log.Error("Rewarded ad failed to open full screen content with error : " + failure.Message);
        });
    }
}
