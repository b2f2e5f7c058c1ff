using System.Globalization;

namespace PairTrace.Bench;

/// <summary>
/// The cost of one frame of the largest board (level 4:11), against the bare Raylib program drawing a board of the
/// same sprites from one atlas: each program runs for a short and a long count of frames, and the difference of
/// the two runs' times over the difference of the counts is its frame, free of start-up and exit. The game's player
/// has seen the level's rule cards (an automatic player put them away first), so the board stands uncovered. The
/// game is timed twice: as it plays, drawing each frame only where the picture changed, and with every frame drawn
/// whole, as when everything on the board moves.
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

        List<double> game = [], whole = [], bare = [];
        for (var pair = 0; pair < Pairs; pair++)
        {
            if (pair % 2 == 0)
                bare.Add(BareFrame(runs));
            game.Add(GameFrame(runs, player, cache));
            whole.Add(GameFrame(runs, player, cache, "--full-redraw"));
            if (pair % 2 == 1)
                bare.Add(BareFrame(runs));
        }

        Ratios.PrintMilliseconds("frame-bare-ms-median", bare);
        Ratios.PrintMilliseconds("frame-game-ms-median", game);
        Ratios.PrintMilliseconds("frame-full-redraw-ms-median", whole);
        Ratios.Print("frame-vs-bare", [.. game.Select((g, i) => g / bare[i])]);
        Ratios.Print("frame-full-redraw-vs-bare", [.. whole.Select((g, i) => g / bare[i])]);
        Console.WriteLine(overdraw);
    }

    private static double GameFrame(WindowRuns runs, string player, string cache, params string[] extra)
    {
        double Seconds(int frames) => runs.GameIn(player, cache, ["--level", "4:11", "--ads", "never", "--frames", frames.ToString(CultureInfo.InvariantCulture), .. extra]).Seconds;
        return (Seconds(LongRun) - Seconds(ShortRun)) / (LongRun - ShortRun);
    }

    private static double BareFrame(WindowRuns runs)
    {
        double Seconds(int frames) => runs.Bare("board", frames.ToString(CultureInfo.InvariantCulture));
        return (Seconds(LongRun) - Seconds(ShortRun)) / (LongRun - ShortRun);
    }
}
