using System.Numerics;
using PairTrace.Engine.Platform;
using Sprite = PairTrace.Engine.UI.Sprite;
using SkiaSharp;

namespace PairTrace.Desktop.Art;

/// <summary>
/// Puts every sprite of the art library into one atlas image (sent to the GPU as two textures, see
/// <see cref="Layout"/>) and registers each as a <see cref="Sprite"/> under its name. Sprites are packed on
/// shelves, tallest first, with transparent gaps so filtering never mixes neighbours. The pixels come from the
/// <see cref="ArtCache"/> when it holds this art; otherwise every sprite is painted, on all cores, and the cache is
/// written in the background.
/// </summary>
internal static class AtlasBuilder
{
    public const int AtlasWidth = 2048;
    private const int Gap = 4;
    private const int WhiteSize = 8;

    /// <summary>
    /// Lays out the atlas of <paramref name="art"/> and registers its sprites in <paramref name="resources"/>; the
    /// pixels come after (<see cref="PreparedAtlas.Fill"/>). Needs no window. The sprites of
    /// <paramref name="firstPage"/> (the loading screen's) fill the first rows, which become a small texture of their
    /// own, so the first frame need not wait for the whole atlas to reach the GPU.
    /// </summary>
    public static PreparedAtlas Layout(IReadOnlyList<SpriteArt> art, ResourceRegistry resources, Func<SpriteArt, bool> firstPage)
    {
        // Shelf packing, tallest first; the white block goes first, in the top-left corner.
        var places = new List<(SpriteArt Sprite, int X, int Y)>(art.Count);
        int x = Gap + WhiteSize + Gap, y = Gap, shelf = WhiteSize;
        void Shelve(IEnumerable<SpriteArt> sprites)
        {
            foreach (var sprite in sprites.OrderByDescending(PixelHeight))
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
        }

        Shelve(art.Where(firstPage));
        var pageBreak = y + shelf + Gap;
        (x, y, shelf) = (Gap, pageBreak + Gap, 0);
        Shelve(art.Where(sprite => !firstPage(sprite)));

        // The height grows in steps of 256 rows rather than to a power of two: the 120 tile pictures need about
        // 2800 rows, and a 4096-row atlas would clear and upload a third more pixels for nothing.
        var height = (y + shelf + Gap + 255) / 256 * 256;
        int[] pageTops = [0, pageBreak, height];
        var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        foreach (var (sprite, px, py) in places)
        {
            var page = py < pageBreak ? 0 : 1;
            regions[sprite.Name] = Region(px, py - pageTops[page], PixelWidth(sprite), PixelHeight(sprite), pageTops[page + 1] - pageTops[page], new Vector2(sprite.Width, sprite.Height)) with { Page = page };
            resources.Add(sprite.Name, new Sprite(sprite.Name, sprite.Border));
        }

        // The white block is sampled well inside its edges.
        var white = Region(Gap + 2, Gap + 2, WhiteSize - 4, WhiteSize - 4, pageBreak, Vector2.One);
        return new PreparedAtlas(AtlasWidth, pageTops, regions, white, places);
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
    private static AtlasRegion Region(int x, int y, int w, int h, int pageHeight, Vector2 size) =>
        new((x + 0.5f) / AtlasWidth, (y + 0.5f) / pageHeight, (x + w - 0.5f) / AtlasWidth, (y + h - 0.5f) / pageHeight, size);

    public static int PixelWidth(SpriteArt sprite) => (int)MathF.Ceiling(sprite.Width * sprite.PixelsPerUnit);

    public static int PixelHeight(SpriteArt sprite) => (int)MathF.Ceiling(sprite.Height * sprite.PixelsPerUnit);
}

