/*
 * Covers the app-open ad of GoogleAdMobController: loading with retries, expiry, showing, the
 * order of events on closing, and the pause and foreground hooks. Tests that count requests often
 * start the world offline, which leaves only the direct controller's start-up request. Where the
 * SDK itself must misbehave, a FlakySdk is put into ServiceBackends before the controller is first
 * fetched. The log is the main evidence, together with currentLoadAdOpenTime, the count of failed
 * loads that limits the retries.
 */
using PairTrace.Engine.Platform;
using PairTrace.Engine.Testing;
using PairTrace.Services;
using PairTrace.Services.Sdk;
using PairTrace.Services.Simulation;

namespace PairTrace.Tests.Services;

public class AppOpenAdTests
{
    private const string Requesting = "Requesting App Open ad.";
    private const string NoFill = "App open ad failed to load with error: No fill.";
    /// <summary>
    /// A fragment for ServiceWorld, which places it inside the braces of services.json. It affects
    /// the direct route only, not the adsService formats.
    /// </summary>
    private const string NeverLoads = "\"adMob\": { \"appOpen\": \"never\" }";

    /// <summary>
    /// The count stays at 5 once the retries stop, so a later request fails with 6 and the next
    /// with 7. Neither is below the limit, hence one attempt each and no new chain.
    /// </summary>
    [Fact]
    public void Five_failed_loads_in_a_row_stop_the_retries_then_each_request_makes_one_attempt()
    {
        // Offline at start, so only the direct controller's own start-up request runs.
        var world = new ServiceWorld(NeverLoads, online: false);
        world.Settle(3f);

        Assert.Equal(5, world.Count(Requesting));
        Assert.Equal(5, world.Count(NoFill));
        Assert.Equal(5, world.AdMob.currentLoadAdOpenTime);

        world.AdMob.ShowAppOpenAd(null);
        world.Settle(3f);

        Assert.Equal(1, world.Count("app open not available."));
        Assert.Equal(6, world.Count(Requesting));
        Assert.Equal(6, world.Count(NoFill));

        // Resuming counts as coming to the foreground, which asks for the ad and so triggers the
        // seventh request.
        world.Host.Runtime.NotifyPause(false);
        world.Settle(3f);

        Assert.Equal(1, world.Count("App State is Foreground"));
        Assert.Equal(7, world.Count(Requesting));
        Assert.Null(world.Shown);
    }

    [Fact]
    public void With_the_network_up_two_start_up_requests_share_the_failure_count()
    {
        var world = new ServiceWorld(NeverLoads);
        world.Settle(3f);

        // Each chain retries while the shared count is below 5: A1 B1 A2 B2 A3 fail with counts 1 to 5, and B3 fails with 6.
        Assert.Equal(6, world.Count(Requesting));
        Assert.Equal(6, world.AdMob.currentLoadAdOpenTime);
    }

    [Fact]
    public void A_success_after_failures_resets_the_failure_count()
    {
        var host = new HeadlessHost();
        // Three failures stay under the limit of five, so the fourth attempt still takes place and
        // succeeds. The SDK is replaced before Instance is read, so the start-up request already
        // goes to it.
        ServiceBackends.MobileAds = new FlakySdk(failures: 3, new AdError("Timeout."));
        var controller = GoogleAdMobController.Instance!;
        host.StepSeconds(1f);

        Assert.Equal(3, host.Log.Count("App open ad failed to load with error: Timeout."));
        Assert.Equal(1, host.Log.Count("App Open ad loaded. Please background the app and return."));
        Assert.Equal(0, controller.currentLoadAdOpenTime);
        Assert.True(controller.IsAppOpenAdAvailable);
    }

    /// <summary>
    /// The limit is exclusive: at 239 minutes the ad is shown, at exactly 240 it has expired.
    /// </summary>
    [Theory]
    [InlineData(239, true)]
    [InlineData(240, false)]
    [InlineData(600, false)]
    public void A_loaded_ad_is_shown_only_while_it_is_younger_than_four_hours(int minutes, bool shown)
    {
        var world = new ServiceWorld(online: false);
        world.Settle();
        // The ad's age follows the host clock, which is moved by hand here because stepping frames
        // does not advance it.
        world.Host.Clock.Advance(TimeSpan.FromMinutes(minutes));
        var requestsBefore = world.Count(Requesting);

        world.AdMob.ShowAppOpenAd(null);
        world.Settle();

        Assert.Equal(shown, world.Shown is not null);
        Assert.Equal(shown ? 0 : 1, world.Count("app open not available."));
        // An expired ad is refused and one replacement is requested; showing a fresh ad requests
        // nothing until it closes.
        Assert.Equal(requestsBefore + (shown ? 0 : 1), world.Count(Requesting));
        Assert.True(world.AdMob.IsAppOpenAdAvailable || shown);
    }

