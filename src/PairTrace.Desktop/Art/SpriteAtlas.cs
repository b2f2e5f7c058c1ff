using PairTrace.Desktop.Rendering;

namespace PairTrace.Desktop.Art;

/// <summary>
/// Every generated sprite's region by name, on the atlas's pages (textures). The first page, which holds the
/// loading screen's sprites, is sent at once; the others follow as they are needed or a band a frame
/// (<see cref="AtlasPage"/>), and a region handed out is always sent first. The pixels are let go once all are sent.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    private readonly Dictionary<string, AtlasRegion> _regions;
    private readonly AtlasPage[] _pages;
    private Action? _release;

    public SpriteAtlas(Dictionary<string, AtlasRegion> regions, AtlasRegion white, AtlasPage[] pages, Action release)
    {
        _regions = regions;
        _pages = pages;
        _release = release;
        White = white;
        pages[0].SendTo(pages[0].Height);
        ReleaseOnceSent();
    }

    /// <summary>A block of opaque white on the first page: plain rectangles are drawn from it, so they stay in the batch.</summary>
    public AtlasRegion White { get; }

    public int Count => _regions.Count;

    public bool TryGet(string name, out AtlasRegion region)
    {
        if (!_regions.TryGetValue(name, out region))
            return false;
        var page = _pages[region.Page];
        if (!page.IsSent)
        {
            page.SendTo(page.RowsUnder(region));
            ReleaseOnceSent();
        }

        return true;
    }

    /// <summary>The texture <paramref name="region"/> lies on.</summary>
    public TextureRef TextureOf(in AtlasRegion region) => _pages[region.Page].Texture;

    /// <summary>Sends the next band of pixels still on their way; once a frame, between frames.</summary>
    public void SendBand()
    {
        if (_release is null)
            return;
        Array.Find(_pages, page => !page.IsSent)?.SendBand();
        ReleaseOnceSent();
    }

    public void Dispose()
    {
        Release();
        foreach (var page in _pages)
            page.Unload();
    }

    private void ReleaseOnceSent()
    {
        if (Array.TrueForAll(_pages, page => page.IsSent))
            Release();
    }

    private void Release()
    {
        _release?.Invoke();
        _release = null;
    }
}
