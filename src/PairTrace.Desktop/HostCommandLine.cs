using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using PairTrace.Engine.Platform;
using PairTrace.Services;
using PairTrace.Services.Simulation;

namespace PairTrace.Desktop;

/// <summary>
/// The host's command line. To add an option: declare it here, add it in <see cref="Parse"/>, read it in
/// <see cref="Read"/> into a new <see cref="HostOptions"/> property, or a <see cref="BootOptions"/> one when the game reads it.
/// </summary>
public sealed class HostCommandLine
{
    /// <summary>
    /// The factory supplies the value only when the option is absent, so Read normally gets a
    /// folder either way before it makes the path absolute.
    /// </summary>
    private readonly Option<string> _dataDir = new("--data-dir")
    {
        Description = "Folder of the player's data and log.txt (default: $XDG_DATA_HOME/pair-trace, else ~/.local/share/pair-trace).",
        HelpName = "DIR",
        DefaultValueFactory = _ => JsonFileStore.DefaultDataFolder(),
        Validators =
        {
            result =>
            {
                // With the option left out there are no tokens, so the default passes. A blank
                // name is stopped here because Path.GetFullPath, which Read calls, throws on an
                // empty string.
                if (result.Tokens.Count == 1 && string.IsNullOrWhiteSpace(result.Tokens[0].Value))
                    result.AddError("--data-dir takes a folder, not an empty name; leave the option out for the default folder.");
            },
        },
    };

    /// <summary>
    /// Nullable so that "not given" stays apart from a real seed: --seed 0 gives 0, no option gives
    /// null.
    /// </summary>
    private readonly Option<int?> _seed = new("--seed")
    {
        Description = "Seed of the random source (default: from the time).",
        HelpName = "N",
    };

    private readonly Option<WindowSize?> _window = new("--window")
    {
        Description = $"Window size in pixels for this run (default: as the window was left, else {WindowSize.Default}).",
        HelpName = "WxH",
        CustomParser = result =>
        {
            // Anything but exactly one token becomes empty text, so the token list is never
            // indexed out of range and the message below can still quote what was read.
            var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
            if (WindowSize.TryParse(text) is { } size)
                return size;
            // The null returned after the error also means "no size asked for"; the two are not
            // confused because Problem reports the error before the options are read.
            result.AddError($"--window takes a size such as 540x960 (at least {WindowSize.MinimumWidth}x{WindowSize.MinimumHeight}, at most {WindowSize.Maximum} pixels a side), not '{text}'.");
            return null;
        },
    };

    private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Start fullscreen for this run, whatever was remembered (F11 toggles)." };

    /// <summary>
    /// Together with --online this gives three states: neither flag leaves both properties false,
    /// and the root validator refuses both at once.
    /// </summary>
    private readonly Option<bool> _offline = new("--offline") { Description = "Report the network as not reachable." };

    private readonly Option<bool> _online = new("--online") { Description = "Report the network as reachable, whatever the system says (for reproducible runs)." };

    private readonly Option<bool> _fixedStep = new("--fixed-step")
    {
        Description = "Advance every frame by exactly 1/60 s, as fast as possible (reproducible pictures).",
    };

