namespace PairTrace.Engine.Tweens;

/// <summary>A tween of one value of type <typeparamref name="T"/>, read and written through the access it is created with.</summary>
public abstract class ValueTween<T> : Tween
    where T : struct
{
    private ValueAccess<T> _access;
    private T _givenEnd;
    private T? _from;
    private bool _relative;
    private T _start;
    private T _end;
    private T _change;

    private protected ValueTween(TweenRunner runner, ValueAccess<T> access, T end, float duration)
        : base(runner, duration, Ease.OutQuad)
    {
        _access = access;
        _givenEnd = end;
        _end = end;
    }

    /// <summary>The value read when the tween started (or given by <see cref="From"/>).</summary>
    public T StartValue => _start;

    /// <summary>The value of the end of the first loop.</summary>
    public T EndValue => _end;

    /// <summary>Starts from <paramref name="start"/> instead of the current value; it is written when the tween starts.</summary>
    public ValueTween<T> From(T start)
    {
        RequireUnstarted();
        _from = start;
        return this;
    }

    /// <summary>
    /// Hands the tween back to its runner once it has ended, to be reused by a later tween of the same kind. Use it
    /// only where no reference to the tween is kept past its end: a kept reference would then read, or kill, another
    /// tween. A tween placed in a sequence is never reused.
    /// </summary>
    public ValueTween<T> SetAutoRecycle()
    {
        SetRecycleCore();
        return this;
    }

    /// <summary>Treats the end value as a change added to the start value.</summary>
    public ValueTween<T> SetRelative()
    {
        RequireUnstarted();
        _relative = true;
        return this;
    }

    /// <summary>Makes this ended tween a new one of <paramref name="access"/>, as if just created.</summary>
    private protected void Reuse(TweenRunner runner, ValueAccess<T> access, T end, float duration)
    {
        _access = access;
        _givenEnd = end;
        _from = null;
        _relative = false;
        _start = default;
        _end = end;
        _change = default;
        OnReuse();
        Restart(runner, duration, Ease.OutQuad);
    }

    /// <summary>Clears the state a kind of tween keeps of its own.</summary>
    private protected virtual void OnReuse()
    {
    }

    private protected abstract T Lerp(T a, T b, float t);

    private protected abstract T Add(T a, T b);

    private protected abstract T Subtract(T a, T b);

    private protected abstract T Multiply(T value, int times);

    private protected virtual void Write(T value) => _access.Write(value);

    private protected override void Begin()
    {
        _start = _from ?? _access.Read();
        _end = _relative ? Add(_start, _givenEnd) : _givenEnd;
        _change = Subtract(_end, _start);
    }

    private protected override void Apply(int loop, float eased)
    {
        var a = _start;
        var b = _end;
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            var offset = Multiply(_change, loop);
            a = Add(a, offset);
            b = Add(b, offset);
        }

        // The ends are written as they are, so a finished tween lands exactly on its end value.
        Write(eased == 0f ? a : eased == 1f ? b : Lerp(a, b, eased));
    }
}
