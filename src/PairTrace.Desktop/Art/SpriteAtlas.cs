using PairTrace.Desktop.Rendering;
using Raylib_cs;

namespace PairTrace.Desktop.Art;

/// <summary>The one texture that holds every generated sprite, with each sprite's region by name.</summary>
internal sealed class SpriteAtlas : IDisposable
{
    private readonly Dictionary<string, AtlasRegion> _regions;
    private Texture2D _texture;

    public SpriteAtlas(Texture2D texture, Dictionary<string, AtlasRegion> regions, AtlasRegion white)
    {
        _texture = texture;
        _regions = regions;
        White = white;
        Texture = new TextureRef(texture.Id, TextureAlpha.Premultiplied);
    }

    public TextureRef Texture { get; }

    public int Width => _texture.Width;

    public int Height => _texture.Height;

    /// <summary>A block of opaque white: plain rectangles are drawn from it, so they stay in the atlas's batch.</summary>
    public AtlasRegion White { get; }

    public int Count => _regions.Count;

    public bool TryGet(string name, out AtlasRegion region) => _regions.TryGetValue(name, out region);

    public void Dispose()
    {
        if (_texture.Id != 0)
            Raylib.UnloadTexture(_texture);
        _texture = default;
    }
}
