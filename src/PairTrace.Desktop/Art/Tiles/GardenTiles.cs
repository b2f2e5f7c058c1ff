/*
 * Draws garden plants, animals and objects by stacking coloured shapes on a sketch that the caller
 * supplies. An entry of the array is invoked with the sketch, and its method adds the parts from
 * back to front, so stems, legs and wings generally come before the bodies that hide their ends.
 * Symmetrical subjects are made either from half outlines or from loops over a side factor of -1
 * and 1. The pictures share nothing but colour constants and do not depend on one another.
 */
using static PairTrace.Desktop.Art.Tiles.TileShapes;

namespace PairTrace.Desktop.Art.Tiles;

/// <summary>The garden pictures of the "Fruit and garden" set (its last twenty types).</summary>
internal static class GardenTiles
{
    private const uint Wood = 0x8A5A2E;
    private const uint Ink = 0x2B2B33;
    private const uint Green = 0x4CAF50;

    /// <summary>
    /// The index of an entry selects its picture, so the order matters to whoever reads the array;
    /// append or swap entries only together with that numbering.
    /// </summary>
    public static readonly Action<TileSketch>[] All =
    [
        Mushroom, Tulip, Sunflower, Leaf, Snail, Butterfly, Ladybug, Birdhouse, Shovel, PineTree,
        WateringCan, Cactus, Bee, FlowerPot, Clover, Boot, Beehive, Fence, Sprout, StrawHat,
    ];

    /// <summary>
    /// The stalk begins at y 4 and the cap reaches down to 9, so drawing the cap second hides the
    /// joint.
    /// </summary>
    private static void Mushroom(TileSketch s) => s
        .Body(Mirror(0, 4, 13, 4, 14, 26, 19, 42, 0, 44), 0xF2DDB6)
        .Body(Mirror(0, -36, 24, -33, 42, -16, 47, 6, 0, 9), 0xE53935)
        .Flat(Circle(-20, -14, 6), 0xFFFFFF)
        .Flat(Circle(6, -28, 5), 0xFFFFFF)
        .Flat(Circle(24, -10, 5), 0xFFFFFF);

    private static void Tulip(TileSketch s) => s
        .Body(Line(6, 0, 8, 0, 44), 0x3E9B3A)
        .Body(Lens(0, 42, -28, 10, 8), Green)
        .Body(Lens(0, 38, 26, 14, 7), Green)
        .Body(Smooth(-26, -34, -26, -34, -12, -20, 0, -40, 0, -40, 12, -20, 26, -34, 26, -34, 28, -6, 14, 12, -14, 12, -28, -6), 0xF0568C);

    private static void Sunflower(TileSketch s)
    {
        // One upright petal is repeated twelve times around the centre. The petals start 12 units
        // out and the disc has radius 19, so the disc covers their inner ends.
        s.Body(Around(Lens(0, -12, 0, -46, 9), 12), 0xFFC928);
        s.Body(Circle(0, 0, 19), 0x8A5326);
        for (var i = 0; i < 6; i++)
        {
            // Six seeds sit 60 degrees apart on a circle of radius 9. For i = 1 the seed is at
            // about 4.5, 7.8.
            var angle = i * MathF.Tau / 6f;
            s.Flat(Circle(9 * MathF.Cos(angle), 9 * MathF.Sin(angle), 2.5f), 0x5C3417);
        }
    }

    /// <summary>
    /// The blade lies along the diagonal where y equals -x. The midrib follows it and both side
    /// veins start on it, at -6, 6 and 10, -10.
    /// </summary>
    private static void Leaf(TileSketch s) => s
        .Body(Line(6, -30, 30, -42, 42), 0x3E8E3A)
        .Body(Lens(-32, 32, 40, -40, 24), 0x5CC04A)
        .Flat(Line(3, -26, 26, 28, -28), 0x3E8E3A)
        .Flat(Line(2.5f, -6, 6, -6, -16), 0x3E8E3A)
        .Flat(Line(2.5f, 10, -10, 18, 6), 0x3E8E3A);

    /// <summary>
    /// Foot and neck are joined into one shape before drawing, so no edge shows between them. The
    /// spiral starts at 8, -4, the centre of the shell, and has to move with it.
    /// </summary>
    private static void Snail(TileSketch s) => s
        .Body(Line(3, -36, -2, -44, -24), 0x5BA8B8)
        .Body(Line(3, -28, -2, -24, -26), 0x5BA8B8)
        .Body(Union(Box(-36, 18, 44, 38, 10), Box(-44, -8, -24, 38, 10)), 0x7CCBD9)
        .Body(Circle(8, -4, 27), 0xF08A3C)
        .Flat(Curve(3.5f, 8, -4, 14, -10, 8, -18, -4, -10, 0, 8, 16, 12, 24, -4), 0xB85A1A)
        .Flat(Circle(-36, 6, 2.5f), Ink);

