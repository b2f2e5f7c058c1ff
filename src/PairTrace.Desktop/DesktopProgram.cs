using System.CommandLine;
using PairTrace.Desktop.Tools;

namespace PairTrace.Desktop;

/// <summary>The desktop program: reads the command line, then runs the host.</summary>
public static class DesktopProgram
{
    /// <summary>Runs the program with <paramref name="args"/>; returns the process exit code.</summary>
    public static int Run(string[] args)
    {
        var commandLine = new HostCommandLine();
        var root = commandLine.BuildCommand(options => options.WriteIcons is { } folder ? MenuIcons.Write(folder) : DesktopHost.Run(options));
        return root.Parse(args).Invoke();
    }
}
