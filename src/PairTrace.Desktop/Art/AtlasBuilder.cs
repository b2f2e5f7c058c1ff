using System.Numerics;
using PairTrace.Engine.Platform;
using Sprite = PairTrace.Engine.UI.Sprite;
using SkiaSharp;

namespace PairTrace.Desktop.Art;

/// <summary>
/// Puts every sprite of the art library into one atlas texture and registers each as a <see cref="Sprite"/> under
/// its name. Sprites are packed on shelves, tallest first, with transparent gaps so filtering never mixes
/// neighbours. The pixels come from the <see cref="ArtCache"/> when it holds this art; otherwise every sprite is
/// painted, on all cores, and the cache is written once the atlas is on the GPU.
/// </summary>
internal static class AtlasBuilder
{
    public const int AtlasWidth = 2048;
    private const int Gap = 4;
    private const int WhiteSize = 8;

    /// <summary>
    /// Lays out the atlas of <paramref name="art"/> and registers its sprites in <paramref name="resources"/>; the
    /// pixels come after (<see cref="PreparedAtlas.Fill"/>). Needs no window.
    /// </summary>
    public static PreparedAtlas Layout(IReadOnlyList<SpriteArt> art, ResourceRegistry resources)
    {
        var order = new List<SpriteArt>(art);
        order.Sort((a, b) => PixelHeight(b).CompareTo(PixelHeight(a)));

        // Shelf packing; the white block goes first, in the top-left corner.
        var places = new List<(SpriteArt Sprite, int X, int Y)>(order.Count);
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

            places.Add((sprite, x, y));
            x += w + Gap;
            shelf = Math.Max(shelf, h);
        }

        // The height grows in steps of 256 rows rather than to a power of two: the 120 tile pictures need about
        // 2800 rows, and a 4096-row atlas would clear and upload a third more pixels for nothing.
        var height = (y + shelf + Gap + 255) / 256 * 256;
        var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        foreach (var (sprite, px, py) in places)
        {
            regions[sprite.Name] = Region(px, py, PixelWidth(sprite), PixelHeight(sprite), height, new Vector2(sprite.Width, sprite.Height));
            resources.Add(sprite.Name, new Sprite(sprite.Name, sprite.Border));
        }

        // The white block is sampled well inside its edges.
        var white = Region(Gap + 2, Gap + 2, WhiteSize - 4, WhiteSize - 4, height, Vector2.One);
        return new PreparedAtlas(AtlasWidth, height, regions, white, places);
    }

    // Each sprite is painted through its own surface over its own part of the atlas, so the sprites can be painted at once.
    /// <summary>Paints the sprites at their <paramref name="places"/> into the atlas's (cleared) pixels at <paramref name="address"/>.</summary>
    public static unsafe void Paint(IReadOnlyList<(SpriteArt Sprite, int X, int Y)> places, IntPtr address)
    {
        var pixels = (byte*)address;
        const int rowBytes = AtlasWidth * 4;
        for (var row = Gap; row < Gap + WhiteSize; row++)
            new Span<byte>(pixels + row * rowBytes + Gap * 4, WhiteSize * 4).Fill(255);
        Parallel.For(0, places.Count, i =>
        {
            var (sprite, px, py) = places[i];
            var info = new SKImageInfo(PixelWidth(sprite), PixelHeight(sprite), SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info, address + py * rowBytes + px * 4, rowBytes)
                ?? throw new InvalidOperationException($"No drawing surface could be made for sprite '{sprite.Name}'.");
            var canvas = surface.Canvas;
            canvas.Scale(sprite.PixelsPerUnit);
            sprite.Paint(canvas, new SKRect(0, 0, sprite.Width, sprite.Height));
            canvas.Flush();
        });
    }

    // Texture coordinates sit half a pixel inside the sprite, so an opaque sprite's edge never blends with the gap.
    private static AtlasRegion Region(int x, int y, int w, int h, int atlasHeight, Vector2 size) =>
        new((x + 0.5f) / AtlasWidth, (y + 0.5f) / atlasHeight, (x + w - 0.5f) / AtlasWidth, (y + h - 0.5f) / atlasHeight, size);

    public static int PixelWidth(SpriteArt sprite) => (int)MathF.Ceiling(sprite.Width * sprite.PixelsPerUnit);

    public static int PixelHeight(SpriteArt sprite) => (int)MathF.Ceiling(sprite.Height * sprite.PixelsPerUnit);
}

