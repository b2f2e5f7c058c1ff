namespace PairTrace.Services.Sdk;

/// <summary>An app-open ad of the direct SDK.</summary>
public interface IAppOpenAd : IFullScreenAd
{
    void Show();
}
