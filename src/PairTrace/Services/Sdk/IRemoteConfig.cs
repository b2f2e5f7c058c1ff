namespace PairTrace.Services.Sdk;

/// <summary>The remote configuration SDK: fetch, activate, read values. Replies come on the main loop.</summary>
public interface IRemoteConfig
{
    ConfigInfo Info { get; }

    /// <summary>Fetches values older than <paramref name="cacheExpiration"/> from the server; <paramref name="onFetched"/> gets whether the task completed.</summary>
    void FetchAsync(TimeSpan cacheExpiration, Action<bool> onFetched);

    /// <summary>Makes the fetched values the active ones; <paramref name="onActivated"/> gets whether anything changed.</summary>
    void ActivateAsync(Action<bool> onActivated);

    /// <summary>The active value of <paramref name="key"/> as a string; empty when there is none.</summary>
    string GetString(string key);
}
