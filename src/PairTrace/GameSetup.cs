using PairTrace.Engine.Hosting;
using PairTrace.Content;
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
        // Created on the main loop before anything can hand it work from another thread.
        _ = MainThreadQueue.Instance;
        SystemOverlay.Create(runtime);
        ServiceSetup.Create(runtime);
        runtime.Scenes.Load(firstScene);
    }

    /// <summary>Registers content and scenes without loading any scene (tests load the one they need).</summary>
    public static void Register(Runtime runtime)
    {
        GameContent.Register(runtime.Platform.Resources);
        GameScenes.Register(runtime.Scenes);
    }
}
