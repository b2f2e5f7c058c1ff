namespace PairTrace.Engine.Tweens;

/// <summary>The fluent options of every tween; each returns the tween it was given.</summary>
/// <remarks>Delay and loops must be set right after creation, before the tween starts or is added to a sequence.</remarks>
public static class TweenOptions
{
    /// <summary>Waits <paramref name="seconds"/> before starting; the start value is read after the wait.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.SetDelayCore(seconds);
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.SetEaseCore(ease);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops (-1 without end), each begun as <paramref name="type"/> says.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart)
        where T : Tween
    {
        tween.SetLoopsCore(count, type);
        return tween;
    }

    /// <summary>Runs the tween on real time, so it goes on while the time scale is 0. Ignored inside a sequence.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true)
        where T : Tween
    {
        tween.SetUnscaledCore(unscaled);
        return tween;
    }

    /// <summary>
    /// Names what the tween animates, for <see cref="TweenRunner.KillAll(object, bool)"/>. A scene object, component or
    /// rectangle also bounds the tween's life: it ends quietly once that object is destroyed.
    /// </summary>
    public static T SetTarget<T>(this T tween, object target)
        where T : Tween
    {
        tween.BindTarget(target);
        return tween;
    }

    /// <summary>Runs <paramref name="action"/> after each frame's new value has been applied.</summary>
    public static T OnUpdate<T>(this T tween, Action action)
        where T : Tween
    {
        tween.SetOnUpdateCore(action);
        return tween;
    }

    /// <summary>Runs <paramref name="action"/> when the tween reaches its end; not when it is killed without completion.</summary>
    public static T OnComplete<T>(this T tween, Action action)
        where T : Tween
    {
        tween.SetOnCompleteCore(action);
        return tween;
    }

    /// <summary>Runs <paramref name="action"/> once when the tween ends for whatever reason, after any completion action.</summary>
    public static T OnKill<T>(this T tween, Action action)
        where T : Tween
    {
        tween.SetOnKillCore(action);
        return tween;
    }
}
