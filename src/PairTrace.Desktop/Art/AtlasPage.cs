using PairTrace.Desktop.Rendering;
using Raylib_cs;

namespace PairTrace.Desktop.Art;

/// <summary>
/// One texture of the atlas, made when it is first needed and sent its pixels from the top down, a band of rows at a
/// time: the rows a sprite about to be drawn lies in at once, the rest a band after each frame. A frame so waits
/// only for its own sprites, not for the whole atlas.
/// </summary>
internal sealed unsafe class AtlasPage(int width, int height, byte* pixels)
{
    /// <summary>About 2 MB of a 2048-wide atlas: a few milliseconds to send.</summary>
    public const int BandRows = 256;

    private Texture2D _texture;
    private int _sent;

    public int Height => height;

    /// <summary>The texture; made (empty) on first use.</summary>
    public TextureRef Texture => new(Made().Id, TextureAlpha.Premultiplied);

    public bool IsSent => _sent >= height;

    /// <summary>Sends every row above <paramref name="rows"/> that is not sent yet.</summary>
    public void SendTo(int rows)
    {
        rows = Math.Min(rows, height);
        if (rows <= _sent)
            return;
        Rlgl.UpdateTexture(Made().Id, 0, _sent, width, rows - _sent, PixelFormat.UncompressedR8G8B8A8, pixels + (long)_sent * width * 4);
        _sent = rows;
    }

    /// <summary>Sends the next band of rows.</summary>
    public void SendBand() => SendTo(_sent + BandRows);

    /// <summary>The rows from the top down to <paramref name="region"/>'s last one (its texture coordinates sit half a pixel inside it).</summary>
    public int RowsUnder(in AtlasRegion region) => (int)(region.V1 * height + 1f);

    public void Unload()
    {
        if (_texture.Id != 0)
            Raylib.UnloadTexture(_texture);
        _texture = default;
    }

    private Texture2D Made()
    {
        if (_texture.Id != 0)
            return _texture;
        var id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0)
            throw new InvalidOperationException("The sprite atlas could not be uploaded to the GPU; check that the window opened with an OpenGL context.");
        _texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        return _texture;
    }
}
