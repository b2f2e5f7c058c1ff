/*
 * Checks the remembered window without opening one: how WindowState.FitTo places it on the
 * monitors, and how WindowStateFile saves and reads it. The placement cases are plain values in
 * and out. The file cases work on a temporary folder, where a failed read comes back as a problem
 * text beside a null state, and a failed save shows as a logged warning.
 */
using System.Text;
using PairTrace.Desktop.Rendering;
using PairTrace.Desktop.Window;
using PairTrace.Engine.Platform;
using PairTrace.Engine.Testing;

namespace PairTrace.Desktop.Tests;

public class WindowStateTests
{
    private static readonly PixelRect Laptop = new(0, 0, 1366, 768);
    private static readonly PixelRect RightMonitor = new(1366, 0, 1920, 1080);

    /// <summary>
    /// The monitor holding the larger share wins: 540 wide at x 1300 has 66 pixels on the first and
    /// 474 on the second, so x becomes 1366; at x 1000 it has 366 and 174, so it is pulled back to
    /// 1366 - 540 = 826. With no overlap it is centred on the first: (1366 - 540) / 2 = 413 and
    /// (768 - 700) / 2 = 34.
    /// </summary>
    public static TheoryData<string, WindowState, PixelRect[], WindowState> Placements => new()
    {
        { "inside its monitor: kept", new(100, 50, 540, 700, false), [Laptop], new(100, 50, 540, 700, false) },
        { "hanging over the right edge: moved in", new(1100, 50, 540, 700, false), [Laptop], new(826, 50, 540, 700, false) },
        { "above and left of the screen: moved in", new(-300, -200, 540, 700, true), [Laptop], new(0, 0, 540, 700, true) },
        { "taller than the monitor: shrunk to it", new(100, 0, 540, 960, false), [Laptop], new(100, 0, 540, 768, false) },
        { "on a monitor that is gone: centred on the first", new(2000, 100, 540, 700, false), [Laptop], new(413, 34, 540, 700, false) },
        { "mostly on the second monitor: stays there", new(1300, 100, 540, 900, false), [Laptop, RightMonitor], new(1366, 100, 540, 900, false) },
        { "mostly on the first monitor: stays there", new(1000, 20, 540, 700, false), [Laptop, RightMonitor], new(826, 20, 540, 700, false) },
        { "smaller than readable: grown", new(10, 10, 200, 100, false), [Laptop], new(10, 10, WindowSize.MinimumWidth, WindowSize.MinimumHeight, false) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_remembered_window_is_fitted_onto_a_monitor_there_is(string because, WindowState remembered, PixelRect[] monitors, WindowState fitted)
    {
        Assert.True(fitted == remembered.FitTo(monitors), because);
    }

    [Fact]
    public void The_file_keeps_the_state_it_was_given()
    {
        var folder = DesktopProcess.TempFolder();
        var log = new CapturingLog();
        var file = new WindowStateFile(folder, log);

        Assert.Equal((null, null), file.Read());
        // An x below zero and a y of 1200 must come back unchanged: the file does no fitting to
        // monitors.
        file.Save(new WindowState(-40, 1200, 720, 1000, true));
        Assert.Equal((new WindowState(-40, 1200, 720, 1000, true), null), file.Read());
        file.Save(new WindowState(5, 6, 600, 700, false));
        // A new instance has no earlier save in memory, so this answer comes from the disk and
        // shows that the second save replaced the first.
        Assert.Equal((new WindowState(5, 6, 600, 700, false), null), new WindowStateFile(folder, log).Read());
        Assert.Empty(log.Lines);
        Assert.Equal([WindowStateFile.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// One bad field is enough to lose the whole state; no part of it is kept. Both 99999999999 and
    /// 1e12 lie beyond an int's 2147483647.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("[540, 960]")]
    [InlineData("""{ "x": 1, "y": 2, "width": 540, "height": 960 }""")]
    [InlineData("""{ "x": 1, "y": 2, "width": "540", "height": 960, "fullscreen": false }""")]
    [InlineData("""{ "x": 1, "y": 2, "width": 0, "height": 960, "fullscreen": false }""")]
    [InlineData("""{ "x": 1, "y": 2, "width": 540.5, "height": 960, "fullscreen": false }""")]
    [InlineData("""{ "x": 1, "y": 2, "width": 540, "height": 99999999999, "fullscreen": false }""")]
    [InlineData("""{ "x": 1e12, "y": 2, "width": 540, "height": 960, "fullscreen": false }""")]
    [InlineData("""{ "x": 1, "y": 2, "width": 540, "height": 960, "fullscreen": null }""")]
    public void A_damaged_file_is_reported_and_gives_the_default_window(string text)
    {
        var (state, problem) = ReadFrom(Encoding.UTF8.GetBytes(text));
        Assert.Null(state);
        Assert.Contains("is damaged", problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Given as raw bytes because encoding a string, as the test above does, yields only valid
    /// UTF-8.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x7B, 0x22, 0xFF, 0xFE, 0x22, 0x3A, 0x31, 0x7D })]
    [InlineData(new byte[] { 0xED, 0xA0, 0x80 })]
    public void Bytes_that_are_not_text_are_damage_too(byte[] bytes)
    {
        var (state, problem) = ReadFrom(bytes);
        Assert.Null(state);
        Assert.Contains("is damaged", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_huge_file_is_not_read_into_the_log()
    {
        var huge = Encoding.UTF8.GetBytes("{\"x\": 1, " + new string(' ', 1 << 20) + "}");

        var (state, problem) = ReadFrom(huge);
        Assert.Null(state);
        // A null problem fails here too, since null < 300 is false; quoting the file's million
        // spaces would break the limit.
        Assert.True(problem?.Length < 300);
    }

    [Fact]
    public void A_file_that_cannot_be_written_costs_only_the_window_place()
    {
        var folder = DesktopProcess.TempFolder();
        // A folder standing under the file's name makes the write fail; Save must log that rather
        // than throw.
        Directory.CreateDirectory(Path.Combine(folder, WindowStateFile.FileName));
        var log = new CapturingLog();

        new WindowStateFile(folder, log).Save(new WindowState(1, 2, 540, 960, false));

        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("cannot be kept", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(folder, WindowStateFile.FileName + ".tmp")));
    }

    private static (WindowState? State, string? Problem) ReadFrom(byte[] bytes)
    {
        var folder = DesktopProcess.TempFolder();
        File.WriteAllBytes(Path.Combine(folder, WindowStateFile.FileName), bytes);
        return new WindowStateFile(folder, new CapturingLog()).Read();
    }
}
