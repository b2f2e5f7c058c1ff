/*
 * Runs one banner view and one app-open ad on the direct ad SDK. Awake copies ids and the SDK
 * handle, and Start initialises the SDK, opens the pause hook and requests the first app-open ad.
 * From then on the app-open ad goes round a cycle: OnAppOpenAdLoaded stores it with an expiry
 * time, ShowAppOpenAd shows it, and OnAppOpenAdClosed requests the next before running the
 * caller's callback. The banner is created by the first ShowBannerAd and reused by later calls.
 */
using System.Globalization;
using PairTrace.Core;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Services.Sdk;

namespace PairTrace.Services;

/// <summary>
/// The banner and the app-open ad straight from the direct ad SDK. A loaded app-open ad lives
/// <see cref="APPOPEN_TIMEOUT"/>; failed loads are retried at once until <see cref="maxLoadAdOpenTime"/> have failed in a
/// row, after which each request makes one attempt. Coming back to the foreground shows the ad when it is available.
/// </summary>
public sealed class GoogleAdMobController : Singleton<GoogleAdMobController>, IApplicationListener
{
    public static readonly TimeSpan APPOPEN_TIMEOUT = TimeSpan.FromHours(4);

    /// <summary>
    /// Load time plus APPOPEN_TIMEOUT: an ad loaded at 10:00 counts as available until just before
    /// 14:00, because the comparison is strict.
    /// </summary>
    public DateTime appOpenExpireTime;
    public IAppOpenAd? appOpenAd;
    public IBannerView? bannerView;
    public readonly Signal OnAdLoadedEvent = new();
    public readonly Signal OnAdFailedToLoadEvent = new();
    /// <summary>
    /// Raised by the banner and the app-open ad alike, as is OnAdClosedEvent, so a listener cannot
    /// tell from the signal which ad it was.
    /// </summary>
    public readonly Signal OnAdOpeningEvent = new();
    public readonly Signal OnAdClosedEvent = new();

    /// <summary>The banner backdrop, activated whenever a banner is shown through this controller.</summary>
    public SceneObject? bannerObject;
    public string bannerID = "";
    public string openID = "";
    public bool useAdsTest;
    public string testBannerID = "";
    public string testOpenID = "";
    public int maxLoadAdOpenTime = 5;
    /// <summary>
    /// Failed app-open loads since the last success; only a successful load sets it back to 0.
    /// </summary>
    public int currentLoadAdOpenTime;
    /// <summary>
    /// Belongs to the latest ShowAppOpenAd call, which overwrites it even with null.
    /// </summary>
    public Action? callBackCloseOpenAds;
    /// <summary>
    /// True from a successful load until the next request. It ignores the ad's age, unlike
    /// IsAppOpenAdAvailable, which ShowAppOpenAd checks again before showing.
    /// </summary>
    public bool isAppOpenLoaded;

    private IMobileAds sdk = null!;
    /// <summary>
    /// False until Start has initialised the SDK, so earlier pause and resume calls are ignored.
    /// </summary>
    private bool listensToAppState;

    /// <summary>A loaded app-open ad that can be shown and is younger than <see cref="APPOPEN_TIMEOUT"/>.</summary>
    public bool IsAppOpenAdAvailable =>
        appOpenAd is not null && appOpenAd.CanShowAd() && GamePlatform.Clock.Now < appOpenExpireTime;

    /// <summary>
    /// Discards the held ad and asks for a new one; the outcome arrives in OnAppOpenAdLoaded. Needs
    /// the SDK handle from Awake.
    /// </summary>
    public void RequestAndLoadAppOpenAd()
    {
        isAppOpenLoaded = false;
        Log.Debug("Requesting App Open ad----");
        Log.Debug("Requesting App Open ad.");
        var adUnitId = useAdsTest ? testOpenID : openID;
        if (appOpenAd is not null)
        {
            appOpenAd.Destroy();
            appOpenAd = null;
        }

        sdk.LoadAppOpenAd(adUnitId, new AdRequest(), OnAppOpenAdLoaded);
    }

    /// <summary>Shows the app-open ad when it is available, else starts a new load; <paramref name="callBack"/> runs when the ad closes.</summary>
    public void ShowAppOpenAd(Action? callBack)
    {
        // Stored before the availability check, so it replaces the previous callback even when
        // only a load starts. That load does not show the ad when it finishes; another call is
        // needed.
        callBackCloseOpenAds = callBack;
        if (IsAppOpenAdAvailable)
        {
            appOpenAd!.Show();
            return;
        }

        Log.Debug("app open not available.");
        RequestAndLoadAppOpenAd();
    }

    public void ShowBannerAd()
    {
        Log.Debug("call show banner");
        // An existing view is only made visible again; a new request is made just when there is
        // none.
        if (bannerView is not null)
            bannerView.Show();
        else
            RequestBannerAd();
        if (SceneObject.Exists(bannerObject))
            bannerObject!.SetActive(true);
    }

    /// <summary>
    /// The view is kept, so the next ShowBannerAd can show it without loading again.
    /// </summary>
    public void HideBannerAd() => bannerView?.Hide();

    void IApplicationListener.OnApplicationFocus(bool hasFocus)
    {
    }

