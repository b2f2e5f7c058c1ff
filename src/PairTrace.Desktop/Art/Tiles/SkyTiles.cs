/*
 * Draws the sky and weather pictures as static painters that hold no state: each receives an empty
 * TileSketch and adds filled paths to it with Body and Flat. The order of those calls is the
 * painting order, so what lies behind is added first. TileArt places the array after SeaTiles.All
 * in its second set, and TileSketch.Paint runs a painter for each painting, draws the collected
 * parts and then disposes their paths. A path handed to the sketch must therefore not be used
 * again.
 */
using static PairTrace.Desktop.Art.Tiles.TileShapes;

namespace PairTrace.Desktop.Art.Tiles;

/// <summary>The sky and weather pictures of the "Sea and sky" set (its last twenty types).</summary>
internal static class SkyTiles
{
    private const uint Ink = 0x263238;

    public static readonly Action<TileSketch>[] All =
    [
        Sun, Cloud, Moon, Raindrop, Rainbow, Lightning, Snowflake, Kite, Umbrella, Balloon,
        Airplane, Planet, Rocket, Comet, Seagull, Tornado, Ufo, Sparkle, PaperPlane, Snowman,
    ];

    /// <summary>
    /// Eight copies of one ray stand 45 degrees apart. The ray's base at 30 clears the disc's
    /// radius of 27, but both rims reach 2.5 outwards (to 27.5 and 29.5), so no gap shows. The
    /// mouth runs clockwise from 30 to 150 degrees, through 90 at the bottom, which makes a smile.
    /// </summary>
    private static void Sun(TileSketch s) => s
        .Body(Around(Poly(-9, -30, 0, -46, 9, -30), 8), 0xFF9800)
        .Body(Circle(0, 0, 27), 0xFFD54F)
        .Flat(Circle(-9, -4, 3.5f), Ink)
        .Flat(Circle(9, -4, 3.5f), Ink)
        .Flat(Arc(3, 0, 2, 11, 30, 120), Ink);

    private static void Cloud(TileSketch s) => s
        .Body(Union(Circle(-24, 8, 18), Circle(-2, -8, 25), Circle(24, 4, 19), Box(-42, 4, 42, 26, 11)), 0x90CAF9);

    private static void Moon(TileSketch s) => s
        .Body(Turn(Minus(Circle(0, 0, 42), Circle(20, -12, 34)), -10), 0xFFD740)
        .Flat(Circle(-18, 12, 4), 0xF9A825)
        .Flat(Circle(-24, -8, 3), 0xF9A825);

    /// <summary>
    /// Only the tip is given twice. On the way back Mirrored skips the first and last axis points
    /// but adds the second, so the tip stands three times in a row and stays sharp, while the
    /// single bottom point is rounded.
    /// </summary>
    private static void Raindrop(TileSketch s) => s
        .Body(Mirror(0, -46, 0, -46, 10, -28, 28, 2, 30, 18, 18, 36, 0, 42), 0x42A5F5);

    /// <summary>
    /// Radii 9 apart and bands 9 wide make the arcs touch: 33.5 to 42.5, 24.5 to 33.5 and 15.5 to
    /// 24.5.
    /// </summary>
    private static void Rainbow(TileSketch s) => s
        .Body(Arc(9, 0, 16, 38, 180, 180), 0xEF5350)
        .Body(Arc(9, 0, 16, 29, 180, 180), 0xFFCA28)
        .Body(Arc(9, 0, 16, 20, 180, 180), 0x66BB6A)
        .Body(Union(Circle(-38, 24, 10), Circle(-26, 26, 9), Circle(-32, 18, 9)), 0xB3E5FC)
        .Body(Union(Circle(38, 24, 10), Circle(26, 26, 9), Circle(32, 18, 9)), 0xB3E5FC);

    private static void Lightning(TileSketch s) => s
        .Body(Poly(10, -46, -26, 4, -4, 4, -16, 46, 28, -10, 6, -10, 22, -46), 0xFFC107);

    private static void Snowflake(TileSketch s) => s
        .Body(Around(Union(Line(6, 0, 0, 0, -44), Line(5, 0, -24, -12, -36), Line(5, 0, -24, 12, -36)), 6), 0x4FC3F7);

    private static void Kite(TileSketch s) => s
        .Body(Curve(3, 6, 24, -6, 32, 8, 38, -4, 46), 0x8A5A2E)
        .Body(Lens(-10, 32, -22, 26, 4), 0x42A5F5)
        .Body(Lens(12, 40, 24, 36, 4), 0x42A5F5)
        .Body(Turn(Poly(0, -44, 26, -10, 0, 28, -26, -10), -12), 0xEF5350)
        .Flat(Turn(Union(Line(2.5f, 0, -40, 0, 24), Line(2.5f, -22, -10, 22, -10)), -12), 0xB71C1C);

    private static void Umbrella(TileSketch s) => s
        .Body(Union(Line(5, 0, 0, 0, 34), Arc(5, -8, 34, 8, 0, 180)), 0x5D4037)
        .Body(Minus(Circle(0, 0, 44), Box(-50, 0, 50, 50), Circle(-29, 0, 9), Circle(0, 0, 9), Circle(29, 0, 9)), 0x7E57C2)
        .Body(Line(4, 0, -44, 0, -48), 0x5D4037);

