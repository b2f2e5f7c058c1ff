using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using PairTrace.Services;
using PairTrace.Services.Simulation;

namespace PairTrace.Tests.Services;

/// <summary>A headless game with the service controllers created at boot, as the real start does, over a given services.json.</summary>
public sealed class ServiceWorld
{
    /// <summary>The reply delay the worlds run with, in seconds.</summary>
    public const float Delay = 0.1f;

    public ServiceWorld(string settings = "", bool online = true, string? remoteConfig = null)
    {
        Host = new HeadlessHost();
        Host.Network.IsReachable = online;
        Host.DataFolder.SetText(ServiceSettings.FileName, "{ \"replyDelay\": 0.1" + (settings.Length > 0 ? ", " + settings : "") + " }");
        if (remoteConfig is not null)
            Host.DataFolder.SetText(SimulatedRemoteConfig.ServerFile, remoteConfig);
        Host.Runtime.Scenes.Register(_ => new SceneObject("Scene"), "Scene", "Other");
        Host.Runtime.Scenes.Load("Scene");
        ServiceSetup.Create(Host.Runtime);
    }

    public HeadlessHost Host { get; }

    public GoogleAdMobController AdMob => GoogleAdMobController.Instance!;

    public AdsController Ads => AdsController.Instance!;

    public SimulatedAdsService Service => (SimulatedAdsService)ServiceBackends.AdsService;

    public SimulatedMobileAds Sdk => (SimulatedMobileAds)ServiceBackends.MobileAds;

    /// <summary>The full-screen ad on the screen, or null.</summary>
    public FullScreenAdView? Shown => AdsOverlay.Instance.Shown;

    /// <summary>The source line of the full-screen ad on the screen ("A placeholder from AdMob"), or null.</summary>
    public string? ShownSource => Shown?.Object.Find("Card/Source")!.GetComponent<Text>()!.Content;

    /// <summary>Lets every simulated reply arrive (a few reply delays of frames).</summary>
    public void Settle(float seconds = 1f) => Host.StepSeconds(seconds);

    public int Count(string line) => Host.Log.Count(line);

    /// <summary>The banner strips on the screen, by their source line.</summary>
    public List<string> BannerSources()
    {
        var strips = new List<BannerStripView>();
        AdsOverlay.Instance.Object.GetComponentsInChildren(strips);
        return strips.Select(s => s.Object.Find("Source")!.GetComponent<Text>()!.Content).ToList();
    }
}
