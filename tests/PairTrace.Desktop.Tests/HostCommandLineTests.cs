/*
 * Takes command lines through the steps that come before a game: MayStartGame on the raw words,
 * Parse, Problem for refusals, Read for the options, and GameSetup.Check for levels and scenes.
 * The Parse helper joins the middle steps and fails the test if Problem reports anything. Theory
 * rows hold a whole command line in one string, with '|' between arguments, so that an argument
 * may contain a space.
 */
using System.CommandLine;
using PairTrace.Services;

namespace PairTrace.Desktop.Tests;

/// <summary>The command line as the program reads it: what it hands the game, and what it refuses in one line.</summary>
public class HostCommandLineTests
{
    /// <summary>The options <paramref name="arguments"/> give, read as the program reads them; fails when they are refused.</summary>
    public static HostOptions Parse(params string[] arguments)
    {
        // The callback takes the game's place and returns an exit code; it is not needed here, as
        // the result is read and not invoked.
        var commandLine = new HostCommandLine();
        var parseResult = commandLine.Parse(arguments, _ => 0);
        // Problem has to pass before Read, since the options are only read from a command line
        // that was accepted.
        Assert.Null(HostCommandLine.Problem(parseResult));
        return commandLine.Read(parseResult);
    }

    [Fact]
    public void The_game_options_make_the_boot_record()
    {
        var options = Parse("--level", "2:0", "--ads", "never", "--autoplay", "--now", "2026-12-31T23:59", "--show-ad", "banner");

        // Compares by value, so an option that set a field not listed here would fail too. The
        // level text "2:0" becomes the pair (2, 0).
        Assert.Equal(
            new BootOptions
            {
                Level = (2, 0),
                Ads = AdAvailability.Never,
                Autoplay = true,
                Now = new DateTime(2026, 12, 31, 23, 59, 0, DateTimeKind.Local),
                ShowAd = "banner",
            },
            options.Boot);
        // DateTime equality compares the ticks and ignores Kind, so the comparison above would
        // also accept a UTC time.
        Assert.Equal(DateTimeKind.Local, options.Boot.Now!.Value.Kind);
        Assert.Equal(new BootOptions { Scene = "menu-demo", Ads = AdAvailability.Always }, Parse("--scene", "menu-demo", "--ads", "always").Boot);
        Assert.Equal(new BootOptions(), Parse().Boot);
    }

    [Theory]
    [InlineData("--help", "--data-dir <DIR>")]
    [InlineData("-h", "--data-dir <DIR>")]
    [InlineData("/h", "--data-dir <DIR>")]
    [InlineData("-?", "--data-dir <DIR>")]
    [InlineData("/?", "--data-dir <DIR>")]
    [InlineData("--frames|5|--help", "--frames <N>")]
    [InlineData("--version", "")]
    public void Help_and_version_answer_by_every_name_and_run_no_game(string arguments, string expected)
    {
        var output = new StringWriter();
        // Counts calls of the game callback. It returns the new count, so a game that did run
        // would show in the exit code as well.
        var games = 0;
        var parseResult = new HostCommandLine().Parse(arguments.Split('|'), _ => ++games);

        // Invoke is what runs the chosen action; Parse alone prints nothing. The output goes to
        // the writer so that it can be read back.
        var exitCode = parseResult.Invoke(new InvocationConfiguration { Output = output });

        Assert.Null(HostCommandLine.Problem(parseResult));
        Assert.Equal((0, 0), (exitCode, games));
        Assert.Contains(expected, output.ToString());
        Assert.NotEmpty(output.ToString().Trim());
        // Told before the parse, so that no window is opened for them.
        Assert.False(HostCommandLine.MayStartGame(arguments.Split('|')));
    }

