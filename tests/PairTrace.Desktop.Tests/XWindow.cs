using System.Globalization;

namespace PairTrace.Desktop.Tests;

/// <summary>The game's window seen from outside, as a window manager sees it: found, read and resized with xdotool and xprop.</summary>
public sealed class XWindow
{
    private readonly string _id;

    private XWindow(string id, string icon)
    {
        _id = id;
        Icon = icon;
    }

    /// <summary>The window's _NET_WM_ICON property as xprop prints it: "_NET_WM_ICON = " and the 32-bit numbers.</summary>
    public string Icon { get; }

    /// <summary>
    /// Waits until <paramref name="program"/> shows a window titled "Pair Trace" that has its icon (the host sets it
    /// once the window is open and in its place); fails the test when none comes.
    /// </summary>
    public static XWindow Find(RunningProgram program)
    {
        var deadline = DateTime.UtcNow + DesktopProcess.Timeout;
        string? id = null;
        while (DateTime.UtcNow < deadline && !program.HasExited)
        {
            var (found, output) = ExternalTool.Run("xdotool", "search", "--name", "^Pair Trace$");
            id ??= found ? output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault() : null;
            if (id is not null && Read(id, "_NET_WM_ICON") is { } icon)
                return new XWindow(id, icon);
            Thread.Sleep(100);
        }

        var what = id is null ? "No window titled 'Pair Trace' appeared" : "The window got no icon";
        Assert.Fail(program.HasExited ? $"{what} before the program exited." : $"{what} within {DesktopProcess.Timeout.TotalSeconds} s.");
        return null!;
    }

    /// <summary>The window's hints to the window manager (WM_NORMAL_HINTS), as xprop words them.</summary>
    public string SizeHints() => ExternalTool.Run("xprop", "-id", _id, "WM_NORMAL_HINTS").Output;

    public void Resize(int width, int height) => Run("windowsize", _id, Text(width), Text(height));

    public void Move(int x, int y) => Run("windowmove", _id, Text(x), Text(y));

    /// <summary>The window's size in pixels, as the X server has it.</summary>
    public (int Width, int Height) Size()
    {
        var (ok, output) = ExternalTool.Run("xdotool", "getwindowgeometry", "--shell", _id);
        Assert.True(ok, $"xdotool getwindowgeometry failed: {output}");
        int Field(string name) => int.Parse(output.Split('\n').Single(line => line.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..], CultureInfo.InvariantCulture);
        return (Field("WIDTH"), Field("HEIGHT"));
    }

    /// <summary>
    /// Gives the window the keyboard focus and holds <paramref name="key"/> (an X key name) down until
    /// <paramref name="done"/> (or the test's timeout): a press and release before the program's first frame would
    /// reach it in one poll, as no press at all.
    /// </summary>
    public void HoldKey(string key, Func<bool> done)
    {
        Run("windowfocus", "--sync", _id);
        Run("keydown", key);
        var deadline = DateTime.UtcNow + DesktopProcess.Timeout;
        while (!done() && DateTime.UtcNow < deadline)
            Thread.Sleep(50);
        Run("keyup", key);
    }

    /// <summary>The window's property <paramref name="name"/>, numbers as 32-bit cardinals; null while the window has none.</summary>
    private static string? Read(string id, string name)
    {
        var (ok, output) = ExternalTool.Run("xprop", "-id", id, "-notype", "-f", name, "32c", name);
        return ok && output.StartsWith(name + " =", StringComparison.Ordinal) ? output : null;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Run(params string[] arguments)
    {
        var (ok, output) = ExternalTool.Run("xdotool", arguments);
        Assert.True(ok, $"xdotool {string.Join(' ', arguments)} failed: {output}");
    }
}
