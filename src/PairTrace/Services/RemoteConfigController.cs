/*
 * Lets remote configuration override the ad plan that FirebaseController took from the local
 * settings. Awake starts the fetch, FetchComplete checks its outcome, and the value is copied once
 * activation has finished. If a step fails, the plan stays as it was, so code that reads planAds
 * early still sees the local one.
 */
using System.Globalization;
using PairTrace.Engine.Scene;
using PairTrace.Services.Sdk;

namespace PairTrace.Services;

/// <summary>Fetches the remote configuration when created (not without network) and hands "plan_ads" to <see cref="FirebaseController"/>.</summary>
public sealed class RemoteConfigController : Component
{
    private IRemoteConfig remoteConfig = null!;

    protected override void Awake()
    {
        if (!Platform.Network.IsReachable)
            return;
        remoteConfig = ServiceBackends.RemoteConfig;
        Log.Debug("Fetching data...");
        // A zero cache age asks for fresh values instead of reusing an earlier fetch.
        remoteConfig.FetchAsync(TimeSpan.Zero, FetchComplete);
    }

    private void FetchComplete(bool isCompleted)
    {
        if (!isCompleted)
        {
            Log.Error("Retrieval hasn't finished.");
            return;
        }

        var info = remoteConfig.Info;
        if (info.LastFetchStatus != LastFetchStatus.Success)
        {
            Log.Error(string.Format("{0} was unsuccessful\n{1}: {2}", "FetchComplete", "LastFetchStatus", info.LastFetchStatus));
            return;
        }

        // Fetched values take effect only on activation, so "plan_ads" is read inside this
        // callback.
        remoteConfig.ActivateAsync(_ =>
        {
            Log.Debug(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready for use. Last fetch time {0}.", info.FetchTime));
            var firebase = FirebaseController.Instance;
            if (Exists(firebase))
                firebase!.planAds = remoteConfig.GetString("plan_ads");
        });
    }
}
