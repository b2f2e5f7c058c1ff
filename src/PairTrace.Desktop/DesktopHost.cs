using System.Diagnostics;
using System.Runtime.InteropServices;
using PairTrace.Desktop.Art;
using PairTrace.Desktop.Audio;
using PairTrace.Desktop.Platform;
using PairTrace.Desktop.Rendering;
using PairTrace.Desktop.Tools;
using PairTrace.Desktop.Window;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Platform;
using Raylib_cs;
using SkiaSharp;

namespace PairTrace.Desktop;

/// <summary>
/// The desktop host: shows the window, generates the art, starts the game and runs the main loop. Each frame it
/// reads the window's input into the engine, steps the engine once (not while minimised or after a failure), and
/// draws the scene tree. A failure while the game starts or runs is logged and shown on an error screen.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const float FixedStepSeconds = 1f / 60f;

    private readonly HostOptions _options;
    private readonly HostLog _hostLog;
    private readonly ILog _log;
    private readonly INetworkReachability _network;
    private readonly WindowStateFile _windowFile;
    private readonly Task<(WindowState? State, string? Problem)>? _remembered;
    private readonly Task _introduced;
    private readonly Task<(Runtime Runtime, PreparedFont? Regular, PreparedFont? Bold, PreparedAtlas? Atlas)> _offWindow;
    private readonly Task<byte[]> _icon;
    private readonly RaylibAudioOutput _audio;
    // Given by Open, on the main thread, once the window is there.
    private GameWindow? _window;
    private WindowState? _rememberedWindow;
    private FrameRenderer _renderer = null!;
    private InputBridge _input = null!;
    private InputScript? _script;
    private Task<string?> _artSaved = Task.FromResult<string?>(null);
    private ErrorScreen? _error;
    private bool _showGui;

    // What needs no window (the game and its first scene, the fonts, the art's pixels, the icon, the window's
    // remembered place) is started here, while the window opens; the game's log lines follow the opening ones.
    private DesktopHost(HostOptions options, HostLog log, bool folderHeldElsewhere, WindowStateFile windowFile, Task<(WindowState? State, string? Problem)>? remembered, Task introduced)
    {
        _options = options;
        _showGui = options.FrameTime;
        _hostLog = log;
        _log = log;
        _network = options.Offline ? new FixedNetwork(false) : options.Online ? new FixedNetwork(true) : new SystemNetworkReachability();
        _audio = new RaylibAudioOutput(log);
        _windowFile = windowFile;
        _remembered = remembered;
        _introduced = introduced;
        var cache = new ArtCache(ArtCache.DefaultFolder());
        _offWindow = introduced.ContinueWith(_ => PrepareOffWindow(cache, folderHeldElsewhere), TaskScheduler.Default);
        _icon = Task.Run(() => WindowIcon.Render(cache));
    }

    public Runtime Runtime { get; private set; } = null!;

    /// <summary>The banner for messages to the player.</summary>
    public HostNotice Notice { get; } = new();

    /// <summary>The component drawers; register drawers for new kinds of components here.</summary>
    public ComponentDrawers Drawers => _renderer.Drawers;

    /// <summary>
    /// Starts the program with <paramref name="options"/> as far as it goes without the window, on any thread, while
    /// <paramref name="window"/> opens on the main thread; returns the rest, which the main thread runs and which
    /// returns the exit code.
    /// </summary>
    internal static Func<int> Start(HostOptions options, WindowOpening window)
    {
        // Checked before anything is written or opened: without a display the window library would crash the process.
        if (window.DisplayProblem is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return () => 1;
        }

        string? folderError = null;
        try
        {
            Directory.CreateDirectory(options.DataDirectory);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The game still runs from memory; the store and the log report what cannot be written.
            folderError = ex.Message;
        }

        // A second copy on the same folder neither saves nor touches the first one's log.
        var folderLock = DataFolderLock.Take(options.DataDirectory);
        var log = new HostLog(folderLock.HeldElsewhere ? null : Path.Combine(options.DataDirectory, "log.txt"), Console.Error);
        // The command line's size and fullscreen are for this run only: they neither use nor change the remembered ones.
        // Read beside the rest: the JSON reader's first use alone takes about 10 ms.
        var windowFile = new WindowStateFile(options.DataDirectory, log);
        var remembered = options.Window is null ? Task.Run(windowFile.Read) : null;
        // Written beside the rest too: the first clock reading and the first writes take several milliseconds.
        var introduced = Task.Run(() =>
        {
            ((ILog)log).Info($"Pair Trace {BuildVersion.Text} on {RuntimeInformation.FrameworkDescription} ({RuntimeInformation.RuntimeIdentifier}).");
            if (folderError is not null)
                ((ILog)log).Error($"The data folder {options.DataDirectory} cannot be created ({folderError}); pass --data-dir with a folder you can write to.");
        });
        DesktopHost? host = null;
        Exception? failure = null;
        try
        {
            host = new DesktopHost(options, log, folderLock.HeldElsewhere, windowFile, remembered, introduced);
        }
        catch (Exception ex)
        {
            failure = ex;
        }

        return () =>
        {
            using (folderLock)
            using (log)
            using (host)
            {
                try
                {
                    if (host is null)
                        return Stopped(failure!);
                    var opened = window.Take();
                    host.Open(opened);
                    return host.Loop(opened);
                }
                catch (Exception ex)
                {
                    return Stopped(ex);
                }
            }
        };

        // Only failures outside the game get here (no window, no GPU); the game's own are shown in the window.
        int Stopped(Exception ex)
        {
            introduced.Wait();
            ((ILog)log).Error($"The program stopped: {ex.GetType().Name}: {ex.Message}");
            return 1;
        }
    }

    /// <summary>Places and shows <paramref name="window"/>, starts the sound, and gives the game its fonts and art.</summary>
    private void Open(GameWindow window)
    {
        _window = window;
        GameWindow.CapFrames(!_options.FixedStep);
        var (state, problem) = _remembered?.GetAwaiter().GetResult() ?? default;
        _introduced.GetAwaiter().GetResult();
        if (problem is not null)
            _log.Warning(problem);
        _rememberedWindow = state;
        window.Show(
            _options.Window ?? (state is { } last ? new WindowSize(last.Width, last.Height) : WindowSize.Default),
            state is { } place ? (place.X, place.Y) : null,
            exact: _options.Window is not null,
            fullscreen: _options.Fullscreen || state?.Fullscreen == true,
            _icon.GetAwaiter().GetResult());
        _audio.Start();
        var (runtime, regular, bold, atlas) = _offWindow.GetAwaiter().GetResult();
        Runtime = runtime;
        _input = new InputBridge(runtime.Input);
        _renderer = new FrameRenderer(new FontSet(_log, regular, bold), Notice, _log, _options.FullRedraw);
        if (atlas is not null)
            Guard("generating the art", () => UseAtlas(atlas));
    }

    public void Dispose()
    {
        if (_artSaved.Result is { } cacheError)
            _log.Warning($"The art cache could not be written ({cacheError}); the art is painted again at the next start.");
        // Written only when it changed: the file is synced to disk, which the way out need not wait for otherwise.
        // Without a window (it could not be opened) there is no place to keep and nothing was uploaded.
        if (_window is not null && _options.Window is null && !_options.Fullscreen && _window.State is var place && place != _rememberedWindow)
            _windowFile.Save(place);
        _audio.Dispose();
        if (_window is not null)
        {
            _renderer.Dispose();
            _window.Dispose();
        }

        (_network as IDisposable)?.Dispose();
    }

    /// <summary>The game's runtime on the player's save, with the host's services, and the notices about the save.</summary>
    private Runtime StartRuntime(bool folderHeldElsewhere)
    {
        var seed = _options.Seed ?? (int)(DateTime.Now.Ticks & 0x7FFFFFFF);
        _log.Info($"Pair Trace starting: data in {_options.DataDirectory}, random seed {seed}.");
        var store = new JsonFileStore(_options.DataDirectory, _log, saving: !folderHeldElsewhere);
        var dataFolder = new DirectoryDataFolder(_options.DataDirectory);
        var platform = new PlatformServices(store, _options.Boot.Clock(new SystemLocalClock()), new SeededRandom(seed), _log, _network, new ResourceRegistry(), dataFolder)
        {
            Audio = _audio,
        };
        ProcessState.ResetAll();
        var runtime = new Runtime(platform);
        if (_hostLog.FileError is not null)
            Notice.Show($"The log can't be written to {_hostLog.FilePath}.");
        store.WriteFailed += message => Notice.Show(message, 8f);
        ShowSaveNotices(store, platform, folderHeldElsewhere);
        return runtime;
    }

    /// <summary>Tells the player what became of the save at start, and shows the game's own messages from then on.</summary>
    private void ShowSaveNotices(JsonFileStore store, PlatformServices platform, bool folderHeldElsewhere)
    {
        const float seconds = 12f;
        platform.PlayerNotice += message => Notice.Show(message, seconds);
        if (folderHeldElsewhere)
        {
            _log.Warning($"Another copy of Pair Trace is using {store.DataFolder}; this one saves nothing there and logs to standard error only.");
            Notice.Show($"Another copy of Pair Trace is already open on {store.DataFolder}. This one doesn't save: progress made here is lost when you close it.", seconds);
        }

        if (store.LoadNotice is { } notice)
            Notice.Show(notice, seconds);
    }

    private (Runtime Runtime, PreparedFont? Regular, PreparedFont? Bold, PreparedAtlas? Atlas) PrepareOffWindow(ArtCache cache, bool folderHeldElsewhere)
    {
        // Three at once: the fonts (found, then rasterised), the art's pixels (once the title font is known), and the
        // game with its first scene (once the sprites are named).
        var files = Task.Run(() => (Regular: FontConfig.Match("sans"), Bold: FontConfig.Match("sans:bold")));
        var fonts = Task.Run(() => (PreparedFont.Prepare(files.Result.Regular, cache, "font-regular.bin"), PreparedFont.Prepare(files.Result.Bold, cache, "font-bold.bin")));
        var runtime = StartRuntime(folderHeldElsewhere);
        var titleFont = new Lazy<string?>(() => files.Result.Bold ?? files.Result.Regular);
        // The title font is opened only when a sprite is painted: a start from the cache needs no painting library.
        var typeface = new Lazy<SKTypeface>(() => (titleFont.Value is { } path ? SKTypeface.FromFile(path) : null) ?? SKTypeface.Default);
        PreparedAtlas? atlas = null;
        Guard("generating the art", () => atlas = AtlasBuilder.Layout(ArtLibrary.All(typeface), runtime.Platform.Resources, ArtLibrary.IsOnLoadingScreen));
        var filled = false;
        var pixels = Task.Run(() => Guard("generating the art", () =>
        {
            atlas?.Fill(cache, ArtCache.Identity(titleFont.Value, typeof(ArtLibrary), typeof(Ui.SpriteNames), typeof(SKCanvas)));
            filled = atlas is not null;
        }));
        if (_error is null)
            Guard("starting the game", () => Boot(runtime));
        pixels.GetAwaiter().GetResult();
        if (typeface.IsValueCreated)
            typeface.Value.Dispose();
        if (!filled)
            atlas?.Dispose();
        var (regular, bold) = fonts.GetAwaiter().GetResult();
        return (runtime, regular, bold, filled ? atlas : null);
    }

    private void UseAtlas(PreparedAtlas prepared)
    {
        var build = prepared.Upload();
        _artSaved = build.Saved;
        _renderer.UseAtlas(build.Atlas);
        var how = build.FromCache ? "Read" : "Painted";
        _log.Info($"{how} {build.Atlas.Count} sprites into a {prepared.Width}x{prepared.Height} atlas in {build.Milliseconds:0} ms.");
    }

    private void Boot(Runtime runtime)
    {
        if (_options.ArtSheet)
        {
            runtime.Scenes.Register(ArtSheetScene.Build, ArtSheetScene.Name);
            runtime.Scenes.Load(ArtSheetScene.Name);
        }
        else if (_options.TileSheet)
        {
            runtime.Scenes.Register(ArtSheetScene.BuildTiles, ArtSheetScene.TilesName);
            runtime.Scenes.Load(ArtSheetScene.TilesName);
        }
        else
        {
            GameSetup.Start(runtime, _options.Boot);
        }

        if (_options.Script is { } script)
            _script = InputScript.Load(script);
    }

    private int Loop(GameWindow window)
    {
        var frames = 0;
        var exitCode = 0;
        while (!Raylib.WindowShouldClose())
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
                window.ToggleFullscreen();
            if (Raylib.IsKeyPressed(KeyboardKey.F3))
                _showGui = !_showGui;

            var seconds = _options.FixedStep ? FixedStepSeconds : Raylib.GetFrameTime();
            var letterbox = Letterbox.Fit(window.Width, window.Height, Runtime.CanvasSize);
            // Plain try blocks rather than Guard: a lambda here would allocate every frame.
            if (_error is null)
            {
                try
                {
                    window.Track(Runtime);
                    _input.Poll(letterbox);
                    _script?.Feed(frames, Runtime.Input);
                    if (!window.IsMinimised)
                        Runtime.Step(seconds);
                    _audio.Update();
                }
                catch (Exception ex)
                {
                    Fail("running the game", ex);
                }
            }

            Notice.Advance(seconds);
            Raylib.BeginDrawing();
            try
            {
                _renderer.Render(Runtime, letterbox, window.Width, window.Height, _showGui, _error);
            }
            catch (Exception ex)
            {
                // An error screen that fails to draw leaves the bars; the log has the story.
                Fail("drawing the game", ex);
            }

            if (_error is not null)
                exitCode = 1;

            frames++;
            var last = _options.Frames is { } limit && frames >= limit;
            if (last && _options.Screenshot is { } path && !SaveScreenshot(path))
                exitCode = 1;
            Raylib.EndDrawing();
            if (last)
                break;
            // Between frames, when the driver has finished drawing with the atlas: the first frame waits for none of it.
            _renderer.Atlas?.SendBand();
            _renderer.Fonts.SendPending();
        }

        if (_options.Overdraw && frames > 0)
            Console.WriteLine($"overdraw {_renderer.CoveredPixels / frames / (window.Width * window.Height):0.00}");
        return exitCode;
    }

    /// <summary>Runs <paramref name="work"/>; an exception from it is logged and replaces the game by the error screen.</summary>
    private void Guard(string doing, Action work)
    {
        try
        {
            work();
        }
        catch (Exception ex)
        {
            Fail(doing, ex);
        }
    }

    /// <summary>Logs <paramref name="ex"/> and replaces the game by the error screen (once: later failures are only logged).</summary>
    private void Fail(string doing, Exception ex)
    {
        if (_error is not null)
        {
            _log.Error($"The error screen failed too: {ex.GetType().Name}: {ex.Message}");
            return;
        }

        _log.Error($"The game failed while {doing}: {ex.GetType().Name}: {ex.Message}");
        foreach (var line in (ex.StackTrace ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            _log.Error("  " + line);
        _error = new ErrorScreen(
            "Pair Trace stopped because of an error",
            $"While {doing}: {ex.Message} ({ex.GetType().Name})",
            $"The details are in {_hostLog.FilePath ?? "the terminal's output"}. Close the window to quit; starting the game again usually helps.");
    }

    private bool SaveScreenshot(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        // Read the frame before it is presented: drawn, but still in the back buffer.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, path))
                return true;
            _log.Error($"The screenshot could not be saved to {path}; check that the folder is writable and the name ends in .png.");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
