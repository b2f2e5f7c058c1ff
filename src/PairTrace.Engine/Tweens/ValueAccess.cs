namespace PairTrace.Engine.Tweens;

/// <summary>
/// How a tween reads and writes its value: delegates that take the object they work on as an argument, so the
/// built-in tweens of rectangles and graphics pass static lambdas and their object, and make no closure.
/// </summary>
internal readonly struct ValueAccess<T>(object readState, Func<object, T> read, object writeState, Action<object, T> write)
{
    /// <summary>Reads and writes through a caller's own getter and setter.</summary>
    public static ValueAccess<T> Of(Func<T> getter, Action<T> setter) =>
        new(getter, static g => ((Func<T>)g)(), setter, static (s, v) => ((Action<T>)s)(v));

    /// <summary>Reads and writes a member of <paramref name="target"/> through two static lambdas.</summary>
    public static ValueAccess<T> On(object target, Func<object, T> read, Action<object, T> write) => new(target, read, target, write);

    public T Read() => read(readState);

    public void Write(T value) => write(writeState, value);
}