    private static void Balloon(TileSketch s)
    {
        s.Body(Union(Line(2.5f, -14, 14, -9, 32), Line(2.5f, 14, 14, 9, 32)), 0x6D4C41);
        s.Body(Box(-11, 30, 11, 44, 3), 0xA1887F);
        s.Body(Mirror(0, -46, 22, -42, 34, -22, 28, 2, 12, 18, 0, 20), 0xFF7043);
        // The stripes reach past the balloon and are clipped to its outline. That outline is built
        // again because Within disposes its mask while the sketch still owns the first one; both
        // lists of numbers must stay equal.
        s.Flat(Within(Union(Box(-22, -50, -12, 30), Box(12, -50, 22, 30)), Mirror(0, -46, 22, -42, 34, -22, 28, 2, 12, 18, 0, 20)), 0xFFCA28);
    }

    private static void Airplane(TileSketch s) => s
        .Body(Poly(-44, 2, 0, -16, 44, 2, 44, 12, -44, 12), 0x26A69A)
        .Body(Poly(-18, 40, 0, 28, 18, 40, 18, 46, -18, 46), 0x26A69A)
        .Body(Box(-7, -44, 7, 42, 7), 0x4DB6AC)
        .Flat(Box(-3, -36, 3, -26, 2), 0xE0F2F1);

    private static void Planet(TileSketch s)
    {
        const float tilt = -20f;
        s.Body(Turn(Minus(Oval(0, 0, 46, 14), Oval(0, 0, 36, 8)), tilt), 0x8D6E63);
        s.Body(Circle(0, 0, 27), 0xFFB74D);
        // Repeats the front half of the ring over the planet, which goes on hiding the back half.
        // The clip at y = 0 comes before the turn, so it follows the ring's long axis at any tilt.
        s.Body(Turn(Within(Minus(Oval(0, 0, 46, 14), Oval(0, 0, 36, 8)), Box(-50, 0, 50, 20)), tilt), 0x8D6E63);
    }

    private static void Rocket(TileSketch s) => s
        .Body(Smooth(-8, 24, 0, 46, 0, 46, 8, 24), 0xFF9800)
        .Body(Poly(-14, 2, -30, 22, -30, 32, -12, 24), 0x3D7FE0)
        .Body(Poly(14, 2, 30, 22, 30, 32, 12, 24), 0x3D7FE0)
        .Body(Mirror(0, -46, 0, -46, 10, -36, 16, -14, 15, 18, 10, 26, 0, 26), 0xEF5350)
        .Flat(Circle(0, -12, 7), 0xBBDEFB);

    private static void Comet(TileSketch s) => s
        .Body(Smooth(4, -34, 34, -6, -40, 40, -40, 40), 0x4FC3F7)
        .Body(Star(20, -20, 5, 24, 11), 0xFFD54F);

    private static void Seagull(TileSketch s) => s
        .Body(Curve(9, -44, -2, -28, -20, -8, -4), 0xB0BEC5)
        .Body(Curve(9, 44, -2, 28, -20, 8, -4), 0xB0BEC5)
        .Body(Oval(0, 4, 18, 10), 0xCFD8DC)
        .Body(Poly(16, 2, 28, 6, 16, 10), 0xFFA000)
        .Flat(Circle(8, 0, 2.5f), Ink);

    private static void Tornado(TileSketch s)
    {
        // Four numbers for a ring: centre x, centre y, horizontal and vertical radius. A length
        // that is no multiple of four would make the loop index past the end.
        float[] rings = [0, -34, 44, 9, 4, -18, 34, 8, 6, -3, 24, 7, 0, 11, 16, 6, -6, 24, 10, 6, -2, 37, 6, 6];
        for (var i = 0; i < rings.Length; i += 4)
            s.Body(Oval(rings[i], rings[i + 1], rings[i + 2], rings[i + 3]), 0x9575CD);
    }

    private static void Ufo(TileSketch s) => s
        .Body(Line(4, -20, 10, -30, 30), 0x66BB6A)
        .Body(Line(4, 20, 10, 30, 30), 0x66BB6A)
        .Body(Circle(0, -6, 20), 0x80DEEA)
        .Body(Oval(0, 6, 44, 14), 0x66BB6A)
        .Flat(Circle(-22, 8, 3.5f), 0xFFF59D)
        .Flat(Circle(0, 10, 3.5f), 0xFFF59D)
        .Flat(Circle(22, 8, 3.5f), 0xFFF59D);

    private static void Sparkle(TileSketch s) => s
        .Body(SoftStar(-6, 6, 4, 40, 10), 0xFFCA28)
        .Body(SoftStar(28, -28, 4, 16, 5), 0xFFB300);

    private static void PaperPlane(TileSketch s) => s
        .Body(Poly(-46, 0, 46, -32, -8, 16), 0x81D4FA)
        .Body(Poly(-8, 16, 46, -32, 4, 42), 0x4FA9E0)
        .Body(Poly(-8, 16, 46, -32, -6, 30), 0x2F86C8);

    /// <summary>
    /// The scarf, from y = 2 to 8, hides the join where the head (down to 6) overlaps the belly (up
    /// to 2).
    /// </summary>
    private static void Snowman(TileSketch s) => s
        .Body(Line(3.5f, -14, 2, -38, -12), 0x6D4C41)
        .Body(Line(3.5f, 14, 2, 38, -12), 0x6D4C41)
        .Body(Circle(0, 24, 22), 0xE3F2FD)
        .Body(Circle(0, -10, 16), 0xE3F2FD)
        .Body(Union(Box(-12, -46, 12, -26, 3), Box(-18, -28, 18, -22, 3)), 0x37474F)
        .Body(Box(-14, 2, 14, 8, 3), 0xE53935)
        .Flat(Poly(0, -10, 14, -7, 0, -4), 0xFF9800)
        .Flat(Circle(-6, -14, 2.5f), Ink)
        .Flat(Circle(6, -14, 2.5f), Ink);
}
