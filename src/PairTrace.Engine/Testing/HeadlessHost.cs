using PairTrace.Engine.Hosting;
using PairTrace.Engine.Platform;

namespace PairTrace.Engine.Testing;

/// <summary>
/// Runs the engine without a window on a manual clock and test doubles of every platform service.
/// Creating one clears all process-wide state first, so each test starts clean.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameSeconds = 1f / 60f;

    private readonly List<string> _notices = [];

    /// <param name="seed">The seed of the random source.</param>
    /// <param name="now">Where the manual <see cref="Clock"/> starts (default 2026-03-04 10:00, a Wednesday).</param>
    /// <param name="gameClock">Makes the clock the game reads from the manual one, as the desktop host makes it from the system's; none to read the manual one.</param>
    public HeadlessHost(int seed = 1, DateTime? now = null, Func<ILocalClock, ILocalClock>? gameClock = null)
    {
        ProcessState.ResetAll();
        Store = new MemoryKeyValueStore();
        Clock = new ManualLocalClock(now ?? new DateTime(2026, 3, 4, 10, 0, 0, DateTimeKind.Local));
        Log = new CapturingLog();
        Network = new SwitchableNetwork();
        Resources = new ResourceRegistry();
        DataFolder = new MemoryDataFolder();
        Audio = new RecordingAudioOutput();
        Platform = new PlatformServices(Store, gameClock?.Invoke(Clock) ?? Clock, new SeededRandom(seed), Log, Network, Resources, DataFolder) { Audio = Audio };
        Platform.PlayerNotice += _notices.Add;
        Runtime = new Runtime(Platform);
    }

    /// <summary>The messages the game handed to the host for the player, oldest first.</summary>
    public IReadOnlyList<string> PlayerNotices => _notices;

    public Runtime Runtime { get; }

    public PlatformServices Platform { get; }

    public MemoryKeyValueStore Store { get; }

    /// <summary>The manual clock the test sets and advances; the game reads it, or the clock made from it (<see cref="PlatformServices.Clock"/>).</summary>
    public ManualLocalClock Clock { get; }

    public CapturingLog Log { get; }

    public SwitchableNetwork Network { get; }

    public ResourceRegistry Resources { get; }

    /// <summary>The data folder; write settings files into it before the game reads them.</summary>
    public MemoryDataFolder DataFolder { get; }

    /// <summary>What the game asked to play.</summary>
    public RecordingAudioOutput Audio { get; }

    /// <summary>Runs exactly one frame of <paramref name="seconds"/>.</summary>
    public void Step(float seconds = DefaultFrameSeconds) => Runtime.Step(seconds);

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameSeconds"/> each.</summary>
    public void StepFrames(int frames, float frameSeconds = DefaultFrameSeconds)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step(frameSeconds);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> have passed (the last frame may be shorter).</summary>
    public void StepSeconds(float seconds, float frameSeconds = DefaultFrameSeconds)
    {
        var left = seconds;
        while (left > 1e-6f)
        {
            var frame = Math.Min(frameSeconds, left);
            Runtime.Step(frame);
            left -= frame;
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails, naming <paramref name="what"/>, after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> condition, string what, int maxFrames = 6000, float frameSeconds = DefaultFrameSeconds)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
                return;
            Runtime.Step(frameSeconds);
        }

        if (!condition())
            throw new TimeoutException($"Waited {maxFrames} frames for {what}, and it did not happen.");
    }
}
