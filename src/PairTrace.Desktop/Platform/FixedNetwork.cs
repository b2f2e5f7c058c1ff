using PairTrace.Engine.Platform;

namespace PairTrace.Desktop.Platform;

/// <summary>A network whose reachability the command line fixed (--offline, --online), whatever the system says.</summary>
public sealed class FixedNetwork(bool isReachable) : INetworkReachability
{
    public bool IsReachable { get; } = isReachable;
}
