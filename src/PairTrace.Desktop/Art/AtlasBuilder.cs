using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using PairTrace.Engine.Platform;
using Sprite = PairTrace.Engine.UI.Sprite;
using Raylib_cs;
using SkiaSharp;
using Image = Raylib_cs.Image;

namespace PairTrace.Desktop.Art;

/// <summary>
/// Puts every sprite of the art library into one atlas texture and registers each as a <see cref="Sprite"/> under
/// its name. Sprites are packed on shelves, tallest first, with transparent gaps so filtering never mixes
/// neighbours. The pixels come from the <see cref="ArtCache"/> when it holds this art; otherwise every sprite is
/// painted, on all cores, and the cache is written in the background.
/// </summary>
internal static class AtlasBuilder
{
    public const int AtlasWidth = 2048;
    private const int Gap = 4;
    private const int WhiteSize = 8;

    /// <summary>Builds the atlas of <paramref name="art"/>, whose pixels <paramref name="key"/> names in <paramref name="cache"/>, and registers its sprites in <paramref name="resources"/>.</summary>
    public static unsafe AtlasBuild Build(IReadOnlyList<SpriteArt> art, ResourceRegistry resources, ArtCache cache, string key)
    {
        var watch = Stopwatch.StartNew();
        var order = new List<SpriteArt>(art);
        order.Sort((a, b) => PixelHeight(b).CompareTo(PixelHeight(a)));

        // Shelf packing; the white block goes first, in the top-left corner.
        var places = new Dictionary<SpriteArt, (int X, int Y)>();
        int x = Gap + WhiteSize + Gap, y = Gap, shelf = WhiteSize;
        foreach (var sprite in order)
        {
            var (w, h) = (PixelWidth(sprite), PixelHeight(sprite));
            if (w + 2 * Gap > AtlasWidth)
                throw new InvalidOperationException($"Sprite '{sprite.Name}' is {w} pixels wide; keep sprites under {AtlasWidth - 2 * Gap} pixels or paint them at a lower resolution.");
            if (x + w + Gap > AtlasWidth)
            {
                x = Gap;
                y += shelf + Gap;
                shelf = 0;
            }

            places[sprite] = (x, y);
            x += w + Gap;
            shelf = Math.Max(shelf, h);
        }

        // The height grows in steps of 256 rows rather than to a power of two: the 120 tile pictures need about
        // 2800 rows, and a 4096-row atlas would clear and upload a third more pixels for nothing.
        var height = (y + shelf + Gap + 255) / 256 * 256;
        var size = (nuint)AtlasWidth * (nuint)height * 4;
        var pixels = (byte*)NativeMemory.Alloc(size);
        var saved = Task.FromResult<string?>(null);
        try
        {
            var span = new Span<byte>(pixels, (int)size);
            var fromCache = cache.TryLoad(key, AtlasWidth, height, span);
            if (!fromCache)
            {
                // A file that failed its checks may have left its pixels behind.
                span.Clear();
                Paint(order, places, pixels);
            }
            var texture = Upload(pixels, height);
            if (!fromCache)
            {
                var owned = (IntPtr)pixels;
                pixels = null;
                saved = Task.Run(() =>
                {
                    try
                    {
                        return cache.Save(key, AtlasWidth, height, new ReadOnlySpan<byte>((byte*)owned, (int)size));
                    }
                    finally
                    {
                        NativeMemory.Free((byte*)owned);
                    }
                });
            }

            var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
            foreach (var sprite in art)
            {
                var (px, py) = places[sprite];
                regions[sprite.Name] = Region(px, py, PixelWidth(sprite), PixelHeight(sprite), height, new Vector2(sprite.Width, sprite.Height));
                resources.Add(sprite.Name, new Sprite(sprite.Name, sprite.Border));
            }

            // The white block is sampled well inside its edges.
            var whiteRegion = Region(Gap + 2, Gap + 2, WhiteSize - 4, WhiteSize - 4, height, Vector2.One);
            return new AtlasBuild(new SpriteAtlas(texture, regions, whiteRegion), fromCache, watch.Elapsed.TotalMilliseconds, saved);
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    // Each sprite is painted through its own surface over its own part of the atlas, so the sprites can be painted at once.
    private static unsafe void Paint(List<SpriteArt> order, Dictionary<SpriteArt, (int X, int Y)> places, byte* pixels)
    {
        const int rowBytes = AtlasWidth * 4;
        for (var row = Gap; row < Gap + WhiteSize; row++)
            new Span<byte>(pixels + row * rowBytes + Gap * 4, WhiteSize * 4).Fill(255);
        var origin = (IntPtr)pixels;
        Parallel.For(0, order.Count, i =>
        {
            var sprite = order[i];
            var (px, py) = places[sprite];
            var info = new SKImageInfo(PixelWidth(sprite), PixelHeight(sprite), SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info, origin + py * rowBytes + px * 4, rowBytes)
                ?? throw new InvalidOperationException($"No drawing surface could be made for sprite '{sprite.Name}'.");
            var canvas = surface.Canvas;
            canvas.Scale(sprite.PixelsPerUnit);
            sprite.Paint(canvas, new SKRect(0, 0, sprite.Width, sprite.Height));
            canvas.Flush();
        });
    }

    private static unsafe Texture2D Upload(byte* pixels, int height)
    {
        var image = new Image
        {
            Data = pixels,
            Width = AtlasWidth,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        if (texture.Id == 0)
            throw new InvalidOperationException("The sprite atlas could not be uploaded to the GPU; check that the window opened with an OpenGL context.");
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    // Texture coordinates sit half a pixel inside the sprite, so an opaque sprite's edge never blends with the gap.
    private static AtlasRegion Region(int x, int y, int w, int h, int atlasHeight, Vector2 size) =>
        new((x + 0.5f) / AtlasWidth, (y + 0.5f) / atlasHeight, (x + w - 0.5f) / AtlasWidth, (y + h - 0.5f) / atlasHeight, size);

    private static int PixelWidth(SpriteArt sprite) => (int)MathF.Ceiling(sprite.Width * sprite.PixelsPerUnit);

    private static int PixelHeight(SpriteArt sprite) => (int)MathF.Ceiling(sprite.Height * sprite.PixelsPerUnit);
}

/// <summary>A built atlas: whether its pixels came from the cache, how long it took, and the cache's writing (its failure message, or null).</summary>
internal sealed record AtlasBuild(SpriteAtlas Atlas, bool FromCache, double Milliseconds, Task<string?> Saved);
