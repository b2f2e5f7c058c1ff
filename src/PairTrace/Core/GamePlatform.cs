using PairTrace.Engine.Hosting;
using PairTrace.Engine.Platform;

namespace PairTrace.Core;

/// <summary>The platform services of the running engine, as the game code reaches them.</summary>
public static class GamePlatform
{
    public static PlatformServices Services =>
        Runtime.Current?.Platform
        ?? throw new InvalidOperationException(
            "No engine runtime exists yet; create the Runtime (in tests, a HeadlessHost) before using game code.");

    public static ILog Log => Services.Log;

    public static ILocalClock Clock => Services.Clock;

    public static IKeyValueStore Store => Services.Store;

    public static ResourceRegistry Resources => Services.Resources;
}
