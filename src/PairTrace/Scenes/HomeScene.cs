using PairTrace.Engine.Hosting;

namespace PairTrace.Scenes;

/// <summary>The home screen.</summary>
public static class HomeScene
{
    public static void Build(Runtime runtime)
    {
    }
}
