using PairTrace.Core;
using PairTrace.Engine.Hosting;

namespace PairTrace.Services;

/// <summary>
/// Starts the ads at launch (nothing at all when the network is unreachable then) and holds the one-per-run
/// start-up app-open attempt of the home screen. Pausing or resuming may show an app-open ad when permitted.
/// </summary>
public sealed class AdsController : Singleton<AdsController>, IApplicationListener
{
    public GoogleAdMobController? AdMobController;

    /// <summary>The home screen has made its first-visit app-open attempt in this run.</summary>
    public bool isShowAppOpenStartGame;

    /// <summary>Permits the pause hook to show an app-open ad.</summary>
    public bool canShowOpen { get; set; }

    /// <summary>Suppresses the pause hook.</summary>
    public bool isAdsOpening { get; set; }

    public void ShowBaner() => AdMobController!.ShowBannerAd();

    public void HideBaner() => AdMobController!.HideBannerAd();

    public bool IsOpenAdsAvailable() => AdMobController!.IsAppOpenAdAvailable;

    public void ShowOpenAds(Action? callBack) => AdMobController!.ShowAppOpenAd(callBack);

    void IApplicationListener.OnApplicationFocus(bool hasFocus)
    {
    }

    void IApplicationListener.OnApplicationPause(bool isPaused)
    {
        if (isAdsOpening)
            return;
        Log.Debug("show open app ads when app pause");
        if (!canShowOpen)
            return;
        AdMobController!.ShowAppOpenAd(() => Time.TimeScale = 1);
    }

    protected override void Awake()
    {
        AdMobController ??= GoogleAdMobController.Instance;
        Runtime.Scenes.KeepAcrossLoads(Object);
    }

    protected override void Start()
    {
        if (!Platform.Network.IsReachable)
            return;
        ServiceBackends.AdsService.Initialize(() => Log.Debug("init complete!!!"));
        AdMobController!.RequestAndLoadAppOpenAd();
    }
}
