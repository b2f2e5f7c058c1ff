namespace PairTrace.Engine.Platform;

/// <summary>A uniform random source; the same seed gives the same sequence.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random _random = new(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max)
    {
        if (max <= min)
            return min;

        // NextDouble never returns 1; stretch one ulp so both ends can occur.
        var t = Math.Min(1.0, _random.NextDouble() * (1.0 + 1e-9));
        return (float)(min + (max - min) * t);
    }
}
