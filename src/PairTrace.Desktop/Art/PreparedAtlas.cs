using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace PairTrace.Desktop.Art;

/// <summary>
/// The atlas laid out (see <see cref="AtlasBuilder.Layout"/>), then given its pixels by <see cref="Fill"/>, all
/// without a window; <see cref="Upload"/> sends them to the GPU.
/// </summary>
internal sealed unsafe class PreparedAtlas : IDisposable
{
    private readonly Dictionary<string, AtlasRegion> _regions;
    private readonly AtlasRegion _white;
    private readonly IReadOnlyList<(SpriteArt Sprite, int X, int Y)> _places;
    private readonly int[] _pageTops;
    private byte* _pixels;
    private CachedFile? _cached;
    private (ArtCache Cache, string Key)? _save;

    /// <param name="pageTops">The first row of each page, then the atlas's height.</param>
    public PreparedAtlas(int width, int[] pageTops, Dictionary<string, AtlasRegion> regions, AtlasRegion white, IReadOnlyList<(SpriteArt Sprite, int X, int Y)> places)
    {
        Width = width;
        Height = pageTops[^1];
        _pageTops = pageTops;
        _regions = regions;
        _white = white;
        _places = places;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Each sprite's region by name; cut to its content and marked when opaque once <see cref="Fill"/> has run.</summary>
    public IReadOnlyDictionary<string, AtlasRegion> Regions => _regions;

    /// <summary>True when the pixels were read from the cache rather than painted.</summary>
    public bool FromCache => _save is null;

    /// <summary>How long the pixels took to make.</summary>
    public double Milliseconds { get; private set; }

    private Span<byte> Pixels => new(_pixels, Length);

    private int Length => Width * Height * 4;

    /// <summary>
    /// Reads the pixels from <paramref name="cache"/> when it holds the art of <paramref name="key"/>; otherwise paints
    /// them, and <see cref="Upload"/> then writes them there.
    /// </summary>
    public void Fill(ArtCache cache, string key)
    {
        var watch = Stopwatch.StartNew();
        key += $"|{Width}x{Height}";
        _cached = cache.Open(ArtCache.AtlasFile, key);
        if (_cached is not null && ArtCache.BytesOf(_cached).Length != Length)
        {
            _cached.Dispose();
            _cached = null;
        }

        if (_cached is not null)
        {
            // The mapping lies outside the managed heap: fixed only takes its address.
            fixed (byte* pixels = ArtCache.BytesOf(_cached))
                _pixels = pixels;
        }
        else
        {
            _pixels = (byte*)NativeMemory.AllocZeroed((nuint)Length);
            AtlasBuilder.Paint(_places, (IntPtr)_pixels);
            _save = (cache, key);
        }

        TrimToContent();
        Milliseconds = watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// Cuts each sprite's region to the rows and columns that hold a pixel, plus the one beyond that filtering
    /// reaches from them, so that drawing skips the transparent margins (an idle tile border is mostly margin); and
    /// marks the sprites with no transparent pixel at all, which need nothing drawn under them.
    /// </summary>
    private void TrimToContent()
    {
        var trimmed = new (string Name, AtlasRegion Region)[_places.Count];
        Parallel.For(0, _places.Count, i =>
        {
            var (sprite, x, y) = _places[i];
            var region = _regions[sprite.Name];
            var (w, h) = (AtlasBuilder.PixelWidth(sprite), AtlasBuilder.PixelHeight(sprite));
            int left = w, right = -1, top = h, bottom = -1;
            var opaque = true;
            for (var row = 0; row < h; row++)
            {
                var pixels = new ReadOnlySpan<uint>((uint*)_pixels + (long)(y + row) * Width + x, w);
                // Alpha is the top byte: an opaque pixel is 0xFF000000 or more.
                opaque = opaque && pixels.IndexOfAnyInRange(0u, 0xFEFFFFFFu) < 0;
                var first = pixels.IndexOfAnyExcept(0u);
                if (first < 0)
                    continue;
                left = Math.Min(left, first);
                right = Math.Max(right, pixels.LastIndexOfAnyExcept(0u));
                top = Math.Min(top, row);
                bottom = row;
            }

            // Fractions from the lower-left corner, where texel i's centre is at i / (size - 1).
            if (right >= 0 && w > 1 && h > 1)
            {
                region = region with
                {
                    ContentMin = new Vector2(Math.Max(0f, (left - 1f) / (w - 1)), Math.Max(0f, 1f - (bottom + 1f) / (h - 1))),
                    ContentMax = new Vector2(Math.Min(1f, (right + 1f) / (w - 1)), Math.Min(1f, 1f - (top - 1f) / (h - 1))),
                };
            }

            trimmed[i] = (sprite.Name, region with { IsOpaque = opaque });
        });
        foreach (var (name, region) in trimmed)
            _regions[name] = region;
    }

    /// <summary>
    /// Gives the atlas (it needs the window), whose first page is sent to the GPU at once and the rest as they are
    /// needed (<see cref="AtlasPage"/>); painted pixels go to the cache in the background meanwhile, and
    /// <see cref="AtlasBuild.Saved"/> tells how that went. The pixels are let go once both are done.
    /// </summary>
    public AtlasBuild Upload()
    {
        var fromCache = FromCache;
        var saved = _save is { } save ? Task.Run(() => save.Cache.Save(ArtCache.AtlasFile, save.Key, Pixels)) : Task.FromResult<string?>(null);
        var pages = new AtlasPage[_pageTops.Length - 1];
        for (var i = 0; i < pages.Length; i++)
            pages[i] = new AtlasPage(Width, _pageTops[i + 1] - _pageTops[i], _pixels + (long)_pageTops[i] * Width * 4);
        void Release() => saved.ContinueWith(_ => Dispose(), TaskScheduler.Default);
        try
        {
            return new AtlasBuild(new SpriteAtlas(_regions, _white, pages, Release), fromCache, Milliseconds, saved);
        }
        catch
        {
            foreach (var page in pages)
                page.Unload();
            Release();
            throw;
        }
    }

    public void Dispose()
    {
        if (_cached is not null)
            _cached.Dispose();
        else
            NativeMemory.Free(_pixels);
        _cached = null;
        _pixels = null;
    }
}

/// <summary>An atlas on the GPU: whether its pixels came from the cache, how long they took, and the cache's writing (its failure message, or null).</summary>
internal sealed record AtlasBuild(SpriteAtlas Atlas, bool FromCache, double Milliseconds, Task<string?> Saved);