    /// <summary>
    /// Its lower bound of 1 is checked by a validator that BuildCommand attaches.
    /// </summary>
    private readonly Option<int?> _frames = new("--frames")
    {
        Description = "Render N frames, then exit.",
        HelpName = "N",
    };

    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        Description = "With --frames: save the last frame as a PNG file.",
        HelpName = "FILE",
    };

    private readonly Option<bool> _frameTime = new("--frame-time")
    {
        Description = "Start with the frame-time readout shown (F3 toggles it).",
    };

    private readonly Option<bool> _artSheet = new("--art-sheet")
    {
        Description = "Show every generated sprite on one sheet instead of the game.",
    };

    /// <summary>
    /// The name is not checked while parsing. It travels in BootOptions, which DesktopProgram
    /// passes to GameSetup.Check before it starts the host.
    /// </summary>
    private readonly Option<string?> _scene = new("--scene")
    {
        Description = "Start in the scene NAME (for example menu-demo) instead of Startup.",
        HelpName = "NAME",
    };

    /// <summary>
    /// Other words are refused at parse time, which lets Read treat every given value except
    /// "always" as "never".
    /// </summary>
    private readonly Option<string?> _ads = new Option<string?>("--ads")
    {
        Description = "Make every ad fill (always) or none (never), whatever services.json says.",
        HelpName = "always|never",
    }.AcceptOnlyFromAmong("always", "never");

    private readonly Option<string?> _showAd = new Option<string?>("--show-ad")
    {
        Description = "Show one ad of this format as soon as the ads service is ready.",
        HelpName = "FORMAT",
    }.AcceptOnlyFromAmong(AdPreview.Formats);
    private readonly Option<(int Stage, int Level)?> _level = new("--level")
    {
        Description = "Start directly in the game at this stage and level, both counted from 0 (for example 0:0).",
        HelpName = "STAGE:LEVEL",
        CustomParser = result =>
        {
            var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
            var parts = text.Split(':');
            // "4:11" gives (4, 11), while "4", "1:2:3" and "-1:0" are refused. Only the lower
            // bound is checked here; no upper limit is applied to either number.
            if (parts.Length == 2 && int.TryParse(parts[0], out var stage) && int.TryParse(parts[1], out var level) && stage >= 0 && level >= 0)
                return (stage, level);
            result.AddError($"--level takes a stage and a level counted from 0, such as 0:0 or 4:11, not '{text}'.");
            return null;
        },
    };

    private readonly Option<DateTime?> _now = new("--now")
    {
        Description = "Start the clock at this local date and time (it runs on from there), for reproducible runs.",
        HelpName = "YYYY-MM-DDTHH:MM",
        CustomParser = result =>
        {
            var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
            // The format is exact, so text with seconds or an offset is refused. The parsed value
            // has no kind, and SpecifyKind marks it as local without shifting the hour.
            if (DateTime.TryParseExact(text, "yyyy-MM-dd'T'HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var now))
                return DateTime.SpecifyKind(now, DateTimeKind.Local);
            result.AddError($"--now takes a local date and time such as 2026-03-04T10:00, not '{text}'.");
            return null;
        },
    };

    private readonly Option<bool> _autoplay = new("--autoplay") { Description = "Let the automatic player play the boards." };

    private readonly Option<string?> _script = new("--script")
    {
        Description = "Feed the timed input of FILE: lines 'FRAME click X Y' (canvas units, 720 x 1280, y up), 'FRAME key NAME' or 'FRAME pad NAME'.",
        HelpName = "FILE",
    };

    private readonly Option<bool> _tileSheet = new("--tile-sheet")
    {
        Description = "Show every tile picture of every picture set on one sheet instead of the game.",
    };

    /// <summary>
    /// The parser can also hold an implicit result for an option that was not typed, made from its
    /// default, so a result being present is not enough. What counts is the typing, not the value:
    /// "--offline false" is given too.
    /// </summary>
    private static bool Given(CommandResult result, Option option) => result.GetResult(option) is { Implicit: false };

    /// <summary>
    /// DesktopProgram looks at this option first, so when it is set neither the boot options are
    /// checked nor the host run.
    /// </summary>
    private readonly Option<string?> _writeIcons = new("--write-icons")
    {
        Description = "Write the program's icon as PNG files (16x16.png to 512x512.png) into DIR, then exit; the menu-entry script uses them.",
        HelpName = "DIR",
    };

    private readonly Option<bool> _overdraw = new("--overdraw")
    {
        Description = "At exit, print 'overdraw X': the pixels drawn per frame over the window's pixels, on average.",
    };

    private readonly Option<bool> _fullRedraw = new("--full-redraw")
    {
        Description = "Draw all of every frame, not only where the picture changed (to compare pictures and frame times).",
    };

    // The library's help and version options, by every name it gives them; a response file or a directive may hold one.
    private static readonly string[] _helpOrVersion = ["--help", "-h", "/h", "-?", "/?", "--version"];

    /// <summary>
    /// False when <paramref name="arguments"/> surely do not start the game: they ask for the help, the version or the
    /// menu icons. Read from the words alone, before the command line is parsed.
    /// </summary>
    public static bool MayStartGame(IReadOnlyList<string> arguments) =>
        !arguments.Any(argument => _helpOrVersion.Contains(argument) || argument == "--write-icons" || argument.StartsWith("--write-icons=", StringComparison.Ordinal) || argument.StartsWith("--write-icons:", StringComparison.Ordinal));

    /// <summary>Reads <paramref name="arguments"/>; invoked, the result runs <paramref name="run"/> with the options when they are valid, which returns the exit code.</summary>
    /// <remarks>
    /// The library's help and version options are there only when the arguments may ask for one of them: making them
    /// loads the library's text resources, which would cost every start a few milliseconds.
    /// </remarks>
    public ParseResult Parse(IReadOnlyList<string> arguments, Func<HostOptions, int> run)
    {
        _frames.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int?>() is < 1)
                result.AddError("--frames takes a number of frames of at least 1.");
        });

        const string description = "Pair Trace, a tile-connecting puzzle game.";
        var mayAsk = arguments.Any(argument => _helpOrVersion.Contains(argument) || argument.StartsWith('@') || argument.StartsWith('['));
        var root = mayAsk ? new RootCommand(description) : new Command(RootCommand.ExecutableName, description);
        foreach (var option in (Option[])[_dataDir, _seed, _window, _fullscreen, _offline, _online, _fixedStep, _frames, _screenshot, _frameTime, _artSheet, _scene, _ads, _showAd, _level, _now, _autoplay, _script, _tileSheet, _writeIcons, _overdraw, _fullRedraw])
            root.Options.Add(option);
        root.Validators.Add(result =>
        {
            // Only whether an option is given: reading the value of one given twice would throw.
            if (Given(result, _offline) && Given(result, _online))
                result.AddError("--offline and --online contradict each other; give one of them.");
            if (Given(result, _screenshot) && !Given(result, _frames))
                result.AddError("--screenshot needs --frames N: it saves the last of those frames.");
        });
        root.SetAction(parseResult => run(Read(parseResult)));
        return root.Parse(arguments);
    }

    /// <summary>
    /// What is wrong with <paramref name="parseResult"/>, in one line, or null when nothing is. An option given twice
    /// is named as such (a flag too: the second one is a slip of the command line as much as a value given twice).
    /// </summary>
    public static string? Problem(ParseResult parseResult)
    {
        // Repeats are looked for before the parser's own errors, so that "--seed 1 --seed 2"
        // yields "--seed is given twice; give it once." rather than the library's wording. Three
        // times yields "given 3 times".
        foreach (var child in parseResult.CommandResult.Children)
        {
            if (child is OptionResult { IdentifierTokenCount: > 1 } twice)
                return $"{twice.IdentifierToken?.Value ?? twice.Option.Name} is given {(twice.IdentifierTokenCount == 2 ? "twice" : $"{twice.IdentifierTokenCount} times")}; give it once.";
        }

        // Only the first error is returned, since the caller prints one message and exits; the
        // rest show up once that one is corrected.
        return parseResult.Errors.Count > 0 ? parseResult.Errors[0].Message : null;
    }

    /// <summary>The options of a parse that had no errors.</summary>
    public HostOptions Read(ParseResult parseResult) => new()
    {
        DataDirectory = Path.GetFullPath(parseResult.GetValue(_dataDir) ?? JsonFileStore.DefaultDataFolder()),
        Seed = parseResult.GetValue(_seed),
        Window = parseResult.GetValue(_window),
        Fullscreen = parseResult.GetValue(_fullscreen),
        Offline = parseResult.GetValue(_offline),
        Online = parseResult.GetValue(_online),
        FixedStep = parseResult.GetValue(_fixedStep),
        Frames = parseResult.GetValue(_frames),
        Screenshot = parseResult.GetValue(_screenshot) is { } shot ? Path.GetFullPath(shot) : null,
        FrameTime = parseResult.GetValue(_frameTime),
        ArtSheet = parseResult.GetValue(_artSheet),
        Boot = new BootOptions
        {
            Scene = parseResult.GetValue(_scene),
            Level = parseResult.GetValue(_level),
            Ads = parseResult.GetValue(_ads) is { } ads ? ads == "always" ? AdAvailability.Always : AdAvailability.Never : null,
            ShowAd = parseResult.GetValue(_showAd),
            Autoplay = parseResult.GetValue(_autoplay),
            Now = parseResult.GetValue(_now),
        },
        Script = parseResult.GetValue(_script) is { } script ? Path.GetFullPath(script) : null,
        TileSheet = parseResult.GetValue(_tileSheet),
        WriteIcons = parseResult.GetValue(_writeIcons) is { } icons ? Path.GetFullPath(icons) : null,
        Overdraw = parseResult.GetValue(_overdraw),
        FullRedraw = parseResult.GetValue(_fullRedraw),
    };
}
