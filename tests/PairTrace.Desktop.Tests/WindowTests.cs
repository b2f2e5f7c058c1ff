using PairTrace.Desktop.Rendering;
using SkiaSharp;

namespace PairTrace.Desktop.Tests;

public class WindowTests
{
    [WindowFact]
    public void The_art_sheet_draws_a_full_window_picture_of_many_colours()
    {
        using var shot = DesktopProcess.Screenshot(3, "--art-sheet");

        Assert.Equal(540, shot.Width);
        Assert.Equal(960, shot.Height);
        // Every fourth pixel both ways gives 135 x 240 = 32,400 samples, far more than the 2000
        // colours asked for.
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < shot.Height; y += 4)
        {
            for (var x = 0; x < shot.Width; x += 4)
                colours.Add(shot.GetPixel(x, y));
        }

        // A blank or single-colour frame has a handful; sprites with gradients and text have thousands.
        Assert.True(colours.Count > 2000, $"Only {colours.Count} distinct colours: the sprites were not drawn.");
        // 540 x 960 has the canvas's own 720 : 1280 shape, so it fills the window and no bar may
        // show.
        Assert.DoesNotContain(ToSk(FrameRenderer.BarColor), colours);
    }

    [WindowTheory]
    [InlineData(2)]
    [InlineData(40)]
    public void A_still_picture_looks_the_same_from_its_first_frame_on(int frames)
    {
        // The first frame sends each sprite's rows as it is drawn, and keeps its picture in a texture that it copies to
        // the window. The second finds nothing changed and only copies that; by the fortieth every band of the atlas
        // is sent and the copy was made frames before.
        using var first = DesktopProcess.Screenshot(1, "--art-sheet");
        using var later = DesktopProcess.Screenshot(frames, "--art-sheet");

        Assert.Equal(later.Bytes, first.Bytes);
    }

    [WindowTheory]
    [InlineData("a board the automatic player clears", 240, new[] { "--level", "4:11", "--ads", "never", "--autoplay" })]
    [InlineData("the home screen", 90, new string[0])]
    public void Drawing_only_what_changed_makes_the_picture_of_drawing_everything(string scene, int frames, string[] arguments)
    {
        // Each run starts a new player in a data folder of its own.
        using var changed = DesktopProcess.Screenshot(frames, ["--seed", "3", .. arguments]);
        using var whole = DesktopProcess.Screenshot(frames, ["--seed", "3", "--full-redraw", .. arguments]);

        // A part kept in a texture may round a blended pixel one level apart from the window's drawing, per channel;
        // a part left stale would differ by far more.
        var (differing, largest) = (0, 0);
        for (var y = 0; y < whole.Height; y++)
        {
            for (var x = 0; x < whole.Width; x++)
            {
                var distance = ShotPixels.Distance(Channels(changed.GetPixel(x, y)), Channels(whole.GetPixel(x, y)));
                differing += distance > 0 ? 1 : 0;
                largest = Math.Max(largest, distance);
            }
        }

        Assert.True(largest <= 3, $"{scene}: {differing} pixels differ, by up to {largest}.");
    }

    [WindowFact]
    public void A_wide_window_letterboxes_the_canvas_between_bars()
    {
        using var shot = DesktopProcess.Screenshot(3, "--art-sheet", "--window", "800x600");

        Assert.Equal(800, shot.Width);
        Assert.Equal(600, shot.Height);
        // The canvas is 600 * 720 / 1280 = 337.5 pixels wide, centred: bars up to x 231 and from x 569.
        var bar = ToSk(FrameRenderer.BarColor);
        // The columns at 225 and 575 lie about six pixels outside the canvas edges, so a canvas
        // that is too wide or off centre is caught, not only one that is missing.
        foreach (var x in new[] { 0, 100, 225, 575, 700, 799 })
        {
            foreach (var y in new[] { 0, 300, 599 })
                Assert.Equal(bar, shot.GetPixel(x, y));
        }

        Assert.NotEqual(bar, shot.GetPixel(400, 300));
        // Close inside the canvas's left edge and near its top, this point catches a canvas drawn
        // too small.
        Assert.NotEqual(bar, shot.GetPixel(240, 10));
    }

    [WindowFact]
    public void The_game_starts_and_writes_its_log_with_levels()
    {
        var folder = DesktopProcess.TempFolder();
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // Leftover text from a previous run; its absence afterwards proves that a start replaces
        // the log instead of appending to it.
        File.WriteAllText(Path.Combine(data, "log.txt"), "a line of an earlier run\n");
        var png = Path.Combine(folder, "game.png");

        var result = DesktopProcess.Run("--data-dir", data, "--fixed-step", "--frames", "5", "--screenshot", png, "--seed", "7", "--offline");

        Assert.True(result.ExitCode == 0, $"Exit code {result.ExitCode}:\n{result.StandardError}");
        using var shot = SKBitmap.Decode(png);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        var log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.DoesNotContain("earlier run", log);
        Assert.Contains("INFO  Pair Trace starting", log);
        Assert.Contains("random seed 7", log);
        Assert.Contains("sprites into a", log);
    }

    /// <summary>
    /// A plain Fact, so it also runs where no display is set.
    /// </summary>
    [Fact]
    public void Invalid_options_say_what_is_wrong_and_exit_non_zero()
    {
        var result = DesktopProcess.Run("--window", "wide");

        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains("--window takes a size such as 540x960", result.StandardError);
    }

    private static SKColor ToSk(Raylib_cs.Color color) => new(color.R, color.G, color.B, color.A);

    private static (int R, int G, int B) Channels(SKColor color) => (color.Red, color.Green, color.Blue);
}
