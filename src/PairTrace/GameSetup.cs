using PairTrace.Engine.Hosting;
using PairTrace.Content;
using PairTrace.Core;
using PairTrace.Scenes;

namespace PairTrace;

/// <summary>The game's entry: registers its content and scenes with a runtime and opens the first scene.</summary>
public static class GameSetup
{
    public const string FirstScene = SceneNames.Startup;

    /// <summary>Registers everything the game needs with <paramref name="runtime"/> and loads the first scene.</summary>
    public static void Start(Runtime runtime)
    {
        Register(runtime);
        // Created on the main loop before anything can hand it work from another thread.
        _ = MainThreadQueue.Instance;
        SystemOverlay.Create(runtime);
        runtime.Scenes.Load(FirstScene);
    }

    /// <summary>Registers content and scenes without loading any scene (tests load the one they need).</summary>
    public static void Register(Runtime runtime)
    {
        GameContent.Register(runtime.Platform.Resources);
        GameScenes.Register(runtime.Scenes);
    }
}
