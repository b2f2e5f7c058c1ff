using PairTrace.Engine.Testing;

namespace PairTrace.Bench;

/// <summary>Steps the game over the loading scene and the home scene and counts the managed bytes each frame allocates.</summary>
internal static class IdleBenchmark
{
    private const int Frames = 10_000;
    private const int WarmUpFrames = 600;

    public static void Run()
    {
        var host = new HeadlessHost(seed: 7);
        GameSetup.Start(host.Runtime);

        // The loading scene runs its 2 s bar, then the home scene takes over; both are measured once warm.
        host.StepFrames(WarmUpFrames / 10);
        var loadingBytes = Measure(host, 60);
        host.StepFrames(WarmUpFrames);
        var homeBytes = Measure(host, Frames);

        Console.WriteLine($"scene {host.Runtime.Scenes.ActiveSceneName}");
        Console.WriteLine($"loading-bytes-per-frame {loadingBytes / 60.0:0.##}");
        Console.WriteLine($"bytes-per-frame {(loadingBytes + homeBytes) / (double)(Frames + 60):0.##}");
    }

    private static long Measure(HeadlessHost host, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
