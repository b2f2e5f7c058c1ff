using PairTrace.Engine.Platform;
using Raylib_cs;

namespace PairTrace.Desktop.Rendering;

/// <summary>
/// The text fonts: the system's sans-serif TrueType font and its bold face, found through fontconfig (<see cref="FontConfig"/>) and loaded
/// large with smooth filtering. Without a system font, Raylib's built-in font stands in (with a warning), and bold
/// is drawn by drawing each glyph twice, slightly apart. A face's glyphs go to the GPU when the face is first drawn
/// or between frames (<see cref="SendPending"/>), whichever comes first: the loading screen uses one face only.
/// </summary>
internal sealed unsafe class FontSet : IGlyphMetrics, IDisposable
{
    /// <summary>The size glyphs are rasterised at; text is drawn scaled down from it.</summary>
    public const int LoadSize = 64;

    /// <summary>How far the second pass of a synthetic bold is shifted, in units of the font size.</summary>
    public const float SyntheticBoldOffset = 0.045f;

    private readonly ILog _log;
    private readonly TextureAlpha _alpha;
    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;
    private Font _regular;
    private Font _bold;
    // The faces whose glyphs are not on the GPU yet.
    private PreparedFont? _regularUnsent;
    private PreparedFont? _boldUnsent;

    /// <param name="log">Where a missing font, or one the GPU cannot take, is reported.</param>
    /// <param name="regular">The regular face (see <see cref="FontConfig.Match"/> and <see cref="PreparedFont.Prepare"/>), or null.</param>
    /// <param name="bold">The bold face, or null.</param>
    public FontSet(ILog log, PreparedFont? regular, PreparedFont? bold)
    {
        _log = log;
        _ownsRegular = regular is not null;
        if (regular is null)
        {
            log.Warning("No system TrueType font was found (fontconfig has none for 'sans'); text uses Raylib's built-in font.");
            _regular = Raylib.GetFontDefault();
        }
        else
            (_regular, _regularUnsent) = (regular.Font, regular);

        if (_ownsRegular && bold is not null)
            (_bold, _boldUnsent, _ownsBold) = (bold.Font, bold, true);
        // Raylib's built-in font keeps plain alpha.
        _alpha = _ownsRegular ? TextureAlpha.Premultiplied : TextureAlpha.Straight;
    }

    /// <summary>True when a real bold face is loaded; otherwise bold is synthesised.</summary>
    public bool HasBoldFace => _ownsBold;

    /// <summary>True when a system font is loaded (not the built-in one).</summary>
    public bool HasSystemFont => _ownsRegular;

    /// <summary>The face's glyphs and metrics; its texture is there once <see cref="Texture"/> has been asked for.</summary>
    public Font Face(bool bold) => bold && _ownsBold ? _bold : _regular;

    /// <summary>The face's glyph texture, sent to the GPU on the first asking; id 0 when it could not be sent.</summary>
    public TextureRef Texture(bool bold)
    {
        if (bold && _ownsBold)
            Send(ref _bold, ref _boldUnsent);
        else
            Send(ref _regular, ref _regularUnsent);
        return new TextureRef(Face(bold).Texture.Id, _alpha);
    }

    /// <summary>Sends the faces not sent yet; between frames, so that a face's first text does not wait for it.</summary>
    public void SendPending()
    {
        Send(ref _regular, ref _regularUnsent);
        Send(ref _bold, ref _boldUnsent);
    }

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

    private void Send(ref Font face, ref PreparedFont? unsent)
    {
        if (unsent is null)
            return;
        if (unsent.Upload() is { } texture)
            face.Texture = texture;
        else
            _log.Error("A font's glyphs could not be sent to the GPU; its text is not drawn.");
        unsent = null;
    }

    public void Dispose()
    {
        _regularUnsent?.Release();
        _boldUnsent?.Release();
        if (_ownsBold)
            Raylib.UnloadFont(_bold);
        if (_ownsRegular)
            Raylib.UnloadFont(_regular);
    }

}
