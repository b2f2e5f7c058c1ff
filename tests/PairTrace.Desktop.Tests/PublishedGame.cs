using System.Diagnostics;

namespace PairTrace.Desktop.Tests;

/// <summary>
/// The game published as the README says, once per test run, into a temporary folder whose name has a space (as a
/// player's folders may). Its own artifacts folder keeps it apart from the build the other tests run.
/// </summary>
public static class PublishedGame
{
    private static readonly Lazy<string> PublishedFolder = new(Publish, LazyThreadSafetyMode.ExecutionAndPublication);

    public static string Folder => PublishedFolder.Value;

    public static string Executable => Path.Combine(Folder, "PairTrace.Desktop");

    private static string Publish()
    {
        var temp = DesktopProcess.TempFolder();
        var folder = Path.Combine(temp, "published game");
        var start = new ProcessStartInfo("dotnet");
        foreach (var argument in new[]
        {
            "publish", Path.Combine(DesktopProcess.RepositoryRoot(), "src", "PairTrace.Desktop"),
            "-c", "Release", "-r", "linux-x64", "--self-contained", "-o", folder,
            "--artifacts-path", Path.Combine(temp, "artifacts"), "-nologo", "-v", "quiet", "-nodeReuse:false",
        })
            start.ArgumentList.Add(argument);
        // The test host's own MSBuild settings are not the publish's.
        foreach (var name in start.Environment.Keys.Where(key => key.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase)).ToList())
            start.Environment.Remove(name);
        using var publish = new RunningProgram(start);
        var (exitCode, output) = publish.Wait(TimeSpan.FromMinutes(5));
        Assert.True(exitCode == 0, $"dotnet publish failed ({exitCode}):\n{output}");
        return folder;
    }
}
