using PairTrace.Engine.Hosting;
using PairTrace.Engine.Input;
using PairTrace.Engine.Platform;
using PairTrace.Engine.Scene;
using PairTrace.Board;
using PairTrace.Content;
using PairTrace.Data;
using PairTrace.Core;
using PairTrace.Scenes;
using PairTrace.Services;
using PairTrace.Services.Simulation;
using PairTrace.Ui;

namespace PairTrace;

/// <summary>The game's entry: registers its content and scenes with a runtime and opens the first scene.</summary>
public static class GameSetup
{
    public const string FirstScene = SceneNames.Startup;

    /// <summary>
    /// Starts the game as <paramref name="options"/> ask: registers everything with <paramref name="runtime"/>, reads the
    /// player record (the first scene reads it itself), creates the services and loads the first scene.
    /// </summary>
    /// <exception cref="ArgumentException">The options name a scene or a level the game does not have (see <see cref="Check(BootOptions)"/>).</exception>
    public static void Start(Runtime runtime, BootOptions? options = null)
    {
        options ??= new BootOptions();
        Register(runtime);
        var stages = runtime.Platform.Resources.Load<LevelData>(GameContent.LEVEL_DATA_PATH)!.Stages;
        if (Check(options, runtime.Scenes.IsRegistered, stages) is { } problem)
            throw new ArgumentException(problem, nameof(options));
        if (options.Ads is { } ads)
            ServiceBackends.Settings = ServiceSettings.Load(runtime.Platform.DataFolder, runtime.Platform.Log).WithAllAds(ads);
        AutoPlayer.OnEveryBoard = options.Autoplay;

        var firstScene = options.Level is null ? options.Scene ?? FirstScene : SceneNames.Game;
        // The start scene reads the player record itself; any other scene needs it read first.
        if (firstScene != SceneNames.Startup)
            SessionPref.ReadData();
        if (options.Level is { } level)
        {
            SessionPref.SetCurrentStage(level.Stage);
            SessionPref.SetCurrentLevel(level.Level);
        }

        CreateKeptObjects(runtime);
        if (options.ShowAd is { } format)
            AdPreview.ShowWhenReady(runtime, format);
        runtime.Scenes.Load(firstScene);
    }

    /// <summary>Why <paramref name="options"/> cannot start the game, in one sentence; null when they can.</summary>
    /// <remarks>Needs no runtime: a host calls it before it opens anything.</remarks>
    public static string? Check(BootOptions options)
    {
        var scenes = new SceneNameList();
        GameScenes.Register(scenes);
        var content = new ResourceRegistry();
        if (options.Level is not null)
            GameContent.Register(content);
        return Check(options, scenes.Contains, content.Load<LevelData>(GameContent.LEVEL_DATA_PATH)?.Stages ?? []);
    }

    private static string? Check(BootOptions options, Func<string, bool> isScene, StageLevel[] stages)
    {
        if (options.Level is { } level)
        {
            if (options.Scene is not null)
                return $"A level and the scene '{options.Scene}' were both asked to start in; ask for one of them.";
            if (level.Stage < 0 || level.Stage >= stages.Length || level.Level < 0 || level.Level >= stages[level.Stage].levels.Length)
                return $"There is no level {level.Stage}:{level.Level}; stages run from 0 to {stages.Length - 1}, each with levels from 0 to {stages[Math.Clamp(level.Stage, 0, stages.Length - 1)].levels.Length - 1}.";
        }

        if (options.Scene is { } scene && !isScene(scene))
            return $"There is no scene '{scene}'; start in one of the registered scenes, such as {FirstScene}.";
        return null;
    }

    /// <summary>The objects every scene runs beside: the main-thread queue, the system overlay and the outside services.</summary>
    private static void CreateKeptObjects(Runtime runtime)
    {
        // Created on the main loop before anything can hand it work from another thread.
        _ = MainThreadQueue.Instance;
        SystemOverlay.Create(runtime);
        ServiceSetup.Create(runtime);
        _ = SoundManager.Instance;
    }

    /// <summary>Registers content, scenes and the gamepad's booster buttons without loading any scene (tests load the one they need).</summary>
    public static void Register(Runtime runtime)
    {
        GameContent.Register(runtime.Platform.Resources);
        GameScenes.Register(runtime.Scenes);
        BindBoosterButtons(runtime.Input);
    }

    // The shoulder buttons use the hint and the shuffle, either trigger the theme, as the board's H, S and T keys.
    private static void BindBoosterButtons(InputState input)
    {
        input.BindPad(PadButton.LeftShoulder, Key.H);
        input.BindPad(PadButton.RightShoulder, Key.S);
        input.BindPad(PadButton.LeftTrigger, Key.T);
        input.BindPad(PadButton.RightTrigger, Key.T);
    }
}
