namespace PairTrace.Bench;

/// <summary>
/// Times the game from process start to its first presented frame and exit, against the bare Raylib program doing
/// the same with one cleared frame, interleaved pair by pair: warm (the art cache filled) and cold (an empty cache).
/// </summary>
internal static class StartupBenchmark
{
    private const int Pairs = 15;

    public static void Run()
    {
        if (!WindowRuns.HasDisplay("startup"))
            return;

        using var runs = new WindowRuns();
        var warmCache = runs.NewFolder("cache");
        // One of each first: the warm cache gets its art, the GL driver its shaders, the system its files.
        runs.Bare("startup");
        runs.Game(warmCache, "--frames", "1");
        runs.Game(runs.NewFolder("cache"), "--frames", "1");

        List<double> bare = [], warm = [], cold = [];
        for (var pair = 0; pair < Pairs; pair++)
        {
            // Who goes first changes from pair to pair, so a drift of the machine's speed favours neither.
            if (pair % 2 == 0)
                bare.Add(runs.Bare("startup"));
            warm.Add(runs.Game(warmCache, "--frames", "1").Seconds);
            cold.Add(runs.Game(runs.NewFolder("cache"), "--frames", "1").Seconds);
            if (pair % 2 == 1)
                bare.Add(runs.Bare("startup"));
        }

        Ratios.PrintMilliseconds("startup-bare-ms-median", bare);
        Ratios.PrintMilliseconds("startup-warm-ms-median", warm);
        Ratios.PrintMilliseconds("startup-cold-ms-median", cold);
        Ratios.Print("startup-vs-bare", [.. warm.Select((w, i) => w / bare[i])]);
        Ratios.Print("startup-vs-bare-cold", [.. cold.Select((c, i) => c / bare[i])]);
    }
}
