namespace PairTrace.Engine.Tweens;

/// <summary>
/// Tweens and actions laid out on one timeline. Build it right after creating it: <see cref="Append"/> places a
/// tween at the current end, <see cref="Join"/> beside the tween placed last, <see cref="Insert"/> at a given
/// time; <see cref="AppendInterval"/> and <see cref="AppendCallback"/> add a pause and an action at the end.
/// </summary>
/// <remarks>
/// A tween in a sequence is driven by the sequence only: its own time setting is ignored, its start value is read
/// when the sequence reaches it, and its completion action runs each time the sequence passes its end. A sequence
/// ends quietly when the target of any tween in it has been destroyed. The default easing of a sequence is linear.
/// </remarks>
public sealed class TweenSequence : Tween
{
    private readonly List<Item> _items = [];
    private double _lastPlacedAt;
    private double _cursor = -1;
    private int _loop;

    internal TweenSequence(TweenRunner runner)
        : base(runner, 0f, Ease.Linear)
    {
    }

    /// <summary>Places <paramref name="tween"/> at the current end of the sequence.</summary>
    public TweenSequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Places <paramref name="tween"/> at the start time of the tween placed last, so the two run together.</summary>
    public TweenSequence Join(Tween tween) => Insert(_lastPlacedAt, tween);

    /// <summary>Places <paramref name="tween"/> at <paramref name="at"/> seconds from the sequence's start.</summary>
    public TweenSequence Insert(double at, Tween tween)
    {
        RequireBuildable();
        if (tween == this || tween.ParentSequence is not null || tween.IsStarted || !tween.IsActive)
            throw new InvalidOperationException("Add a newly created tween to one sequence only, before it starts.");
        if (tween.Loops < 0)
            throw new InvalidOperationException("An endless tween has no end in a sequence; give it a loop count.");
        at = Math.Max(at, 0d);
        tween.ParentSequence = this;
        _items.Add(new Item(at, tween, null));
        _lastPlacedAt = at;
        Duration = (float)Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        RequireBuildable();
        Duration += Math.Max(seconds, 0f);
        return this;
    }

    /// <summary>Runs <paramref name="action"/> when the sequence reaches its current end.</summary>
    public TweenSequence AppendCallback(Action action)
    {
        RequireBuildable();
        _items.Add(new Item(Duration, null, action));
        return this;
    }

    internal override bool IsAlive()
    {
        if (!base.IsAlive())
            return false;
        for (var i = 0; i < _items.Count; i++)
        {
            var tween = _items[i].Tween;
            if (tween is not null && tween.IsActive && !tween.IsAlive())
                return false;
        }

        return true;
    }

    /// <summary>Kills the inner tweens whose target is <paramref name="target"/>; the sequence goes on without them.</summary>
    internal int KillInner(object target, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            var tween = _items[i].Tween;
            if (tween is null || !tween.IsActive)
                continue;
            if (TweenRunner.Matches(tween, target))
            {
                tween.Kill(complete);
                killed++;
            }
            else if (tween is TweenSequence inner)
            {
                killed += inner.KillInner(target, complete);
            }
        }

        return killed;
    }

    private protected override void Begin()
    {
    }

    private protected override void Apply(int loop, float eased)
    {
        var time = Math.Clamp(eased * (double)Duration, 0d, Duration);

        // Finish each pass that is over, so every tween and action in it lands, then begin the next: a long frame
        // that spans whole passes plays each of them through.
        while (_loop < loop && IsActive)
        {
            var wasBackward = LoopType == LoopType.Yoyo && (_loop & 1) == 1;
            PlayTo(wasBackward ? 0d : Duration);
            if (LoopType == LoopType.Restart)
                Rewind();
            _loop++;
        }

        PlayTo(time);
    }

    private protected override void OnEnded()
    {
        for (var i = 0; i < _items.Count; i++)
            _items[i].Tween?.End(completed: false);
    }

    private void PlayTo(double time)
    {
        // A callback or an inner tween's completion may kill the sequence: nothing after it then plays.
        var from = _cursor;
        if (time >= from)
        {
            for (var i = 0; i < _items.Count && IsActive; i++)
                PlayItem(_items[i], from, time);
        }
        else
        {
            for (var i = _items.Count - 1; i >= 0 && IsActive; i--)
                PlayItem(_items[i], from, time);
        }

        _cursor = time;
    }

    private static void PlayItem(Item item, double from, double to)
    {
        if (item.Callback is { } callback)
        {
            var crossed = to >= from ? from < item.At && item.At <= to : to <= item.At && item.At < from;
            if (crossed)
                callback();
            return;
        }

        var tween = item.Tween!;
        if (!tween.IsActive)
            return;
        var local = to - item.At;
        if (local < 0d)
        {
            // Before its place a tween that already ran shows its start; one that never ran is left alone.
            if (!tween.IsStarted)
                return;
            local = 0d;
        }

        local = Math.Min(local, tween.TotalDuration);
        if (tween.IsStarted && tween.Position == local)
            return;
        tween.RenderAt(local);
    }

    /// <summary>Shows every tween that ran at its start, latest first, so the earliest start value of a shared property wins.</summary>
    private void Rewind()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var tween = _items[i].Tween;
            if (tween is not null && tween.IsActive && tween.IsStarted)
                tween.RenderAt(0d);
        }

        _cursor = -1;
    }

    private void RequireBuildable()
    {
        if (IsStarted || Position > 0d || !IsActive)
            throw new InvalidOperationException("Build the sequence completely right after creating it, before it starts.");
    }

    private readonly record struct Item(double At, Tween? Tween, Action? Callback);
}
