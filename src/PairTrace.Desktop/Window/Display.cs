namespace PairTrace.Desktop.Window;

/// <summary>Whether the window can be opened at all: the window library speaks X11 only and crashes when it finds no X display.</summary>
internal static class Display
{
    /// <summary>What the program says, in one line, when there is no display.</summary>
    public const string MissingMessage =
        "Pair Trace needs an X display and DISPLAY is not set (on Wayland, XWayland sets it); "
        + "to run it without a screen, start it under a virtual display: xvfb-run -a followed by the same command.";

    /// <summary>True when <paramref name="variable"/> (the environment) names an X display.</summary>
    public static bool IsAvailable(Func<string, string?> variable) => !string.IsNullOrWhiteSpace(variable("DISPLAY"));
}
