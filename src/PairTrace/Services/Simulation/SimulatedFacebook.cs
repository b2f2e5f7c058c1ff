using PairTrace.Engine.Platform;
using PairTrace.Services.Sdk;

namespace PairTrace.Services.Simulation;

/// <summary>The social SDK on this machine: initialisation after the reply delay, and log lines in place of reports.</summary>
public sealed class SimulatedFacebook(ServiceSettings settings, ILog log) : IFacebookSdk
{
    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete) =>
        DelayedReplies.Instance.Send(settings.ReplyDelay, () =>
        {
            IsInitialized = true;
            log.Debug("[Facebook] SDK initialised.");
            onInitComplete();
        });

    public void ActivateApp() => log.Debug("[Facebook] App activation reported.");
}
