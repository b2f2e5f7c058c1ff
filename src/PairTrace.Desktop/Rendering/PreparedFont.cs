using System.Buffers.Binary;
using PairTrace.Desktop.Art;
using Raylib_cs;

namespace PairTrace.Desktop.Rendering;

/// <summary>
/// A TrueType face's glyphs and atlas pixels, made without a window (so while it opens), as Raylib's LoadFontEx
/// makes them but with the atlas kept as coverage alone (one byte a texel, drawn as premultiplied white) and its
/// mipmaps made on the CPU; <see cref="Upload"/> then gives its texture.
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

    /// <summary>
    /// The face in the file at <paramref name="path"/>: read from <paramref name="cache"/>'s file <paramref name="name"/>
    /// when that holds it, else rasterised and kept there; null when there is no such face or it cannot be read.
    /// </summary>
    public static PreparedFont? Prepare(string? path, ArtCache cache, string name)
    {
        if (path is null || !path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && !path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            return null;
        var key = ArtCache.Identity(path, typeof(PreparedFont), typeof(Raylib));
        using (var cached = cache.Open(name, key))
        {
            if (cached is not null && Read(ArtCache.BytesOf(cached)) is { } kept)
                return kept;
        }

        var made = Rasterise(path);
        // A cache that cannot be written costs only the time to rasterise again; the atlas's cache reports the folder.
        if (made is not null)
            cache.Save(name, key, made.Write());
        return made;
    }

    private static PreparedFont? Rasterise(string path)
    {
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
        var glyphs = Raylib.GenImageFontAtlas(font.Glyphs, &recs, codepoints.Length, FontSet.LoadSize, GlyphPadding, 0);
        font.Recs = recs;
        var atlas = Coverage(glyphs);
        Raylib.UnloadImage(glyphs);
        // Mipmaps made here: the GPU driver would first compile a program to make them.
        Raylib.ImageMipmaps(&atlas);
        return new PreparedFont(font, atlas);
    }

    // The glyphs' metrics and places, then the atlas with its mipmaps: what the font needs once rasterised.
    private byte[] Write()
    {
        var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
        {
            writer.Write(_font.GlyphCount);
            for (var i = 0; i < _font.GlyphCount; i++)
            {
                var (glyph, rec) = (_font.Glyphs[i], _font.Recs[i]);
                writer.Write(glyph.Value);
                writer.Write(glyph.OffsetX);
                writer.Write(glyph.OffsetY);
                writer.Write(glyph.AdvanceX);
                writer.Write(rec.X);
                writer.Write(rec.Y);
                writer.Write(rec.Width);
                writer.Write(rec.Height);
            }

            writer.Write(_atlas.Width);
            writer.Write(_atlas.Height);
            writer.Write(_atlas.Mipmaps);
            writer.Write(new ReadOnlySpan<byte>(_atlas.Data, DataSize(_atlas)));
        }

        return stream.ToArray();
    }

    private static PreparedFont? Read(ReadOnlySpan<byte> bytes)
    {
        var reader = new SpanReader(bytes);
        var count = reader.Int();
        if (count <= 0 || count > bytes.Length / 32)
            return null;
        var font = new Font { BaseSize = FontSet.LoadSize, GlyphCount = count, GlyphPadding = GlyphPadding };
        font.Glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        font.Recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            font.Glyphs[i] = new GlyphInfo { Value = reader.Int(), OffsetX = reader.Int(), OffsetY = reader.Int(), AdvanceX = reader.Int() };
            font.Recs[i] = new Rectangle(reader.Float(), reader.Float(), reader.Float(), reader.Float());
        }

        var atlas = new Image { Width = reader.Int(), Height = reader.Int(), Mipmaps = reader.Int(), Format = PixelFormat.UncompressedGrayscale };
        var pixels = reader.Rest;
        if (atlas.Width <= 0 || atlas.Height <= 0 || atlas.Mipmaps <= 0 || atlas.Mipmaps > 16 || pixels.Length != DataSize(atlas))
        {
            Raylib.MemFree(font.Glyphs);
            Raylib.MemFree(font.Recs);
            return null;
        }

        atlas.Data = Raylib.MemAlloc((uint)pixels.Length);
        pixels.CopyTo(new Span<byte>(atlas.Data, pixels.Length));
        return new PreparedFont(font, atlas);
    }

    // Every mipmap level's pixels, as Raylib lays them out one after the other.
    private static int DataSize(Image image)
    {
        var size = 0;
        for (int level = 0, w = image.Width, h = image.Height; level < image.Mipmaps; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            size += Raylib.GetPixelDataSize(w, h, image.Format);
        return size;
    }

    /// <summary>The glyphs' metrics and places in the atlas, without its texture; the font's owner unloads it.</summary>
    public Font Font => _font;

    /// <summary>Sends the atlas to the GPU (once; it needs the window) and lets its pixels go; null when that fails.</summary>
    public Texture2D? Upload()
    {
        var texture = Raylib.LoadTextureFromImage(_atlas);
        Release();
        if (texture.Id == 0)
            return null;
        GlTexture.AlphaFromRed(texture.Id);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    /// <summary>Lets the atlas's pixels go, sent or not.</summary>
    public void Release()
    {
        if (_atlas.Data != null)
            Raylib.UnloadImage(_atlas);
        _atlas = default;
    }

    /// <summary>
    /// The atlas's glyphs are white with their coverage as alpha: the coverage alone says it all. Sampled with its one
    /// channel as alpha too (<see cref="GlTexture.AlphaFromRed"/>), it is premultiplied white, so text is drawn with
    /// the sprite atlas's blend mode and switching between them keeps the batch.
    /// </summary>
    private static Image Coverage(Image glyphs)
    {
        var count = glyphs.Width * glyphs.Height;
        var coverage = new Image { Width = glyphs.Width, Height = glyphs.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale, Data = Raylib.MemAlloc((uint)count) };
        var from = (byte*)glyphs.Data;
        var to = (byte*)coverage.Data;
        for (var i = 0; i < count; i++)
            to[i] = from[2 * i + 1];
        return coverage;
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

    /// <summary>Reads little-endian numbers off the front of a span; past its end it reads zeros.</summary>
    private ref struct SpanReader(ReadOnlySpan<byte> bytes)
    {
        private ReadOnlySpan<byte> _rest = bytes;

        public readonly ReadOnlySpan<byte> Rest => _rest;

        public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take());

        public float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take());

        private ReadOnlySpan<byte> Take()
        {
            if (_rest.Length < 4)
                return [0, 0, 0, 0];
            var taken = _rest[..4];
            _rest = _rest[4..];
            return taken;
        }
    }
}
