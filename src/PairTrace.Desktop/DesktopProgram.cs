using PairTrace.Desktop.Tools;

namespace PairTrace.Desktop;

/// <summary>The desktop program: reads the command line, then runs the host.</summary>
public static class DesktopProgram
{
    /// <summary>The exit code of a command line that cannot be run as given.</summary>
    public const int UsageExitCode = 2;

    /// <summary>Runs the program with <paramref name="args"/>; returns the process exit code.</summary>
    public static int Run(string[] args)
    {
        var commandLine = new HostCommandLine();
        var parseResult = commandLine.Parse(args, options =>
            options.WriteIcons is { } folder ? MenuIcons.Write(folder)
            : GameSetup.Check(options.Boot) is { } problem ? Refuse(problem)
            : DesktopHost.Run(options));
        return HostCommandLine.Problem(parseResult) is { } error ? Refuse(error) : parseResult.Invoke();
    }

    private static int Refuse(string problem)
    {
        Console.Error.WriteLine(problem);
        return UsageExitCode;
    }
}
