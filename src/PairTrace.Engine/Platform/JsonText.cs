using System.Globalization;
using System.Text;

namespace PairTrace.Engine.Platform;

/// <summary>Helpers for JSON text that comes from files a user may have edited or damaged.</summary>
public static class JsonText
{
    /// <summary>The most characters of outside text that a log line or a message quotes.</summary>
    public const int ExcerptLength = 40;

    private const string Replacement = "\uFFFD";

    /// <summary>
    /// <paramref name="text"/> cut to <see cref="ExcerptLength"/> characters (marked by "…"), with line breaks and other
    /// control characters shown as spaces, so that a line quoting it stays one short line.
    /// </summary>
    public static string Excerpt(string text)
    {
        var length = text.Length;
        if (length > ExcerptLength)
            length = char.IsHighSurrogate(text[ExcerptLength - 1]) ? ExcerptLength - 1 : ExcerptLength;
        var excerpt = new StringBuilder(length + 1);
        foreach (var c in text.AsSpan(0, length))
            excerpt.Append(char.IsControl(c) ? ' ' : c);
        if (length < text.Length)
            excerpt.Append('…');
        return excerpt.ToString();
    }

    /// <summary>
    /// <paramref name="text"/> with every half of a surrogate pair that has no other half, written as a character or as
    /// a <c>\u</c> escape, replaced by U+FFFD. JSON readers refuse such text, while it is only one broken character.
    /// </summary>
    /// <param name="changed">True when something was replaced.</param>
    public static string WithoutLoneSurrogates(string text, out bool changed)
    {
        changed = false;
        var result = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\\' && i + 1 < text.Length)
            {
                var length = text[i + 1] == 'u' ? EscapedUnitsLength(text, i) : 2;
                if (length < 0)
                {
                    result.Append(Replacement);
                    changed = true;
                    i += 6;
                    continue;
                }

                result.Append(text, i, length);
                i += length;
            }
            else if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                result.Append(text, i, 2);
                i += 2;
            }
            else
            {
                if (char.IsSurrogate(c))
                {
                    result.Append(Replacement);
                    changed = true;
                }
                else
                {
                    result.Append(c);
                }

                i++;
            }
        }

        return changed ? result.ToString() : text;
    }

    /// <summary>
    /// The length of the <c>\u</c> escape at <paramref name="start"/>: 6, or 12 for an escaped pair; −1 for an escaped
    /// lone half of a pair; 2 when the escape is not followed by four hexadecimal digits.
    /// </summary>
    private static int EscapedUnitsLength(string text, int start)
    {
        if (!TryEscapedUnit(text, start, out var unit))
            return 2;
        if (!char.IsSurrogate(unit))
            return 6;
        if (char.IsHighSurrogate(unit) && TryEscapedUnit(text, start + 6, out var low) && char.IsLowSurrogate(low))
            return 12;
        return -1;
    }

    private static bool TryEscapedUnit(string text, int start, out char unit)
    {
        unit = '\0';
        if (start + 6 > text.Length || text[start] != '\\' || text[start + 1] != 'u'
            || !ushort.TryParse(text.AsSpan(start + 2, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        unit = (char)value;
        return true;
    }
}
