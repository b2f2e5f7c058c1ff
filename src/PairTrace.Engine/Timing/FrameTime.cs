namespace PairTrace.Engine.Timing;

/// <summary>The clock of the main loop: one reading per frame, taken when the frame starts.</summary>
public sealed class FrameTime
{
    /// <summary>The longest frame the engine steps; longer gaps (a debugger stop, a slow disk) are cut to this.</summary>
    public const float MaximumFrameSeconds = 1f / 3f;

    private int _holds;

    /// <summary>Multiplies game time; 0 stops everything that runs on game time.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>
    /// True while game time stands still whatever <see cref="TimeScale"/> says, as a platform stops a game while a
    /// full-screen ad covers it; real time goes on.
    /// </summary>
    public bool IsHeld => _holds > 0;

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

    /// <summary>Holds game time until as many <see cref="Release"/> calls have come.</summary>
    public void Hold() => _holds++;

    public void Release() => _holds = Math.Max(_holds - 1, 0);

    internal void Advance(float frameSeconds)
    {
        var seconds = Math.Clamp(frameSeconds, 0f, MaximumFrameSeconds);
        UnscaledDeltaTime = seconds;
        DeltaTime = IsHeld ? 0f : seconds * TimeScale;
        UnscaledTime += seconds;
        Time += DeltaTime;
        FrameCount++;
    }
}
