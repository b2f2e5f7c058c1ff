using PairTrace.Desktop.Tools;
using PairTrace.Desktop.Window;

namespace PairTrace.Desktop;

/// <summary>The desktop program: reads the command line, then runs the host.</summary>
public static class DesktopProgram
{
    /// <summary>The exit code of a command line that cannot be run as given.</summary>
    public const int UsageExitCode = 2;

    /// <summary>Runs the program with <paramref name="args"/>; returns the process exit code.</summary>
    public static int Run(string[] args)
    {
        // Opening the window takes about a tenth of a second and most of the start needs no window: unless the
        // arguments ask only for help, the version or the icons, the window opens first, hidden, while a worker reads
        // the command line and starts the rest.
        using var window = new WindowOpening();
        var reading = Task.Run(() => Read(args, window));
        if (HostCommandLine.MayStartGame(args))
            window.Open();
        return reading.GetAwaiter().GetResult()();
    }

    /// <summary>Does what <paramref name="args"/> ask, as far as it goes without the window; returns the rest, for the main thread.</summary>
    private static Func<int> Read(string[] args, WindowOpening window)
    {
        Func<int>? rest = null;
        var parseResult = new HostCommandLine().Parse(args, options =>
        {
            if (options.WriteIcons is { } folder)
                return MenuIcons.Write(folder);
            if (GameSetup.Check(options.Boot) is { } problem)
                return Refuse(problem);
            rest = DesktopHost.Start(options, window);
            return 0;
        });
        var exitCode = HostCommandLine.Problem(parseResult) is { } error ? Refuse(error) : parseResult.Invoke();
        return rest ?? (() => exitCode);
    }

    private static int Refuse(string problem)
    {
        Console.Error.WriteLine(problem);
        return UsageExitCode;
    }
}
