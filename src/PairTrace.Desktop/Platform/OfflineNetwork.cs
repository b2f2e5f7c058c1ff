using PairTrace.Engine.Platform;

namespace PairTrace.Desktop.Platform;

/// <summary>A network that is never reachable (the --offline option).</summary>
public sealed class OfflineNetwork : INetworkReachability
{
    public bool IsReachable => false;
}
