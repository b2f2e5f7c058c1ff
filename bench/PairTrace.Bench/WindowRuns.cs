using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PairTrace.Bench;

/// <summary>
/// Runs the game and the bare Raylib program as whole processes under the current X display and times them, the
/// same way for both: each published as the README publishes the game for players (self-contained, compiled ahead of
/// time), run on the same display with the same shader cache of the GL driver, output read and thrown away.
/// </summary>
internal sealed class WindowRuns : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pair-trace-window-bench-");
    private readonly string _game;
    private readonly string _bare;

    public WindowRuns()
    {
        var root = RepositoryRoot();
        _game = Publish(Path.Combine(root, "src", "PairTrace.Desktop"), "PairTrace.Desktop");
        _bare = Publish(Path.Combine(root, "bench", "PairTrace.BareWindow"), "PairTrace.BareWindow");
    }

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
    public (double Seconds, string Output) Game(string cacheHome, params string[] arguments) => GameIn(NewFolder("data"), cacheHome, arguments);

    /// <summary>Runs the game with <paramref name="dataFolder"/> as its data folder; returns the seconds it ran and its standard output.</summary>
    public (double Seconds, string Output) GameIn(string dataFolder, string cacheHome, params string[] arguments) =>
        Time(_game, cacheHome, ["--data-dir", dataFolder, "--online", "--fixed-step", "--seed", "1", .. arguments]);

    /// <summary>Runs the bare program; returns the seconds it ran.</summary>
    public double Bare(params string[] arguments) => Time(_bare, NewFolder("cache"), arguments).Seconds;

    public void Dispose() => _folder.Delete(recursive: true);

    private static string RepositoryRoot()
    {
        for (var root = new DirectoryInfo(AppContext.BaseDirectory); root is not null; root = root.Parent)
        {
            if (File.Exists(Path.Combine(root.FullName, "PairTrace.sln")))
                return root.FullName;
        }

        throw new InvalidOperationException($"PairTrace.sln was not found above {AppContext.BaseDirectory}; run the benchmarks from the repository.");
    }

    private string Publish(string project, string name)
    {
        var output = Path.Combine(_folder.FullName, "published", name);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in (string[])["publish", project, "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "--self-contained", "-p:PublishReadyToRun=true", "-o", output, "-nologo", "-v", "quiet"])
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started; put it on the PATH.");
        var log = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"Publishing {name} failed:\n{log.Result}{errors.Result}");
        return Path.Combine(output, name);
    }

    private (double Seconds, string Output) Time(string program, string cacheHome, string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["XDG_CACHE_HOME"] = cacheHome;
        start.Environment["MESA_SHADER_CACHE_DIR"] = Path.Combine(_folder.FullName, "mesa");
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} could not be started.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var seconds = watch.Elapsed.TotalSeconds;
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', arguments)} exited with {process.ExitCode}:\n{errors.Result}");
        return (seconds, output.Result);
    }
}
