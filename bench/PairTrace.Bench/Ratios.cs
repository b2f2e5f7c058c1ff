using System.Globalization;

namespace PairTrace.Bench;

/// <summary>Medians and spreads of timings taken in pairs, printed as the benchmarks' result lines.</summary>
internal static class Ratios
{
    public static double Median(IReadOnlyList<double> values)
    {
        var sorted = values.Order().ToArray();
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    /// <summary>Prints "<paramref name="name"/> R": the median of the pairs' ratios, with their minimum and maximum beside it.</summary>
    public static void Print(string name, IReadOnlyList<double> ratios) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {Median(ratios):0.00} (pairs {ratios.Count}, min {ratios.Min():0.00}, max {ratios.Max():0.00})"));

    public static void PrintMilliseconds(string name, IReadOnlyList<double> seconds) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {Median(seconds) * 1000:0.0}"));
}
