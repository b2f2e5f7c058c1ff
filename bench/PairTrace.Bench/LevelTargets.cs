/*
 * Turns the finished games of all levels into one verdict line per tuning target. Check is an
 * iterator, so each target is computed only when the caller asks for its line. Per-level targets
 * go through Target, which names the levels that fail; targets on a whole stage or on the curve go
 * straight to Verdict. It needs every level's games at every pace to be played already.
 */
using System.Globalization;
using PairTrace.Board;

namespace PairTrace.Bench;

/// <summary>
/// What the levels are tuned to: each target is met or names the levels that miss it. "Three stars on a level" for
/// the average player means in at least half of its games.
/// </summary>
internal static class LevelTargets
{
    public static IEnumerable<string> Check(List<LevelRuns> levels, int stages)
    {
        var average = PlayerPace.Average;
        var relaxed = PlayerPace.Relaxed;
        var fast = PlayerPace.Fast;
        var seeds = LevelsBenchmark.Seeds;

        // The queries passed to Target select the failures, so each condition is the target's
        // opposite: with 10 seeds, 9 wins pass and 8 are listed.
        yield return Target($"the average player wins every level in at least {seeds - 1} of {seeds}",
            levels.Where(r => r.Wins(average) < seeds - 1));
        yield return Target("the relaxed player wins every level of the first two stages in every game",
            levels.Where(r => r.Stage < 2 && r.Wins(relaxed) < seeds));
        yield return Target($"the average player loses no level to a bomb in more than 1 of {seeds}",
            levels.Where(r => r.BombLosses(average) > 1));
        yield return Target("the fast player reaches three stars on every level in every game",
            levels.Where(r => r.ThreeStars(fast) < seeds));

        var first = AverageThreeStarLevels(levels, 0);
        var firstCount = levels.Count(r => r.Stage == 0);
        // Strictly more than half: of 12 levels, 7 meet it and 6 do not.
        yield return Verdict($"the average player reaches three stars on most levels of the first stage ({first} of {firstCount})", first * 2 > firstCount);
        var last = AverageThreeStarLevels(levels, stages - 1);
        var lastCount = levels.Count(r => r.Stage == stages - 1);
        // At most a quarter: of 12 levels, 3 still meet it.
        yield return Verdict($"the average player reaches three stars on few levels of the last stage ({last} of {lastCount})", last * 4 <= lastCount);

        // Each level weighs the same within its stage, and one without a win brings in 0. A stage
        // without levels would make Average throw.
        var shares = Enumerable.Range(0, stages)
            .Select(s => levels.Where(r => r.Stage == s).Average(r => r.MeanShareLeft(average))).ToList();
        var curve = string.Join(" > ", shares.Select(s => s.ToString("0%", CultureInfo.InvariantCulture)));
        // Pairs each stage with the next; equal neighbours miss the target, since every step must
        // fall strictly.
        yield return Verdict($"the challenge climbs: the average player's share of the countdown left falls stage by stage ({curve})",
            shares.Zip(shares.Skip(1)).All(pair => pair.First > pair.Second));
    }

    /// <summary>
    /// Doubling the count avoids integer division: 5 three-star games of 10 give 10 &gt;= 10 and
    /// count.
    /// </summary>
    private static int AverageThreeStarLevels(List<LevelRuns> levels, int stage) =>
        levels.Count(r => r.Stage == stage && r.ThreeStars(PlayerPace.Average) * 2 >= r.Of(PlayerPace.Average).Count);

    private static string Target(string what, IEnumerable<LevelRuns> missing)
    {
        var names = missing.Select(r => $"{r.Stage}:{r.Level}").ToList();
        return names.Count == 0 ? Verdict(what, true) : Verdict($"{what} (missed on {string.Join(", ", names)})", false);
    }

    private static string Verdict(string what, bool met) => $"target {(met ? "met" : "MISSED")}: {what}";
}
