using PairTrace.Engine.Hosting;
using PairTrace.Engine.Scene;

namespace PairTrace.Engine.Tweens;

/// <summary>
/// A running animation of a value over time: a <see cref="ValueTween{T}"/> or a <see cref="TweenSequence"/>.
/// Options are set fluently (see <see cref="TweenOptions"/>) right after creation; the tween is first advanced in
/// the frame after the one it was created in, and its start value is read when it starts, after its delay.
/// </summary>
/// <remarks>
/// A tween runs whatever the active state of its target and ends quietly (no completion action) when the target
/// object has been destroyed. Each tween ends exactly once: completed (its end value applied, then
/// <c>OnComplete</c>) or killed; the kill action runs in both cases.
/// </remarks>
public abstract class Tween
{
    private double _position;
    private bool _reachedEnd;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;

    private protected Tween(TweenRunner runner, float duration, Ease ease) => Restart(runner, duration, ease);

    /// <summary>Seconds of one loop, the delay not included.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds before the tween starts.</summary>
    public float Delay { get; private set; }

    /// <summary>The number of loops; -1 loops without end.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; }

    /// <summary>True when the tween runs on real time and goes on while the time scale is 0.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>What the tween animates (a rectangle, a graphic, or what <see cref="TweenOptions.SetTarget{T}"/> named).</summary>
    public object? Target { get; private set; }

    /// <summary>True once the delay is over and the start value has been read.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True when the tween ran to its end (or was killed with completion).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Seconds since the tween began running, its delay included.</summary>
    public float Elapsed => (float)_position;

    /// <summary>The delay plus every loop; infinite for endless loops.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    internal double Position => _position;

    internal TweenSequence? ParentSequence { get; set; }

    internal long CreatedFrame { get; set; }

    /// <summary>The object whose destruction ends this tween, if any.</summary>
    internal SceneObject? LifeObject { get; private set; }

    /// <summary>True when the runner may hand this tween out again once it has ended (see <see cref="ValueTween{T}.SetAutoRecycle"/>).</summary>
    internal bool RecyclesOnEnd { get; private set; }

    /// <summary>A float tween of a value read by <paramref name="getter"/> and written by <paramref name="setter"/>.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        FloatTween.Create(CurrentRunner(), ValueAccess<float>.Of(getter, setter), end, duration);

    /// <summary>An integer tween; the value is rounded to nearest (halves away from zero) and written when it changes.</summary>
    public static ValueTween<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        IntTween.Create(CurrentRunner(), ValueAccess<int>.Of(getter, setter), end, duration);

    /// <summary>A float tween from <paramref name="start"/> to <paramref name="end"/> that hands each value to <paramref name="onValue"/>.</summary>
    public static ValueTween<float> Between(float start, float end, float duration, Action<float> onValue) =>
        FloatTween.Create(CurrentRunner(), ValueAccess<float>.Of(() => start, onValue), end, duration);

    /// <summary>An integer tween from <paramref name="start"/> to <paramref name="end"/> that hands each new value to <paramref name="onValue"/>.</summary>
    public static ValueTween<int> Between(int start, int end, float duration, Action<int> onValue) =>
        IntTween.Create(CurrentRunner(), ValueAccess<int>.Of(() => start, onValue), end, duration);

    /// <summary>An empty sequence to build with Append, Join, Insert, AppendInterval and AppendCallback.</summary>
    public static TweenSequence Sequence() => new(CurrentRunner());

