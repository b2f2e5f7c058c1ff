using PairTrace.Core;
using PairTrace.Engine.Hosting;
using PairTrace.Services.Sdk;
using PairTrace.Services.Simulation;

namespace PairTrace.Services;

/// <summary>
/// The outside services the controllers talk to, one of each per run: the simulated ones of this machine, created
/// on first use from <see cref="Settings"/>. Set one before the controllers start to put another in its place.
/// </summary>
public static class ServiceBackends
{
    private static ServiceSettings? settings;
    private static IAdsService? adsService;
    private static IMobileAds? mobileAds;
    private static IFirebase? firebase;
    private static IRemoteConfig? remoteConfig;
    private static IFacebookSdk? facebook;

    static ServiceBackends() => ProcessState.Register(static () =>
    {
        settings = null;
        adsService = null;
        mobileAds = null;
        firebase = null;
        remoteConfig = null;
        facebook = null;
    });

    /// <summary>The settings read from the data folder's services.json on first use.</summary>
    public static ServiceSettings Settings
    {
        get => settings ??= ServiceSettings.Load(GamePlatform.Services.DataFolder, GamePlatform.Log);
        set => settings = value;
    }

    /// <summary>The ad-mediation service the screens call.</summary>
    public static IAdsService AdsService
    {
        get => adsService ??= new SimulatedAdsService(Settings, GamePlatform.Services.Random);
        set => adsService = value;
    }

    public static IMobileAds MobileAds
    {
        get => mobileAds ??= new SimulatedMobileAds(Settings, GamePlatform.Services.Random);
        set => mobileAds = value;
    }

    public static IFirebase Firebase
    {
        get => firebase ??= new SimulatedFirebase(Settings, GamePlatform.Services.DataFolder, GamePlatform.Clock, GamePlatform.Log);
        set => firebase = value;
    }

    public static IRemoteConfig RemoteConfig
    {
        get => remoteConfig ??= new SimulatedRemoteConfig(Settings, GamePlatform.Services.DataFolder, GamePlatform.Clock);
        set => remoteConfig = value;
    }

    public static IFacebookSdk Facebook
    {
        get => facebook ??= new SimulatedFacebook(Settings, GamePlatform.Log);
        set => facebook = value;
    }
}
