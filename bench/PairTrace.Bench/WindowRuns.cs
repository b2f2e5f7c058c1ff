using System.Diagnostics;

namespace PairTrace.Bench;

/// <summary>
/// Runs the game and the bare Raylib program as whole processes under the current X display and times them, the
/// same way for both: the same display, the same shader cache of the GL driver, output read and thrown away.
/// </summary>
internal sealed class WindowRuns : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pair-trace-window-bench-");

    /// <summary>True when there is an X display to run on; otherwise says so for <paramref name="benchmark"/>.</summary>
    public static bool HasDisplay(string benchmark)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return true;
        Console.Error.WriteLine($"{benchmark} needs an X display: run it under xvfb-run -a.");
        return false;
    }

    /// <summary>A folder of its own inside the run's temporary folder.</summary>
    public string NewFolder(string name) => Directory.CreateDirectory(Path.Combine(_folder.FullName, name + "-" + Guid.NewGuid().ToString("N"))).FullName;

    /// <summary>Runs the game with <paramref name="cacheHome"/> as its cache folder and a fresh data folder; returns the seconds it ran and its standard output.</summary>
    public (double Seconds, string Output) Game(string cacheHome, params string[] arguments) =>
        Time(GameProgram(), cacheHome, ["--data-dir", NewFolder("data"), "--online", "--fixed-step", "--seed", "1", .. arguments]);

    /// <summary>Runs the bare program; returns the seconds it ran.</summary>
    public double Bare(params string[] arguments) =>
        Time(Path.Combine(AppContext.BaseDirectory, "PairTrace.BareWindow.dll"), NewFolder("cache"), arguments).Seconds;

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// The game as <c>dotnet run</c> starts it: its own project's build output (compiled ahead of time there), else the
    /// copy beside the benchmarks.
    /// </summary>
    private static string GameProgram()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var configuration = here.Parent?.Name ?? "Release";
        for (var root = here; root is not null; root = root.Parent)
        {
            var built = Path.Combine(root.FullName, "src", "PairTrace.Desktop", "bin", configuration, "net10.0", "PairTrace.Desktop.dll");
            if (File.Exists(Path.Combine(root.FullName, "PairTrace.sln")) && File.Exists(built))
                return built;
        }

        return Path.Combine(AppContext.BaseDirectory, "PairTrace.Desktop.dll");
    }

    private (double Seconds, string Output) Time(string program, string cacheHome, string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(program);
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
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', arguments)} exited with {process.ExitCode}:\n{errors.Result}");
        return (seconds, output.Result);
    }
}
