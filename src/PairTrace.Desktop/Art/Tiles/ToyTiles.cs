/*
 * Draws toys and sweets from TileShapes paths, which Body or Flat hands to the sketch to keep and
 * later dispose. Parts are painted in the order they are added, so a stick, wheel or loop comes
 * before or after the main shape according to what must cover what. Stripes that must end at an
 * outline are clipped with Within against a path built for that purpose, and tilted toys are laid
 * out upright and then turned part by part by one shared angle. TileArt appends the array to
 * GemTiles.All.
 */
using static PairTrace.Desktop.Art.Tiles.TileShapes;

namespace PairTrace.Desktop.Art.Tiles;

/// <summary>The toys and sweets of the "Gems and toys" set (its last twenty types).</summary>
internal static class ToyTiles
{
    private const uint Ink = 0x263238;

    /// <summary>
    /// The place in this list, plus the length of GemTiles.All, is the tile type that names the
    /// sprite; a changed order gives existing types other pictures.
    /// </summary>
    public static readonly Action<TileSketch>[] All =
    [
        Teddy, Duck, SpinningTop, Car, Robot, Train, Drum, Pinwheel, Lollipop, BeachBall,
        Puzzle, Dice, Candy, IceCream, Cupcake, Gift, Bell, Castle, Blocks, Magnet,
    ];

    private static void Teddy(TileSketch s) => s
        .Body(Circle(-26, -28, 13), 0xB5773C)
        .Body(Circle(26, -28, 13), 0xB5773C)
        .Body(Circle(0, -2, 32), 0xC4863F)
        .Flat(Oval(0, 12, 14, 11), 0xE8C39A)
        .Flat(Oval(0, 6, 5, 3.5f), Ink)
        .Flat(Circle(-12, -8, 4), Ink)
        .Flat(Circle(12, -8, 4), Ink)
        .Body(Union(Poly(0, 36, -20, 26, -20, 46), Poly(0, 36, 20, 26, 20, 46)), 0xE53950);

    private static void Duck(TileSketch s) => s
        .Body(Smooth(-44, -10, -30, 4, 0, 6, 28, 2, 40, 16, 30, 38, -22, 40, -40, 24), 0xFFD54F)
        .Body(Circle(14, -20, 18), 0xFFD54F)
        .Body(Smooth(28, -20, 46, -16, 46, -16, 30, -8), 0xFF8F00)
        .Flat(Circle(18, -26, 3.5f), Ink)
        .Flat(Curve(3, -16, 14, 0, 22, 16, 16), 0xF9A825);

    /// <summary>
    /// The bands are wider than the toy and get their ends from the clip. The outline appears twice
    /// because Within disposes its mask; change both lists together.
    /// </summary>
    private static void SpinningTop(TileSketch s) => s
        .Body(Box(-5, -46, 5, -26, 2), 0x8A5A2E)
        .Body(Mirror(0, -30, 28, -22, 44, -6, 30, 12, 0, 44, 0, 44), 0xEF5350)
        .Flat(Within(Union(Box(-50, -14, 50, -6), Box(-50, 8, 50, 14)), Mirror(0, -30, 28, -22, 44, -6, 30, 12, 0, 44, 0, 44)), 0xFFEB3B);

    private static void Car(TileSketch s) => s
        .Body(Box(-24, -26, 20, 2, 9), 0x42A5F5)
        .Body(Box(-44, -6, 44, 24, 8), 0x42A5F5)
        .Flat(Box(-18, -20, -4, -4, 3), 0xE1F5FE)
        .Flat(Box(2, -20, 14, -4, 3), 0xE1F5FE)
        .Body(Circle(-24, 26, 11), 0x37474F)
        .Body(Circle(24, 26, 11), 0x37474F)
        .Flat(Box(36, 0, 44, 8, 2), 0xFFEB3B);

    private static void Robot(TileSketch s) => s
        .Body(Line(4, 0, -36, 0, -44), 0x78909C)
        .Body(Circle(0, -44, 4), 0xEF5350)
        .Body(Line(6, -26, 4, -40, 18), 0x78909C)
        .Body(Line(6, 26, 4, 40, 18), 0x78909C)
        .Body(Box(-20, 28, -6, 44, 3), 0x78909C)
        .Body(Box(6, 28, 20, 44, 3), 0x78909C)
        .Body(Box(-26, -4, 26, 32, 6), 0xA7B4C2)
        .Body(Box(-20, -36, 20, -8, 6), 0xA7B4C2)
        .Flat(Circle(-9, -22, 4.5f), 0x4FC3F7)
        .Flat(Circle(9, -22, 4.5f), 0x4FC3F7)
        .Flat(Box(-12, 8, 12, 18, 3), 0xFFB300);

