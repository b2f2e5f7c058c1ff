namespace PairTrace.Services.Sdk;

/// <summary>The social SDK (Facebook): initialisation and the app-activation report.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    void Init(Action onInitComplete);

    void ActivateApp();
}
