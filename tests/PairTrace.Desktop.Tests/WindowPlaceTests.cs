/*
 * Starts the real game on a temporary data folder and checks how the window's place survives from
 * one run to the next. RunWith moves, resizes or sends keys to the running window from outside and
 * returns the folder once the program has exited, so ReadState then sees what that run left
 * behind. The table-driven test goes the other way: it writes the state file first, starts the
 * game, then checks the picture's size, the file and the log.
 */
using System.Text;
using PairTrace.Desktop.Window;

namespace PairTrace.Desktop.Tests;

/// <summary>The window's place, size and fullscreen state, kept from one run to the next (on test.sh's 1280 x 1024 virtual screen).</summary>
public class WindowPlaceTests
{
    private const string Remembered = """{ "x": 100, "y": 50, "width": 600, "height": 800, "fullscreen": false }""";

    [WindowFact]
    public void A_window_resized_and_moved_opens_the_same_at_the_next_start()
    {
        var data = RunWith(window =>
        {
            window.Resize(700, 900);
            window.Move(60, 40);
        });

        Assert.Equal(new WindowState(60, 40, 700, 900, false), ReadState(data));
        // A second start on the same folder: its picture has the size the window opened at, and
        // the state must read the same afterwards, so opening and closing does not make the place
        // drift.
        using var shot = DesktopProcess.ScreenshotWith(data, 3);
        Assert.Equal((700, 900), (shot.Width, shot.Height));
        Assert.Equal(new WindowState(60, 40, 700, 900, false), ReadState(data));
    }

    [WindowFact]
    public void A_window_moved_then_made_fullscreen_remembers_where_it_was_moved_to()
    {
        var data = RunWith(window =>
        {
            window.Move(60, 40);
            // Waiting for the full screen size before letting go gives the switch time to happen.
            // The file must still hold the moved place and the windowed size, 540 x 960, with only
            // the flag telling of fullscreen.
            window.HoldKey("F11", () => window.Size() == (1280, 1024));
        });

        Assert.Equal(new WindowState(60, 40, 540, 960, true), ReadState(data));
    }

    /// <summary>
    /// A null state means the file must keep its exact text; a null warning means no log line about
    /// it. Centring halves the spare room: 800 x 700 on 1280 x 1024 gives (1280 - 800) / 2 = 240
    /// and (1024 - 700) / 2 = 162, and the default 540 x 960 gives 370 and 32.
    /// </summary>
    public static TheoryData<string, string, string[], int, int, WindowState?, string?> Starts => new()
    {
        { "remembered: opened there, and the file, unchanged, left alone", Remembered, [], 600, 800, null, null },
        { "on a monitor that is gone: centred on the one there is", """{ "x": 3000, "y": 2000, "width": 800, "height": 700, "fullscreen": false }""", [], 800, 700, new(240, 162, 800, 700, false), null },
        { "larger than the monitor: shrunk to it", """{ "x": 0, "y": 0, "width": 2000, "height": 1500, "fullscreen": false }""", [], 1280, 1024, new(0, 0, 1280, 1024, false), null },
        { "fullscreen: restored fullscreen, the windowed place kept", """{ "x": 100, "y": 50, "width": 600, "height": 800, "fullscreen": true }""", [], 1280, 1024, new(100, 50, 600, 800, true), null },
        { "damaged: the default window, logged, written anew", "{ \"x\": 100, ", [], 540, 960, new(370, 32, 540, 960, false), "is damaged" },
        { "--window wins for this run and leaves the file alone", Remembered, ["--window", "720x900"], 720, 900, null, null },
        { "--fullscreen wins for this run and leaves the file alone", Remembered, ["--fullscreen"], 1280, 1024, null, null },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_start_opens_the_remembered_window_fitted_to_the_screen(string because, string file, string[] options, int width, int height, WindowState? after, string? warning)
    {
        var data = Path.Combine(DesktopProcess.TempFolder(), "data");
        Directory.CreateDirectory(data);
        var path = Path.Combine(data, WindowStateFile.FileName);
        File.WriteAllText(path, file);

        using var shot = DesktopProcess.ScreenshotWith(data, 3, options);

        Assert.True((width, height) == (shot.Width, shot.Height), $"{because}: the window was {shot.Width} x {shot.Height}.");
        if (after is { } state)
            Assert.True(state == ReadState(data), $"{because}: the file kept {File.ReadAllText(path)}");
        else
            Assert.True(file == File.ReadAllText(path), because);
        var log = File.ReadAllLines(Path.Combine(data, "log.txt"));
        // Read and written while the window opens, the file's warning still follows the log's opening line.
        Assert.Contains($"INFO  Pair Trace {BuildVersion.Text} on ", log[0], StringComparison.Ordinal);
        var aboutTheFile = log.Where(line => line.Contains("window's place", StringComparison.Ordinal)).ToArray();
        Assert.True(warning is null ? aboutTheFile.Length == 0 : aboutTheFile.Any(line => line.Contains("WARN", StringComparison.Ordinal) && line.Contains(warning, StringComparison.Ordinal)), $"{because}: the log said {string.Join(" / ", aboutTheFile)}");
    }

    /// <summary>Runs the game on a new data folder for 300 frames, doing <paramref name="toWindow"/> to its window meanwhile; returns the folder.</summary>
    private static string RunWith(Action<XWindow> toWindow)
    {
        var data = Path.Combine(DesktopProcess.TempFolder(), "data");
        using var game = DesktopProcess.Start("--data-dir", data, "--frames", "300", "--online");
        toWindow(XWindow.Find(game));
        var (exitCode, output) = game.Wait(DesktopProcess.Timeout);
        Assert.True(exitCode == 0, output);
        return data;
    }

    /// <summary>
    /// Goes through the game's own parser, so null means the text was refused; a file that was
    /// never written throws instead.
    /// </summary>
    private static WindowState? ReadState(string data) =>
        WindowStateFile.Parse(Encoding.UTF8.GetBytes(File.ReadAllText(Path.Combine(data, WindowStateFile.FileName))));
}
