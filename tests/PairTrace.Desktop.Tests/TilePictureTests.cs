using PairTrace.Desktop.Art.Tiles;
using PairTrace.Board;
using SkiaSharp;

namespace PairTrace.Desktop.Tests;

/// <summary>
/// The tile pictures, painted headless into bitmaps: each set complete, each picture inside its square, its own
/// shape, and unlike every other of its set at a glance on the board.
/// </summary>
public class TilePictureTests
{
    private const int MaskSize = 32;
    private const double MinimumDifference = 0.08;

    // Mean colour difference (CIE76) between two pictures seen at a glance; the round yellow pufferfish and smiling
    // sun that players mixed up differed by 7.8, pictures told apart easily by 15 to 40.
    private const double MinimumGlanceDifference = 8.0;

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
        var failures = PairsCloserThan(set, Silhouette, MinimumDifference,
            (a, b) => a.Zip(b).Count(pair => pair.First != pair.Second) / (double)(MaskSize * MaskSize), "P1");

        Assert.True(failures.Count == 0, "Silhouettes too alike: " + string.Join("; ", failures));
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_picture_of_a_set_stands_apart_at_a_glance_on_the_largest_board(int set)
    {
        var failures = PairsCloserThan(set, AsSeen, MinimumGlanceDifference, Difference, "0.0");

        Assert.True(failures.Count == 0, "Pictures a player can take for each other: " + string.Join("; ", failures));
    }

    /// <summary>Every pair of pictures of <paramref name="set"/>, each taken by <paramref name="take"/>, that differ by less than <paramref name="minimum"/>.</summary>
    private static List<string> PairsCloserThan<T>(int set, Func<int, int, T> take, double minimum, Func<T, T, double> difference, string format)
    {
        var taken = Enumerable.Range(0, TileArt.Sets[set].Length).Select(type => take(set, type)).ToArray();
        var failures = new List<string>();
        for (var a = 0; a < taken.Length; a++)
        {
            for (var b = a + 1; b < taken.Length; b++)
            {
                var differ = difference(taken[a], taken[b]);
                if (differ < minimum)
                    failures.Add($"{set}/{a} and {set}/{b} differ by {differ.ToString(format, System.Globalization.CultureInfo.InvariantCulture)}");
            }
        }

        return failures;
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

    /// <summary>
    /// The picture as a player takes it in on the board: painted at its size on the largest board in the default
    /// window, over the tile's face, then each <see cref="GlanceBlock"/>-pixel square averaged, which keeps the
    /// outline and the colour masses a glance catches and drops the small marks (eyes, stripes) that only a close look finds.
    /// </summary>
    private static float[] AsSeen(int set, int type)
    {
        using var bitmap = Paint(set, type, BoardPictureSize);
        const int cells = BoardPictureSize / GlanceBlock;
        var lab = new float[cells * cells * 3];
        for (var cy = 0; cy < cells; cy++)
        {
            for (var cx = 0; cx < cells; cx++)
            {
                float r = 0, g = 0, b = 0;
                for (var y = cy * GlanceBlock; y < (cy + 1) * GlanceBlock; y++)
                {
                    for (var x = cx * GlanceBlock; x < (cx + 1) * GlanceBlock; x++)
                    {
                        var p = bitmap.GetPixel(x, y);
                        var a = p.Alpha / 255f;
                        r += Over(p.Red, a, 0xFD);
                        g += Over(p.Green, a, 0xF5);
                        b += Over(p.Blue, a, 0xE2);
                    }
                }

                const float n = GlanceBlock * GlanceBlock;
                var i = (cy * cells + cx) * 3;
                (lab[i], lab[i + 1], lab[i + 2]) = Lab(r / n, g / n, b / n);
            }
        }

        return lab;
    }

    /// <summary>The mean colour difference (CIE76) of two pictures seen at a glance.</summary>
    private static double Difference(float[] a, float[] b)
    {
        var sum = 0.0;
        for (var i = 0; i < a.Length; i += 3)
        {
            var dl = a[i] - b[i];
            var da = a[i + 1] - b[i + 1];
            var db = a[i + 2] - b[i + 2];
            sum += Math.Sqrt(dl * dl + da * da + db * db);
        }

        return sum / (a.Length / 3);
    }


    // The picture's side on the largest board (70-unit cells less the insets) in the default window (scale 0.75).
    private const int BoardPictureSize = 40;
    private const int GlanceBlock = 5;

    // Colour is painted premultiplied: the face shows through by what the picture leaves uncovered.
    private static float Over(byte premultiplied, float alpha, int face) => premultiplied / 255f + (1 - alpha) * face / 255f;

    private static (float L, float A, float B) Lab(float r, float g, float b)
    {
        static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        var (lr, lg, lb) = (Linear(r), Linear(g), Linear(b));
        var x = (0.4124f * lr + 0.3576f * lg + 0.1805f * lb) / 0.95047f;
        var y = 0.2126f * lr + 0.7152f * lg + 0.0722f * lb;
        var z = (0.0193f * lr + 0.1192f * lg + 0.9505f * lb) / 1.08883f;
        var (fx, fy, fz) = (F(x), F(y), F(z));
        return (116f * fy - 16f, 500f * (fx - fy), 200f * (fy - fz));
    }
}
