using System.CommandLine;

namespace PairTrace.Desktop;

/// <summary>The desktop program: reads the command line, then runs the host.</summary>
public static class DesktopProgram
{
    /// <summary>Runs the program with <paramref name="args"/>; returns the process exit code.</summary>
    public static int Run(string[] args)
    {
        var commandLine = new HostCommandLine();
        var root = commandLine.BuildCommand(options => DesktopHost.Run(options));
        return root.Parse(args).Invoke();
    }
}
