using System.Numerics;
using PairTrace.Engine.Timing;

namespace PairTrace.Engine.Tweens;

/// <summary>
/// Advances every free-running tween once per frame, in the frame's tween phase (after timed routines and
/// scheduled calls, before LateUpdate). Scaled tweens stand still at time scale 0; unscaled ones go on.
/// </summary>
/// <remarks>A tween is first advanced in the frame after the one it was created in; tweens inside a sequence are left to it.</remarks>
public sealed class TweenRunner
{
    private readonly FrameTime _time;
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _spares = [];

    internal TweenRunner(FrameTime time) => _time = time;

    /// <summary>The number of free-running tweens and sequences that have not ended.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _tweens.Count; i++)
            {
                if (IsFree(_tweens[i]))
                    count++;
            }

            return count;
        }
    }

    /// <summary>True when a tween of <paramref name="target"/> (its target, or the object it belongs to) is running.</summary>
    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (IsFree(_tweens[i]) && Matches(_tweens[i], target))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Kills every tween of <paramref name="target"/>: those whose target it is, and for a scene object also those of its
    /// rectangle and components. Inside sequences only the matching tweens are killed. Returns how many were killed.
    /// </summary>
    public int KillAll(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count && i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!IsFree(tween))
                continue;
            if (Matches(tween, target))
            {
                tween.Kill(complete);
                killed++;
            }
            else if (tween is TweenSequence sequence)
            {
                killed += sequence.KillInner(target, complete);
            }
        }

        return killed;
    }

    /// <summary>
    /// Makes sure that at least <paramref name="count"/> ended two-value tweens (position, anchored position, scale) wait
    /// to be reused, so that that many running at once (every tile of a board sliding) make none in play.
    /// </summary>
    /// <remarks>Only tweens that ask to be reused (auto-recycled ones) take them.</remarks>
    public void PrepareVector2Tweens(int count)
    {
        var spare = 0;
        for (var i = 0; i < _spares.Count; i++)
        {
            if (_spares[i] is Vector2Tween)
                spare++;
        }

        // Room in the running list too, for them all to run beside those running now.
        _tweens.EnsureCapacity(_tweens.Count + count);
        _spares.EnsureCapacity(_spares.Count + Math.Max(count - spare, 0));
        for (; spare < count; spare++)
        {
            // Made ended, so that it never reads or writes a value before it is handed out again.
            var tween = new Vector2Tween(this, default, Vector2.Zero, 0f);
            _tweens.RemoveAt(_tweens.Count - 1);
            tween.SetRecycleCore();
            tween.End(completed: false);
            _spares.Add(tween);
        }
    }

    internal static bool Matches(Tween tween, object target) =>
        ReferenceEquals(tween.Target, target) || ReferenceEquals(tween.LifeObject, target);

    internal void Add(Tween tween)
    {
        tween.CreatedFrame = _time.FrameCount;
        _tweens.Add(tween);
    }

    internal void Step()
    {
        var frame = _time.FrameCount;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (IsFree(tween) && tween.CreatedFrame != frame)
                tween.Advance(tween.IsUnscaled ? _time.UnscaledDeltaTime : _time.DeltaTime);
        }

        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (IsFree(tween))
                _tweens[kept++] = tween;
            else if (tween.RecyclesOnEnd && !tween.IsActive && tween.ParentSequence is null)
                _spares.Add(tween);
        }

        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    /// <summary>An ended tween of kind <typeparamref name="T"/> that asked to be reused, taken out of the spares; null when there is none.</summary>
    internal T? TakeSpare<T>()
        where T : Tween
    {
        for (var i = _spares.Count - 1; i >= 0; i--)
        {
            if (_spares[i] is T spare)
            {
                _spares[i] = _spares[^1];
                _spares.RemoveAt(_spares.Count - 1);
                return spare;
            }
        }

        return null;
    }

    private static bool IsFree(Tween tween) => tween.IsActive && tween.ParentSequence is null;
}
