/*
 * Turns a string into positioned glyphs in three passes over lists the instance reuses: Decode
 * fills the items once, BreakLines splits them into lines at a trial font size, and Place writes
 * the glyphs of the last split into the caller's layout. Advances are stored per unit of font
 * size, so trying a smaller size repeats only the line breaking. Each call overwrites the shared
 * lists, so one instance serves many texts in turn but not two calls at once.
 */
using System.Text;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.UI;

namespace PairTrace.Desktop.Rendering;

/// <summary>
/// Lays a text out in its box: styled runs (rich text), line breaks at word boundaries (inside a word only when the
/// word alone is wider than the box), auto-shrink down to half size in 5 % steps, and alignment. Reuses its lists, so
/// laying out allocates nothing once they have grown.
/// </summary>
internal sealed class TextLayouter(IGlyphMetrics metrics)
{
    /// <summary>A line's height as a multiple of its largest font size.</summary>
    public const float LineSpacing = 1.2f;

    public const float MinimumShrink = 0.5f;

    /// <summary>
    /// Subtracted from the factor rather than multiplied into it, so the trials run 1, 0.95, 0.9
    /// and so on down to 0.5.
    /// </summary>
    private const float ShrinkStep = 0.05f;

    private readonly List<RichTextRun> _runs = [];
    private readonly List<Item> _items = [];
    private readonly List<Line> _lines = [];

    private enum ItemKind
    {
        Glyph,
        Space,
        LineBreak,
    }

    /// <summary>Lays <paramref name="content"/> out in <paramref name="style"/> into <paramref name="layout"/>.</summary>
    public void Layout(string content, in TextStyle style, TextLayout layout)
    {
        Decode(content, style);
        var shrink = 1f;
        while (true)
        {
            var fits = BreakLines(style, style.FontSize * shrink, out var width, out var height);
            // The small slack absorbs rounding from the repeated subtraction, so the loop ends
            // after at most eleven trials. Text that still does not fit is placed anyway and
            // overflows its box. Place relies on the lines this last trial left behind, so both
            // must use the same size.
            if (fits || !style.AutoShrink || shrink <= MinimumShrink + 1e-4f)
            {
                Place(style, style.FontSize * shrink, width, height, layout);
                layout.Shrink = shrink;
                layout.Remember(content, style);
                return;
            }

            shrink = MathF.Max(MinimumShrink, shrink - ShrinkStep);
        }
    }

    private void Decode(string content, in TextStyle style)
    {
        _items.Clear();
        if (style.RichText)
            RichText.Parse(content, _runs);
        else
        {
            _runs.Clear();
            // One run over the whole string leaves any tags as literal characters; its null colour
            // means the text's own.
            _runs.Add(new RichTextRun(0, content.Length, false, 1f, null));
        }

        for (var r = 0; r < _runs.Count; r++)
        {
            var run = _runs[r];
            var bold = style.Bold || run.Bold;
            var text = content.AsSpan(run.Start, run.Length);
            while (!text.IsEmpty)
            {
                // An unpaired surrogate decodes to the replacement character and still consumes a
                // char, so the loop always advances.
                Rune.DecodeFromUtf16(text, out var rune, out var used);
                text = text[used..];
                var kind = rune.Value switch
                {
                    '\n' => ItemKind.LineBreak,
                    ' ' or '\t' or 0x3000 => ItemKind.Space,
                    _ => ItemKind.Glyph,
                };
                // Dropped, so "\r\n" gives a single break.
                if (rune.Value == '\r')
                    continue;
                // Tabs and ideographic spaces take the width of a plain space; Place only moves
                // the pen for them.
                var codepoint = kind == ItemKind.Space ? ' ' : rune.Value;
                var glyph = kind == ItemKind.LineBreak ? 0 : metrics.GlyphIndex(codepoint, bold);
                var advance = kind == ItemKind.LineBreak ? 0f : metrics.Advance(glyph, bold);
                _items.Add(new Item(kind, glyph, advance, run.SizeScale, bold, run.Color));
            }
        }
    }

    /// <returns>True when the lines fit the box.</returns>
    private bool BreakLines(in TextStyle style, float fontSize, out float maxWidth, out float totalHeight)
    {
        _lines.Clear();
        var boxWidth = style.Box.X;
        var lineStart = 0;
        var x = 0f;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Kind == ItemKind.LineBreak)
            {
                CloseLine(lineStart, i, fontSize);
                lineStart = i + 1;
                x = 0f;
                continue;
            }

