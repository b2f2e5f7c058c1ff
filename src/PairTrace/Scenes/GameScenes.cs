using PairTrace.Engine.Scene;
using PairTrace.Scenes.Economy;
using PairTrace.Scenes.MenuDemo;

namespace PairTrace.Scenes;

/// <summary>Registers the builder of every scene of the game.</summary>
public static class GameScenes
{
    public static void Register(ISceneRegistry scenes)
    {
        scenes.Register(StartupScene.Build, SceneNames.Startup);
        // Until there is a level select, its names open the home screen, whose stage card chooses the level.
        scenes.Register(HomeScene.Build, SceneNames.Home, SceneNames.Lobby);
        scenes.Register(MenuDemoScene.Build, MenuDemoScene.Name);
        scenes.Register(GameScene.Build, SceneNames.Game, SceneNames.GameLowerCase);
        ScreenGalleryScene.Register(scenes);
        EconomyScenes.Register(scenes);
    }
}
