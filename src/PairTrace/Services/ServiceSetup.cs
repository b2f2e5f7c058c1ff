using PairTrace.Core;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Scene;
using PairTrace.Services.Sdk;
using PairTrace.Services.Simulation;

namespace PairTrace.Services;

/// <summary>Creates the service controllers at boot, each on its own object kept across scene loads, wired as a scene would wire them.</summary>
public static class ServiceSetup
{
    /// <summary>
    /// Creates the ads overlay, <see cref="GoogleAdMobController"/> with its banner backdrop, <see cref="AdsController"/>,
    /// <see cref="FirebaseController"/>, <see cref="RemoteConfigController"/> and <see cref="FacebookSetup"/>. They start
    /// with the next frame; the remote fetch is asked for at once. <see cref="AdmobManager"/> is left to its first use.
    /// </summary>
    public static void Create(Runtime runtime)
    {
        _ = MainThreadQueue.Instance;
        var overlay = AdsOverlay.Instance;
        runtime.Build(() =>
        {
            var adMob = Kept<GoogleAdMobController>(runtime);
            adMob.bannerObject = overlay.CreateBannerBackdrop(AdSize.AnchoredAdaptive((int)runtime.CanvasSize.X).Height);
            Kept<AdsController>(runtime).AdMobController = adMob;
            Kept<FirebaseController>(runtime);
            Kept<RemoteConfigController>(runtime);
            Kept<FacebookSetup>(runtime);
            return adMob;
        });
    }

    private static T Kept<T>(Runtime runtime)
        where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        runtime.Scenes.KeepAcrossLoads(obj);
        return obj.AddComponent<T>();
    }
}
