using PairTrace.Engine.Hosting;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Scheduling;
using PairTrace.Services.Sdk;

namespace PairTrace.Services.Simulation;

/// <summary>For testers: shows one ad of the ads service as soon as the service is ready, whatever the screens do.</summary>
public sealed class AdPreview : Component
{
    /// <summary>The formats that can be previewed.</summary>
    public static readonly string[] Formats = ["interstitial", "rewarded", "app-open", "banner"];

    private string format = "";

    /// <summary>Shows an ad of <paramref name="format"/> (one of <see cref="Formats"/>) once the ads service has initialised and has one.</summary>
    public static void ShowWhenReady(Runtime runtime, string format)
    {
        if (Array.IndexOf(Formats, format) < 0)
            throw new ArgumentException($"'{format}' is no ad format; preview one of {string.Join(", ", Formats)}.", nameof(format));
        var obj = new SceneObject("AdPreview");
        runtime.Scenes.KeepAcrossLoads(obj);
        obj.AddComponent<AdPreview>().format = format;
    }

    protected override void Start() => StartRoutine(ShowWhenReady());

    private IEnumerator<Wait> ShowWhenReady()
    {
        var service = ServiceBackends.AdsService;
        yield return Wait.Until(() => service.IsInitialized);
        Log.Debug("Previewing an ad: " + format);
        if (format == "banner")
        {
            service.ShowBanner(BannerPosition.Bottom, BannerSize.Adaptive);
        }
        else
        {
            // Asking again each frame until one is on the screen: the first asks start the loads.
            while (!AdsOverlay.Instance.IsShowingFullScreen)
            {
                Show(service);
                yield return Wait.NextFrame;
            }
        }

        Object.Destroy();
    }

    private void Show(IAdsService service)
    {
        switch (format)
        {
            case "interstitial":
                service.ShowInterstitial(null);
                break;
            case "rewarded":
                service.ShowRewardedVideo(completed => Log.Debug(completed ? "Preview reward earned" : "Preview reward not earned"));
                break;
            default:
                service.ShowAppOpen(null);
                break;
        }
    }
}
