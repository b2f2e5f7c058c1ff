/*
 * Drives the static AdPlacements calls against a headless game and checks what appears on screen
 * and what the callbacks receive. Each test builds a ServiceWorld, lets the simulated replies
 * arrive with Settle, requests an ad, then steps time and clicks the view found in world.Shown.
 * AdPlacements takes no world argument, so the world has to be built before the first request.
 * Results are collected in lists and counters, which lets a test see a second report as well as a
 * missing one.
 */
using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using PairTrace.Services;
using PairTrace.Services.Simulation;

namespace PairTrace.Tests.Services;

public class AdsServiceTests
{
    /// <summary>
    /// The moments are measured against RewardDelay: no wait, 0.2 s short of it, or 0.1 s past it.
    /// Collect waits as long as CloseAfterTheEnd but presses the action button.
    /// </summary>
    public enum Closing
    {
        CloseAtOnce,
        CloseBeforeTheEnd,
        CloseAfterTheEnd,
        Collect,
    }

    /// <summary>
    /// The result depends on elapsed time and not on the button pressed: closing after the
    /// countdown yields true just as collecting does.
    /// </summary>
    [Theory]
    [InlineData(Closing.CloseAtOnce, false)]
    [InlineData(Closing.CloseBeforeTheEnd, false)]
    [InlineData(Closing.CloseAfterTheEnd, true)]
    [InlineData(Closing.Collect, true)]
    public void A_rewarded_ad_reports_once_whether_it_was_watched_to_the_end(Closing closing, bool completed)
    {
        var world = new ServiceWorld();
        world.Settle();
        var results = new List<bool>();

        AdPlacements.ShowRewarded(results.Add);
        var ad = world.Shown!;
        Assert.True(ad.CloseButton.Object.ActiveInHierarchy);
        // The action button exists from the start but stays inactive until the countdown has run
        // out.
        Assert.False(ad.ActionButton!.Object.ActiveInHierarchy);
        if (closing == Closing.CloseBeforeTheEnd)
            world.Settle(FullScreenAdView.RewardDelay - 0.2f);
        if (closing is Closing.CloseAfterTheEnd or Closing.Collect)
            world.Settle(FullScreenAdView.RewardDelay + 0.1f);
        world.Host.Click(closing == Closing.Collect ? ad.ActionButton : ad.CloseButton);
        // Settling after the click gives a second report time to arrive, so the one-element
        // comparison below rules out duplicates.
        world.Settle();

        Assert.Equal([completed], results);
        Assert.Null(world.Shown);
    }

    [Fact]
    public void The_rewarded_countdown_runs_on_unscaled_time_and_shows_whole_seconds()
    {
        var world = new ServiceWorld();
        world.Settle();
        // With the time scale at zero, a countdown on scaled time would stay on its first label.
        world.Host.Runtime.Time.TimeScale = 0;
        AdPlacements.ShowRewarded(_ => { });
        var labels = new List<string>();

        for (var i = 0; i < 6; i++)
        {
            // The label is read before each one-second step, so the six samples fall at 0, 1, 2,
            // 3, 4 and 5 seconds.
            labels.Add(world.Shown!.Status.Content);
            world.Settle(1f);
        }

        Assert.Equal(["Reward in 5 s", "Reward in 4 s", "Reward in 3 s", "Reward in 2 s", "Reward in 1 s", "Reward ready"], labels);
        Assert.True(world.Shown!.ActionButton!.Object.ActiveInHierarchy);
    }

    [Fact]
    public void An_interstitial_can_be_closed_after_two_seconds_and_then_runs_its_action()
    {
        var world = new ServiceWorld();
        world.Settle();
        var closed = 0;

        AdPlacements.ShowInterstitial(() => closed++);
        world.Settle(FullScreenAdView.InterstitialCloseDelay - 0.1f);
        Assert.False(world.Shown!.CloseButton.Object.ActiveInHierarchy);
        // The two steps together end 0.1 s past the delay, so the button is checked on both sides
        // of the limit.
        world.Settle(0.2f);
        Assert.True(world.Shown!.CloseButton.Object.ActiveInHierarchy);
        Assert.Equal(0, closed);

        // Nothing is settled after this click: the action must have run and the ad must be gone by
        // the time it returns.
        world.Host.Click(world.Shown.CloseButton);

        Assert.Equal(1, closed);
        Assert.Null(world.Shown);
    }

