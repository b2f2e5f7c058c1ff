using PairTrace.Engine.Hosting;
using PairTrace.Engine.Input;
using PairTrace.Board;
using PairTrace.Content;
using PairTrace.Data;
using PairTrace.Core;
using PairTrace.Scenes;
using PairTrace.Services;

namespace PairTrace;

/// <summary>The game's entry: registers its content and scenes with a runtime and opens the first scene.</summary>
public static class GameSetup
{
    public const string FirstScene = SceneNames.Startup;

    /// <summary>Registers everything the game needs with <paramref name="runtime"/>, creates the services and loads <paramref name="firstScene"/>.</summary>
    public static void Start(Runtime runtime, string firstScene = FirstScene)
    {
        Register(runtime);
        if (!runtime.Scenes.IsRegistered(firstScene))
            throw new ArgumentException($"There is no scene '{firstScene}'; start in one of the registered scenes, such as {FirstScene}.", nameof(firstScene));
        // The start scene reads the player record itself; any other scene needs it read first.
        if (firstScene != SceneNames.Startup)
            SessionPref.ReadData();
        CreateKeptObjects(runtime);
        runtime.Scenes.Load(firstScene);
    }

    /// <summary>
    /// Registers everything, reads the player record, makes <paramref name="stage"/> and <paramref name="level"/> the
    /// current ones and opens the game scene directly.
    /// </summary>
    public static void StartAtLevel(Runtime runtime, int stage, int level)
    {
        Register(runtime);
        var stages = runtime.Platform.Resources.Load<LevelData>(GameContent.LEVEL_DATA_PATH)!.Stages;
        if (stage >= stages.Length || level >= stages[stage].boardTemplates.Length)
            throw new ArgumentOutOfRangeException(nameof(level), $"There is no level {stage}:{level}; stages run from 0 to {stages.Length - 1}, each with levels from 0 to {stages[Math.Min(stage, stages.Length - 1)].boardTemplates.Length - 1}.");
        SessionPref.ReadData();
        SessionPref.SetCurrentStage(stage);
        SessionPref.SetCurrentLevel(level);
        CreateKeptObjects(runtime);
        runtime.Scenes.Load(SceneNames.Game);
    }

    /// <summary>The objects every scene runs beside: the main-thread queue, the system overlay and the outside services.</summary>
    private static void CreateKeptObjects(Runtime runtime)
    {
        // Created on the main loop before anything can hand it work from another thread.
        _ = MainThreadQueue.Instance;
        SystemOverlay.Create(runtime);
        ServiceSetup.Create(runtime);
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
