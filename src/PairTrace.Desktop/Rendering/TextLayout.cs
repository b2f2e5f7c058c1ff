namespace PairTrace.Desktop.Rendering;

/// <summary>A laid-out text: its glyphs in text space, and what it was laid out from (so it is rebuilt only when that changes).</summary>
internal sealed class TextLayout
{
    public List<PlacedGlyph> Glyphs { get; } = [];

    /// <summary>The factor auto-shrink applied to the font size (1 when it did not shrink).</summary>
    public float Shrink { get; set; } = 1f;

    /// <summary>The number of lines.</summary>
    public int LineCount { get; set; }

    /// <summary>The widest line's width and the lines' total height.</summary>
    public float ContentWidth { get; set; }

    public float ContentHeight { get; set; }

    public string? Content { get; private set; }

    public TextStyle Style { get; private set; }

    /// <summary>True when this layout was made from <paramref name="content"/> in <paramref name="style"/>.</summary>
    public bool IsFor(string content, in TextStyle style) =>
        Content is not null && style == Style && (ReferenceEquals(content, Content) || string.Equals(content, Content, StringComparison.Ordinal));

    public void Remember(string content, in TextStyle style)
    {
        Content = content;
        Style = style;
    }
}
