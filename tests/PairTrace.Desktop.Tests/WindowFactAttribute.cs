namespace PairTrace.Desktop.Tests;

/// <summary>A test that opens the real window: skipped, with the reason, when there is no X display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopProcess.HasDisplay)
            Skip = "No DISPLAY is set: window tests need an X display; run them under xvfb-run.";
    }
}
