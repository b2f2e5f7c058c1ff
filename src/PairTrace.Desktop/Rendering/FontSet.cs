using PairTrace.Engine.Platform;
using Raylib_cs;

namespace PairTrace.Desktop.Rendering;

/// <summary>
/// The text fonts: the system's sans-serif TrueType font and its bold face, found through fontconfig (<see cref="FontConfig"/>) and loaded
/// large with smooth filtering. Without a system font, Raylib's built-in font stands in (with a warning), and bold
/// is drawn by drawing each glyph twice, slightly apart.
/// </summary>
internal sealed unsafe class FontSet : IGlyphMetrics, IDisposable
{
    /// <summary>The size glyphs are rasterised at; text is drawn scaled down from it.</summary>
    public const int LoadSize = 64;

    /// <summary>How far the second pass of a synthetic bold is shifted, in units of the font size.</summary>
    public const float SyntheticBoldOffset = 0.045f;

    private readonly Font _regular;
    private readonly Font _bold;
    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;

    /// <param name="log">Where a missing font is reported.</param>
    /// <param name="regular">The regular face (see <see cref="FontConfig.Match"/> and <see cref="PreparedFont.Prepare"/>), or null.</param>
    /// <param name="bold">The bold face, or null.</param>
    public FontSet(ILog log, PreparedFont? regular, PreparedFont? bold)
    {
        (_regular, _ownsRegular) = Upload(regular);
        if (!_ownsRegular)
        {
            log.Warning("No system TrueType font was found (fontconfig has none for 'sans'); text uses Raylib's built-in font.");
            _regular = Raylib.GetFontDefault();
        }

        (_bold, _ownsBold) = _ownsRegular ? Upload(bold) : (default, false);
        HasBoldFace = _ownsBold;
        if (!HasBoldFace)
            _bold = _regular;
        // Raylib's built-in font keeps plain alpha.
        var alpha = _ownsRegular ? TextureAlpha.Premultiplied : TextureAlpha.Straight;
        RegularTexture = new TextureRef(_regular.Texture.Id, alpha);
        BoldTexture = new TextureRef(_bold.Texture.Id, alpha);
    }

    /// <summary>True when a real bold face is loaded; otherwise bold is synthesised.</summary>
    public bool HasBoldFace { get; }

    /// <summary>True when a system font is loaded (not the built-in one).</summary>
    public bool HasSystemFont => _ownsRegular;

    public TextureRef RegularTexture { get; }

    public TextureRef BoldTexture { get; }

    public Font Face(bool bold) => bold ? _bold : _regular;

    public int GlyphIndex(int codepoint, bool bold) => Raylib.GetGlyphIndex(Face(bold), codepoint);

    public float Advance(int glyphIndex, bool bold)
    {
        var font = Face(bold);
        if (glyphIndex < 0 || glyphIndex >= font.GlyphCount)
            return 0f;
        var advance = font.Glyphs[glyphIndex].AdvanceX;
        var width = advance != 0 ? advance : font.Recs[glyphIndex].Width;
        return width / font.BaseSize + (bold && !HasBoldFace ? SyntheticBoldOffset : 0f);
    }

    private static (Font Font, bool Loaded) Upload(PreparedFont? face) =>
        face?.Upload() is { } font ? (font, true) : (default, false);

    public void Dispose()
    {
        if (_ownsBold)
            Raylib.UnloadFont(_bold);
        if (_ownsRegular)
            Raylib.UnloadFont(_regular);
    }

}
