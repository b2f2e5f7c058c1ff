/*
 * Draws sea animals, boats and seaside objects by adding filled shapes to a sketch from the
 * caller. Each array entry is a method that runs from the rearmost part to the front: limbs, tails
 * and fins first, then the body over their roots, then eyes and markings. Repeated parts come from
 * short loops over x positions, point pairs or a side factor of -1 and 1. There is no state beyond
 * one shared dark colour, so each picture can be edited alone, but the order of calls inside it
 * matters.
 */
using static PairTrace.Desktop.Art.Tiles.TileShapes;

namespace PairTrace.Desktop.Art.Tiles;

/// <summary>The sea pictures of the "Sea and sky" set (its first twenty types).</summary>
internal static class SeaTiles
{
    private const uint Ink = 0x263238;

    /// <summary>
    /// The place in this list identifies a picture, so keep the order stable when adding or
    /// replacing one.
    /// </summary>
    public static readonly Action<TileSketch>[] All =
    [
        Fish, Whale, Crab, Starfish, Scallop, Octopus, Seahorse, Jellyfish, Turtle, Anchor,
        Sailboat, Lighthouse, Wave, Pufferfish, Dolphin, Squid, Conch, LifeRing, Submarine, Coral,
    ];

    /// <summary>
    /// The fish faces left. The gill line is an arc from -50 to 50 degrees, the right-hand part of
    /// a circle around -10, 0, and it crosses y 0 at x 4.
    /// </summary>
    private static void Fish(TileSketch s) => s
        .Body(Smooth(18, 0, 44, -24, 44, -24, 38, 0, 44, 24, 44, 24), 0xE8711A)
        .Body(Lens(-18, -18, 8, -30, 7), 0xE8711A)
        .Body(Oval(-8, 0, 32, 23), 0xFF9433)
        .Flat(Circle(-22, -5, 4.5f), Ink)
        .Flat(Arc(2.5f, -10, 0, 14, -50, 100), 0xC45A0A);

    /// <summary>
    /// Both spouts rise from -8, -24 and are drawn first, so that the back covers the point where
    /// they start.
    /// </summary>
    private static void Whale(TileSketch s) => s
        .Body(Curve(4, -8, -24, -14, -40), 0x7FC8F8)
        .Body(Curve(4, -8, -24, -2, -42), 0x7FC8F8)
        .Body(Smooth(-44, 4, -38, -18, -14, -26, 14, -20, 30, -2, 40, -18, 46, -30, 46, -30, 46, -6, 38, 12, 20, 26, -10, 30, -36, 24), 0x3A7BD5)
        .Flat(Smooth(-40, 14, -14, 22, 14, 20, -12, 28, -34, 24), 0xBBDEFB)
        .Flat(Circle(-24, -4, 4), Ink);

    private static void Crab(TileSketch s)
    {
        // Multiplying every x by the side factor draws the left half as a mirror image of the
        // right, so one edit changes both.
        foreach (var side in new[] { -1f, 1f })
        {
            s.Body(Line(4, 20 * side, 10, 40 * side, 18, 44 * side, 30), 0xC62828);
            s.Body(Line(4, 18 * side, 20, 34 * side, 30, 36 * side, 42), 0xC62828);
            s.Body(Line(6, 18 * side, 0, 30 * side, -14), 0xC62828);
            // The open claw is a circle with a wedge cut from it. The wedge starts at the circle's
            // centre, and its other corners are about 20 units away, beyond the radius of 13, so
            // the cut runs right through the edge.
            s.Body(Minus(Circle(32 * side, -26, 13), Poly(32 * side, -26, 40 * side, -46, 50 * side, -34)), 0xE5473B);
            s.Body(Line(3.5f, 8 * side, -4, 10 * side, -18), 0xC62828).Body(Circle(10 * side, -20, 5), 0xFFFFFF).Flat(Circle(10 * side, -20, 2.5f), Ink);
        }

        // The shell comes after the loop because all the limbs and eye stalks start inside this
        // oval; drawn earlier, their inner ends would show on top of it.
        s.Body(Oval(0, 14, 30, 20), 0xE5473B);
    }

