using PairTrace.Core;
using PairTrace.Engine.Platform;
using PairTrace.Services.Sdk;

namespace PairTrace.Services.Simulation;

/// <summary>
/// The direct ad SDK on this machine: loads succeed as <see cref="ServiceSettings.AdMob"/> says (a failure is the
/// error "No fill."), after the reply delay, and loaded ads show as placeholders on the <see cref="AdsOverlay"/>.
/// </summary>
public sealed class SimulatedMobileAds(ServiceSettings settings, IRandomSource random) : IMobileAds
{
    public const string Source = "AdMob";
    public const string NoFill = "No fill.";

    /// <summary>The unit of every load asked for so far, oldest first.</summary>
    public List<string> RequestedUnits { get; } = [];

    public bool RaiseAdEventsOnMainLoop { get; set; }

    internal float ReplyDelay => settings.ReplyDelay;

    public void Initialize(Action onComplete) => DelayedReplies.Instance.Send(settings.ReplyDelay, onComplete);

    public void LoadAppOpenAd(string adUnitId, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded) =>
        Load(settings.AdMob.AppOpen, adUnitId, FullScreenAdKind.AppOpen, onLoaded);

    public void LoadInterstitialAd(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded) =>
        Load(settings.AdMob.Interstitial, adUnitId, FullScreenAdKind.Interstitial, onLoaded);

    public void LoadRewardedAd(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) =>
        Load(settings.AdMob.Rewarded, adUnitId, FullScreenAdKind.Rewarded, onLoaded);

    public IBannerView CreateBannerView(string adUnitId, AdSize size, BannerPosition position) =>
        new SimulatedBannerView(this, adUnitId, size, position);

    internal void RecordRequest(string adUnitId) => RequestedUnits.Add(adUnitId);

    /// <summary>Whether a banner load fills; drawn once per load.</summary>
    internal bool DrawBannerFill() => settings.AdMob.Banner.Draw(random);

    /// <summary>What one impression earned, in micros of a dollar.</summary>
    internal AdValue PaidValue() => new("USD", random.Range(1000, 50000));

    /// <summary>Raises an ad event: through the main-thread queue when <see cref="RaiseAdEventsOnMainLoop"/>, else at once.</summary>
    internal void Raise(Action raise)
    {
        if (RaiseAdEventsOnMainLoop)
            MainThreadQueue.Instance.AddAction(raise);
        else
            raise();
    }

    private void Load<TAd>(AdAvailability availability, string adUnitId, FullScreenAdKind kind, Action<TAd?, AdError?> onLoaded)
        where TAd : class, IFullScreenAd
    {
        RecordRequest(adUnitId);
        DelayedReplies.Instance.Send(settings.ReplyDelay, () =>
        {
            if (availability.Draw(random))
                onLoaded(new SimulatedFullScreenAd(this, kind) as TAd, null);
            else
                onLoaded(null, new AdError(NoFill));
        });
    }
}
