namespace PairTrace.Engine.Timing;

/// <summary>The clock of the main loop: one reading per frame, taken when the frame starts.</summary>
public sealed class FrameTime
{
    /// <summary>The longest frame the engine steps; longer gaps (a debugger stop, a slow disk) are cut to this.</summary>
    public const float MaximumFrameSeconds = 1f / 3f;

    /// <summary>Multiplies game time; 0 stops everything that runs on game time.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The frame's duration in game seconds: the frame time times <see cref="TimeScale"/>.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>The frame's duration in real seconds, whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>The number of frames stepped so far; the current frame's number during a step.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float frameSeconds)
    {
        var seconds = Math.Clamp(frameSeconds, 0f, MaximumFrameSeconds);
        UnscaledDeltaTime = seconds;
        DeltaTime = seconds * TimeScale;
        UnscaledTime += seconds;
        Time += DeltaTime;
        FrameCount++;
    }
}