    private static void Starfish(TileSketch s) => s
        .Body(SoftStar(0, 4, 5, 46, 19, 12), 0xFFA726)
        .Flat(Circle(0, 4, 3), 0xE65100)
        .Flat(Circle(6, -14, 2.5f), 0xE65100)
        .Flat(Circle(16, 6, 2.5f), 0xE65100)
        .Flat(Circle(-14, -6, 2.5f), 0xE65100)
        .Flat(Circle(-8, 18, 2.5f), 0xE65100);

    private static void Scallop(TileSketch s)
    {
        s.Body(Poly(-16, 30, 16, 30, 20, 44, -20, 44), 0xEC7DA6);
        s.Body(Smooth(0, 36, 0, 36, -36, 4, -40, -16, -24, -36, 0, -44, 24, -36, 40, -16, 36, 4), 0xF48FB1);
        // Ribs fan out from 0, 30. The outer ones end lower, to follow the rounded shell: x 10
        // gives a top of -27, x 26 gives -22.2.
        foreach (var x in new[] { -26f, -10f, 10f, 26f })
            s.Flat(Line(2.5f, 0, 30, x, -30 + MathF.Abs(x) * 0.3f), 0xC2185B);
    }

    private static void Octopus(TileSketch s)
    {
        // Tip positions of the five arms as x, y pairs, read two at a time.
        float[] ends = [-42, 38, -22, 44, 0, 46, 22, 44, 42, 38];
        // Each arm leaves the head at 0.4 of its tip's x, widens to 0.8, reaches the tip and then
        // hooks 6 units up and inwards. For -42, 38 the points are -16.8, 4, then -33.6, 24, then
        // -42, 38, then -36, 32. The middle arm, with x 0, falls in the second case and hooks to
        // the left.
        for (var i = 0; i < ends.Length; i += 2)
            s.Body(Curve(9, ends[i] * 0.4f, 4, ends[i] * 0.8f, 24, ends[i], ends[i + 1], ends[i] + (ends[i] < 0 ? 6 : -6), ends[i + 1] - 6), 0x8E4FD6);
        s.Body(Mirror(0, -44, 20, -40, 30, -20, 28, 2, 16, 14, 0, 16), 0x9C5BD6)
            .Flat(Circle(-10, -10, 4.5f), Ink).Flat(Circle(10, -10, 4.5f), Ink);
    }

    /// <summary>
    /// The tail starts at 4, 26, inside the lower end of the body, so the later body shape hides
    /// the join.
    /// </summary>
    private static void Seahorse(TileSketch s) => s
        .Body(Lens(18, -14, 34, 6, 6), 0xF57F17)
        .Body(Curve(9, 4, 26, -2, 38, 6, 46, 16, 40, 12, 32), 0xF9A825)
        .Body(Smooth(-40, -26, -40, -26, -22, -30, -8, -44, 12, -40, 16, -24, 24, -4, 20, 16, 6, 30, -8, 20, -8, 2, -12, -14, -22, -20), 0xF9A825)
        .Flat(Circle(0, -32, 3.5f), Ink);

    private static void Jellyfish(TileSketch s)
    {
        // All the tentacles repeat the same sway of +6, -4 and +4 around their own x, so they run
        // parallel rather than mirrored.
        foreach (var x in new[] { -24f, -8f, 8f, 24f })
            s.Body(Curve(4.5f, x, 0, x + 6, 14, x - 4, 28, x + 4, 44), 0xD46BC8);
        s.Body(Mirror(0, -42, 22, -38, 38, -18, 40, 4, 20, 0, 0, 4), 0xE57BD8)
            .Flat(Circle(-12, -16, 3.5f), Ink).Flat(Circle(12, -16, 3.5f), Ink);
    }

    /// <summary>
    /// The turtle is seen from above, heading right. Flippers, head and tail precede the shell,
    /// which overlaps their inner parts.
    /// </summary>
    private static void Turtle(TileSketch s) => s
        .Body(Circle(38, -2, 10), 0x9CCC65)
        .Body(Oval(-26, -22, 9, 7), 0x9CCC65)
        .Body(Oval(-26, 22, 9, 7), 0x9CCC65)
        .Body(Oval(20, -24, 9, 7), 0x9CCC65)
        .Body(Oval(20, 22, 9, 7), 0x9CCC65)
        .Body(Poly(-32, -4, -46, 0, -32, 4), 0x9CCC65)
        .Body(Oval(-4, 0, 32, 24), 0x43A047)
        .Flat(Poly(-14, -8, -4, -14, 6, -8, 6, 6, -4, 12, -14, 6), 0x2E7D32)
        .Flat(Circle(42, -5, 2.5f), Ink);

