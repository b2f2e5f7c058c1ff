namespace PairTrace.Engine.Platform;

/// <summary>The platform services the engine and the game ask for, passed explicitly.</summary>
public sealed class PlatformServices(
    IKeyValueStore store,
    ILocalClock clock,
    IRandomSource random,
    ILog log,
    INetworkReachability network,
    ResourceRegistry resources,
    IDataFolder? dataFolder = null)
{
    public IKeyValueStore Store { get; } = store;

    public ILocalClock Clock { get; } = clock;

    public IRandomSource Random { get; } = random;

    public ILog Log { get; } = log;

    public INetworkReachability Network { get; } = network;

    public ResourceRegistry Resources { get; } = resources;

    /// <summary>The game's data folder; one in memory (kept for this run only) when none is given.</summary>
    public IDataFolder DataFolder { get; } = dataFolder ?? new Testing.MemoryDataFolder();
}
