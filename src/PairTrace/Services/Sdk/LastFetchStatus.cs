namespace PairTrace.Services.Sdk;

/// <summary>How the last remote-configuration fetch ended.</summary>
public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}
