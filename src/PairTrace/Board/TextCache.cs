using System.Globalization;

namespace PairTrace.Board;

/// <summary>
/// The texts of a prefix followed by a whole number ("Score: 12", "42"), each built once and then reused, so labels
/// refreshed every frame allocate nothing once warm.
/// </summary>
public sealed class TextCache(string prefix)
{
    private string[] _texts = new string[64];

    /// <summary>Whole numbers without a prefix.</summary>
    public static TextCache Numbers { get; } = new("");

    public string Get(int value)
    {
        if (value < 0 || value > 100_000)
            return prefix + value.ToString(CultureInfo.InvariantCulture);
        if (value >= _texts.Length)
            Array.Resize(ref _texts, Math.Max(value + 1, _texts.Length * 2));
        return _texts[value] ??= prefix + value.ToString(CultureInfo.InvariantCulture);
    }
}
