using System.Globalization;

namespace PairTrace.Desktop;

/// <summary>A window size in pixels, written "WxH" on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The smallest window the host opens; below it nothing is readable.</summary>
    public const int Minimum = 120;

    public static WindowSize Default => new(540, 960);

    /// <summary>Reads "540x960"; null when the text is not two whole numbers of at least <see cref="Minimum"/> joined by 'x'.</summary>
    public static WindowSize? TryParse(string text)
    {
        var separator = text.IndexOfAny(['x', 'X']);
        if (separator <= 0)
            return null;
        if (!int.TryParse(text.AsSpan(0, separator), NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(text.AsSpan(separator + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var height))
            return null;
        return width >= Minimum && height >= Minimum && width <= 16384 && height <= 16384 ? new WindowSize(width, height) : null;
    }

    public override string ToString() => $"{Width}x{Height}";
}
