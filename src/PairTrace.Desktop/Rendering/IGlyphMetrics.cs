namespace PairTrace.Desktop.Rendering;

/// <summary>The glyph measures text layout needs, for a font of size 1.</summary>
internal interface IGlyphMetrics
{
    /// <summary>The glyph that shows <paramref name="codepoint"/> (the font's replacement glyph when it has none).</summary>
    int GlyphIndex(int codepoint, bool bold);

    /// <summary>How far the pen moves after the glyph, in units of the font size.</summary>
    float Advance(int glyphIndex, bool bold);
}
