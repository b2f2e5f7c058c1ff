using PairTrace.Engine.Audio;

namespace PairTrace.Engine.Platform;

/// <summary>The platform services the engine and the game ask for, passed explicitly.</summary>
public sealed class PlatformServices(
    IKeyValueStore store,
    ILocalClock clock,
    IRandomSource random,
    ILog log,
    INetworkReachability network,
    ResourceRegistry resources,
    IDataFolder dataFolder)
{
    public IKeyValueStore Store { get; } = store;

    public ILocalClock Clock { get; } = clock;

    public IRandomSource Random { get; } = random;

    public ILog Log { get; } = log;

    public INetworkReachability Network { get; } = network;

    public ResourceRegistry Resources { get; } = resources;

    /// <summary>The game's data folder, for its small settings and event files.</summary>
    public IDataFolder DataFolder { get; } = dataFolder;

    /// <summary>Where sounds play; silent unless the host has a sound device.</summary>
    public IAudioOutput Audio { get; init; } = SilentAudioOutput.Instance;

    /// <summary>Raised with a message the host shows the player (the saved record was mended, say).</summary>
    public event Action<string>? PlayerNotice;

    /// <summary>Hands <paramref name="message"/> to the host to show to the player.</summary>
    public void NotifyPlayer(string message) => PlayerNotice?.Invoke(message);
}
