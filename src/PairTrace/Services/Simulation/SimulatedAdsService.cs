/*
 * Puts one availability gate, IsAvailable, in front of three fill slots, so the public
 * availability checks and show methods follow the same rules. Initialize must have replied first:
 * until then the gate answers false and banner calls are ignored. A show passes the gate, consumes
 * the slot and hands the overlay a callback that is queued for the main thread. Banners bypass the
 * slots and draw their fill once per load.
 */
using PairTrace.Core;
using PairTrace.Engine.Platform;
using PairTrace.Services.Sdk;

namespace PairTrace.Services.Simulation;

/// <summary>
/// The mediation service on this machine: after initialisation each full-screen format keeps one ad loaded, filled
/// as <see cref="ServiceSettings.AdsService"/> says, and shows it as a placeholder on the <see cref="AdsOverlay"/>.
/// An empty format starts a new load whenever it is asked for. Callbacks reach the game through the main-thread queue.
/// </summary>
public sealed class SimulatedAdsService : IAdsService
{
    public const string Source = "the ads service";

    private readonly ServiceSettings settings;
    private readonly IRandomSource random;
    private readonly AdFillSlot interstitial;
    private readonly AdFillSlot rewarded;
    private readonly AdFillSlot appOpen;
    private bool initializing;
    private bool bannerLoading;

    public SimulatedAdsService(ServiceSettings settings, IRandomSource random)
    {
        this.settings = settings;
        this.random = random;
        interstitial = new AdFillSlot(settings.AdsService.Interstitial, settings.ReplyDelay, random);
        rewarded = new AdFillSlot(settings.AdsService.Rewarded, settings.ReplyDelay, random);
        appOpen = new AdFillSlot(settings.AdsService.AppOpen, settings.ReplyDelay, random);
    }

    public bool IsInitialized { get; private set; }

    /// <summary>The banner strip once one has filled; it stays.</summary>
    public BannerStripView? Banner { get; private set; }

    /// <summary>
    /// A repeated call, during or after initialisation, returns without running its own onComplete.
    /// The flag is set and the slots are requested before onComplete runs, so that callback may
    /// already query or show ads.
    /// </summary>
    public void Initialize(Action onComplete)
    {
        if (IsInitialized || initializing)
            return;
        initializing = true;
        DelayedReplies.Instance.Send(settings.ReplyDelay, () =>
        {
            IsInitialized = true;
            interstitial.Request();
            rewarded.Request();
            appOpen.Request();
            onComplete();
        });
    }

    public void ShowBanner(BannerPosition position, BannerSize size)
    {
        if (!IsInitialized || bannerLoading || Engine.Scene.Component.Exists(Banner))
            return;
        bannerLoading = true;
        DelayedReplies.Instance.Send(settings.ReplyDelay, () =>
        {
            // Cleared before the draw, so a load that does not fill leaves Banner unset and a
            // later ShowBanner can try again.
            bannerLoading = false;
            if (settings.AdsService.Banner.Draw(random))
                Banner = AdsOverlay.Instance.CreateBanner(AdSize.Of(size, (int)AdsOverlay.Instance.Object.Rect.Width), position, Source, null);
        });
    }

    public bool IsInterstitialAvailable() => IsAvailable(interstitial);

    public void ShowInterstitial(Action? onClosed) =>
        Show(interstitial, FullScreenAdKind.Interstitial, _ => onClosed?.Invoke());

    public bool IsAppOpenAvailable() => IsAvailable(appOpen);

    public void ShowAppOpen(Action? onClosed) =>
        Show(appOpen, FullScreenAdKind.AppOpen, _ => onClosed?.Invoke());

    public void ShowRewardedVideo(Action<bool> onComplete) =>
        Show(rewarded, FullScreenAdKind.Rewarded, onComplete);

    /// <summary>
    /// Asking has a side effect: it requests a load for the slot, so polling is what refills an
    /// empty format. While a full-screen ad is up it answers false and requests nothing.
    /// </summary>
    private bool IsAvailable(AdFillSlot slot)
    {
        if (!IsInitialized || AdsOverlay.Instance.IsShowingFullScreen)
            return false;
        slot.Request();
        return slot.IsReady;
    }

    /// <summary>
    /// Without a ready ad this returns silently and onClosed is not run, so callers must not wait
    /// on it.
    /// </summary>
    private void Show(AdFillSlot slot, FullScreenAdKind kind, Action<bool> onClosed)
    {
        if (!IsAvailable(slot))
            return;
        slot.Consume();
        AdsOverlay.Instance.ShowFullScreen(kind, Source, completed => MainThreadQueue.Instance.AddAction(() => onClosed(completed)));
    }
}