    [Theory]
    [InlineData(true, "App open callBackCloseOpenAds not null")]
    [InlineData(false, "App open callBackCloseOpenAds null")]
    public void Closing_reloads_first_then_logs_then_runs_the_callback_then_the_closed_event(bool withCallback, string callbackLine)
    {
        var world = new ServiceWorld(online: false);
        world.Settle();
        var log = world.Host.Log;
        // The callback and the closed event write to the controller's own log, so a single list
        // shows the order across all three.
        ILog writer = log;
        world.AdMob.OnAdClosedEvent.AddListener(() => writer.Info("closed event"));
        world.AdMob.ShowAppOpenAd(withCallback ? () => writer.Info("callback") : null);
        world.Settle();
        Assert.Contains("App open ad opened.", log.Messages);
        Assert.Contains("App open ad recorded an impression.", log.Messages);
        Assert.Contains(log.Messages, line => line.StartsWith("App open ad received a paid event. (currency: USD, value: ", StringComparison.Ordinal));
        // Drops the start-up and opening lines, leaving only what the close produces.
        log.Clear();

        world.Host.Click(world.Shown!.ActionButton!);

        string[] expected = withCallback
            ? ["Requesting App Open ad----", Requesting, "App open ad closed.", callbackLine, "callback", "closed event"]
            : ["Requesting App Open ad----", Requesting, "App open ad closed.", callbackLine, "closed event"];
        // Compared without settling, so the whole sequence must run inside the click. The reload
        // has been requested but not answered, which is why isAppOpenLoaded is still false below.
        Assert.Equal(expected, log.Messages);
        Assert.False(world.AdMob.isAppOpenLoaded);
        world.Settle();
        Assert.True(world.AdMob.IsAppOpenAdAvailable);
    }

    [Fact]
    public void A_later_show_request_replaces_the_stored_callback_and_the_foreground_clears_it()
    {
        var world = new ServiceWorld(online: false);
        world.Settle();
        world.AdMob.ShowAppOpenAd(() => { });

        world.Host.Click(world.Shown!.CloseButton);
        // Closing runs the callback but does not clear the field; it keeps its value until the
        // next show request.
        Assert.NotNull(world.AdMob.callBackCloseOpenAds);
        // The replacement ad must arrive first, or the foreground request would have nothing to
        // show.
        world.Settle();

        world.Host.Runtime.NotifyPause(false);
        world.Settle();

        Assert.NotNull(world.Shown);
        Assert.Null(world.AdMob.callBackCloseOpenAds);
    }

    [Fact]
    public void A_load_that_returns_neither_ad_nor_error_counts_as_a_failure()
    {
        var host = new HeadlessHost();
        // Nine failures exceed the limit of five, so no load ever succeeds here. Without an error
        // object, the log line carries no reason.
        ServiceBackends.MobileAds = new FlakySdk(failures: 9, error: null);
        var controller = GoogleAdMobController.Instance!;
        host.StepSeconds(1f);

        Assert.Equal(5, host.Log.Count("App open ad failed to load."));
        Assert.Equal(5, controller.currentLoadAdOpenTime);
    }

    [Fact]
    public void The_test_setting_loads_the_test_units()
    {
        var world = new ServiceWorld("\"openID\": \"real-open\", \"testOpenID\": \"test-open\", \"bannerID\": \"real-banner\", \"testBannerID\": \"test-banner\", \"useAdsTest\": true", online: false);
        world.Settle();
        world.AdMob.ShowBannerAd();
        world.Settle();

        // The exact list proves that neither real unit was requested; the next check keeps the
        // unit name out of the log.
        Assert.Equal(["test-open", "test-banner"], world.Sdk.RequestedUnits);
        Assert.DoesNotContain(world.Host.Log.Messages, line => line.Contains("test-open", StringComparison.Ordinal));
    }

    [Fact]
    public void Pausing_with_the_default_flags_only_writes_the_log_line()
    {
        // Online with default settings, an ad is loaded by the time of the pause, so its absence
        // from the screen comes from the flags.
        var world = new ServiceWorld();
        world.Settle();

        world.Host.Runtime.NotifyPause(true);
        world.Settle();

        Assert.Equal(1, world.Count("show open app ads when app pause"));
        Assert.Equal(1, world.Count("App State is Background"));
        Assert.Null(world.Shown);
    }

    [Fact]
    public void When_permitted_the_pause_hook_shows_the_ad_and_its_close_restarts_game_time()
    {
        var world = new ServiceWorld(online: false);
        world.Settle();
        world.Ads.canShowOpen = true;
        // Zero beforehand, so the final value of 1 has to come from the path under test.
        world.Host.Runtime.Time.TimeScale = 0;

        world.Host.Runtime.NotifyPause(true);
        world.Settle();
        world.Host.Click(world.Shown!.ActionButton!);

        Assert.Equal(1f, world.Host.Runtime.Time.TimeScale);
    }

    /// <summary>The simulated SDK whose first <paramref name="failures"/> app-open loads fail with <paramref name="error"/> (a faulty SDK gives none).</summary>
    private sealed class FlakySdk(int failures, AdError? error) : IMobileAds
    {
        /// <summary>
        /// The fixed seed makes the inner SDK's random choices repeatable.
        /// </summary>
        private readonly SimulatedMobileAds inner = new(ServiceSettings.Defaults with { ReplyDelay = 0.05f }, new SeededRandom(1));
        private int failed;

        public bool RaiseAdEventsOnMainLoop { get; set; }

        public void Initialize(Action onComplete) => inner.Initialize(onComplete);

        public void LoadAppOpenAd(string adUnitId, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded)
        {
            // The counter is read before it is raised: with three failures, the calls see 0, 1 and
            // 2 and fail, and the fourth sees 3 and goes to the inner SDK, as do later ones.
            if (failed++ < failures)
                DelayedReplies.Instance.Send(0.05f, () => onLoaded(null, error));
            else
                inner.LoadAppOpenAd(adUnitId, request, onLoaded);
        }

        public void LoadInterstitialAd(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded) =>
            inner.LoadInterstitialAd(adUnitId, request, onLoaded);

        public void LoadRewardedAd(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) =>
            inner.LoadRewardedAd(adUnitId, request, onLoaded);

        public IBannerView CreateBannerView(string adUnitId, AdSize size, BannerPosition position) =>
            inner.CreateBannerView(adUnitId, size, position);
    }
}
