using PairTrace.Engine.Scene;

namespace PairTrace.Services;

/// <summary>Initialises the social SDK at start when needed and reports the app activation; kept across scene loads.</summary>
public sealed class FacebookSetup : Component
{
    protected override void Start()
    {
        var facebook = ServiceBackends.Facebook;
        if (facebook.IsInitialized)
            facebook.ActivateApp();
        else
            facebook.Init(facebook.ActivateApp);
        Runtime.Scenes.KeepAcrossLoads(Object);
    }
}
