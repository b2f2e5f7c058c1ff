/*
 * Checks line breaking, shrinking, alignment and rich text of TextLayouter with made-up glyph
 * widths, so every expected number can be worked out by hand and no font is needed. Lay runs the
 * layouter at font size 10, and Lines turns the placed glyphs back into text for comparison.
 */
using System.Numerics;
using PairTrace.Desktop.Rendering;
using PairTrace.Engine.UI;

namespace PairTrace.Desktop.Tests;

public class TextLayouterTests
{
    // Every glyph is half the font size wide (glyph index = code point), bold ones a little wider.
    private sealed class FixedWidth : IGlyphMetrics
    {
        /// <summary>
        /// Returning the code point lets the tests cast a glyph index straight back to its
        /// character.
        /// </summary>
        public int GlyphIndex(int codepoint, bool bold) => codepoint;

        /// <summary>
        /// Widths are per unit of font size: at size 10 a normal glyph is 5 wide and a bold one 6.
        /// </summary>
        public float Advance(int glyphIndex, bool bold) => bold ? 0.6f : 0.5f;
    }

    private static TextLayout Lay(string text, float width, float height = 1000, bool wrap = true, bool shrink = false, bool rich = false,
        HorizontalAlignment horizontal = HorizontalAlignment.Left, VerticalAlignment vertical = VerticalAlignment.Top)
    {
        var layout = new TextLayout();
        new TextLayouter(new FixedWidth()).Layout(text, new TextStyle(10, false, rich, wrap, shrink, horizontal, vertical, new Vector2(width, height)), layout);
        return layout;
    }

    /// <summary>The laid-out text, lines joined by '|'; a gap wider than a glyph (size 10, 5 wide) shows as a space.</summary>
    private static string Lines(TextLayout layout)
    {
        // Glyphs with the same rounded Y form one row, which holds for text of a single size.
        var rows = layout.Glyphs.GroupBy(g => MathF.Round(g.Y, 2)).OrderBy(g => g.Key);
        return string.Join("|", rows.Select(row =>
        {
            var line = "";
            // Comparing with NaN is false, so the first glyph of a row never gets a space before
            // it.
            var end = float.NaN;
            foreach (var glyph in row.OrderBy(g => g.X))
            {
                if (glyph.X > end + 0.01f)
                    line += " ";
                line += (char)glyph.GlyphIndex;
                end = glyph.X + 5f;
            }

            return line;
        }));
    }

    /// <summary>
    /// "one two" is 7 glyphs, 35 wide: it still fits a width of exactly 35 but breaks at 30. At 15,
    /// "three" (25) is too wide for any line and is split after three glyphs. Spaces at a break
    /// leave no glyphs behind.
    /// </summary>
    [Theory]
    [InlineData("one two three", 100, "one two three")]
    [InlineData("one two three", 40, "one two|three")]
    [InlineData("one two three", 35, "one two|three")]
    [InlineData("one two three", 30, "one|two|three")]
    [InlineData("one two three", 15, "one|two|thr|ee")]
    [InlineData("abcdefgh", 20, "abcd|efgh")]
    [InlineData("a\nb c", 100, "a|b c")]
    [InlineData("one   two", 20, "one|two")]
    public void Lines_break_at_word_boundaries(string text, float width, string expected)
    {
        Assert.Equal(expected, Lines(Lay(text, width)));
    }

    [Fact]
    public void Without_wrapping_a_long_line_stays_whole()
    {
        Assert.Equal(1, Lay("one two three", 20, wrap: false).LineCount);
    }

    /// <summary>
    /// Ten glyphs need 50. A width of 40 gives 40 / 50 = 0.8, while 10 would need 0.2 and stops at
    /// the lower limit of 0.5.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", 50, 1f)]
    [InlineData("abcdefghij", 40, 0.8f)]
    [InlineData("abcdefghij", 10, 0.5f)]
    public void Auto_shrink_finds_the_largest_size_that_fits_down_to_half(string text, float width, float shrink)
    {
        var layout = Lay(text, width, height: 12, wrap: false, shrink: true);
        Assert.Equal(shrink, layout.Shrink, 3);
    }

    /// <summary>
    /// "ab" is 10 wide in a box of 90, which leaves 80: none of it goes before the text on the
    /// left, half when centred, all on the right.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, 0f)]
    [InlineData(HorizontalAlignment.Center, 40f)]
    [InlineData(HorizontalAlignment.Right, 80f)]
    public void Lines_align_horizontally(HorizontalAlignment alignment, float firstX)
    {
        Assert.Equal(firstX, Lay("ab", 90, horizontal: alignment).Glyphs[0].X, 3);
    }

    [Theory]
    [InlineData(VerticalAlignment.Top, 0f)]
    [InlineData(VerticalAlignment.Middle, 44f)]
    [InlineData(VerticalAlignment.Bottom, 88f)]
    public void The_block_aligns_vertically(VerticalAlignment alignment, float lineTop)
    {
        // One line of size 10 is 12 high; the glyph's box starts 1 below the line's top.
        Assert.Equal(lineTop + 1f, Lay("ab", 90, height: 100, vertical: alignment).Glyphs[0].Y, 3);
    }

    [Fact]
    public void Rich_text_styles_glyphs_and_drops_the_tags()
    {
        var layout = Lay("a<b>b</b><size=200%>c</size><color=#ff0000>d</color>", 500, rich: true);

        Assert.Equal("abcd", string.Concat(layout.Glyphs.Select(g => (char)g.GlyphIndex)));
        Assert.Equal(1, layout.LineCount);
        Assert.False(layout.Glyphs[0].Bold);
        Assert.True(layout.Glyphs[1].Bold);
        // 200% of the base size 10.
        Assert.Equal(20f, layout.Glyphs[2].Size);
        Assert.Equal(1f, layout.Glyphs[3].Color!.Value.R);
        // The bold b is wider, the big c twice as wide.
        Assert.Equal(5f + 6f + 10f, layout.Glyphs[3].X, 3);
    }

    [Fact]
    public void Tags_are_literal_when_rich_text_is_off()
    {
        // All 8 characters are laid out, tags included; the box is wide enough to keep them on one
        // line.
        Assert.Equal("<b>x</b>", Lines(Lay("<b>x</b>", 500)));
    }

    [Fact]
    public void A_layout_knows_what_it_was_made_from()
    {
        var style = new TextStyle(10, false, false, true, false, HorizontalAlignment.Left, VerticalAlignment.Top, new Vector2(50, 50));
        var layout = new TextLayout();
        new TextLayouter(new FixedWidth()).Layout("abc", style, layout);

        // The string is built anew so that only a comparison by content, not by reference, can
        // succeed.
        Assert.True(layout.IsFor(new string("abc".ToCharArray()), style));
        Assert.False(layout.IsFor("abd", style));
        // Each of these changes a single property, so a layout made for another box or weight is
        // not reused.
        Assert.False(layout.IsFor("abc", style with { Box = new Vector2(51, 50) }));
        Assert.False(layout.IsFor("abc", style with { Bold = true }));
    }
}
