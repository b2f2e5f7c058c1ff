namespace PairTrace.Engine.Scheduling;

/// <summary>What a timed routine waits for before it goes on; yielded by value, so waiting allocates nothing.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, Func<bool>? condition)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
    }

    internal WaitKind Kind { get; }

    internal float Seconds { get; }

    internal Func<bool>? Condition { get; }

    /// <summary>Go on in the next frame.</summary>
    public static Wait NextFrame => new(WaitKind.NextFrame, 0, null);

    /// <summary>Go on at the end of this frame, after tweens and late updates.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0, null);

    /// <summary>Go on once <paramref name="seconds"/> of game time have passed (stands still at time scale 0).</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.ScaledSeconds, seconds, null);

    /// <summary>Go on once <paramref name="seconds"/> of real time have passed, whatever the time scale.</summary>
    public static Wait ForUnscaledSeconds(float seconds) => new(WaitKind.UnscaledSeconds, seconds, null);

    /// <summary>Go on in the first frame in which <paramref name="condition"/> is true (tested once per frame).</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, 0, condition);
}

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    ScaledSeconds,
    UnscaledSeconds,
    Condition,
}
