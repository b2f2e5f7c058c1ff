using System.ComponentModel;
using System.Diagnostics;

namespace PairTrace.Desktop.Tests;

/// <summary>The system tools the desktop tests look through (xprop, xdotool, desktop-file-validate); test.sh installs them.</summary>
public static class ExternalTool
{
    /// <summary>Runs <paramref name="tool"/>; whether it exited with 0, and what it printed. Fails the test when the tool is not installed.</summary>
    public static (bool Ok, string Output) Run(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            Assert.Fail($"{tool} is not installed: the desktop tests need xprop, xdotool and desktop-file-validate (packages x11-utils, xdotool, desktop-file-utils; test.sh installs them).");
            throw;
        }

        using (process)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            process.WaitForExit();
            return (process.ExitCode == 0, output.Result + errors.Result);
        }
    }
}