    /// <summary>
    /// The arc covers 15 to 165 degrees, which with y pointing down is the bottom of the circle.
    /// The pointed flukes go over its two ends, so a change of radius or angle means moving them
    /// too. Ring is the shape helper here; a method of that name in this class would hide it.
    /// </summary>
    private static void Anchor(TileSketch s) => s
        .Body(Ring(0, -36, 7, 6), 0x455A8C)
        .Body(Line(8, -20, -20, 20, -20), 0x455A8C)
        .Body(Arc(8, 0, 10, 32, 15, 150), 0x455A8C)
        .Body(Poly(26, 4, 42, 10, 34, 22), 0x455A8C)
        .Body(Poly(-26, 4, -42, 10, -34, 22), 0x455A8C)
        .Body(Line(8, 0, -28, 0, 40), 0x5C6FA8);

    /// <summary>
    /// The sails keep 5 units away from the mast on either side. The hull's top at y 20 covers the
    /// foot of the mast at 24.
    /// </summary>
    private static void Sailboat(TileSketch s) => s
        .Body(Line(4, 0, 24, 0, -44), 0x8A5A2E)
        .Body(Poly(5, -42, 38, 14, 5, 14), 0x90CAF9)
        .Body(Poly(-5, -28, -5, 14, -30, 14), 0xFFD54F)
        .Body(Poly(-44, 20, 44, 20, 30, 40, -30, 40), 0xD84B3A);

    /// <summary>
    /// The red bands are boxes wider than the tower, clipped by a copy of its outline. Change both
    /// outlines together, or the bands no longer follow the sloping walls.
    /// </summary>
    private static void Lighthouse(TileSketch s) => s
        .Flat(Poly(14, -34, 46, -44, 46, -22), 0xFFE082)
        .Flat(Poly(-14, -34, -46, -44, -46, -22), 0xFFE082)
        .Body(MirrorPoly(0, -26, 13, -26, 21, 40, 0, 40), 0xF5F5F5)
        .Flat(Within(Union(Box(-30, -14, 30, -2), Box(-30, 14, 30, 26)), MirrorPoly(0, -26, 13, -26, 21, 40, 0, 40)), 0xE53935)
        .Body(Box(-11, -38, 11, -26, 2), 0xFFD54F)
        .Body(Poly(-16, -36, 0, -48, 16, -36), 0xC62828)
        .Body(Box(-30, 38, 30, 46, 3), 0x6D4C41);

    private static void Wave(TileSketch s) => s
        .Body(Smooth(-44, 38, -44, 38, -38, 6, -22, -22, 4, -38, 30, -34, 44, -18, 38, -4, 24, -14, 10, -6, 12, 12, 26, 26, 44, 38, 44, 38), 0x29B6F6)
        .Flat(Curve(5, -36, 22, -26, -6, -4, -26, 18, -28), 0xE1F5FE);

    // Pale green with dark spots, so that it is no second sun in the set.
    private static void Pufferfish(TileSketch s) => s
        .Body(Smooth(28, 0, 46, -16, 46, -16, 40, 0, 46, 16, 46, 16), 0x558B2F)
        .Body(Star(-4, 0, 14, 40, 30), 0x558B2F)
        .Body(Circle(-4, 0, 32), 0xC5E1A5)
        .Flat(Circle(-20, 14, 3.5f), 0x689F38)
        .Flat(Circle(10, 16, 3.5f), 0x689F38)
        .Flat(Circle(-2, 22, 3), 0x689F38)
        .Flat(Circle(-16, -8, 5), Ink)
        .Flat(Circle(6, -8, 5), Ink)
        .Flat(Oval(-5, 8, 6, 4), 0x33691E);