            var advance = item.Advance * fontSize * item.SizeScale;
            // Only glyphs trigger a wrap, so spaces may hang past the edge until CloseLine trims
            // them. Requiring an item already on the line keeps a glyph wider than the box from
            // producing empty lines.
            if (style.Wrap && item.Kind == ItemKind.Glyph && x + advance > boxWidth + 0.01f && i > lineStart)
            {
                // With "ab cd", advances of 10 and a box of 45, the d would reach 50: the walk
                // back stops at c, "ab" closes with width 20, and c moves down, so x restarts at
                // 10 before d is added.
                var wordStart = i;
                while (wordStart > lineStart && _items[wordStart - 1].Kind == ItemKind.Glyph)
                    wordStart--;
                // Break before the word; a word wider than the box on its own breaks where it overflows.
                var breakAt = wordStart > lineStart ? wordStart : i;
                CloseLine(lineStart, breakAt, fontSize);
                lineStart = breakAt;
                x = 0f;
                for (var j = breakAt; j < i; j++)
                    x += _items[j].Advance * fontSize * _items[j].SizeScale;
            }

            x += advance;
        }

        // Runs even with nothing left, so empty content gives one line and a trailing newline adds
        // a blank one.
        CloseLine(lineStart, _items.Count, fontSize);

        maxWidth = 0f;
        totalHeight = 0f;
        for (var i = 0; i < _lines.Count; i++)
        {
            maxWidth = MathF.Max(maxWidth, _lines[i].Width);
            totalHeight += _lines[i].Height;
        }

        return maxWidth <= boxWidth + 0.5f && totalHeight <= style.Box.Y + 0.5f;
    }

    /// <summary>
    /// Takes items from start up to but not including end; the trimmed end is what gets stored, so
    /// Place skips trailing spaces too.
    /// </summary>
    private void CloseLine(int start, int end, float fontSize)
    {
        // Spaces at the end of a line take no room.
        var visibleEnd = end;
        while (visibleEnd > start && _items[visibleEnd - 1].Kind == ItemKind.Space)
            visibleEnd--;
        var width = 0f;
        var largest = 0f;
        for (var i = start; i < visibleEnd; i++)
        {
            var size = fontSize * _items[i].SizeScale;
            width += _items[i].Advance * size;
            largest = MathF.Max(largest, size);
        }

        // A line with nothing visible keeps the base size's height: 24 at font size 20.
        if (largest == 0f)
            largest = fontSize;
        _lines.Add(new Line(start, visibleEnd, width, largest * LineSpacing));
    }

    private void Place(in TextStyle style, float fontSize, float width, float height, TextLayout layout)
    {
        var glyphs = layout.Glyphs;
        glyphs.Clear();
        // Measured down from the box's top; negative for bottom or centred text taller than the
        // box, which then spills over the top.
        var y = style.Vertical switch
        {
            VerticalAlignment.Top => 0f,
            VerticalAlignment.Bottom => style.Box.Y - height,
            _ => (style.Box.Y - height) / 2f,
        };
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var x = style.Horizontal switch
            {
                HorizontalAlignment.Left => 0f,
                HorizontalAlignment.Right => style.Box.X - line.Width,
                _ => (style.Box.X - line.Width) / 2f,
            };
            // Glyphs of different sizes share the line's bottom, which keeps their baselines close.
            var lineBottom = y + line.Height;
            for (var i = line.Start; i < line.End; i++)
            {
                var item = _items[i];
                var size = fontSize * item.SizeScale;
                // At size 20 alone on a line, the bottom is 24 and the glyph's top is 24 - 22 = 2;
                // a size 10 glyph beside it starts at 24 - 11 = 13.
                if (item.Kind == ItemKind.Glyph)
                    glyphs.Add(new PlacedGlyph(item.Glyph, x, lineBottom - size * (LineSpacing - 0.1f), size, item.Bold, item.Color));
                x += item.Advance * size;
            }

            y = lineBottom;
        }

        layout.LineCount = _lines.Count;
        // Already at the shrunk size, so readers must not apply Shrink to it again.
        layout.ContentWidth = width;
        layout.ContentHeight = height;
    }

    private readonly record struct Item(ItemKind Kind, int Glyph, float Advance, float SizeScale, bool Bold, Color? Color);

    private readonly record struct Line(int Start, int End, float Width, float Height);
}