    [Fact]
    public void A_full_screen_ad_takes_every_click_behind_it_and_survives_a_scene_load()
    {
        var world = new ServiceWorld();
        var clicks = 0;
        world.Host.Runtime.Scenes.Register(_ =>
        {
            var button = new SceneObject("Behind");
            button.Rect.SizeDelta = new Vector2(400, 400);
            button.AddComponent<Image>();
            button.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        }, "WithButton");
        world.Host.Runtime.Scenes.Load("WithButton");
        world.Settle();
        var behind = world.Host.Runtime.Scenes.SceneRoots[0];
        // This click proves that the button can be reached without an ad, so the unchanged count
        // later is due to the ad covering it.
        world.Host.Click(behind);
        Assert.Equal(1, clicks);

        AdPlacements.ShowRewarded(_ => { });
        world.Host.Click(behind);
        world.Host.Runtime.Scenes.Load("Other");
        world.Settle();

        Assert.Equal(1, clicks);
        Assert.NotNull(world.Shown);
    }

    /// <summary>
    /// The second request is dropped without calling its callback. Both share one list, so a report
    /// from it would show up as an extra element.
    /// </summary>
    [Fact]
    public void One_full_screen_ad_at_a_time()
    {
        var world = new ServiceWorld();
        world.Settle();
        var results = new List<bool>();

        AdPlacements.ShowRewarded(results.Add);
        Assert.False(AdPlacements.IsInterstitialAvailable());
        AdPlacements.ShowRewarded(results.Add);
        world.Host.Click(world.Shown!.CloseButton);
        world.Settle();

        Assert.Equal([false], results);
    }

    [Fact]
    public void Offline_at_start_nothing_initialises_and_every_ads_service_call_does_nothing()
    {
        var world = new ServiceWorld(online: false, remoteConfig: "{ \"plan_ads\": \"plan1\" }");
        world.Settle();
        // The network comes back only after start-up, which shows that reachability is decided at
        // the start and later calls do not initialise the service.
        world.Host.Network.IsReachable = true;
        var results = new List<bool>();

        AdPlacements.ShowRewarded(results.Add);
        AdPlacements.ShowInterstitial();
        AdPlacements.ShowLevelBanner();
        world.Settle(8f);

        Assert.False(world.Service.IsInitialized);
        Assert.Empty(results);
        Assert.Null(world.Shown);
        Assert.Empty(world.BannerSources());
        Assert.Null(world.Host.DataFolder.ReadText(SimulatedFirebase.EventsFile));
        Assert.Equal("", FirebaseController.Instance!.planAds);
        Assert.Equal(0, world.Count("init complete!!!"));
        Assert.Equal(0, world.Count("Fetching data..."));
        Assert.Equal(0, world.Count("success firebase"));
        // The direct route still starts and loads.
        Assert.Equal(1, world.Count("Initialization complete."));
        Assert.True(world.AdMob.isAppOpenLoaded);
    }

    /// <summary>
    /// At a ratio of 0.5, roughly 20 of the 40 rounds should find an ad. The upper bound shows that
    /// some loads come back empty, and the lower bound shows that empty ones are replaced: a
    /// service that gave up after its first empty reply would hardly reach 10.
    /// </summary>
    [Fact]
    public void A_ratio_fills_some_requests_and_the_empty_ones_load_again_when_asked()
    {
        var world = new ServiceWorld("\"adsService\": { \"interstitial\": 0.5 }");
        world.Settle();
        var filled = 0;

        for (var i = 0; i < 40; i++)
        {
            if (AdPlacements.IsInterstitialAvailable())
            {
                filled++;
                AdPlacements.ShowInterstitial();
                world.Settle(FullScreenAdView.InterstitialCloseDelay + 0.1f);
                world.Host.Click(world.Shown!.CloseButton);
            }

            // Longer than the 0.1 s reply delay, so a load started in this round can answer before
            // the next one.
            world.Settle(0.3f);
        }

        Assert.InRange(filled, 10, 30);
    }
}
