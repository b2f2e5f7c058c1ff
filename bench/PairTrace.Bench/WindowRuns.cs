using System.Diagnostics;

namespace PairTrace.Bench;

/// <summary>
/// Runs the game and the bare Raylib program as whole processes under the current X display and times them, the
/// same way for both: the same display, the same shader cache of the GL driver, output read and thrown away.
/// </summary>
internal sealed class WindowRuns : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pair-trace-window-bench-");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>A folder of its own inside the run's temporary folder.</summary>
    public string NewFolder(string name) => Directory.CreateDirectory(Path.Combine(_folder.FullName, name + "-" + Guid.NewGuid().ToString("N"))).FullName;

    /// <summary>Runs the game with <paramref name="cacheHome"/> as its cache folder and a fresh data folder; returns the seconds it ran and its standard output.</summary>
    public (double Seconds, string Output) Game(string cacheHome, params string[] arguments) =>
        Time("PairTrace.Desktop.dll", cacheHome, ["--data-dir", NewFolder("data"), "--online", "--fixed-step", "--seed", "1", .. arguments]);

    /// <summary>Runs the bare program; returns the seconds it ran.</summary>
    public double Bare(params string[] arguments) => Time("PairTrace.BareWindow.dll", NewFolder("cache"), arguments).Seconds;

    private (double Seconds, string Output) Time(string program, string cacheHome, string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program));
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["XDG_CACHE_HOME"] = cacheHome;
        start.Environment["MESA_SHADER_CACHE_DIR"] = Path.Combine(_folder.FullName, "mesa");
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started; put it on the PATH.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var seconds = watch.Elapsed.TotalSeconds;
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} exited with {process.ExitCode}:\n{errors.Result}");
        return (seconds, output.Result);
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
