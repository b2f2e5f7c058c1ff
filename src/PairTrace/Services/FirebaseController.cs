using PairTrace.Core;
using PairTrace.Services.Sdk;

namespace PairTrace.Services;

/// <summary>
/// Makes analytics ready at start (not at all without network), sends "open_app" once it is, and holds the ad plan
/// <see cref="planAds"/> that remote configuration may replace.
/// </summary>
public sealed class FirebaseController : Singleton<FirebaseController>
{
    public FirebaseApp? app;

    /// <summary>The ad plan: "plan1" sends the banner and the start-up app-open ad through the direct SDK.</summary>
    public string planAds = "";

    private IFirebase firebase = null!;

    public void LogEventName(string eventName) => firebase.LogEvent(eventName);

    public void LogEventFirebaseWithParams(string eventName, string paramaterName, string paramaterValue) =>
        firebase.LogEvent(eventName, paramaterName, paramaterValue);

    protected override void Awake()
    {
        planAds = ServiceBackends.Settings.planAds;
        firebase = ServiceBackends.Firebase;
        Runtime.Scenes.KeepAcrossLoads(Object);
    }

    protected override void Start()
    {
        if (!Platform.Network.IsReachable)
            return;
        firebase.CheckAndFixDependencies(status =>
        {
            if (status == DependencyStatus.Available)
            {
                app = firebase.DefaultInstance;
                LogEventName("open_app");
                Log.Debug("success firebase");
            }
            else
            {
                Log.Error(string.Format("Could not resolve all Firebase dependencies: {0}", status));
            }
        });
    }
}