    /// <summary>Ends the tween now; with <paramref name="complete"/> its end value is applied and its completion action runs first.</summary>
    /// <remarks>An endless tween killed with completion ends at the end of its current loop. A tween whose target is gone ends quietly.</remarks>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && IsAlive())
        {
            EnsureStarted();
            RenderLoop(Loops < 0 ? CurrentLoop() : Loops - 1, 1f);
            End(completed: true);
        }
        else
        {
            End(completed: false);
        }
    }

    internal void SetDelayCore(float seconds)
    {
        RequireUnstarted();
        Delay = Math.Max(seconds, 0f);
    }

    internal void SetLoopsCore(int count, LoopType type)
    {
        RequireUnstarted();
        if (count == 0 || count < -1)
            throw new ArgumentOutOfRangeException(nameof(count), count, "Give a loop count of 1 or more, or -1 for endless loops.");
        if (this is TweenSequence && type == LoopType.Incremental)
            throw new ArgumentException("A sequence loops by restart or yoyo; loop its inner tweens incrementally instead.", nameof(type));
        Loops = count;
        LoopType = type;
    }

    internal void SetEaseCore(Ease ease) => Ease = ease;

    internal void SetRecycleCore() => RecyclesOnEnd = true;

    internal void SetUnscaledCore(bool unscaled) => IsUnscaled = unscaled;

    internal void SetOnUpdateCore(Action? action) => _onUpdate = action;

    internal void SetOnCompleteCore(Action? action) => _onComplete = action;

    internal void SetOnKillCore(Action? action) => _onKill = action;

    internal void BindTarget(object? target)
    {
        Target = target;
        LifeObject = target switch
        {
            SceneObject obj => obj,
            Component component => component.Object,
            LayoutRect rect => rect.Object,
            _ => null,
        };
    }

    /// <summary>True while the target object (and, for a sequence, every inner tween's) still exists.</summary>
    internal virtual bool IsAlive() => LifeObject is null || SceneObject.Exists(LifeObject);

    /// <summary>Moves a free-running tween on by <paramref name="delta"/> seconds and ends it when it is over.</summary>
    internal void Advance(float delta)
    {
        if (!IsAlive())
        {
            End(completed: false);
            return;
        }

        if (delta <= 0f)
            return;
        _position = Math.Min(_position + delta, TotalDuration);
        Render(_position);
        if (IsActive && _position >= TotalDuration)
            End(completed: true);
    }

    /// <summary>Shows the tween at <paramref name="position"/> seconds of its own time, as a sequence does for its inner tweens.</summary>
    /// <remarks>The completion action runs each time the position reaches the end from before it.</remarks>
    internal void RenderAt(double position)
    {
        _position = position;
        Render(position);
        var atEnd = position >= TotalDuration;
        if (atEnd && !_reachedEnd)
            _onComplete?.Invoke();
        _reachedEnd = atEnd;
    }

    internal void End(bool completed)
    {
        if (!IsActive)
            return;
        IsActive = false;
        IsComplete = completed;
        if (completed)
            _onComplete?.Invoke();
        OnEnded();
        _onKill?.Invoke();
    }

    /// <summary>Puts every piece of state back to that of a new tween and registers it with <paramref name="runner"/>.</summary>
    private protected void Restart(TweenRunner runner, float duration, Ease ease)
    {
        _position = 0d;
        _reachedEnd = false;
        _onUpdate = null;
        _onComplete = null;
        _onKill = null;
        Duration = Math.Max(duration, 0f);
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = ease;
        IsUnscaled = false;
        Target = null;
        LifeObject = null;
        IsStarted = false;
        IsActive = true;
        IsComplete = false;
        ParentSequence = null;
        RecyclesOnEnd = false;
        runner.Add(this);
    }

    /// <summary>Reads the start values; called once, when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Shows loop <paramref name="loop"/> at eased progress <paramref name="eased"/>.</summary>
    private protected abstract void Apply(int loop, float eased);

    private protected virtual void OnEnded()
    {
    }

    private protected void RequireUnstarted()
    {
        if (IsStarted || ParentSequence is not null || _position > 0)
            throw new InvalidOperationException("Set a tween's timing right after creating it, before it starts or joins a sequence.");
    }

    private static TweenRunner CurrentRunner() =>
        Runtime.Current?.Tweens ?? throw new InvalidOperationException("Create a Runtime (or a HeadlessHost) before creating tweens.");

    private void Render(double position)
    {
        if (!IsStarted && position < Delay)
            return;
        EnsureStarted();
        var local = Math.Max(position - Delay, 0d);
        if (Duration <= 0f)
        {
            RenderLoop(Loops < 0 ? 0 : Loops - 1, 1f);
            return;
        }

        var loops = local / Duration;
        var loop = (int)Math.Min(Math.Floor(loops), int.MaxValue - 1);
        var fraction = (float)(loops - loop);
        if (Loops >= 0 && loop >= Loops)
        {
            loop = Loops - 1;
            fraction = 1f;
        }

        RenderLoop(loop, fraction);
    }

    private void RenderLoop(int loop, float fraction)
    {
        var backward = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        Apply(loop, Easing.Evaluate(Ease, backward ? 1f - fraction : fraction));
        _onUpdate?.Invoke();
    }

    private void EnsureStarted()
    {
        if (IsStarted)
            return;
        IsStarted = true;
        Begin();
    }

    private int CurrentLoop() =>
        Duration <= 0f ? 0 : (int)Math.Min(Math.Floor(Math.Max(_position - Delay, 0d) / Duration), int.MaxValue - 1);
}
