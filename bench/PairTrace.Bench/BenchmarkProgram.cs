/*
 * Looks up the single command-line argument in a table of actions and runs the match on the
 * calling thread. A wrong argument count or an unknown name lists the keys on standard error and
 * returns 2.
 */
namespace PairTrace.Bench;

/// <summary>Runs one benchmark by name and prints its result lines.</summary>
internal static class BenchmarkProgram
{
    private static readonly Dictionary<string, Action> Benchmarks = new(StringComparer.Ordinal)
    {
        ["frame"] = FrameBenchmark.Run,
        ["idle"] = IdleBenchmark.Run,
        ["levels"] = LevelsBenchmark.Run,
        ["pairs"] = PairsBenchmark.Run,
        ["play"] = PlayBenchmark.Run,
        ["save"] = SaveBenchmark.Run,
        ["startup"] = StartupBenchmark.Run,
    };

    public static int Run(string[] args)
    {
        if (args.Length != 1 || !Benchmarks.TryGetValue(args[0], out var benchmark))
        {
            Console.Error.WriteLine($"Name one benchmark: {string.Join(", ", Benchmarks.Keys)}.");
            return 2;
        }

        // Returning normally gives 0, even when the frame benchmark skips itself for want of a
        // display.
        benchmark();
        return 0;
    }
}
