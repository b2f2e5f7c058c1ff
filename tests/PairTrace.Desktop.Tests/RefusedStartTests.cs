/*
 * Starts the program with arguments or a display it cannot use and checks how it gives up. A
 * refused command line exits with 2 and a missing display with 1, each with a single line on
 * standard error. Each test names a data folder that does not exist yet; finding it still absent
 * afterwards shows that the program stopped before creating it.
 */
namespace PairTrace.Desktop.Tests;

/// <summary>The real program started in ways it cannot run: one line on standard error, an exit code, nothing written.</summary>
public class RefusedStartTests
{
    [Theory]
    [InlineData("--data-dir|", "--data-dir takes a folder, not an empty name")]
    [InlineData("--frames|5|--frames|9|--screenshot|shot.png", "--frames is given twice; give it once.")]
    [InlineData("--level|9:9", "There is no level 9:9;")]
    [InlineData("--scene|Nowhere", "There is no scene 'Nowhere'")]
    public void A_command_line_that_cannot_run_gets_one_line_and_exit_code_2(string arguments, string expected)
    {
        var data = Path.Combine(DesktopProcess.TempFolder(), "data");
        var given = arguments.Split('|');
        // The row that tests --data-dir keeps its own; adding a second one would make it an option
        // given twice, a different refusal.
        var withFolder = given[0] == "--data-dir" ? given : ["--data-dir", data, .. given];

        var result = DesktopProcess.Run(withFolder);

        Assert.Equal(2, result.ExitCode);
        // The split drops the empty piece after the final line break, so Single fails on a second
        // line of text as well as on none.
        var line = Assert.Single(result.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(expected, line);
        Assert.False(Directory.Exists(data), "A refused start created its data folder.");
    }

    /// <summary>
    /// A null and an empty DISPLAY must give the same message, while a display that is named but
    /// cannot be opened is quoted in it.
    /// </summary>
    [Theory]
    [InlineData(null, "needs an X display and DISPLAY is not set")]
    [InlineData("", "needs an X display and DISPLAY is not set")]
    [InlineData(":987", "cannot open the X display ':987' named by DISPLAY")]
    public void Without_a_display_the_program_says_so_in_one_line_and_exits_1(string? display, string expected)
    {
        var data = Path.Combine(DesktopProcess.TempFolder(), "data");

        // WAYLAND_DISPLAY is overridden too, so that the outcome does not hang on the desktop the
        // tests run in. One frame keeps the run short should the program start after all.
        var result = DesktopProcess.RunWith([("DISPLAY", display), ("WAYLAND_DISPLAY", null)], "--data-dir", data, "--frames", "1");

        Assert.Equal(1, result.ExitCode);
        var line = Assert.Single(result.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line);
        // The line also has to tell the user a way to run without a screen.
        Assert.Contains("xvfb-run -a", line);
        Assert.False(Directory.Exists(data), "A start without a display created its data folder.");
    }
}
