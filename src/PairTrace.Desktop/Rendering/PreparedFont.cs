using Raylib_cs;

namespace PairTrace.Desktop.Rendering;

/// <summary>
/// A TrueType face's glyphs and atlas pixels, made without a window (so while it opens), as Raylib's LoadFontEx
/// makes them but with the atlas premultiplied and its mipmaps made on the CPU; <see cref="Upload"/> then gives the font.
/// </summary>
internal sealed unsafe class PreparedFont
{
    // Raylib's own padding around each glyph in its atlas.
    private const int GlyphPadding = 4;

    private Font _font;
    private Image _atlas;

    private PreparedFont(Font font, Image atlas)
    {
        _font = font;
        _atlas = atlas;
    }

    /// <summary>The face in the file at <paramref name="path"/>, or null when there is none or it cannot be read.</summary>
    public static PreparedFont? Prepare(string? path)
    {
        if (path is null || !path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && !path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            return null;
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        var codepoints = Codepoints();
        var font = new Font { BaseSize = FontSet.LoadSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding };
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            font.Glyphs = Raylib.LoadFontData(data, file.Length, FontSet.LoadSize, points, codepoints.Length, FontType.Default);
        if (font.Glyphs == null)
            return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, codepoints.Length, FontSet.LoadSize, GlyphPadding, 0);
        font.Recs = recs;
        Premultiply(atlas);
        // Mipmaps made here: the GPU driver would first compile a program to make them.
        Raylib.ImageMipmaps(&atlas);
        return new PreparedFont(font, atlas);
    }

    /// <summary>Sends the atlas to the GPU (once; it needs the window); null when that fails.</summary>
    public Font? Upload()
    {
        var font = _font;
        font.Texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return null;
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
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
