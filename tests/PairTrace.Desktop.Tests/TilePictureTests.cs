using PairTrace.Desktop.Art.Tiles;
using PairTrace.Board;
using SkiaSharp;

namespace PairTrace.Desktop.Tests;

/// <summary>The tile pictures, painted headless into bitmaps: each set complete, each picture inside its square and its own shape.</summary>
public class TilePictureTests
{
    private const int MaskSize = 32;
    private const double MinimumDifference = 0.08;

    public static TheoryData<int> Sets() => [.. Enumerable.Range(0, BoardSprites.TileSets)];

    [Fact]
    public void Every_set_has_a_picture_for_every_type()
    {
        Assert.Equal(BoardSprites.TileSets, TileArt.Sets.Length);
        Assert.All(TileArt.Sets, set => Assert.Equal(BoardSprites.TilesPerSet, set.Length));
        Assert.Equal("Tiles/2/39", BoardSprites.Tile(2, 39));
        Assert.Equal(BoardSprites.TileSets * BoardSprites.TilesPerSet, TileArt.Sprites().Select(s => s.Name).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Pictures_are_not_empty_and_keep_a_transparent_frame(int set)
    {
        for (var type = 0; type < TileArt.Sets[set].Length; type++)
        {
            using var bitmap = Paint(set, type, TileArt.Size);
            var painted = 0;
            var frame = 0;
            for (var y = 0; y < bitmap.Height; y++)
            {
                for (var x = 0; x < bitmap.Width; x++)
                {
                    var alpha = bitmap.GetPixel(x, y).Alpha;
                    painted += alpha > 128 ? 1 : 0;
                    var onFrame = x < 2 || y < 2 || x >= bitmap.Width - 2 || y >= bitmap.Height - 2;
                    frame += onFrame && alpha > 0 ? 1 : 0;
                }
            }

            Assert.True(painted > bitmap.Width * bitmap.Height / 10, $"Picture {set}/{type} covers only {painted} pixels.");
            Assert.True(frame == 0, $"Picture {set}/{type} reaches the outer frame in {frame} pixels.");
        }
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_picture_of_a_set_has_its_own_silhouette(int set)
    {
        var masks = new bool[TileArt.Sets[set].Length][];
        for (var type = 0; type < masks.Length; type++)
            masks[type] = Silhouette(set, type);

        var failures = new List<string>();
        for (var a = 0; a < masks.Length; a++)
        {
            for (var b = a + 1; b < masks.Length; b++)
            {
                var differ = masks[a].Zip(masks[b]).Count(pair => pair.First != pair.Second) / (double)(MaskSize * MaskSize);
                if (differ < MinimumDifference)
                    failures.Add($"{set}/{a} and {set}/{b} differ in {differ:P1}");
            }
        }

        Assert.True(failures.Count == 0, "Silhouettes too alike: " + string.Join("; ", failures));
    }

    // The alpha of the picture painted straight at the small size, thresholded at half.
    private static bool[] Silhouette(int set, int type)
    {
        using var bitmap = Paint(set, type, MaskSize);
        var mask = new bool[MaskSize * MaskSize];
        for (var i = 0; i < mask.Length; i++)
            mask[i] = bitmap.GetPixel(i % MaskSize, i / MaskSize).Alpha >= 128;
        return mask;
    }

    private static SKBitmap Paint(int set, int type, int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        TileSketch.Paint(canvas, new SKRect(0, 0, size, size), TileArt.Sets[set][type]);
        return bitmap;
    }
}
