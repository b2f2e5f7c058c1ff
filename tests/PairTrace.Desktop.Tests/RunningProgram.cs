using System.Diagnostics;

namespace PairTrace.Desktop.Tests;

/// <summary>A started program whose standard output and error are read as it runs; disposing it ends the program if it still runs.</summary>
public sealed class RunningProgram : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _stderr;
    private readonly Task<string> _stdout;

    public RunningProgram(ProcessStartInfo start)
    {
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        start.UseShellExecute = false;
        _process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} could not be started.");
        _stderr = _process.StandardError.ReadToEndAsync();
        _stdout = _process.StandardOutput.ReadToEndAsync();
    }

    public bool HasExited => _process.HasExited;

    /// <summary>Waits for the exit; fails the test when the program does not exit within <paramref name="timeout"/>.</summary>
    public (int ExitCode, string Output) Wait(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            Assert.Fail($"{_process.StartInfo.FileName} did not exit within {timeout.TotalSeconds} s. Its output so far:\n{_stderr.Result}{_stdout.Result}");
        }

        _process.WaitForExit();
        return (_process.ExitCode, _stderr.Result + _stdout.Result);
    }

    /// <summary>Ends the program at once, as a crash would end it.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
    }
}
