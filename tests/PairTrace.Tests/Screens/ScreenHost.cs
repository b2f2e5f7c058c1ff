using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Scenes;
using PairTrace.Tests.Services;

namespace PairTrace.Tests.Screens;

/// <summary>One screen built over a player record, with the ad services running as at boot.</summary>
internal static class ScreenHost
{
    public static (ServiceWorld World, T Screen) Open<T>(Func<SceneObject, T> build, Action? record = null, string services = "")
    {
        var world = new ServiceWorld(services);
        GameSetup.Register(world.Host.Runtime);
        SessionPref.ReadData();
        record?.Invoke();
        world.Settle();
        var screen = world.Host.Runtime.Build(() => build(UiKit.Canvas("Screen")));
        world.Host.Step();
        return (world, screen);
    }
}