    private static void Train(TileSketch s) => s
        .Body(Box(-34, -32, -18, -6, 3), 0x37474F)
        .Body(Box(-44, -8, 12, 24, 6), 0xE53935)
        .Body(Box(6, -34, 40, 24, 4), 0xC62828)
        .Flat(Box(14, -26, 32, -10, 3), 0xE1F5FE)
        .Body(Circle(-30, 28, 9), 0x37474F)
        .Body(Circle(-6, 28, 9), 0x37474F)
        .Body(Circle(24, 26, 12), 0x37474F);

    private static void Drum(TileSketch s) => s
        .Body(Line(5, -34, -46, 6, -18), 0x8A5A2E)
        .Body(Line(5, 34, -46, -6, -18), 0x8A5A2E)
        .Body(Union(Box(-36, -16, 36, 28), Oval(0, 28, 36, 10)), 0x5C6BC0)
        .Flat(Line(3, -34, 0, -18, 24, 0, 0, 18, 24, 34, 0), 0xFFEB3B)
        .Body(Oval(0, -16, 36, 10), 0xF5E6C8);

    private static void Pinwheel(TileSketch s)
    {
        s.Body(Line(5, 0, 0, 0, 46), 0x8A5A2E);
        uint[] colours = [0xEF5350, 0x42A5F5, 0xFFCA28, 0x66BB6A];
        // Turn changes the path in place, so each pass builds a fresh blade; i gives turns of 0,
        // 90, 180 and 270 degrees about the hub at (0, 0).
        for (var i = 0; i < colours.Length; i++)
            s.Body(Turn(Poly(0, 0, 0, -42, 30, -28), 90 * i), colours[i]);
        s.Body(Circle(0, 0, 5), 0xFFFFFF);
    }

    private static void Lollipop(TileSketch s) => s
        .Body(Line(6, -2, 6, -34, 42), 0xF5F5F5)
        .Body(Circle(10, -12, 30), 0xF06292)
        .Flat(Curve(5, 10, -12, 16, -18, 10, -24, -2, -16, 0, 0, 16, 4, 30, -6, 30, -24), 0xFCE4EC);

    private static void BeachBall(TileSketch s)
    {
        s.Body(Circle(0, 0, 42), 0xEF5350);
        // The wedges start at the centre and have their outer edges beyond the ball; clipping to
        // radius 40 rounds them and leaves 2 units of red around.
        s.Flat(Within(Union(Poly(0, 0, -60, -40, -20, -70), Poly(0, 0, 60, 30, 30, 70)), Circle(0, 0, 40)), 0x42A5F5);
        s.Flat(Within(Union(Poly(0, 0, 20, -70, 70, -20), Poly(0, 0, -40, 60, -70, 20)), Circle(0, 0, 40)), 0xFFEB3B);
        s.Flat(Circle(0, 0, 9), 0xFFFFFF);
    }

    private static void Puzzle(TileSketch s) => s
        .Body(Minus(Union(Box(-32, -24, 26, 36, 4), Circle(-3, -32, 11), Circle(34, 6, 11)), Circle(-32, 6, 10)), 0x66BB6A);

    private static void Dice(TileSketch s)
    {
        const float tilt = 22f;
        s.Body(Turn(Box(-32, -32, 32, 32, 8), tilt), 0xE53935);
        float[] pips = [-16, -16, 16, -16, 0, 0, -16, 16, 16, 16];
        // The pips are x, y pairs on the upright face, so 5 pips take 10 numbers. Each turns about
        // (0, 0), not about its own centre, which keeps its place on the tilted die.
        for (var i = 0; i < pips.Length; i += 2)
            s.Flat(Turn(Circle(pips[i], pips[i + 1], 6), tilt), 0xFFFFFF);
    }

    private static void Candy(TileSketch s) => s
        .Body(Turn(Poly(-16, 0, -48, -20, -40, 0, -48, 20), -35), 0xFB8C00)
        .Body(Turn(Poly(16, 0, 48, -20, 40, 0, 48, 20), -35), 0xFB8C00)
        .Body(Turn(Oval(0, 0, 24, 20), -35), 0xFFA726)
        .Flat(Turn(Within(Union(Line(5, -20, 20, 0, -20), Line(5, 0, 20, 20, -20)), Oval(0, 0, 22, 18)), -35), 0xFFE0B2);

