namespace PairTrace.Engine.Tweens;

/// <summary>A tween of one value of type <typeparamref name="T"/>, read and written through the access it is created with.</summary>
public abstract class ValueTween<T> : Tween
    where T : struct
{
    private readonly ValueAccess<T> _access;
    private readonly T _givenEnd;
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

    /// <summary>Treats the end value as a change added to the start value.</summary>
    public ValueTween<T> SetRelative()
    {
        RequireUnstarted();
        _relative = true;
        return this;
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
