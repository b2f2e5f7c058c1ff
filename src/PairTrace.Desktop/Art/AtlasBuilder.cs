using System.Diagnostics;
using System.Numerics;
using PairTrace.Engine.Platform;
using Sprite = PairTrace.Engine.UI.Sprite;
using Raylib_cs;
using SkiaSharp;
using Image = Raylib_cs.Image;

namespace PairTrace.Desktop.Art;

/// <summary>
/// Paints every sprite of the art library once, at start-up, into one atlas texture, and registers each as a
/// <see cref="Sprite"/> under its name. Sprites are packed on shelves, tallest first, with transparent gaps so
/// filtering never mixes neighbours.
/// </summary>
internal static class AtlasBuilder
{
    public const int AtlasWidth = 2048;
    private const int Gap = 4;
    private const int WhiteSize = 8;

    /// <summary>Builds the atlas and registers its sprites in <paramref name="resources"/>; <paramref name="milliseconds"/> is the time it took.</summary>
    public static unsafe SpriteAtlas Build(IReadOnlyList<SpriteArt> art, ResourceRegistry resources, out double milliseconds)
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
        using var bitmap = new SKBitmap(new SKImageInfo(AtlasWidth, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using (var white = new SKPaint { Color = SKColors.White })
                canvas.DrawRect(new SKRect(Gap, Gap, Gap + WhiteSize, Gap + WhiteSize), white);
            foreach (var sprite in order)
            {
                var (px, py) = places[sprite];
                canvas.Save();
                canvas.ClipRect(new SKRect(px, py, px + PixelWidth(sprite), py + PixelHeight(sprite)));
                canvas.Translate(px, py);
                canvas.Scale(sprite.PixelsPerUnit);
                sprite.Paint(canvas, new SKRect(0, 0, sprite.Width, sprite.Height));
                canvas.Restore();
            }
        }

        var image = new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = AtlasWidth,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        if (texture.Id == 0)
            throw new InvalidOperationException("The sprite atlas could not be uploaded to the GPU; check that the window opened with an OpenGL context.");
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);

        var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        foreach (var sprite in art)
        {
            var (px, py) = places[sprite];
            regions[sprite.Name] = Region(px, py, PixelWidth(sprite), PixelHeight(sprite), height, new Vector2(sprite.Width, sprite.Height));
            resources.Add(sprite.Name, new Sprite(sprite.Name, sprite.Border));
        }

        // The white block is sampled well inside its edges.
        var whiteRegion = Region(Gap + 2, Gap + 2, WhiteSize - 4, WhiteSize - 4, height, Vector2.One);
        milliseconds = watch.Elapsed.TotalMilliseconds;
        return new SpriteAtlas(texture, regions, whiteRegion);
    }

    // Texture coordinates sit half a pixel inside the sprite, so an opaque sprite's edge never blends with the gap.
    private static AtlasRegion Region(int x, int y, int w, int h, int atlasHeight, Vector2 size) =>
        new((x + 0.5f) / AtlasWidth, (y + 0.5f) / atlasHeight, (x + w - 0.5f) / AtlasWidth, (y + h - 0.5f) / atlasHeight, size);

    private static int PixelWidth(SpriteArt sprite) => (int)MathF.Ceiling(sprite.Width * sprite.PixelsPerUnit);

    private static int PixelHeight(SpriteArt sprite) => (int)MathF.Ceiling(sprite.Height * sprite.PixelsPerUnit);
}