    void IApplicationListener.OnApplicationPause(bool isPaused)
    {
        if (!listensToAppState)
            return;
        Log.Debug("App State is " + (isPaused ? "Background" : "Foreground"));
        // Only the return to the foreground leads to an ad, and the call is queued instead of
        // running inside the pause hook. With null as callback, any callback left from an earlier
        // show is dropped.
        if (!isPaused)
            MainThreadQueue.Instance.AddAction(() => ShowAppOpenAd(null));
    }

    protected override void Awake()
    {
        var settings = ServiceBackends.Settings;
        bannerID = settings.bannerID;
        openID = settings.openID;
        useAdsTest = settings.useAdsTest;
        testBannerID = settings.testBannerID;
        testOpenID = settings.testOpenID;
        sdk = ServiceBackends.MobileAds;
        Runtime.Scenes.KeepAcrossLoads(Object);
    }

    protected override void Start()
    {
        sdk.Initialize(() => Log.Debug("Initialization complete."));
        listensToAppState = true;
        RequestAndLoadAppOpenAd();
        Log.Debug("call consent");
    }

    private void OnAppOpenAdLoaded(IAppOpenAd? ad, AdError? error)
    {
        if (error is not null || ad is null)
        {
            Log.Debug(error is not null ? "App open ad failed to load with error: " + error.Message : "App open ad failed to load.");
            currentLoadAdOpenTime++;
            // With the limit at 5 and the count at 0, failures one to four each start another load
            // and the fifth stops. A later request that fails raises the count to 6 and is not
            // retried.
            if (currentLoadAdOpenTime < maxLoadAdOpenTime)
                RequestAndLoadAppOpenAd();
            return;
        }

        isAppOpenLoaded = true;
        Log.Debug("App Open ad loaded. Please background the app and return.");
        appOpenAd = ad;
        appOpenExpireTime = GamePlatform.Clock.Now + APPOPEN_TIMEOUT;
        // A success restores the full number of retries for the next run of failures.
        currentLoadAdOpenTime = 0;
        ad.OnAdFullScreenContentOpened += () =>
        {
            Log.Debug("App open ad opened.");
            OnAdOpeningEvent.Invoke();
        };
        ad.OnAdFullScreenContentClosed += OnAppOpenAdClosed;
        ad.OnAdImpressionRecorded += () => Log.Debug("App open ad recorded an impression.");
        ad.OnAdClicked += () => Log.Debug("App open ad recorded a click.");
        ad.OnAdFullScreenContentFailed += failure => Log.Debug("App open ad failed to show with error: " + failure.Message);
        ad.OnAdPaid += value => Log.Debug(PaidLine("App open ad received a paid event.", value));
    }

    /// <summary>
    /// The order matters to callers: the closed ad is destroyed and its successor requested first,
    /// then the callback given to ShowAppOpenAd runs, and listeners of OnAdClosedEvent come last.
    /// </summary>
    private void OnAppOpenAdClosed()
    {
        RequestAndLoadAppOpenAd();
        Log.Debug("App open ad closed.");
        Log.Debug(callBackCloseOpenAds is not null ? "App open callBackCloseOpenAds not null" : "App open callBackCloseOpenAds null");
        callBackCloseOpenAds?.Invoke();
        OnAdClosedEvent.Invoke();
    }

    private void RequestBannerAd()
    {
        Log.Debug("Requesting Banner ad.");
        var adUnitId = useAdsTest ? testBannerID : bannerID;
        bannerView?.Destroy();
        // The height follows from the canvas width: 720 gives 720 * 50 / 360 = 100 units. A
        // fractional width is cut to a whole number first.
        bannerView = sdk.CreateBannerView(adUnitId, AdSize.AnchoredAdaptive((int)Runtime.CanvasSize.X), BannerPosition.Bottom);
        bannerView.OnBannerAdLoaded += () =>
        {
            Log.Debug("Banner ad loaded.");
            OnAdLoadedEvent.Invoke();
        };
        bannerView.OnBannerAdLoadFailed += error =>
        {
            Log.Debug("Banner ad failed to load with error: " + error.Message);
            OnAdFailedToLoadEvent.Invoke();
        };
        bannerView.OnAdImpressionRecorded += () => Log.Debug("Banner ad recorded an impression.");
        bannerView.OnAdClicked += () => Log.Debug("Banner ad recorded a click.");
        bannerView.OnAdFullScreenContentOpened += () =>
        {
            Log.Debug("Banner ad opening.");
            OnAdOpeningEvent.Invoke();
        };
        bannerView.OnAdFullScreenContentClosed += () =>
        {
            Log.Debug("Banner ad closed.");
            OnAdClosedEvent.Invoke();
        };
        bannerView.OnAdPaid += value => Log.Debug(PaidLine("Banner ad received a paid event.", value));
        // Loading comes after all handlers are attached, so none of the view's events can be
        // missed.
        bannerView.LoadAd(new AdRequest());
    }

    /// <summary>
    /// The invariant culture keeps the decimal point in the logged value the same under every
    /// device locale.
    /// </summary>
    private static string PaidLine(string what, AdValue value) =>
        string.Format(CultureInfo.InvariantCulture, "{0} (currency: {1}, value: {2}", what, value.CurrencyCode, value.Value);
}
