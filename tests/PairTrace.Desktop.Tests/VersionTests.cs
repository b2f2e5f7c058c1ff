/*
 * Ties the version in the built assembly to Directory.Build.props, to what --version prints and to
 * the log's first line.
 */
using System.Reflection;
using System.Xml.Linq;

namespace PairTrace.Desktop.Tests;

public class VersionTests
{
    /// <summary>The build's version: the project's Version, then "+" and the commit when built from a checkout.</summary>
    private static readonly string Built =
        typeof(DesktopHost).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    [Fact]
    public void The_build_carries_the_projects_version()
    {
        var props = XDocument.Load(Path.Combine(DesktopProcess.RepositoryRoot(), "Directory.Build.props"));
        var version = props.Descendants("Version").Single().Value;

        // The dots are escaped to match only dots; an optional "+" and lower-case hex digits may
        // follow.
        Assert.Matches($"^{version.Replace(".", "\\.", StringComparison.Ordinal)}(\\+[0-9a-f]+)?$", Built);
    }

    [Fact]
    public void Version_prints_the_builds_version_and_nothing_else()
    {
        var result = DesktopProcess.Run("--version");

        Assert.Equal(0, result.ExitCode);
        // The version is read from standard error, and only surrounding white space is trimmed, so
        // any extra line there fails the test.
        Assert.Equal(Built, result.StandardError.Trim());
    }

    [WindowFact]
    public void The_logs_first_line_names_the_version()
    {
        var data = Path.Combine(DesktopProcess.TempFolder(), "data");

        // One frame is enough, since only the log is read.
        DesktopProcess.ScreenshotWith(data, 1).Dispose();

        var first = File.ReadLines(Path.Combine(data, "log.txt")).First();
        Assert.Contains($"INFO  Pair Trace {Built} on .NET", first);
    }
}
