namespace PairTrace.Services.Sdk;

/// <summary>The direct ad SDK (AdMob): initialisation, loading of full-screen ads and banner views. Load replies come on the main loop.</summary>
public interface IMobileAds
{
    /// <summary>When true, ad events are handed to the main loop's queue instead of being raised where they happen.</summary>
    bool RaiseAdEventsOnMainLoop { get; set; }

    void Initialize(Action onComplete);

    /// <summary>Loads an app-open ad; <paramref name="onLoaded"/> gets the ad or an error (a faulty SDK may give neither).</summary>
    void LoadAppOpenAd(string adUnitId, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded);

    void LoadInterstitialAd(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded);

    void LoadRewardedAd(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded);

    IBannerView CreateBannerView(string adUnitId, AdSize size, BannerPosition position);
}
