using System.Numerics;
using PairTrace.Engine.Input;
using PairTrace.Engine.Platform;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Scheduling;
using PairTrace.Engine.Timing;
using PairTrace.Engine.Tweens;
using PairTrace.Engine.UI;

namespace PairTrace.Engine.Hosting;

/// <summary>
/// The engine's main loop and the home of its systems. Each <see cref="Step"/> runs one frame in this order:
/// input events, Start of newly active components, Update, timed routines and scheduled calls, tweens,
/// LateUpdate, end-of-frame waits, destruction, then scene loads. The host draws after the step.
/// </summary>
/// <remarks>Creating a runtime makes it <see cref="Current"/>; one runs at a time.</remarks>
public sealed class Runtime
{
    /// <summary>The portrait canvas every scene is laid out on.</summary>
    public static readonly Vector2 DefaultCanvasSize = new(720, 1280);

    private readonly List<IApplicationListener> _listeners = [];
    private bool? _pendingFocus;
    private bool? _pendingPause;

    public Runtime(PlatformServices platform, Vector2? canvasSize = null)
    {
        Platform = platform;
        CanvasSize = canvasSize ?? DefaultCanvasSize;
        Time = new FrameTime();
        Input = new InputState();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(Time);
        Calls = new ScheduledCalls(Time);
        Tweens = new TweenRunner(Time);
        Scenes = new SceneManager(this);
        InputRouter = new InputRouter(this);
        Overlays = new OverlayStack(InputRouter);
        Current = this;
    }

    /// <summary>The runtime created last.</summary>
    public static Runtime? Current { get; private set; }

    public PlatformServices Platform { get; }

    public Vector2 CanvasSize { get; }

    public FrameTime Time { get; }

    public InputState Input { get; }

    /// <summary>Hands the frame's pointer events to the widgets and typed keys to the focused text input; runs first in each frame.</summary>
    public InputRouter InputRouter { get; }

    public SceneManager Scenes { get; }

    /// <summary>The open popups and screens, in the order they opened.</summary>
    public OverlayStack Overlays { get; }

    /// <summary>Runs the tweens, in the frame's tween phase.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>True while the application has the focus (the window is focused).</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>True while the application is paused (the window is minimised); the host does not step then.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True during <see cref="Step"/>.</summary>
    public bool IsStepping { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal RoutineRunner Routines { get; }

    internal ScheduledCalls Calls { get; }

    /// <summary>Tells the game that the application gained or lost the focus; delivered at the start of the next frame.</summary>
    public void NotifyFocus(bool hasFocus) => _pendingFocus = hasFocus;

    /// <summary>Tells the game that the application was paused or resumed; delivered at the start of the next frame.</summary>
    public void NotifyPause(bool isPaused) => _pendingPause = isPaused;

    /// <summary>Builds objects outside a scene load with Awake and OnEnable held back until <paramref name="build"/> returns.</summary>
    public T Build<T>(Func<T> build)
    {
        Lifecycle.BeginBuild();
        try
        {
            return build();
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    /// <summary>Runs one frame that lasted <paramref name="frameSeconds"/> (cut to <see cref="FrameTime.MaximumFrameSeconds"/>).</summary>
    public void Step(float frameSeconds)
    {
        if (IsStepping)
            throw new InvalidOperationException("Step was called from inside a frame; schedule the work instead.");
        IsStepping = true;
        try
        {
            Time.Advance(frameSeconds);
            Input.BeginFrame();
            InputRouter.Dispatch();
            DeliverApplicationEvents();

            Lifecycle.ClearFrame();
            Lifecycle.CollectActive(Scenes.AllRoots());
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            Routines.StepFrame();
            Calls.Step();
            Tweens.Step();
            Lifecycle.RunLateUpdates();
            Routines.StepEndOfFrame();
            Lifecycle.DestroyPending();
            Scenes.CompletePending();
        }
        finally
        {
            Lifecycle.ClearFrame();
            IsStepping = false;
        }
    }

    private void DeliverApplicationEvents()
    {
        if (_pendingFocus is { } focus)
        {
            _pendingFocus = null;
            HasFocus = focus;
            foreach (var listener in FindListeners())
                listener.OnApplicationFocus(focus);
        }

        if (_pendingPause is { } pause)
        {
            _pendingPause = null;
            IsPaused = pause;
            foreach (var listener in FindListeners())
                listener.OnApplicationPause(pause);
        }
    }

    private List<IApplicationListener> FindListeners()
    {
        _listeners.Clear();
        Scenes.FindAll(_listeners);
        return _listeners;
    }
}
