/*
 * Checks analytics, remote config, the Facebook start-up and the secondary ad manager through what
 * they leave behind: log lines, the events file and controller fields. A ServiceWorld starts the
 * controllers while it is constructed, and settling it delivers the simulated replies. Several
 * tests count error lines, so they supply a remote config file, because a world without one logs a
 * fetch error of its own.
 */
using PairTrace.Engine.Platform;
using PairTrace.Services;
using PairTrace.Services.Simulation;

namespace PairTrace.Tests.Services;

public class AnalyticsAndRemoteConfigTests
{
    /// <summary>
    /// One log entry that spans two lines, so the line break belongs to the expected text.
    /// </summary>
    private const string FetchFailed = "FetchComplete was unsuccessful\nLastFetchStatus: Failure";
    private const string Loaded = "Remote data loaded and ready for use. Last fetch time 03/04/2026 10:00:00.";

    [Fact]
    public void Open_app_is_logged_once_as_a_json_line_once_the_dependencies_are_available()
    {
        var world = new ServiceWorld();
        world.Settle(3f);
        // A scene load must not make the app log its opening again; the exact comparison of the
        // file's lines would reveal a second event.
        world.Host.Runtime.Scenes.Load("Other");
        world.Settle(3f);

        Assert.Equal(["{\"event\":\"open_app\",\"time\":\"2026-03-04T10:00:00\"}"], world.Host.DataFolder.Lines(SimulatedFirebase.EventsFile));
        Assert.Equal(1, world.Count("success firebase"));
        Assert.NotNull(FirebaseController.Instance!.app);
    }

    [Fact]
    public void An_event_with_a_parameter_carries_it()
    {
        var world = new ServiceWorld();
        world.Settle();

        FirebaseController.Instance!.LogEventFirebaseWithParams("level_end", "result", "win");

        // The stamp still reads 10:00:00 after a settled second, as stepping frames leaves the
        // host clock where it was.
        Assert.Contains("{\"event\":\"level_end\",\"parameters\":{\"result\":\"win\"},\"time\":\"2026-03-04T10:00:00\"}", world.Host.DataFolder.Lines(SimulatedFirebase.EventsFile));
    }