    /// <summary>
    /// Both tail fins start at -34, 12, a point the body covers because it is drawn after them.
    /// </summary>
    private static void Dolphin(TileSketch s) => s
        .Body(Smooth(-10, -20, -10, -20, -18, -40, -18, -40, 6, -22), 0x4A78C2)
        .Body(Lens(-34, 12, -46, 32, 7), 0x4A78C2)
        .Body(Lens(-34, 12, -20, 34, 7), 0x4A78C2)
        .Body(Smooth(46, 6, 46, 6, 30, -6, 12, -20, -12, -22, -30, -12, -38, 4, -36, 16, -24, 6, -4, -2, 18, 4, 34, 12), 0x5C8FD6)
        .Flat(Circle(26, -4, 3), Ink);

    private static void Squid(TileSketch s)
    {
        // The arms spread as they go down: x is scaled by 0.6, 1 and 1.6, so 16 gives 9.6, 16 and
        // 25.6. Their tops at y 6 lie under the mantle, which reaches 12.
        foreach (var x in new[] { -16f, -6f, 6f, 16f })
            s.Body(Curve(5, x * 0.6f, 6, x, 24, x * 1.6f, 44), 0xEC407A);
        s.Body(Poly(-14, -30, -28, -18, -12, -14), 0xEC407A).Body(Poly(14, -30, 28, -18, 12, -14), 0xEC407A);
        s.Body(Mirror(0, -46, 0, -46, 12, -30, 16, -6, 12, 10, 0, 12), 0xF06292)
            .Flat(Circle(-7, 2, 3.5f), Ink).Flat(Circle(7, 2, 3.5f), Ink);
    }

    /// <summary>
    /// Shell, opening and stripe are laid out upright and share a turn of 35 degrees; give all
    /// three the same angle.
    /// </summary>
    private static void Conch(TileSketch s) => s
        .Body(Turn(Mirror(0, -46, 0, -46, 8, -36, 16, -36, 18, -24, 28, -20, 32, -4, 28, 16, 14, 32, 0, 44, 0, 44), 35), 0xFFB74D)
        .Flat(Turn(Lens(4, -10, 4, 34, 9), 35), 0xF48FB1)
        .Flat(Turn(Line(2.5f, -16, -28, 16, -28), 35), 0xE65100);

    /// <summary>
    /// Two long bars crossed at 45 and -45 degrees meet the ring in four places, which gives the
    /// four white patches. The clipping ring is thinner than the red one, 14 against 17, so red
    /// remains along the edge.
    /// </summary>
    private static void LifeRing(TileSketch s) => s
        .Body(Ring(0, 0, 30, 17), 0xE53935)
        .Flat(Within(Union(Turn(Box(-8, -50, 8, 50), 45), Turn(Box(-8, -50, 8, 50), -45)), Ring(0, 0, 30, 14)), 0xFFFFFF);

    /// <summary>
    /// The hull is drawn over the tower and the tail fin, hiding where they join it. The portholes
    /// are 18 apart on the hull's centre line, y 8.
    /// </summary>
    private static void Submarine(TileSketch s) => s
        .Body(Line(4, 6, -18, 6, -36, 18, -36), 0x78909C)
        .Body(Box(-14, -20, 16, 2, 6), 0xFFB300)
        .Body(Poly(-38, -6, -46, -14, -46, 26, -38, 18), 0x78909C)
        .Body(Oval(2, 8, 42, 20), 0xFFCA28)
        .Flat(Circle(-12, 8, 6), 0x4FC3F7)
        .Flat(Circle(6, 8, 6), 0x4FC3F7)
        .Flat(Circle(24, 8, 6), 0x4FC3F7);

    /// <summary>
    /// All branches are merged before drawing, so the coral has one outline with no edges where
    /// they join. A new branch should start on an existing one, or it will float apart from the
    /// rest.
    /// </summary>
    private static void Coral(TileSketch s) => s
        .Body(Union(
            Curve(10, 0, 44, 0, 12, -18, -16, -24, -38),
            Curve(9, 0, 18, 20, -6, 28, -36),
            Curve(8, -10, -2, -36, -12, -40, -24),
            Curve(8, 14, 0, 38, 4, 42, -10),
            Curve(7, -17, -14, -4, -30, 0, -42)), 0xFF7043);
}
