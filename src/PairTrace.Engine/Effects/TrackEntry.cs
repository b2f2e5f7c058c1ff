namespace PairTrace.Engine.Effects;

/// <summary>An animation playing (or queued) on one track of a <see cref="SkeletonView"/>.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, string animation, float duration, bool loop, float delay)
    {
        Track = track;
        Animation = animation;
        Duration = duration;
        Loop = loop;
        Delay = delay;
    }

    public int Track { get; }

    public string Animation { get; private set; }

    /// <summary>Seconds of one play.</summary>
    public float Duration { get; private set; }

    public bool Loop { get; private set; }

    /// <summary>Seconds played; an animation that does not loop holds at its <see cref="Duration"/>.</summary>
    public float Time => Loop ? Played : Math.Min(Played, Duration);

    /// <summary>The time within the current loop, which the host draws.</summary>
    public float AnimationTime => Loop && Duration > 0f ? Time % Duration : Math.Min(Time, Duration);

    /// <summary>True once an animation that does not loop has played to its end.</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>For a queued entry: seconds after the one before has played through once.</summary>
    internal float Delay { get; private set; }

    internal TrackEntry? Next { get; set; }

    /// <summary>Seconds since the entry began, not held at the end.</summary>
    internal float Played { get; private set; }

    internal void Advance(float seconds) => Played += seconds;

    /// <summary>Makes the entry play <paramref name="animation"/> from its start, as a new entry of its track would; what was queued after it is dropped.</summary>
    internal void Replay(string animation, float duration, bool loop)
    {
        Animation = animation;
        Duration = duration;
        Loop = loop;
        Delay = 0f;
        IsComplete = false;
        Next = null;
        Played = 0f;
    }
}
