using System.CommandLine;
using PairTrace.Engine.Platform;
using PairTrace.Services.Simulation;

namespace PairTrace.Desktop;

/// <summary>
/// The host's command line. To add an option: declare it here, add it in <see cref="BuildCommand"/>, read it in
/// <see cref="Read"/> into a new <see cref="HostOptions"/> property.
/// </summary>
public sealed class HostCommandLine
{
    private readonly Option<string> _dataDir = new("--data-dir")
    {
        Description = "Folder of the player's data and log.txt (default: $XDG_DATA_HOME/pair-trace, else ~/.local/share/pair-trace).",
        HelpName = "DIR",
        DefaultValueFactory = _ => JsonFileStore.DefaultDataFolder(),
    };

    private readonly Option<int?> _seed = new("--seed")
    {
        Description = "Seed of the random source (default: from the time).",
        HelpName = "N",
    };

    private readonly Option<WindowSize> _window = new("--window")
    {
        Description = "Window size in pixels.",
        HelpName = "WxH",
        DefaultValueFactory = _ => WindowSize.Default,
        CustomParser = result =>
        {
            var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
            if (WindowSize.TryParse(text) is { } size)
                return size;
            result.AddError($"--window takes a size such as 540x960 (each side {WindowSize.Minimum} to 16384 pixels), not '{text}'.");
            return default;
        },
    };

    private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Start fullscreen (F11 toggles)." };

    private readonly Option<bool> _offline = new("--offline") { Description = "Report the network as not reachable." };

    private readonly Option<bool> _online = new("--online") { Description = "Report the network as reachable, whatever the system says (for reproducible runs)." };

    private readonly Option<bool> _fixedStep = new("--fixed-step")
    {
        Description = "Advance every frame by exactly 1/60 s, as fast as possible (reproducible pictures).",
    };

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

    private readonly Option<string?> _scene = new("--scene")
    {
        Description = "Start in the scene NAME (for example menu-demo) instead of Startup.",
        HelpName = "NAME",
    };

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
            if (parts.Length == 2 && int.TryParse(parts[0], out var stage) && int.TryParse(parts[1], out var level) && stage >= 0 && level >= 0)
                return (stage, level);
            result.AddError($"--level takes a stage and a level counted from 0, such as 0:0 or 4:11, not '{text}'.");
            return null;
        },
    };

    private readonly Option<bool> _autoplay = new("--autoplay") { Description = "Let the automatic player play the boards." };

    private readonly Option<string?> _script = new("--script")
    {
        Description = "Feed the timed clicks of FILE (lines 'FRAME click X Y' in canvas units, 720 x 1280, y up) as mouse input.",
        HelpName = "FILE",
    };

    private readonly Option<bool> _tileSheet = new("--tile-sheet")
    {
        Description = "Show every tile picture of every picture set on one sheet instead of the game.",
    };

    private readonly Option<bool> _overdraw = new("--overdraw")
    {
        Description = "At exit, print 'overdraw X': the pixels drawn per frame over the window's pixels, on average.",
    };

    /// <summary>The root command; <paramref name="run"/> gets the options when they are valid and returns the exit code.</summary>
    public RootCommand BuildCommand(Func<HostOptions, int> run)
    {
        _frames.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int?>() is < 1)
                result.AddError("--frames takes a number of frames of at least 1.");
        });

        var root = new RootCommand("Pair Trace, a tile-connecting puzzle game.")
        {
            _dataDir, _seed, _window, _fullscreen, _offline, _online, _fixedStep, _frames, _screenshot, _frameTime, _artSheet, _scene, _ads, _showAd, _level, _autoplay, _script, _tileSheet, _overdraw,
        };
        root.Validators.Add(result =>
        {
            if (result.GetValue(_offline) && result.GetValue(_online))
                result.AddError("--offline and --online contradict each other; give one of them.");
            if (result.GetValue(_screenshot) is not null && result.GetValue(_frames) is null)
                result.AddError("--screenshot needs --frames N: it saves the last of those frames.");
        });
        root.SetAction(parseResult => run(Read(parseResult)));
        return root;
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
        Scene = parseResult.GetValue(_scene),
        Ads = parseResult.GetValue(_ads),
        ShowAd = parseResult.GetValue(_showAd),
        Level = parseResult.GetValue(_level),
        Autoplay = parseResult.GetValue(_autoplay),
        Script = parseResult.GetValue(_script) is { } script ? Path.GetFullPath(script) : null,
        TileSheet = parseResult.GetValue(_tileSheet),
        Overdraw = parseResult.GetValue(_overdraw),
    };
}
