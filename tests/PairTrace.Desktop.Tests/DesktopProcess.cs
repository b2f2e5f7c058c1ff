using System.Diagnostics;
using SkiaSharp;

namespace PairTrace.Desktop.Tests;

/// <summary>Runs the built desktop program as the player would start it, and reads the pictures it saves.</summary>
public static class DesktopProcess
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    /// <summary>The cache folder of every program these tests start: never the user's own, shared within one test run so the art is painted once.</summary>
    public static readonly string CacheHome = Path.Combine(Path.GetTempPath(), "pair-trace-tests", "cache-" + Environment.ProcessId);

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The outcome of one run.</summary>
    public sealed record Result(int ExitCode, string StandardError, string DataDirectory);

    /// <summary>Runs the program with <paramref name="arguments"/>; fails the test when it does not exit within <see cref="Timeout"/>.</summary>
    public static Result Run(params string[] arguments) => RunWith([], arguments);

    /// <summary>Runs the program with <paramref name="arguments"/> in an environment changed by <paramref name="environment"/> (a null value removes the variable).</summary>
    public static Result RunWith((string Name, string? Value)[] environment, params string[] arguments) =>
        RunWithin(Timeout, environment, arguments);

    /// <summary>Runs the program with <paramref name="arguments"/>; fails the test when it does not exit within <paramref name="timeout"/>.</summary>
    public static Result RunWithin(TimeSpan timeout, params string[] arguments) => RunWithin(timeout, [], arguments);

    private static Result RunWithin(TimeSpan timeout, (string Name, string? Value)[] environment, string[] arguments)
    {
        using var program = Start(environment, arguments);
        var (exitCode, output) = program.Wait(timeout);
        var dataDir = arguments.SkipWhile(a => a != "--data-dir").Skip(1).FirstOrDefault() ?? "";
        return new Result(exitCode, output, dataDir);
    }

    /// <summary>Starts the program with <paramref name="arguments"/> and leaves it running.</summary>
    public static RunningProgram Start(params string[] arguments) => Start([], arguments);

    /// <summary>Starts the program with <paramref name="arguments"/> in an environment changed by <paramref name="environment"/>, and leaves it running.</summary>
    public static RunningProgram Start((string Name, string? Value)[] environment, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet");
        start.Environment["XDG_CACHE_HOME"] = CacheHome;
        foreach (var (name, value) in environment)
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }

        start.ArgumentList.Add(ProgramPath());
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return new RunningProgram(start);
    }

    /// <summary>Renders <paramref name="frames"/> frames at a fixed step into a fresh data folder and returns the last frame's picture.</summary>
    public static SKBitmap Screenshot(int frames, params string[] extra) =>
        ScreenshotWith(Path.Combine(TempFolder(), "data"), frames, extra);

    /// <summary>Renders <paramref name="frames"/> frames at a fixed step with the data folder <paramref name="dataDirectory"/> and returns the last frame's picture.</summary>
    public static SKBitmap ScreenshotWith(string dataDirectory, int frames, params string[] extra)
    {
        var png = Path.Combine(TempFolder(), "shot.png");
        // The machine's own network must not decide what a test sees: online unless the test says otherwise.
        string[] network = extra.Contains("--offline") ? [] : ["--online"];
        var result = Run(["--data-dir", dataDirectory, "--fixed-step", "--frames", frames.ToString(), "--screenshot", png, .. network, .. extra]);
        Assert.True(result.ExitCode == 0, $"The program exited with {result.ExitCode}. Standard error:\n{result.StandardError}");
        Assert.True(File.Exists(png), $"No screenshot at {png}. Standard error:\n{result.StandardError}");
        return SKBitmap.Decode(png) ?? throw new InvalidOperationException($"{png} is not a readable PNG.");
    }

    public static string TempFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pair-trace-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>The repository's root folder, above the tests' build output.</summary>
    public static string RepositoryRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "PairTrace.sln")))
            root = root.Parent;
        return root?.FullName ?? throw new InvalidOperationException($"PairTrace.sln was not found above {AppContext.BaseDirectory}; run the tests from the repository's build output.");
    }

    /// <summary>The desktop program's dll: copied beside the tests when it runs from there, else in its project's output.</summary>
    private static string ProgramPath()
    {
        var here = AppContext.BaseDirectory;
        if (File.Exists(Path.Combine(here, "PairTrace.Desktop.runtimeconfig.json")))
            return Path.Combine(here, "PairTrace.Desktop.dll");
        var configuration = new DirectoryInfo(here).Parent?.Parent?.Name ?? "Debug";
        return Path.Combine(RepositoryRoot(), "src", "PairTrace.Desktop", "bin", configuration, "net10.0", "PairTrace.Desktop.dll");
    }
}
