using System.Globalization;
using PairTrace.Engine.Mathematics;

namespace PairTrace.Engine.UI;

/// <summary>
/// Splits a text with the tags &lt;b&gt;, &lt;/b&gt;, &lt;size=N%&gt;, &lt;/size&gt;, &lt;color=#rrggbb&gt; (or #rrggbbaa)
/// and &lt;/color&gt; into styled runs. A tag that is unknown, malformed, or closes nothing stays in the text literally.
/// </summary>
/// <remarks>Tags nest up to <see cref="MaxDepth"/> deep per kind; an opening tag past that depth is shown literally.</remarks>
public static class RichText
{
    /// <summary>How deep &lt;size&gt; and &lt;color&gt; tags may nest.</summary>
    public const int MaxDepth = 16;

    /// <summary>Replaces the contents of <paramref name="runs"/> by the styled runs of <paramref name="text"/>; allocates nothing once the list has grown.</summary>
    public static void Parse(string text, List<RichTextRun> runs)
    {
        runs.Clear();
        Span<float> sizes = stackalloc float[MaxDepth];
        Span<Color> colors = stackalloc Color[MaxDepth];
        var sizeDepth = 0;
        var colorDepth = 0;
        var boldDepth = 0;

        var i = 0;
        while (i < text.Length)
        {
            var tagLength = text[i] == '<' ? ClosingBracket(text, i) - i + 1 : 0;
            if (tagLength > 0)
            {
                var tag = text.AsSpan(i + 1, tagLength - 2);
                if (Apply(tag, ref boldDepth, sizes, ref sizeDepth, colors, ref colorDepth))
                {
                    i += tagLength;
                    continue;
                }
            }

            // Literal text up to the next '<' (or the whole malformed tag).
            var end = tagLength > 0 ? i + tagLength : NextOpening(text, i + 1);
            Append(runs, i, end - i, boldDepth > 0, sizeDepth > 0 ? sizes[sizeDepth - 1] : 1f, colorDepth > 0 ? colors[colorDepth - 1] : null);
            i = end;
        }
    }

    private static bool Apply(ReadOnlySpan<char> tag, ref int boldDepth, Span<float> sizes, ref int sizeDepth, Span<Color> colors, ref int colorDepth)
    {
        switch (tag)
        {
            case "b":
                boldDepth++;
                return true;
            case "/b":
                return Pop(ref boldDepth, int.MaxValue);
            case "/size":
                return Pop(ref sizeDepth, MaxDepth);
            case "/color":
                return Pop(ref colorDepth, MaxDepth);
        }

        if (tag.StartsWith("size=") && tag.EndsWith("%") && sizeDepth < MaxDepth
            && float.TryParse(tag[5..^1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var percent) && percent > 0)
        {
            sizes[sizeDepth++] = percent / 100f;
            return true;
        }

        if (tag.StartsWith("color=") && colorDepth < MaxDepth && tag.Length > 6 && tag[6] == '#' && Color.FromHex(tag[6..]) is { } color)
        {
            colors[colorDepth++] = color;
            return true;
        }

        return false;
    }

    private static bool Pop(ref int depth, int limit)
    {
        if (depth <= 0 || depth > limit)
            return false;
        depth--;
        return true;
    }

    private static void Append(List<RichTextRun> runs, int start, int length, bool bold, float sizeScale, Color? color)
    {
        if (runs.Count > 0)
        {
            var last = runs[^1];
            if (last.Start + last.Length == start && last.Bold == bold && last.SizeScale == sizeScale && last.Color == color)
            {
                runs[^1] = last with { Length = last.Length + length };
                return;
            }
        }

        runs.Add(new RichTextRun(start, length, bold, sizeScale, color));
    }

    /// <summary>The index of the '&gt;' closing the tag opened at <paramref name="open"/>, or open - 1 when another '&lt;' or the end comes first.</summary>
    private static int ClosingBracket(string text, int open)
    {
        for (var i = open + 1; i < text.Length; i++)
        {
            if (text[i] == '>')
                return i;
            if (text[i] == '<')
                break;
        }

        return open - 1;
    }

    private static int NextOpening(string text, int from)
    {
        var next = text.IndexOf('<', from);
        return next < 0 ? text.Length : next;
    }
}
