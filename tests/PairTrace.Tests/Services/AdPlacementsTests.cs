/*
 * Checks which of two simulated ad sources serves each placement, and in what order ads, banner
 * and banner backdrop appear. Each test starts a ServiceWorld from a settings fragment, usually
 * lets it settle so that plan and ads are loaded, calls AdPlacements and reads what is on show.
 * The flag isShowAppOpenStartGame separates the first home visit from later ones. The simulated
 * services label their ads with their source, which is how a test tells the routes apart.
 */
using PairTrace.Engine.Testing;
using PairTrace.Services;
using PairTrace.Services.Simulation;

namespace PairTrace.Tests.Services;

public class AdPlacementsTests
{
    private const string FromAdMob = "A placeholder from " + SimulatedMobileAds.Source;
    private const string FromService = "A placeholder from " + SimulatedAdsService.Source;
    private const string BannerFromAdMob = "Banner from " + SimulatedMobileAds.Source;
    private const string BannerFromService = "Banner from " + SimulatedAdsService.Source;

    /// <summary>
    /// The direct AdMob route is taken for the exact text plan1. An empty plan, another plan,
    /// different capitals or no plan at all lead to the ads service.
    /// </summary>
    public static TheoryData<string, string, string> Plans => new()
    {
        { "\"planAds\": \"plan1\"", FromAdMob, BannerFromAdMob },
        { "\"planAds\": \"\"", FromService, BannerFromService },
        { "\"planAds\": \"plan2\"", FromService, BannerFromService },
        { "\"planAds\": \"PLAN1\"", FromService, BannerFromService },
        { "", FromService, BannerFromService },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void The_first_home_visit_shows_the_app_open_ad_of_the_plan_and_the_banner_only_after_it_closes(string plan, string adSource, string bannerSource)
    {
        var world = new ServiceWorld(plan);
        world.Settle();

        AdPlacements.ShowHomeAds();
        world.Settle();

        Assert.Equal(adSource, world.ShownSource);
        // While the app-open ad is up, neither banner nor backdrop may show; both follow once it
        // has been closed.
        Assert.Empty(world.BannerSources());
        Assert.False(world.AdMob.bannerObject!.ActiveSelf);
        // The first visit is marked as used while the ad is still open, not when it closes.
        Assert.True(world.Ads.isShowAppOpenStartGame);

        world.Host.Click(world.Shown!.ActionButton!);
        world.Settle();

        Assert.Null(world.Shown);
        Assert.Equal([bannerSource], world.BannerSources());
        Assert.True(world.AdMob.bannerObject.ActiveSelf);
    }

    public static TheoryData<string, string> BannerPlans => new()
    {
        { "\"planAds\": \"plan1\"", BannerFromAdMob },
        { "\"planAds\": \"\"", BannerFromService },
        { "\"planAds\": \"plan2\"", BannerFromService },
        { "", BannerFromService },
    };

    [Theory]
    [MemberData(nameof(BannerPlans))]
    public void Later_home_visits_and_level_starts_show_the_banner_of_the_plan(string plan, string bannerSource)
    {
        var world = new ServiceWorld(plan);
        world.Settle();
        // Setting the flag by hand skips the app-open ad, so this call behaves as a later visit.
        world.Ads.isShowAppOpenStartGame = true;

        AdPlacements.ShowHomeAds();
        world.Settle();

        Assert.Null(world.Shown);
        Assert.Equal([bannerSource], world.BannerSources());
        Assert.True(world.AdMob.bannerObject!.ActiveSelf);

        // The backdrop is hidden first so that the check below can tell whether the level banner
        // brings it back.
        AdPlacements.HideHomeBannerBackdrop();
        AdPlacements.ShowLevelBanner();
        world.Settle();

        // The direct route's show-banner always brings the backdrop back; the ads service's level banner does not.
        Assert.Equal(bannerSource == BannerFromAdMob, world.AdMob.bannerObject.ActiveSelf);
        // Two placements have asked for a banner by now, yet the list must hold one entry, so a
        // repeated request doesn't stack a second banner.
        Assert.Equal([bannerSource], world.BannerSources());
    }

    /// <summary>
    /// The first visit is used up even when no app-open ad was ready: it shows neither ad nor
    /// banner, and the second visit goes straight to the banner.
    /// </summary>
    [Theory]
    [InlineData("\"planAds\": \"plan1\", \"adMob\": { \"appOpen\": \"never\" }")]
    [InlineData("\"adsService\": { \"appOpen\": \"never\" }")]
    public void Without_a_ready_app_open_ad_the_first_home_visit_shows_nothing_and_the_next_shows_the_banner(string settings)
    {
        var world = new ServiceWorld(settings);
        world.Settle();

        AdPlacements.ShowHomeAds();
        world.Settle();

        Assert.Null(world.Shown);
        Assert.Empty(world.BannerSources());
        Assert.False(world.AdMob.bannerObject!.ActiveSelf);

        AdPlacements.ShowHomeAds();
        world.Settle();

        Assert.Null(world.Shown);
        Assert.Single(world.BannerSources());
        Assert.True(world.AdMob.bannerObject.ActiveSelf);
    }

    /// <summary>
    /// The placement is called before the world settles, so the remote plan hasn't arrived and no
    /// ad comes up. Nothing is replayed when the plan lands; the level banner afterwards is the
    /// first to use it.
    /// </summary>
    [Fact]
    public void The_plan_arriving_after_the_first_home_visit_routes_only_the_later_placements()
    {
        var world = new ServiceWorld(remoteConfig: "{ \"plan_ads\": \"plan1\" }");

        AdPlacements.ShowHomeAds();
        world.Settle();

        Assert.Null(world.Shown);
        Assert.Equal("plan1", FirebaseController.Instance!.planAds);
        // The count of one shows that the fetch reported success a single time.
        Assert.Equal(1, world.Count("Remote data loaded and ready for use. Last fetch time 03/04/2026 10:00:00."));

        AdPlacements.ShowLevelBanner();
        world.Settle();

        Assert.Equal([BannerFromAdMob], world.BannerSources());
    }

    /// <summary>
    /// The callback carries the game onwards, so it has to run exactly once on both paths: inside
    /// the call when no ad is ready, otherwise when the ad is closed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lose_placement_goes_on_at_once_without_an_interstitial_and_after_it_closes_with_one(bool ready)
    {
        var world = new ServiceWorld(ready ? "" : "\"adsService\": { \"interstitial\": \"never\" }");
        world.Settle();
        var next = 0;

        AdPlacements.ShowInterstitialThen(() => next++);

        Assert.Equal(ready ? 0 : 1, next);
        if (ready)
        {
            // The close button is clicked after its delay has passed, with a tenth of a second to
            // spare.
            world.Settle(FullScreenAdView.InterstitialCloseDelay + 0.1f);
            world.Host.Click(world.Shown!.CloseButton);
            Assert.Equal(1, next);
        }

        // Five more seconds give a late or second call of the callback time to show up.
        world.Settle(5f);
        Assert.Equal(1, next);
    }

    /// <summary>
    /// This placement takes no callback, so without a ready ad there is nothing to continue and the
    /// screen simply stays as it was.
    /// </summary>
    [Fact]
    public void A_win_interstitial_without_a_ready_ad_does_nothing()
    {
        var world = new ServiceWorld("\"adsService\": { \"interstitial\": \"never\" }");
        world.Settle();

        AdPlacements.ShowInterstitial();
        world.Settle();

        Assert.Null(world.Shown);
    }
}
