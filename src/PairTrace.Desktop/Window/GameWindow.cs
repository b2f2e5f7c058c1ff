using PairTrace.Engine.Hosting;
using Raylib_cs;

namespace PairTrace.Desktop.Window;

/// <summary>The Raylib window: opening it, fullscreen, and the focus and minimise changes the game is told about.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Pair Trace";

    private bool _everFocused;
    private bool _focused;
    private bool _minimised;

    /// <summary>Opens a resizable window of <paramref name="size"/>, fullscreen when asked, capped at 60 frames a second with <paramref name="frameCap"/>.</summary>
    public GameWindow(WindowSize size, bool fullscreen, bool frameCap)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(size.Width, size.Height, Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened; run under a display (or xvfb-run) with OpenGL 3.3.");
        Raylib.SetWindowMinSize(WindowSize.Minimum, WindowSize.Minimum);
        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(frameCap ? 60 : 0);
        // Mirrored objects (negative scale) turn their quads around; draw both faces.
        Rlgl.DisableBackfaceCulling();
        if (fullscreen)
            ToggleFullscreen();
    }

    public bool IsMinimised => _minimised;

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>Switches between a window and a borderless window over the whole monitor.</summary>
    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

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
        _minimised = minimised;
        runtime.NotifyPause(minimised);
        if (minimised)
        {
            // The game does not step while minimised; one empty frame delivers the pause first.
            runtime.Step(0f);
        }
    }

    public void Dispose() => Raylib.CloseWindow();
}
