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

    // Raylib's own padding around each glyph in its atlas.
    private const int GlyphPadding = 4;

    private readonly Font _regular;
    private readonly Font _bold;
    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;

    /// <param name="log">Where a missing font is reported.</param>
    /// <param name="regularPath">The regular face's file (see <see cref="FontConfig.Match"/>), or null.</param>
    /// <param name="boldPath">The bold face's file, or null.</param>
    public FontSet(ILog log, string? regularPath, string? boldPath)
    {
        var codepoints = Codepoints();
        (_regular, _ownsRegular) = Load(regularPath, codepoints);
        if (!_ownsRegular)
        {
            log.Warning("No system TrueType font was found (fc-match sans); text uses Raylib's built-in font.");
            _regular = Raylib.GetFontDefault();
        }

        (_bold, _ownsBold) = _ownsRegular ? Load(boldPath, codepoints) : (default, false);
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

    public void Dispose()
    {
        if (_ownsBold)
            Raylib.UnloadFont(_bold);
        if (_ownsRegular)
            Raylib.UnloadFont(_regular);
    }

    private static (Font Font, bool Loaded) Load(string? path, int[] codepoints)
    {
        if (path is null || !path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && !path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            return (default, false);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (default, false);
        }

        // As Raylib's LoadFontEx, but with the atlas's pixels prepared before they go to the GPU.
        var font = new Font { BaseSize = LoadSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding };
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            font.Glyphs = Raylib.LoadFontData(data, file.Length, LoadSize, points, codepoints.Length, FontType.Default);
        if (font.Glyphs == null)
            return (default, false);
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, codepoints.Length, LoadSize, GlyphPadding, 0);
        font.Recs = recs;
        Premultiply(atlas);
        // Mipmaps made here: the GPU driver would first compile a program to make them.
        Raylib.ImageMipmaps(&atlas);
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return (default, false);
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, true);
    }

    /// <summary>
    /// The atlas's glyphs are white with their coverage as alpha; as grey-and-alpha pixels premultiplied, the grey is
    /// the coverage too. Text is then drawn with the sprite atlas's blend mode, so switching between them keeps the batch.
    /// </summary>
    private static void Premultiply(Image atlas)
    {
        var pixels = (byte*)atlas.Data;
        var count = atlas.Width * atlas.Height;
        for (var i = 0; i < count; i++)
            pixels[2 * i] = pixels[2 * i + 1];
    }

    /// <summary>Printable ASCII, Latin-1, Latin Extended-A and the punctuation and symbols the game's texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 384; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2606, 0x2665, 0x2713, 0x2715]);
        return [.. list];
    }
}
