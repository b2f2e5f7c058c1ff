/*
 * Checks the parser that splits marked-up text into styled runs. Runs hold a start and length into
 * the source text, so Describe needs that same text to write them in a compact notation the tests
 * can compare.
 */
using System.Globalization;
using System.Text;
using PairTrace.Engine.UI;

namespace PairTrace.Tests.Engine;

public class RichTextTests
{
    // Each run is written as its text in brackets, prefixed by b (bold), s<scale> and c<rrggbb> when styled.
    [Theory]
    [InlineData("plain", "[plain]")]
    [InlineData("", "")]
    [InlineData("a <b>bold</b> word", "[a ]b[bold][ word]")]
    [InlineData("<size=120%>big</size> small", "s1.2[big][ small]")]
    [InlineData("<size=50.5%>x</size>", "s0.505[x]")]
    [InlineData("<color=#ff0000>red</color>!", "cff0000[red][!]")]
    [InlineData("<color=#00ff0080>half</color>", "c00ff00[half]")]
    [InlineData("<b><color=#0000ff>both</color></b>", "bc0000ff[both]")]
    [InlineData("<color=#ff0000>a<color=#00ff00>b</color>c</color>", "cff0000[a]c00ff00[b]cff0000[c]")]
    [InlineData("<size=200%><size=50%>in</size>out</size>", "s0.5[in]s2[out]")]
    [InlineData("<i>unknown</i>", "[<i>unknown</i>]")]
    [InlineData("</b>stray close", "[</b>stray close]")]
    [InlineData("a < b and c > d", "[a < b and c > d]")]
    [InlineData("<size=abc%>x", "[<size=abc%>x]")]
    [InlineData("<size=120>x", "[<size=120>x]")]
    [InlineData("<color=red>x", "[<color=red>x]")]
    [InlineData("<color=#12345>x", "[<color=#12345>x]")]
    [InlineData("unclosed <b", "[unclosed <b]")]
    [InlineData("<<b>x</b>", "[<]b[x]")]
    [InlineData("<>", "[<>]")]
    public void Parses_tags_into_styled_runs_and_keeps_anything_else_literally(string text, string expected)
    {
        // The nested rows show that an inner tag replaces the outer value and closing it restores
        // that value: 50% inside 200% gives 0.5, not 1. Rejected tags join the text beside them in
        // a single run.
        var runs = new List<RichTextRun>();
        RichText.Parse(text, runs);
        Assert.Equal(expected, Describe(text, runs));
    }

    [Fact]
    public void Opening_tags_deeper_than_the_limit_are_literal()
    {
        // One opening tag too many: the last stays literal and forms one run with the x.
        var text = string.Concat(Enumerable.Repeat("<size=110%>", RichText.MaxDepth + 1)) + "x";
        var runs = new List<RichTextRun>();
        RichText.Parse(text, runs);
        Assert.Equal("<size=110%>x", text.Substring(runs[^1].Start, runs[^1].Length));
    }

    [Fact]
    public void Parsing_again_replaces_the_runs()
    {
        var runs = new List<RichTextRun>();
        RichText.Parse("<b>one</b> two", runs);
        // The list still holds the runs of the first call, which Parse has to clear.
        RichText.Parse("three", runs);
        Assert.Equal("[three]", Describe("three", runs));
    }

    private static string Describe(string text, List<RichTextRun> runs)
    {
        var builder = new StringBuilder();
        foreach (var run in runs)
        {
            if (run.Bold)
                builder.Append('b');
            // Invariant culture keeps the decimal point; a comma culture would print 0,505 for
            // 50.5%.
            if (run.SizeScale != 1f)
                builder.Append('s').Append(run.SizeScale.ToString(CultureInfo.InvariantCulture));
            // Alpha is left out, so the row with an eight-digit colour checks red, green and blue
            // alone.
            if (run.Color is { } color)
                builder.Append('c').Append(Hex(color.R)).Append(Hex(color.G)).Append(Hex(color.B));
            builder.Append('[').Append(text, run.Start, run.Length).Append(']');
        }

        return builder.ToString();
    }

    /// <summary>
    /// Channels run from 0 to 1. Rounding matters because a product just under a whole number would
    /// otherwise be cut to the value below.
    /// </summary>
    private static string Hex(float channel) => ((int)MathF.Round(channel * 255)).ToString("x2", CultureInfo.InvariantCulture);
}