    private static void IceCream(TileSketch s)
    {
        const float tilt = -20f;
        s.Body(Turn(Poly(-22, -4, 22, -4, 0, 46), tilt), 0xE0A458);
        // The waffle lines are clipped before the turn, while the cone is still upright; only then
        // do lines and triangle share the same coordinates.
        s.Flat(Turn(Within(Union(Line(2.5f, -20, 4, 8, 40), Line(2.5f, 20, 4, -8, 40)), Poly(-22, -4, 22, -4, 0, 46)), tilt), 0xB97A32);
        s.Body(Turn(Union(Circle(0, -18, 22), Box(-26, -14, 26, 2, 7)), tilt), 0xF48FB1);
        s.Body(Turn(Circle(4, -42, 6), tilt), 0xE53935);
    }

    private static void Cupcake(TileSketch s)
    {
        s.Body(MirrorPoly(0, 4, 32, 4, 22, 42, 0, 42), 0x4FC3F7);
        s.Flat(Within(Union(Box(-14, 0, -8, 46), Box(-2, 0, 4, 46), Box(10, 0, 16, 46)), MirrorPoly(0, 4, 32, 4, 22, 42, 0, 42)), 0x29A0DC);
        s.Body(Union(Circle(-22, -2, 14), Circle(22, -2, 14), Circle(0, -10, 20), Circle(0, -28, 12)), 0x8D6E63);
        float[] sprinkles = [-16, -8, -6, -22, 8, -14, 18, -6, -2, -2];
        // The index steps by 2, so i % 4 == 0 holds for 0, 4 and 8: three yellow sprinkles and two
        // pink ones. The u suffixes are needed, since a choice between two int constants is an
        // int, which does not convert to uint by itself.
        for (var i = 0; i < sprinkles.Length; i += 2)
            s.Flat(Line(3, sprinkles[i], sprinkles[i + 1], sprinkles[i] + 4, sprinkles[i + 1] - 3), i % 4 == 0 ? 0xFFEB3Bu : 0xF48FB1u);
    }

    /// <summary>
    /// Each loop turns about its own centre, the left one clockwise and the right one the other
    /// way, so their inner ends dip towards the lid.
    /// </summary>
    private static void Gift(TileSketch s) => s
        .Body(Turn(Oval(-14, -30, 14, 9), 30, -14, -30), 0xFFCA28)
        .Body(Turn(Oval(14, -30, 14, 9), -30, 14, -30), 0xFFCA28)
        .Body(Box(-34, -8, 34, 42, 4), 0xAB47BC)
        .Body(Box(-40, -20, 40, -4, 4), 0xBA68C8)
        .Flat(Union(Box(-6, -20, 6, 42), Box(-40, 12, 40, 20)), 0xFFCA28);

    private static void Bell(TileSketch s) => s
        .Body(TileShapes.Ring(0, -40, 6, 4), 0xFFA000)
        .Body(Circle(0, 32, 8), 0xFFA000)
        .Body(Mirror(0, -36, 14, -34, 22, -18, 24, 2, 30, 18, 44, 28, 0, 28), 0xFFCA28);

    /// <summary>
    /// The door's corner of 6 is half its width of 12, which rounds its top and bottom into half
    /// circles.
    /// </summary>
    private static void Castle(TileSketch s) => s
        .Body(Poly(-30, -44, -18, -44, -18, -34, -6, -34, -6, -44, 6, -44, 6, -34, 18, -34, 18, -44, 30, -44, 30, -24, 22, -16, 22, 28, 34, 34, 34, 44, -34, 44, -34, 34, -22, 28, -22, -16, -30, -24), 0x7986CB)
        .Flat(Box(-6, -2, 6, 16, 6), 0x3949AB);

    private static void Blocks(TileSketch s) => s
        .Body(Box(-42, 6, -3, 44, 4), 0xEF5350)
        .Body(Box(3, 6, 42, 44, 4), 0x42A5F5)
        .Body(Box(-19, -34, 20, 2, 4), 0xFFCA28)
        .Flat(Circle(-22, 25, 6), 0xFFFFFF)
        .Flat(Poly(22, 17, 32, 34, 12, 34), 0xFFFFFF)
        .Flat(Box(-6, -22, 6, -10), 0xFFFFFF);

    /// <summary>
    /// The arc runs from (-26, -8) over the top to (26, -8), where the legs begin with the same
    /// width. Their round ends reach y = 26 + 9 = 35 and are hidden under the grey caps, which go
    /// down to 40.
    /// </summary>
    private static void Magnet(TileSketch s) => s
        .Body(Union(Arc(18, 0, -8, 26, 180, 180), Line(18, -26, -8, -26, 26), Line(18, 26, -8, 26, 26)), 0xE53935)
        .Body(Box(-36, 22, -16, 40, 3), 0xB0BEC5)
        .Body(Box(16, 22, 36, 40, 3), 0xB0BEC5);
}