    [Fact]
    public void Unavailable_dependencies_give_one_error_and_no_event()
    {
        // The empty config object lets the fetch succeed, so the single error asserted below can
        // only come from the dependencies.
        var world = new ServiceWorld("\"firebaseDependencies\": \"UnavailableOther\"", remoteConfig: "{}");
        world.Settle();

        var line = Assert.Single(world.Host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal("Could not resolve all Firebase dependencies: UnavailableOther", line.Message);
        Assert.Null(world.Host.DataFolder.ReadText(SimulatedFirebase.EventsFile));
        Assert.Null(FirebaseController.Instance!.app);
    }

    [Fact]
    public void An_events_file_that_cannot_be_written_gives_one_error()
    {
        var world = new ServiceWorld();
        // Set before settling, so the writes that follow fail. The explicit event below adds
        // another failed attempt, yet the error must be logged just once.
        world.Host.DataFolder.IsReadOnly = true;
        world.Settle();

        FirebaseController.Instance!.LogEventName("again");

        Assert.Equal(1, world.Count("analytics.jsonl cannot be written; analytics events are dropped."));
    }

    /// <summary>
    /// A valid object without plan_ads sets the plan to empty, while a missing file, cut-off JSON
    /// or an array counts as a failed fetch and keeps "start". Half a surrogate pair is no failure:
    /// in the value it becomes U+FFFD, and in another key it leaves plan_ads readable.
    /// </summary>
    [Theory]
    [InlineData("{ \"plan_ads\": \"plan1\" }", "plan1", Loaded)]
    [InlineData("{ \"plan_ads\": \"plan2\", \"other\": 3 }", "plan2", Loaded)]
    [InlineData("{ \"other\": true }", "", Loaded)]
    [InlineData(null, "start", FetchFailed)]
    [InlineData("{ \"plan_ads\": ", "start", FetchFailed)]
    [InlineData("[\"plan1\"]", "start", FetchFailed)]
    [InlineData("{ \"plan_ads\": \"plan1\\uD83D\" }", "plan1\uFFFD", Loaded)]
    [InlineData("{ \"\\uDE00\": \"x\", \"plan_ads\": \"plan1\" }", "plan1", Loaded)]
    public void The_fetch_sets_the_plan_or_logs_why_not(string? server, string plan, string line)
    {
        var world = new ServiceWorld("\"planAds\": \"start\"", remoteConfig: server);
        // Checked before any settling: the fetch begins during construction, and only its outcome
        // needs time.
        Assert.Equal(1, world.Count("Fetching data..."));

        world.Settle();

        Assert.Equal(plan, FirebaseController.Instance!.planAds);
        Assert.Equal(1, world.Count(line));
        Assert.Equal(line == FetchFailed ? 1 : 0, world.Host.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void A_fetch_that_did_not_complete_logs_that_and_keeps_the_plan()
    {
        var world = new ServiceWorld();
        // The world's own controller has already started its fetch. Clearing the log and then
        // swapping the backend leaves only the lines of the controller built below.
        world.Host.Log.Clear();
        ServiceBackends.RemoteConfig = new UnfinishedFetch();

        world.Host.Runtime.Build(() => new PairTrace.Engine.Scene.SceneObject("Again").AddComponent<RemoteConfigController>());

        // Compared before settling, because the reply to the world's own fetch could add lines.
        Assert.Equal(["Fetching data...", "Retrieval hasn't finished."], world.Host.Log.Messages);
        world.Settle();
        Assert.Equal("", FirebaseController.Instance!.planAds);
    }

    [Fact]
    public void The_social_sdk_starts_and_reports_the_activation()
    {
        var world = new ServiceWorld();
        world.Settle();

        Assert.Equal(1, world.Count("[Facebook] SDK initialised."));
        Assert.Equal(1, world.Count("[Facebook] App activation reported."));
        Assert.True(ServiceBackends.Facebook.IsInitialized);
    }

    [Fact]
    public void The_secondary_manager_loads_one_interstitial_and_one_rewarded_ad_on_first_use()
    {
        // Only the rewarded format is switched off, so the interstitial still loads. The config
        // object keeps a fetch error from joining the one asserted below.
        var world = new ServiceWorld("\"adMob\": { \"rewarded\": \"never\" }", remoteConfig: "{}");
        world.Settle();

        var manager = AdmobManager.Instance;
        world.Settle();
        // No banner was created, so this call must pass without logging a destruction.
        manager.DestroyBannerAd();

        Assert.NotNull(manager.interstitialAd);
        Assert.Null(manager.rewardedAd);
        Assert.Equal(1, world.Count("Interstitial ad loaded."));
        var error = Assert.Single(world.Host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal("Rewarded ad failed to load an ad with error : No fill.", error.Message);
        Assert.Equal(0, world.Count("Destroying banner Ad"));
        Assert.True(world.Sdk.RaiseAdEventsOnMainLoop);
    }

    /// <summary>
    /// Answers inside the FetchAsync call itself, so both log lines exist as soon as the controller
    /// is built. Activation throws, which would expose a controller that activates after an
    /// incomplete fetch.
    /// </summary>
    private sealed class UnfinishedFetch : PairTrace.Services.Sdk.IRemoteConfig
    {
        public PairTrace.Services.Sdk.ConfigInfo Info => default;

        public void FetchAsync(TimeSpan cacheExpiration, Action<bool> onFetched) => onFetched(false);

        public void ActivateAsync(Action<bool> onActivated) => throw new InvalidOperationException("Nothing was fetched.");

        public string GetString(string key) => "";
    }
}