    /// <summary>
    /// Words are judged whole: "/tmp/--help" is a folder that merely ends in a help option, so a
    /// game may still start. The option for icons is recognised both with its value as the next
    /// word and with it joined by '='.
    /// </summary>
    [Theory]
    [InlineData("--write-icons|icons", false)]
    [InlineData("--write-icons=icons", false)]
    [InlineData("--data-dir|/tmp/--help", true)]
    [InlineData("--level|4:11|--frames|1", true)]
    public void The_window_opens_before_the_parse_unless_the_words_ask_for_no_game(string arguments, bool mayStart) =>
        Assert.Equal(mayStart, HostCommandLine.MayStartGame(arguments.Split('|')));

    /// <summary>
    /// Each row gives the start of the message, which may go on. The dates fail in different ways:
    /// 2026-3-4 lacks its leading zeros, 2026-02-30 is well formed but no such day exists, and
    /// 2026-03-04 has no time. Repeats are found even with other options between them, and the
    /// count is told from three on.
    /// </summary>
    [Theory]
    [InlineData("--data-dir|", "--data-dir takes a folder, not an empty name")]
    [InlineData("--data-dir| ", "--data-dir takes a folder, not an empty name")]
    [InlineData("--frames|5|--frames|9", "--frames is given twice; give it once.")]
    // Reading the frame count for this check once stopped the program with an unhandled exception.
    [InlineData("--frames|5|--frames|9|--screenshot|shot.png", "--frames is given twice; give it once.")]
    [InlineData("--level|0:0|--offline|--level|1:1|--online", "--level is given twice; give it once.")]
    [InlineData("--fullscreen|--fullscreen|--fullscreen", "--fullscreen is given 3 times; give it once.")]
    [InlineData("--now|2026-3-4T10:00", "--now takes a local date and time such as 2026-03-04T10:00, not '2026-3-4T10:00'.")]
    [InlineData("--now|2026-02-30T10:00", "--now takes a local date and time")]
    [InlineData("--now|2026-03-04", "--now takes a local date and time")]
    [InlineData("--level|-1:0", "--level takes a stage and a level counted from 0")]
    [InlineData("--frames|10|--bogus", "Unrecognized command or argument '--bogus'.")]
    public void A_command_line_that_cannot_run_is_refused_in_one_line(string arguments, string expected)
    {
        var parseResult = new HostCommandLine().Parse(arguments.Split('|'), _ => 0);

        var problem = HostCommandLine.Problem(parseResult);

        Assert.NotNull(problem);
        Assert.StartsWith(expected, problem);
        // A line break would spread the refusal over several lines of the terminal.
        Assert.DoesNotContain('\n', problem);
    }

    /// <summary>
    /// These are well formed, so Problem lets them through and only the game's own check refuses
    /// them. Compare -1:0 above, which is refused earlier, while 9:9 reads as a level and fails
    /// because stages end at 4.
    /// </summary>
    [Theory]
    [InlineData("--level|9:9", "There is no level 9:9; stages run from 0 to 4, each with levels from 0 to 11.")]
    [InlineData("--level|0:12", "There is no level 0:12; stages run from 0 to 4, each with levels from 0 to 11.")]
    [InlineData("--scene|Nowhere", "There is no scene 'Nowhere'")]
    [InlineData("--scene|Home|--level|0:0", "A level and the scene 'Home' were both asked to start in; ask for one of them.")]
    public void Options_the_game_has_no_scene_or_level_for_are_refused_before_anything_opens(string arguments, string expected)
    {
        // Parse asserts that there was no earlier problem, which proves that the refusal comes
        // from Check.
        var options = Parse(arguments.Split('|'));

        Assert.StartsWith(expected, GameSetup.Check(options.Boot));
    }

    /// <summary>
    /// 4:11 is the last level of the last stage, so it guards the upper bounds from the inside, as
    /// 0:12 does from the outside. Home passes alone; above it is refused only because a level was
    /// asked for too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("--level|4:11")]
    [InlineData("--scene|menu-demo")]
    [InlineData("--scene|Home")]
    public void Options_the_game_can_start_with_pass_the_check(string arguments) =>
        Assert.Null(GameSetup.Check(Parse(arguments.Split('|', StringSplitOptions.RemoveEmptyEntries)).Boot));
}
