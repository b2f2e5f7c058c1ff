/*
 * Tests the game as a player gets it: the published folder and the script that adds its menu
 * entry. PublishedGame publishes on first use, and the tests that need it share that folder, so
 * they must leave it as it is. The first test runs the published executable and compares its
 * picture with one from the ordinary build. The others run the script through RunScript in a
 * temporary home folder and check the files it writes, removes or refuses to write.
 */
using System.Diagnostics;
using PairTrace.Desktop.Art;
using PairTrace.Desktop.Tools;
using SkiaSharp;

namespace PairTrace.Desktop.Tests;

public class PublishedGameTests
{
    [WindowFact]
    public void The_published_folder_starts_the_game_by_itself()
    {
        // The first test to ask for the folder waits for the whole publish, which may take
        // minutes; later ones get the finished folder.
        var folder = PublishedGame.Folder;
        // Self-contained: the runtime and the native libraries are in the folder.
        Assert.Contains("includedFrameworks", File.ReadAllText(Path.Combine(folder, "PairTrace.Desktop.runtimeconfig.json")));
        foreach (var library in new[] { "libcoreclr.so", "libraylib.so", "libSkiaSharp.so" })
            Assert.True(File.Exists(Path.Combine(folder, library)), $"{library} is not in the published folder.");

        var temp = DesktopProcess.TempFolder();
        var png = Path.Combine(temp, "published.png");
        // The 60 frames and the seed 5 must match those of the built game's run below, or the two
        // pictures would show different moments or games.
        string[] options = ["--fixed-step", "--frames", "60", "--seed", "5", "--online"];
        var start = new ProcessStartInfo(PublishedGame.Executable);
        foreach (var argument in (string[])["--data-dir", Path.Combine(temp, "data"), "--screenshot", png, .. options])
            start.ArgumentList.Add(argument);
        // No SDK or shared runtime to fall back on.
        start.Environment["PATH"] = "/usr/bin:/bin";
        // This folder is never created, so a game that needed an installed runtime would not find
        // one here.
        start.Environment["DOTNET_ROOT"] = Path.Combine(temp, "no dotnet here");
        using (var published = new RunningProgram(start))
        {
            // The picture can be decoded only after the game has exited, so its exit code is
            // checked first and its output shown on failure.
            var (exitCode, output) = published.Wait(DesktopProcess.Timeout);
            Assert.True(exitCode == 0, $"The published game exited with {exitCode}:\n{output}");
        }

        using var shot = SKBitmap.Decode(png);
        using var built = DesktopProcess.ScreenshotWith(Path.Combine(temp, "built data"), 60, ["--seed", "5"]);
        // The loop reads both pictures at the same coordinates, so their sizes have to agree
        // first.
        Assert.Equal((built.Width, built.Height), (shot.Width, shot.Height));
        var differing = 0;
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                if (shot.GetPixel(x, y) != built.GetPixel(x, y))
                    differing++;
            }
        }

        // Fewer than one pixel in a hundred may differ: a 540 x 960 picture, for instance, has
        // 518400 pixels, so at most 5183.
        Assert.True(differing < shot.Width * shot.Height / 100, $"{differing} pixels differ from the built game's same frame.");
    }

    /// <summary>
    /// With true, XDG_DATA_HOME names a folder with a space in its name; with false it is unset and
    /// the script has to fall back to .local/share in the home folder.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_menu_entry_script_installs_into_the_users_data_folder_and_removes_it_again(bool dataHomeSet)
    {
        var home = Path.Combine(DesktopProcess.TempFolder(), "home");
        var data = dataHomeSet ? Path.Combine(home, "my data") : Path.Combine(home, ".local", "share");
        // Only the home folder is made here; the script has to create the data folders itself.
        Directory.CreateDirectory(home);

        var (exitCode, output) = RunScript(Path.Combine(PublishedGame.Folder, "install-menu-entry.sh"), home, dataHomeSet ? data : null);

        Assert.True(exitCode == 0, output);
        var entryPath = Path.Combine(data, "applications", "pair-trace.desktop");
        var (valid, problems) = ExternalTool.Run("desktop-file-validate", entryPath);
        Assert.True(valid, problems);
        var entry = File.ReadAllLines(entryPath);
        Assert.Equal("[Desktop Entry]", entry[0]);
        // Exec is a command line and TryExec a plain path, so only Exec has quotes. The published
        // folder's name has a space, which would split an unquoted Exec.
        foreach (var line in new[] { "Type=Application", "Name=Pair Trace", $"Exec=\"{PublishedGame.Executable}\"", $"TryExec={PublishedGame.Executable}", "Icon=pair-trace", "Terminal=false", "Categories=Game;LogicGame;" })
            Assert.Contains(line, entry);
        foreach (var size in MenuIcons.Sizes)
        {
            using var icon = SKBitmap.Decode(Path.Combine(data, "icons", "hicolor", $"{size}x{size}", "apps", "pair-trace.png"));
            using var expected = AppIconArt.Render(size);
            Assert.Equal((size, size), (icon.Width, icon.Height));
            // One pixel, half way across and a third of the way down, is compared with a fresh
            // rendering at that size, to tell the right picture from another one of equal size.
            Assert.Equal(expected.GetPixel(size / 2, size / 3), icon.GetPixel(size / 2, size / 3));
        }

        // The data folder lies inside the home folder in both cases, so this search also finds
        // files written to the wrong place under home.
        var written = Directory.GetFiles(home, "*", SearchOption.AllDirectories);
        Assert.All(written, file => Assert.StartsWith(data + Path.DirectorySeparatorChar, file));
        // One menu entry and one icon for each size. Only names starting with pair-trace are
        // counted, so other files in the data folder do not matter.
        Assert.Equal(1 + MenuIcons.Sizes.Length, written.Count(file => Path.GetFileName(file).StartsWith("pair-trace", StringComparison.Ordinal)));

        (exitCode, output) = RunScript(Path.Combine(PublishedGame.Folder, "install-menu-entry.sh"), home, dataHomeSet ? data : null, "--uninstall");

        Assert.True(exitCode == 0, output);
        // Only the game's own files have to be gone; folders may stay.
        Assert.DoesNotContain(Directory.GetFiles(home, "*", SearchOption.AllDirectories), file => Path.GetFileName(file).StartsWith("pair-trace", StringComparison.Ordinal));
    }

    [Fact]
    public void The_menu_entry_script_away_from_the_game_says_so_and_writes_nothing()
    {
        var temp = DesktopProcess.TempFolder();
        var script = Path.Combine(temp, "install-menu-entry.sh");
        // The script is copied alone, so no game lies beside it. On Linux the copy keeps the
        // executable bit, which RunScript depends on.
        File.Copy(Path.Combine(DesktopProcess.RepositoryRoot(), "src", "PairTrace.Desktop", "install-menu-entry.sh"), script);
        var home = Path.Combine(temp, "home");
        Directory.CreateDirectory(home);

        var (exitCode, output) = RunScript(script, home, dataHome: null);

        Assert.Equal(1, exitCode);
        Assert.Contains("There is no game at", output);
        // Folders count here as well as files: the script must stop before it creates anything.
        Assert.Empty(Directory.GetFileSystemEntries(home));
    }

    /// <summary>
    /// Runs the script with its own HOME, so the real user's menu is left alone, and returns its
    /// exit code and output for the caller to judge.
    /// </summary>
    private static (int ExitCode, string Output) RunScript(string script, string home, string? dataHome, params string[] arguments)
    {
        // Started as a player starts it, which needs its executable bit.
        var start = new ProcessStartInfo(script);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["HOME"] = home;
        // The variable may be inherited from the test run, so it is removed first; a null dataHome
        // then really means unset.
        start.Environment.Remove("XDG_DATA_HOME");
        if (dataHome is not null)
            start.Environment["XDG_DATA_HOME"] = dataHome;
        using var program = new RunningProgram(start);
        return program.Wait(DesktopProcess.Timeout);
    }
}
