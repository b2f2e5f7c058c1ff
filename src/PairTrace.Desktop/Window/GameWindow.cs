using PairTrace.Desktop.Rendering;
using PairTrace.Engine.Hosting;
using Raylib_cs;

namespace PairTrace.Desktop.Window;

/// <summary>The Raylib window: opening it, fullscreen, its place to remember, and the focus and minimise changes the game is told about.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Pair Trace";

    private bool _everFocused;
    private bool _focused;
    private bool _minimised;
    private WindowState _windowed;

    /// <summary>
    /// Opens a resizable window of the default size, hidden until <see cref="Show"/>, capped at 60 frames a second.
    /// Opening it takes about a tenth of a second, which the rest of the start-up can use: neither its size nor where
    /// it goes need be known yet.
    /// </summary>
    public GameWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(WindowSize.Default.Width, WindowSize.Default.Height, Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened; run under a display (or xvfb-run) with OpenGL 3.3.");
        Raylib.SetWindowMinSize(WindowSize.MinimumWidth, WindowSize.MinimumHeight);
        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        CapFrames(true);
        // Mirrored objects (negative scale) turn their quads around; draw both faces.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Caps the frame rate at 60 frames a second, or lets frames come as fast as they are drawn.</summary>
    public static void CapFrames(bool cap) => Raylib.SetTargetFPS(cap ? 60 : 0);

    /// <summary>
    /// Gives the window <paramref name="size"/> and shows it, fullscreen when asked. Unless the size is
    /// <paramref name="exact"/>, the window is fitted onto a monitor there is, at <paramref name="position"/> when
    /// one is given (else where the system put it). Its icon is <paramref name="icon"/> (<see cref="WindowIcon.Render"/>).
    /// </summary>
    public void Show(WindowSize size, (int X, int Y)? position, bool exact, bool fullscreen, byte[] icon)
    {
        _windowed = Current();
        if (exact)
            Resize(size.Width, size.Height);
        else
            Place(new WindowState(position?.X ?? _windowed.X, position?.Y ?? _windowed.Y, size.Width, size.Height, Fullscreen: false));
        // Before it is shown, so that the window appears in its place with its icon.
        WindowIcon.Apply(icon);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (fullscreen)
            Raylib.ToggleBorderlessWindowed();
    }

    public bool IsMinimised => _minimised;

    /// <summary>
    /// The state to remember: the place and size the window has (or had before it went fullscreen or was minimised)
    /// and whether it is fullscreen. Asked of the display, unless fullscreen or minimised.
    /// </summary>
    public WindowState State => IsFullscreen ? _windowed with { Fullscreen = true } : _minimised ? _windowed : Current();

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>Switches between a window and a borderless window over the whole monitor.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
            _windowed = Current();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Tells <paramref name="runtime"/> when the window gains or loses focus or is minimised or restored.</summary>
    /// <remarks>A window that has never had the focus (a virtual display without a window manager) has not lost it.</remarks>
    public void Track(Runtime runtime)
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused)
            _everFocused = true;
        if (_everFocused && focused != _focused)
            runtime.NotifyFocus(focused);
        _focused = focused;

        bool minimised = Raylib.IsWindowMinimized();
        if (minimised == _minimised)
            return;
        // The place is asked of the display only when it is needed: asking is a round trip, too slow for every frame.
        // An iconified window keeps its place.
        if (minimised && !IsFullscreen)
            _windowed = Current();
        _minimised = minimised;
        runtime.NotifyPause(minimised);
        if (minimised)
        {
            // The game does not step while minimised; one empty frame delivers the pause first.
            runtime.Step(0f);
        }
    }

    public void Dispose() => Raylib.CloseWindow();

    private static WindowState Current()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowState((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Fullscreen: false);
    }

    /// <summary>Moves and sizes the window to <paramref name="wanted"/> fitted onto the monitors there are.</summary>
    private void Place(WindowState wanted)
    {
        var monitors = new PixelRect[Raylib.GetMonitorCount()];
        for (var i = 0; i < monitors.Length; i++)
        {
            var origin = Raylib.GetMonitorPosition(i);
            monitors[i] = new PixelRect((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }

        var fitted = wanted.FitTo(monitors);
        Resize(fitted.Width, fitted.Height);
        if ((fitted.X, fitted.Y) != (_windowed.X, _windowed.Y))
            Raylib.SetWindowPosition(fitted.X, fitted.Y);
        _windowed = fitted;
    }

    private void Resize(int width, int height)
    {
        if ((width, height) != (_windowed.Width, _windowed.Height))
            Raylib.SetWindowSize(width, height);
        _windowed = _windowed with { Width = width, Height = height };
    }
}
