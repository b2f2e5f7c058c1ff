namespace PairTrace.Services.Sdk;

/// <summary>What the remote configuration knows about its last fetch; <see cref="FetchTime"/> is that of the last successful one.</summary>
public readonly record struct ConfigInfo(LastFetchStatus LastFetchStatus, DateTime FetchTime);