    private static void Butterfly(TileSketch s)
    {
        s.Body(Curve(3, -2, -22, -8, -38, -16, -44), Ink).Body(Curve(3, 2, -22, 8, -38, 16, -44), Ink);
        // The side factor flips both the x position and the turning angle, which makes the left
        // wings mirror images of the right ones. Each wing turns about its own centre, so changing
        // an angle does not shift it.
        foreach (var side in new[] { -1f, 1f })
        {
            s.Body(Turn(Oval(22 * side, -14, 22, 17), 28 * side, 22 * side, -14), 0x4A90E2);
            s.Body(Turn(Oval(18 * side, 20, 15, 13), -24 * side, 18 * side, 20), 0x8E6AE6);
        }

        // Drawn last to cover the inner edges of the wings and the roots of the feelers, which
        // start at y -22, just below the body's top at -24.
        s.Body(Oval(0, 2, 5, 26), Ink);
    }

    private static void Ladybug(TileSketch s)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            s.Body(Line(3.5f, 26 * side, -6, 42 * side, -14), Ink);
            s.Body(Line(3.5f, 30 * side, 12, 45 * side, 14), Ink);
            s.Body(Line(3.5f, 24 * side, 30, 38 * side, 40), Ink);
            s.Body(Line(3, 6 * side, -30, 14 * side, -44), Ink);
        }

        s.Body(Oval(0, -25, 16, 11), Ink).Body(Circle(0, 9, 31), 0xE8343C).Flat(Line(2.5f, 0, -20, 0, 38), Ink);
        // Six x, y pairs, three spots on each side of the line between the wing cases.
        float[] spots = [-14, -4, 14, -4, -18, 18, 18, 18, -8, 30, 8, 30];
        for (var i = 0; i < spots.Length; i += 2)
            s.Flat(Circle(spots[i], spots[i + 1], 5), Ink);
    }

    /// <summary>
    /// The entrance is a real hole cut out of the wall, so whatever lies behind the picture shows
    /// through it. The roof follows the wall to cover its top edge.
    /// </summary>
    private static void Birdhouse(TileSketch s) => s
        .Body(Box(-5, 36, 5, 46, 2), Wood)
        .Body(Minus(Box(-28, -14, 28, 38, 4), Circle(0, 6, 10)), 0x35B5A5)
        .Body(Line(4, 0, 24, 0, 31), Wood)
        .Body(Poly(-44, -4, 0, -44, 44, -4, 36, 2, 0, -32, -36, 2), 0xE0483E);

    /// <summary>
    /// The blade is outlined upright, turned by -45 degrees and only then moved by 20, 20. Moving
    /// first would swing the offset round as well and take the blade off the handle, which ends at
    /// 12, 12.
    /// </summary>
    private static void Shovel(TileSketch s) => s
        .Body(Line(7, -34, -34, 12, 12), Wood)
        .Body(Line(7, -44, -26, -26, -44), Wood)
        .Body(Move(Turn(Mirror(0, -18, 15, -18, 17, 6, 8, 20, 0, 26), -45), 20, 20), 0xA9BBCC);

    /// <summary>
    /// The tiers go from bottom to top so that each one covers the tip of the tier below: the
    /// middle tier's base at y 4 lies below the lowest tier's tip at -14.
    /// </summary>
    private static void PineTree(TileSketch s) => s
        .Body(Box(-7, 22, 7, 42, 2), Wood)
        .Body(Poly(0, -14, 45, 28, -45, 28), 0x2F8F4E)
        .Body(Poly(0, -32, 34, 4, -34, 4), 0x35A056)
        .Body(Poly(0, -46, 24, -16, -24, -16), 0x3CB15F);

    /// <summary>
    /// The handle is the upper half of a circle whose ends fall at y -10. The can's top is at -12
    /// and it is drawn last, so it hides those ends and the root of the spout.
    /// </summary>
    private static void WateringCan(TileSketch s) => s
        .Body(Arc(7, -6, -10, 20, 180, 180), 0x2C6FB8)
        .Body(Line(8, 12, 20, 38, -18), 0x3D8FE0)
        .Body(Turn(Oval(40, -22, 7, 11), 40, 40, -22), 0x2C6FB8)
        .Body(Box(-30, -12, 18, 36, 7), 0x3D8FE0);

    private static void Cactus(TileSketch s) => s
        .Body(Line(13, -10, 10, -28, 10, -28, -14), Green)
        .Body(Line(13, 10, 0, 26, 0, 26, -24), Green)
        .Body(Box(-11, -38, 11, 34, 11), 0x43A047)
        .Body(Circle(0, -40, 6), 0xF06292)
        .Body(MirrorPoly(0, 28, 24, 28, 19, 46, 0, 46), 0xD9704A);

    private static void Bee(TileSketch s)
    {
        s.Body(Oval(-10, -22, 12, 16), 0xBFE6FF).Body(Oval(12, -22, 12, 16), 0xBFE6FF);
        s.Body(Poly(30, 4, 46, 8, 30, 14), Ink);
        s.Body(Oval(0, 8, 34, 22), 0xFFC928);
        // The stripes are clipped to the same oval as the body above. If one oval changes, change
        // the other, or the stripes stick out or stop short.
        s.Flat(Within(Union(Box(-6, -20, 4, 40), Box(14, -20, 24, 40)), Oval(0, 8, 34, 22)), Ink);
        s.Flat(Circle(-22, 2, 3.5f), Ink);
    }

    /// <summary>
    /// Six petals of radius 9 circle the point 0, -28 at a distance of 14. Neighbouring centres are
    /// then also 14 apart, so the petals overlap by 4.
    /// </summary>
    private static void FlowerPot(TileSketch s) => s
        .Body(Line(5, 0, 2, 0, -20), 0x3E9B3A)
        .Body(Around(Circle(0, -42, 9), 6, 0, -28), 0xEC6FA8)
        .Body(Circle(0, -28, 7), 0xFFD23A)
        .Body(MirrorPoly(0, 6, 32, 6, 22, 44, 0, 44), 0xD9704A)
        .Body(Box(-40, -4, 40, 10, 4), 0xE58560);

    /// <summary>
    /// The leaf outline ends at 0, 0, so its three copies meet there. The whole group is then
    /// raised by 6 to the top of the stem at 0, -6.
    /// </summary>
    private static void Clover(TileSketch s) => s
        .Body(Curve(6, 0, -6, 14, 22, 30, 42), 0x3E8E3A)
        .Body(Move(Around(Mirror(0, -22, 0, -22, 10, -36, 24, -32, 22, -12, 0, 0, 0, 0), 3), 0, -6), 0x43A047);

    private static void Boot(TileSketch s) => s
        .Body(Union(Box(-24, -36, 6, 30, 6), Box(-24, 12, 40, 40, 12)), 0x9B59D0)
        .Body(Box(-28, -44, 10, -32, 5), 0x7B3FB0)
        .Body(Box(-26, 36, 42, 44, 3), 0x5E2F8A);

    private static void Beehive(TileSketch s)
    {
        // Groups of three: half width, top and bottom, listed from the lowest ring upwards. Each
        // ring reaches 2 units into the one below, as with bottom 24 over top 22, so no gaps open
        // between them.
        float[] rings = [40, 22, 42, 36, 4, 24, 32, -12, 6, 26, -26, -10, 16, -38, -24];
        for (var i = 0; i < rings.Length; i += 3)
            s.Body(Box(-rings[i], rings[i + 1], rings[i], rings[i + 2], 9), 0xF2A93B);
        s.Flat(Oval(0, 34, 8, 8), 0x5C3417);
    }

    private static void Fence(TileSketch s)
    {
        s.Body(Box(-44, -14, 44, -4, 2), 0x4F86C6).Body(Box(-44, 18, 44, 28, 2), 0x4F86C6);
        // Posts are 18 wide and 26 apart, which leaves gaps of 8 where the rails behind show
        // through.
        foreach (var x in new[] { -26f, 0f, 26f })
            s.Body(Poly(x - 9, 44, x - 9, -28, x, -42, x + 9, -28, x + 9, 44), 0x78A9E0);
    }

    /// <summary>
    /// The box cuts the oval at y 42, leaving only its upper half as a mound. Both leaves start at
    /// the stem's top, 0, -6.
    /// </summary>
    private static void Sprout(TileSketch s) => s
        .Body(Minus(Oval(0, 42, 36, 16), Box(-40, 42, 40, 60)), 0x8B5A2B)
        .Body(Curve(6, 0, 32, -2, 10, 0, -6), 0x5DA83E)
        .Body(Lens(0, -6, -40, -28, 13), 0x6CC04A)
        .Body(Lens(0, -6, 36, -38, 13), 0x6CC04A);

    private static void StrawHat(TileSketch s) => s
        .Body(Oval(0, 18, 46, 16), 0xF2C75C)
        .Body(Mirror(0, -30, 16, -29, 24, -12, 26, 14, 0, 14), 0xF5D26E)
        .Body(Box(-25, 0, 25, 10, 2), 0xE53E5B);
}
