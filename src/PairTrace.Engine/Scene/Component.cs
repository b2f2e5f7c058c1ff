using System.Diagnostics.CodeAnalysis;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Platform;
using PairTrace.Engine.Scheduling;
using PairTrace.Engine.Timing;

namespace PairTrace.Engine.Scene;

/// <summary>
/// A behaviour attached to a scene object. The engine calls, in this order over a component's life:
/// <see cref="Awake"/> once when its object is first active in hierarchy; <see cref="OnEnable"/> each time the
/// object becomes active in hierarchy; <see cref="Start"/> once before the first <see cref="Update"/>;
/// <see cref="Update"/> and <see cref="LateUpdate"/> each frame while active; <see cref="OnDisable"/> when
/// the object becomes inactive or is destroyed; <see cref="OnDestroy"/> on destruction (only after Awake).
/// </summary>
// Its type's lifecycle methods are looked up (FrameCallsOf), so a trimmed build keeps them on every component type.
[DynamicallyAccessedMembers(FrameCallsOf.LookedUp)]
public abstract class Component
{
    private SceneObject? _object;

    protected Component() => FrameCalls = FrameCallsOf.Type(GetType());

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException("The component is not attached yet; use it after AddComponent.");

    public LayoutRect Rect => Object.Rect;

    public Runtime Runtime => Object.Runtime;

    public FrameTime Time => Runtime.Time;

    public PlatformServices Platform => Runtime.Platform;

    public ILog Log => Runtime.Platform.Log;

    public bool IsDestroyed { get; internal set; }

    internal bool IsAwake { get; set; }

    internal bool IsEnabledNotified { get; set; }

    internal bool IsStarted { get; set; }

    /// <summary>What the frame has to call on a component of this type.</summary>
    internal FrameCalls FrameCalls { get; }

    /// <summary>The one test for "this reference still names a component": false for none and for destroyed components.</summary>
    public static bool Exists(Component? component) => component is not null && !component.IsDestroyed;

    public T? GetComponent<T>()
        where T : class => Object.GetComponent<T>();

    /// <summary>Starts a timed routine owned by this component; it runs at once up to its first wait.</summary>
    /// <remarks>The routine stops when this component's object becomes inactive or is destroyed.</remarks>
    public Routine StartRoutine(IEnumerator<Wait> body) => Runtime.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once, after <paramref name="delay"/> seconds of game time; the handle cancels it.</summary>
    /// <remarks>Scheduled calls go on while the object is inactive; they are cancelled when it is destroyed.</remarks>
    public ScheduledCall Schedule(Action action, float delay) => Runtime.Calls.Add(this, action, delay, -1);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time, then every <paramref name="interval"/> seconds; the handle cancels it.</summary>
    public ScheduledCall ScheduleRepeating(Action action, float delay, float interval) =>
        Runtime.Calls.Add(this, action, delay, Math.Max(interval, 1e-4f));

    /// <summary>Cancels every pending call of <paramref name="action"/> scheduled by this component.</summary>
    public void CancelScheduled(Action action) => Runtime.Calls.Cancel(this, action);

    public void CancelAllScheduled() => Runtime.Calls.CancelAll(this);

    public bool IsScheduled(Action action) => Runtime.Calls.IsPending(this, action);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    internal void Attach(SceneObject owner) => _object = owner;
}
