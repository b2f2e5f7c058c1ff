using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Image = Raylib_cs.Image;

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
    private byte* _pixels;
    private (ArtCache Cache, string Key)? _save;

    public PreparedAtlas(int width, int height, Dictionary<string, AtlasRegion> regions, AtlasRegion white, IReadOnlyList<(SpriteArt Sprite, int X, int Y)> places)
    {
        Width = width;
        Height = height;
        _regions = regions;
        _white = white;
        _places = places;
    }

    public int Width { get; }

    public int Height { get; }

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
        _pixels = (byte*)NativeMemory.Alloc((nuint)Length);
        if (!cache.TryLoad(key, Width, Height, Pixels))
        {
            // A file that failed its checks may have left its pixels behind.
            Pixels.Clear();
            AtlasBuilder.Paint(_places, (IntPtr)_pixels);
            _save = (cache, key);
        }

        Milliseconds = watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// Sends the pixels to the GPU (it needs the window) and gives the atlas; painted pixels then go to the cache in
    /// the background, and <see cref="AtlasBuild.Saved"/> tells how that went.
    /// </summary>
    public AtlasBuild Upload()
    {
        var image = new Image { Data = _pixels, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        if (texture.Id == 0)
        {
            Dispose();
            throw new InvalidOperationException("The sprite atlas could not be uploaded to the GPU; check that the window opened with an OpenGL context.");
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var atlas = new SpriteAtlas(texture, _regions, _white);
        if (_save is not { } save)
        {
            Dispose();
            return new AtlasBuild(atlas, true, Milliseconds, Task.FromResult<string?>(null));
        }

        var saved = Task.Run(() =>
        {
            try
            {
                return save.Cache.Save(save.Key, Width, Height, Pixels);
            }
            finally
            {
                Dispose();
            }
        });
        return new AtlasBuild(atlas, false, Milliseconds, saved);
    }

    public void Dispose()
    {
        NativeMemory.Free(_pixels);
        _pixels = null;
    }
}

/// <summary>An atlas on the GPU: whether its pixels came from the cache, how long they took, and the cache's writing (its failure message, or null).</summary>
internal sealed record AtlasBuild(SpriteAtlas Atlas, bool FromCache, double Milliseconds, Task<string?> Saved);
