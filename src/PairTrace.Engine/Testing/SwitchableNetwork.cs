using PairTrace.Engine.Platform;

namespace PairTrace.Engine.Testing;

/// <summary>A network whose reachability the test switches.</summary>
public sealed class SwitchableNetwork(bool isReachable = true) : INetworkReachability
{
    public bool IsReachable { get; set; } = isReachable;
}
