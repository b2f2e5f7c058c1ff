using System.Globalization;

namespace PairTrace.Desktop;

/// <summary>A window size in pixels, written "WxH" on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The narrowest window the host opens: the canvas at half its size, its smallest labels still readable.</summary>
    public const int MinimumWidth = 360;

    /// <summary>The lowest window the host opens (the canvas at 0.47 of its size; room for it on a 1366 x 768 laptop screen).</summary>
    public const int MinimumHeight = 600;

    public const int Maximum = 16384;

    public static WindowSize Default => new(540, 960);

    /// <summary>Reads "540x960"; null when the text is not two whole numbers from the minimum to <see cref="Maximum"/> joined by 'x'.</summary>
    public static WindowSize? TryParse(string text)
    {
        var separator = text.IndexOfAny(['x', 'X']);
        if (separator <= 0)
            return null;
        if (!int.TryParse(text.AsSpan(0, separator), NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(text.AsSpan(separator + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var height))
            return null;
        return width >= MinimumWidth && height >= MinimumHeight && width <= Maximum && height <= Maximum ? new WindowSize(width, height) : null;
    }

    public override string ToString() => $"{Width}x{Height}";
}
