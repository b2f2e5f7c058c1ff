namespace PairTrace.Engine.Effects;

/// <summary>
/// A 2D skeletal animation stand-in: named animations played on numbered tracks, once or looping, and a named skin.
/// Time moves in Update on game time. The host draws the view by <see cref="SkeletonData.Name"/>, <see cref="Skin"/>
/// and each track's animation and time.
/// </summary>
public sealed class SkeletonView : Scene.Component
{
    // Track 0's first entry and room for it are made with the view, so that its first animation allocates nothing.
    private readonly List<TrackEntry?> _tracks = new(1);
    private readonly TrackEntry _firstEntry = new(0, "", 0f, false, 0f);

    /// <summary>The animation asset; set it before playing animations.</summary>
    public SkeletonData? Data { get; set; }

    /// <summary>The selected skin; "default" until one is chosen.</summary>
    public string Skin { get; private set; } = "default";

    /// <summary>
    /// An animation played on track 0 each time the view becomes active (an effect shown now and then starts over);
    /// none when null.
    /// </summary>
    public string? StartingAnimation { get; set; }

    /// <summary>Whether <see cref="StartingAnimation"/> loops.</summary>
    public bool StartingLoop { get; set; }

    /// <summary>One past the highest track played on.</summary>
    public int TrackCount => _tracks.Count;

    /// <summary>Raised when an animation that does not loop has played to its end.</summary>
    public event Action<TrackEntry>? AnimationCompleted;

    /// <summary>The entry playing on <paramref name="track"/>, or null when the track is empty.</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Plays <paramref name="animation"/> on <paramref name="track"/> from its start, replacing what played there.</summary>
    /// <remarks>
    /// The entry playing on the track is reused for the new animation, so that replaying allocates nothing: an entry
    /// read after its track has been given a new animation shows that animation.
    /// </remarks>
    public TrackEntry SetAnimation(int track, string animation, bool loop)
    {
        var duration = DurationOf(track, animation);
        EnsureTrack(track);
        var entry = _tracks[track];
        if (entry is null)
        {
            entry = track == 0 ? _firstEntry : new TrackEntry(track, animation, duration, loop, 0f);
            _tracks[track] = entry;
        }

        entry.Replay(animation, duration, loop);
        return entry;
    }

    /// <summary>
    /// Queues <paramref name="animation"/> on <paramref name="track"/>: it starts <paramref name="delay"/> seconds after the
    /// last queued entry has played through once, or at once on an empty track.
    /// </summary>
    public TrackEntry AddAnimation(int track, string animation, bool loop, float delay = 0f)
    {
        var entry = new TrackEntry(track, animation, DurationOf(track, animation), loop, Math.Max(delay, 0f));
        EnsureTrack(track);
        var last = _tracks[track];
        if (last is null)
        {
            _tracks[track] = entry;
            return entry;
        }

        while (last.Next is not null)
            last = last.Next;
        last.Next = entry;
        return entry;
    }

    /// <summary>Selects a skin of <see cref="Data"/> by name; the change shows in the next drawing.</summary>
    public void SetSkin(string skin)
    {
        if (Data is not null && !Data.HasSkin(skin))
            throw new ArgumentException($"'{Data.Name}' has no skin '{skin}'; add it to the skeleton's data or pick one of its skins.", nameof(skin));
        Skin = skin;
    }

    /// <summary>Puts the skeleton back into its setup pose: every track is emptied, the skin stays.</summary>
    public void SetToSetupPose()
    {
        for (var i = 0; i < _tracks.Count; i++)
            _tracks[i] = null;
    }

    protected internal override void OnEnable()
    {
        if (StartingAnimation is not null)
            SetAnimation(0, StartingAnimation, StartingLoop);
    }

    protected internal override void Update()
    {
        var delta = Time.DeltaTime;
        for (var i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry is not null)
                AdvanceTrack(i, entry, delta);
        }
    }

    private void AdvanceTrack(int track, TrackEntry entry, float delta)
    {
        entry.Advance(delta);
        if (!entry.Loop && !entry.IsComplete && entry.Played >= entry.Duration)
        {
            entry.IsComplete = true;
            AnimationCompleted?.Invoke(entry);
        }

        var next = entry.Next;
        if (next is null || _tracks[track] != entry)
            return;
        var over = entry.Played - (entry.Duration + next.Delay);
        if (over < 0f)
            return;
        _tracks[track] = next;
        next.Advance(over);
    }

    private float DurationOf(int track, string animation)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        if (Data is null)
            throw new InvalidOperationException("Give the view its SkeletonData before playing animations.");
        if (!Data.Animations.TryGetValue(animation, out var duration))
            throw new ArgumentException($"'{Data.Name}' has no animation '{animation}'; add it to the skeleton's data.", nameof(animation));
        return duration;
    }

    private void EnsureTrack(int track)
    {
        while (_tracks.Count <= track)
            _tracks.Add(null);
    }
}
