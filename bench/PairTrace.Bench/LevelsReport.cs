/*
 * Prints the benchmark's results as fixed-width text: a row per level, totals per pace, a curve
 * per stage and then the target verdicts. The counts and means come from LevelRuns; this code only
 * combines and aligns them. Column widths in the headings and in the row formats must change
 * together, and the rows are formatted in the invariant culture so that decimals look the same on
 * every machine.
 */
using System.Globalization;
using PairTrace.Board;

namespace PairTrace.Bench;

/// <summary>The tables of the levels benchmark, and the tuning targets checked against them.</summary>
internal static class LevelsReport
{
    /// <summary>
    /// 29 characters, the width of one pace's cells in a level row (3+4+4+5+2+6 and five spaces);
    /// the pace names are padded to it too.
    /// </summary>
    private const string PaceColumns = "won bomb time  left 3*  stars";

    public static void Print(List<LevelRuns> levels, int stages)
    {
        var people = PlayerPace.People;
        Console.WriteLine($"{LevelsBenchmark.Seeds} seeds a level and pace; won, lost to a bomb, lost to time, mean seconds left in a win, three-star wins, mean stars (a loss 0)");
        Console.WriteLine();
        Console.WriteLine("level board types bombs  time | " + string.Join(" | ", people.Select(p => p.Name.PadRight(PaceColumns.Length))));
        Console.WriteLine("                              | " + string.Join(" | ", people.Select(_ => PaceColumns)));
        foreach (var runs in levels)
        {
            var map = runs.Map;
            // Bomb count and timer joined, so 2 bombs with a timer of 30 print as 2x30.
            var bombs = map.totalBomb == 0 ? "-" : $"{map.totalBomb}x{map.bombTimer}";
            Console.WriteLine(Invariant($"{runs.Stage}:{runs.Level,-3} {map.row + "x" + map.col,5} {map.typeNumber,5} {bombs,5} {map.totalSecond,5} | ")
                + string.Join(" | ", people.Select(p => Invariant(
                    $"{runs.Wins(p),3} {runs.BombLosses(p),4} {runs.TimeLosses(p),4} {runs.MeanSecondsLeft(p),5:0.0} {runs.ThreeStars(p),2} {runs.MeanStars(p),6:0.00}"))));
        }

        Console.WriteLine();
        Console.WriteLine("totals   games   won  bomb  time  levels-won-every-seed  three-star-games  mean-left");
        foreach (var pace in people)
        {
            var games = levels.Sum(r => r.Of(pace).Count);
            Console.WriteLine(Invariant(
                $"{pace.Name,-8} {games,5} {levels.Sum(r => r.Wins(pace)),5} {levels.Sum(r => r.BombLosses(pace)),5} {levels.Sum(r => r.TimeLosses(pace)),5} {levels.Count(r => r.Wins(pace) == r.Of(pace).Count),22} {levels.Sum(r => r.ThreeStars(pace)),17} {levels.Average(r => r.MeanSecondsLeft(pace)),10:0.0}"));
        }

        Console.WriteLine();
        Console.WriteLine("stage curve: for each pace, win rate, mean share of the countdown left in a win, three-star rate");
        Console.WriteLine("stage | " + string.Join(" | ", people.Select(p => $"{p.Name,-7}  won  left    3*")));
        for (var stage = 0; stage < stages; stage++)
        {
            // The two rates pool the stage's games, while the share left is averaged level by
            // level. The empty 7-wide cell keeps the numbers under their headings, below the
            // pace's name.
            var inStage = levels.Where(r => r.Stage == stage).ToList();
            Console.WriteLine(Invariant($"{stage,5} | ") + string.Join(" | ", people.Select(p => Invariant(
                $"{"",-7} {Rate(inStage, p, r => r.Wins(p)),4:0%} {inStage.Average(r => r.MeanShareLeft(p)),5:0%} {Rate(inStage, p, r => r.ThreeStars(p)),5:0%}"))));
        }

        Console.WriteLine();
        foreach (var line in LevelTargets.Check(levels, stages))
            Console.WriteLine(line);
    }

    /// <summary>
    /// The cast keeps the division from truncating to 0 or 1.
    /// </summary>
    private static double Rate(List<LevelRuns> levels, PlayerPace pace, Func<LevelRuns, int> count) =>
        levels.Sum(count) / (double)levels.Sum(r => r.Of(pace).Count);

    /// <summary>
    /// Taking a FormattableString delays formatting until the culture is given; a plain string
    /// parameter would already be formatted in the current culture.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
