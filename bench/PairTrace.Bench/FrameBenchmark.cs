using System.Globalization;

namespace PairTrace.Bench;

/// <summary>
/// The cost of one frame of the largest board (level 4:11), against the bare Raylib program drawing a board of the
/// same sprites from one atlas: each program runs for a short and a long count of frames, and the difference of
/// the two runs' times over the difference of the counts is its frame, free of start-up and exit. The game's player
/// has seen the level's rule cards (an automatic player put them away first), so the board stands uncovered.
/// </summary>
internal static class FrameBenchmark
{
    private const int Pairs = 9;
    private const int ShortRun = 30;
    private const int LongRun = 330;

    public static void Run()
    {
        if (!WindowRuns.HasDisplay("frame"))
            return;

        using var runs = new WindowRuns();
        var cache = runs.NewFolder("cache");
        var player = runs.NewFolder("data");
        runs.GameIn(player, cache, "--level", "4:11", "--ads", "never", "--autoplay", "--frames", "300");
        var overdraw = runs.GameIn(player, cache, "--level", "4:11", "--ads", "never", "--frames", ShortRun.ToString(CultureInfo.InvariantCulture), "--overdraw").Output.Trim();
        runs.Bare("board", ShortRun.ToString(CultureInfo.InvariantCulture));

        List<double> game = [], bare = [];
        for (var pair = 0; pair < Pairs; pair++)
        {
            if (pair % 2 == 0)
                bare.Add(BareFrame(runs));
            game.Add(GameFrame(runs, player, cache));
            if (pair % 2 == 1)
                bare.Add(BareFrame(runs));
        }

        Ratios.PrintMilliseconds("frame-bare-ms-median", bare);
        Ratios.PrintMilliseconds("frame-game-ms-median", game);
        Ratios.Print("frame-vs-bare", [.. game.Select((g, i) => g / bare[i])]);
        Console.WriteLine(overdraw);
    }

    private static double GameFrame(WindowRuns runs, string player, string cache)
    {
        double Seconds(int frames) => runs.GameIn(player, cache, "--level", "4:11", "--ads", "never", "--frames", frames.ToString(CultureInfo.InvariantCulture)).Seconds;
        return (Seconds(LongRun) - Seconds(ShortRun)) / (LongRun - ShortRun);
    }

    private static double BareFrame(WindowRuns runs)
    {
        double Seconds(int frames) => runs.Bare("board", frames.ToString(CultureInfo.InvariantCulture));
        return (Seconds(LongRun) - Seconds(ShortRun)) / (LongRun - ShortRun);
    }
}
