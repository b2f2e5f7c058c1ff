using System.Runtime.InteropServices;

namespace PairTrace.Desktop.Window;

/// <summary>
/// Whether the window can be opened at all. The window library speaks X11 only, and it crashes the process when it
/// cannot open the display, so the display is tried first, the way the library will open it.
/// </summary>
internal static partial class Display
{
    private const string XLibrary = "libX11.so.6";
    private const string VirtualDisplayHint = "to run it without a screen, start it under a virtual display: xvfb-run -a followed by the same command.";

    /// <summary>
    /// Why no window can be opened, in one line; null when the X display named by DISPLAY opens, and then
    /// <paramref name="connection"/> holds the connection made to find out. Close it once the window is open: closed
    /// before, the server's clean-up of it slows the window's opening (by about 10 ms on a virtual display).
    /// </summary>
    public static string? Problem(out IDisposable? connection)
    {
        connection = null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name))
            return "Pair Trace needs an X display and DISPLAY is not set (on Wayland, XWayland sets it); " + VirtualDisplayHint;
        try
        {
            // First of all Xlib calls, as the window library makes it too.
            _ = XInitThreads();
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return $"Pair Trace cannot open the X display '{name}' named by DISPLAY: check that its server runs and lets you in; " + VirtualDisplayHint;
            connection = new Connection(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"Pair Trace needs the X11 client library ({XLibrary}) to open its window; install it (for example: apt-get install libx11-6).";
        }
    }

    private sealed class Connection(IntPtr display) : IDisposable
    {
        private IntPtr _display = display;

        public void Dispose()
        {
            if (_display != IntPtr.Zero)
                _ = XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    [LibraryImport(XLibrary)]
    private static partial int XInitThreads();

    [LibraryImport(XLibrary)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(XLibrary)]
    private static partial int XCloseDisplay(IntPtr display);
}
