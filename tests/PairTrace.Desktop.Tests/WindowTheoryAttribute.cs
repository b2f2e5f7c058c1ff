namespace PairTrace.Desktop.Tests;

/// <summary>A table of cases that open the real window: skipped, with the reason, when there is no X display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!DesktopProcess.HasDisplay)
            Skip = "No DISPLAY is set: window tests need an X display; run them under xvfb-run.";
    }
}
