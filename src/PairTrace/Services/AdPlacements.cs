using PairTrace.Engine.Scene;
using PairTrace.Services.Sdk;

namespace PairTrace.Services;

/// <summary>
/// The ad placements the screens call, routed by the ad plan: under "plan1" the banner and the start-up app-open ad
/// come from <see cref="GoogleAdMobController"/>, under any other plan from the ads service. Interstitials and
/// rewarded ads always come from the ads service. None of these report failures: an ad that cannot be shown does nothing.
/// </summary>
public static class AdPlacements
{
    public const string Plan1 = "plan1";

    /// <summary>The ad plan says "plan1" now; read it each time a screen starts.</summary>
    public static bool IsPlan1
    {
        get
        {
            var firebase = FirebaseController.Instance;
            return Component.Exists(firebase) && firebase!.planAds == Plan1;
        }
    }

    /// <summary>
    /// The home screen's start: the first time in a run, the start-up app-open ad (the banner follows when it closes;
    /// without a ready ad nothing is shown); every later time, the banner and its backdrop.
    /// </summary>
    public static void ShowHomeAds()
    {
        var ads = AdsController.Instance;
        if (!Component.Exists(ads))
            return;
        var adMob = ads!.AdMobController!;
        if (ads.isShowAppOpenStartGame)
        {
            if (IsPlan1)
                adMob.ShowBannerAd();
            else
                ShowServiceBanner();
            ShowBannerBackdrop(adMob);
            return;
        }

        ads.isShowAppOpenStartGame = true;
        if (IsPlan1)
        {
            if (adMob.isAppOpenLoaded)
                adMob.ShowAppOpenAd(adMob.ShowBannerAd);
            return;
        }

        var service = ServiceBackends.AdsService;
        if (service.IsAppOpenAvailable())
        {
            service.ShowAppOpen(() =>
            {
                ShowServiceBanner();
                ShowBannerBackdrop(adMob);
            });
        }
    }

    /// <summary>The home screen's destruction: hides the banner backdrop (the banner itself stays).</summary>
    public static void HideHomeBannerBackdrop()
    {
        var adMob = GoogleAdMobController.Instance;
        if (Component.Exists(adMob) && SceneObject.Exists(adMob!.bannerObject))
            adMob.bannerObject!.SetActive(false);
    }

    /// <summary>Every level start: the banner by the plan.</summary>
    public static void ShowLevelBanner()
    {
        if (IsPlan1)
            GoogleAdMobController.Instance?.ShowBannerAd();
        else
            ServiceBackends.AdsService.ShowBanner(BannerPosition.Bottom, BannerSize.Adaptive);
    }

    public static bool IsInterstitialAvailable() => ServiceBackends.AdsService.IsInterstitialAvailable();

    /// <summary>An interstitial when one is ready; <paramref name="onClosed"/> runs only when one was shown and closed.</summary>
    public static void ShowInterstitial(Action? onClosed = null) => ServiceBackends.AdsService.ShowInterstitial(onClosed);

    /// <summary>An interstitial when one is ready, with <paramref name="next"/> after it; without one, <paramref name="next"/> at once.</summary>
    public static void ShowInterstitialThen(Action next)
    {
        if (IsInterstitialAvailable())
            ShowInterstitial(next);
        else
            next();
    }

    /// <summary>A rewarded ad; <paramref name="onComplete"/> gets whether it was watched to the end, and never runs when none was shown.</summary>
    public static void ShowRewarded(Action<bool> onComplete) => ServiceBackends.AdsService.ShowRewardedVideo(onComplete);

    private static void ShowServiceBanner() =>
        ServiceBackends.AdsService.ShowBanner(BannerPosition.Bottom, BannerSize.Adaptive);

    private static void ShowBannerBackdrop(GoogleAdMobController adMob)
    {
        if (SceneObject.Exists(adMob.bannerObject))
            adMob.bannerObject!.SetActive(true);
    }
}
