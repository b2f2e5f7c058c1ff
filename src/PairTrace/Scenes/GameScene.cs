/*
 * Starts the game scene by loading the level and theme catalogs and handing them to
 * QuickDataAccess and SpawnMap, each on an object of its own.
 */
using PairTrace.Board;
using PairTrace.Content;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Scene;

namespace PairTrace.Scenes;

/// <summary>The game scene: the catalog holder and <see cref="SpawnMap"/>, which creates the current level's board.</summary>
public static class GameScene
{
    public static void Build(Runtime runtime)
    {
        var resources = runtime.Platform.Resources;
        var levels = resources.Load<LevelData>(GameContent.LEVEL_DATA_PATH)
            ?? throw new InvalidOperationException("The stage catalog is not registered; call GameSetup.Register first.");
        var themes = resources.Load<ThemeData>(GameContent.THEME_DATA_PATH)!;

        // Created and filled before SpawnMap, so the shared catalogs are in place by the time the
        // board is made.
        var data = new SceneObject("QuickDataAccess").AddComponent<QuickDataAccess>();
        data.LevelData = levels;
        data.ThemeData = themes;

        new SceneObject("SpawnMap").AddComponent<SpawnMap>().levelData = levels;
    }
}
