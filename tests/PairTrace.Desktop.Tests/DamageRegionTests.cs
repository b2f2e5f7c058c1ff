/*
 * Compares pairs of small frames, written as text, and checks the rectangles DamageRegion reports
 * for their differences. Frame turns each text into a CanvasFrame, Collect compares the two, and
 * the rectangles are written back as text to be matched exactly. A second test skips the frames
 * and feeds Add many random rectangles, checking the limits on the result rather than exact
 * values.
 */
using System.Globalization;
using System.Numerics;
using PairTrace.Desktop.Rendering;
using Raylib_cs;

namespace PairTrace.Desktop.Tests;

/// <summary>The region where two frames' shapes differ covers every pixel either draws differently, in a few rectangles that share none.</summary>
public class DamageRegionTests
{
    private static readonly PixelRect Canvas = new(0, 0, 540, 960);

    /// <summary>
    /// A worked row: B spans x 10 to 50 and then 12 to 52, which with a pixel's margin is 9 to 53;
    /// C gives 39 to 83; they overlap, so one rectangle from 9 to 83 remains. In the row where D
    /// comes in, C slips one place down the list yet stays out of the region, so shapes are not
    /// matched by position alone.
    /// </summary>
    public static TheoryData<string, string, string, string> Frames => new()
    {
        // Each shape: its texture, its box as left, top, right, bottom; optionally its colour's red and its scissor.
        // The region: its rectangles as left, top, right, bottom, in the order they came.
        { "nothing changed", "A 0 0 540 960; B 10 10 50 50", "A 0 0 540 960; B 10 10 50 50", "" },
        { "a shape moved: where it was and where it is, a pixel wider", "A 0 0 540 960; B 10 10 50 50", "A 0 0 540 960; B 200 10 240 50", "9 9 51 51; 199 9 241 51" },
        { "a shape changed colour", "A 0 0 540 960; B 10 10 50 50 red=9", "A 0 0 540 960; B 10 10 50 50 red=200", "9 9 51 51" },
        { "a shape came between others", "A 0 0 540 960; B 10 10 50 50; C 300 300 320 320", "A 0 0 540 960; B 10 10 50 50; D 100 100 120 130; C 300 300 320 320", "99 99 121 131" },
        { "a shape went", "A 0 0 540 960; B 10 10 50 50; C 300 300 320 320", "A 0 0 540 960; C 300 300 320 320", "9 9 51 51" },
        { "overlapping changes are one rectangle", "B 10 10 50 50; C 40 40 80 80", "B 12 10 52 50; C 42 40 82 80", "9 9 83 81" },
        { "cut to the shape's scissor", "B 10 10 50 50 clip=0,0,30,30", "B 14 10 54 50 clip=0,0,30,30", "9 9 30 30" },
        { "a corner that is not a number: all of its scissor", "B 10 10 50 50 clip=0,0,100,100", "B NaN 10 50 50 clip=0,0,100,100", "0 0 100 100" },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_region_covers_what_changed_and_nothing_else(string because, string before, string now, string expected)
    {
        var region = new DamageRegion();

        region.Collect(Frame(before), Frame(now));

        // Width and height become right and bottom edges, the form the rows use. The text match
        // also fixes the order of the rectangles.
        var found = string.Join("; ", region.Rects.Select(r => $"{r.X} {r.Y} {r.X + r.Width} {r.Y + r.Height}"));
        Assert.True(expected == found, $"{because}: found {found}");
    }

    [Fact]
    public void Many_scattered_changes_make_a_few_rectangles_that_share_no_pixel_and_cover_them_all()
    {
        // The fixed seed gives the same rectangles on each run, so a failure can be repeated.
        var random = new Random(11);
        var region = new DamageRegion();
        var added = new List<PixelRect>();
        for (var i = 0; i < 200; i++)
        {
            // The upper bounds are exclusive: sizes run from 1 to 39, so none is empty, and the
            // furthest edges are 538 and 938.
            var rect = new PixelRect(random.Next(0, 500), random.Next(0, 900), random.Next(1, 40), random.Next(1, 40));
            added.Add(rect);
            region.Add(rect);
        }

        var rects = region.Rects;
        Assert.InRange(rects.Count, 1, DamageRegion.MaxRects);
        for (var i = 0; i < rects.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no rectangle with itself.
            for (var j = i + 1; j < rects.Count; j++)
                Assert.False(rects[i].Overlaps(rects[j]), $"{rects[i]} and {rects[j]} share pixels.");
        }

        // The intersection equals rect only when r holds all of it. Each added rectangle must
        // therefore lie whole within one result, not be pieced together from several.
        foreach (var rect in added)
            Assert.True(rects.Any(r => r.Intersect(rect) == rect), $"{rect} is not inside any rectangle of the region.");
    }

    /// <summary>
    /// Builds a frame from shapes parted by "; ", whose words are parted by single spaces. The
    /// texture and four edges must come first, in that order; red= and clip= may follow in either
    /// order.
    /// </summary>
    private static CanvasFrame Frame(string shapes)
    {
        var frame = new CanvasFrame();
        foreach (var shape in shapes.Split("; "))
        {
            var words = shape.Split(' ');
            // The invariant culture reads "NaN" as a float, which the row with the broken corner
            // needs.
            var n = words[1..5].Select(word => float.Parse(word, CultureInfo.InvariantCulture)).ToArray();
            var red = words.FirstOrDefault(w => w.StartsWith("red=")) is { } r ? byte.Parse(r[4..], CultureInfo.InvariantCulture) : (byte)255;
            var clip = words.FirstOrDefault(w => w.StartsWith("clip=")) is { } c ? c[5..].Split(',').Select(int.Parse).ToArray() : null;
            // The clip is written as edges but PixelRect takes a size: 10,20,30,60 would become 20
            // wide and 40 high. Without a clip the whole canvas is the scissor.
            var scissor = clip is null ? Canvas : new PixelRect(clip[0], clip[1], clip[2] - clip[0], clip[3] - clip[1]);
            var (min, max) = (new Vector2(n[0], n[1]), new Vector2(n[2], n[3]));
            // Corners go top-left, bottom-left, bottom-right, top-right, each followed in the same
            // order by its texture point. A NaN left edge spoils both left corners.
            var quad = new QueuedQuad(min, new(min.X, max.Y), max, new(max.X, min.Y), Vector2.UnitY, Vector2.Zero, Vector2.UnitX, Vector2.One, new Color(red, (byte)255, (byte)255, (byte)255));
            // Only the first letter of the name picks the texture, so names in the rows must
            // differ in that letter.
            frame.Add(new CanvasShape(new TextureRef(words[0][0], TextureAlpha.Premultiplied), quad, scissor, Opaque: false));
        }

        return frame;
    }
}
