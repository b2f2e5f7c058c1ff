using PairTrace.Engine.Hosting;

namespace PairTrace.Scenes;

/// <summary>The first scene: reads the player record and fills the loading bar before "Home".</summary>
public static class StartupScene
{
    public static void Build(Runtime runtime)
    {
    }
}
