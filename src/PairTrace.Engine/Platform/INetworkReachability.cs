namespace PairTrace.Engine.Platform;

/// <summary>Whether the device can reach the internet.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}
