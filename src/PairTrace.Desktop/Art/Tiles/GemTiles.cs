/*
 * Draws gems, jewellery and treasure as layered vector shapes. The caller invokes an array entry
 * with a sketch, and the method adds a main silhouette, often followed by a smaller, paler copy
 * that suggests a polished face. Turned pieces apply the same angle to both layers, so the inner
 * shape stays lined up with the outer one. One method shares its name with a shape helper, which
 * affects how that helper has to be called here.
 */
using static PairTrace.Desktop.Art.Tiles.TileShapes;

namespace PairTrace.Desktop.Art.Tiles;

/// <summary>The gems and treasures of the "Gems and toys" set (its first twenty types).</summary>
internal static class GemTiles
{
    private const uint Gold = 0xFFC107;
    private const uint Ink = 0x263238;

    /// <summary>
    /// Callers reach the pictures by index through this list, so the sequence is part of its
    /// contract.
    /// </summary>
    public static readonly Action<TileSketch>[] All =
    [
        Diamond, Heart, Emerald, Trillion, Hexagon, Teardrop, Marquise, Crown, Ring, Crystals,
        StarGem, Princess, Crescent, Baguette, Pendant, Trophy, Potion, Medal, Key, Wand,
    ];

    /// <summary>
    /// The facet lines bend at y -12, the height of the widest corners, where they meet the
    /// horizontal line. Joined by Union, they are painted as one shape in a single call.
    /// </summary>
    private static void Diamond(TileSketch s) => s
        .Body(Poly(-44, -12, -24, -34, 24, -34, 44, -12, 0, 40), 0x4FC3F7)
        .Flat(Union(Line(2.5f, -42, -12, 42, -12), Line(2.5f, -10, -34, -20, -12, 0, 38), Line(2.5f, 10, -34, 20, -12, 0, 38)), 0x0288D1);

    /// <summary>
    /// Only the right half is listed. The notch at the top and the tip at the bottom both lie on x
    /// 0 and are each given twice, so move both copies of a point together.
    /// </summary>
    private static void Heart(TileSketch s) => s
        .Body(Mirror(0, -24, 0, -24, 14, -38, 32, -36, 44, -18, 36, 6, 0, 40, 0, 40), 0xE53950)
        .Flat(Mirror(0, -10, 0, -10, 8, -18, 18, -16, 22, -6, 16, 6, 0, 22, 0, 22), 0xFF8A9B);

    private static void Emerald(TileSketch s) => s
        .Body(Poly(-32, -30, 32, -30, 46, -16, 46, 16, 32, 30, -32, 30, -46, 16, -46, -16), 0x2EB872)
        .Flat(Poly(-20, -16, 20, -16, 28, -8, 28, 8, 20, 16, -20, 16, -28, 8, -28, -8), 0x7FE0A8);

    private static void Trillion(TileSketch s) => s
        .Body(Poly(0, -42, 46, 36, -46, 36), 0xF4511E)
        .Flat(Poly(0, -16, 22, 24, -22, 24), 0xFFAB91);

    private static void Hexagon(TileSketch s) => s
        .Body(Poly(0, -46, 26, -30, 26, 30, 0, 46, -26, 30, -26, -30), 0x9C5BD6)
        .Flat(Poly(0, -26, 12, -18, 12, 18, 0, 26, -12, 18, -12, -18), 0xC9A2F0);

    private static void Teardrop(TileSketch s) => s
        .Body(Turn(Mirror(0, -46, 0, -46, 12, -26, 30, 0, 30, 18, 16, 34, 0, 40), 20), 0xF06292)
        .Flat(Turn(Mirror(0, -16, 0, -16, 12, 2, 14, 14, 0, 24), 20), 0xF8A5C2);

    /// <summary>
    /// The pointed oval is the overlap of two circles of radius 58 centred 34 above and 34 below
    /// the middle. It is 48 high (58 - 34 = 24 each way) and about 94 wide before the turn.
    /// </summary>
    private static void Marquise(TileSketch s) => s
        .Body(Turn(Within(Circle(0, -34, 58), Circle(0, 34, 58)), 55), 0x3D7FE0)
        .Flat(Turn(Within(Circle(0, -22, 32), Circle(0, 22, 32)), 55), 0x90BFFF);

    /// <summary>
    /// Each ball sits 4 units above the peak it belongs to, for example 0, -36 over 0, -32. The
    /// band covers the lower edge of the gold shape.
    /// </summary>
    private static void Crown(TileSketch s) => s
        .Body(Poly(-38, 30, -42, -20, -20, 2, 0, -32, 20, 2, 42, -20, 38, 30), Gold)
        .Body(Box(-40, 22, 40, 38, 4), 0xFFA000)
        .Body(Circle(-42, -24, 6), 0xE53950)
        .Body(Circle(0, -36, 6), 0x4FC3F7)
        .Body(Circle(42, -24, 6), 0x2EB872)
        .Flat(Circle(0, 30, 4), 0xE53950);

    /// <summary>
    /// The class name is required here: inside this class a plain Ring means this method, not the
    /// helper brought in by the using directive.
    /// </summary>
    private static void Ring(TileSketch s) => s
        .Body(TileShapes.Ring(0, 14, 25, 9), 0xB0BEC5)
        .Body(Poly(-12, -12, 12, -12, 6, -4, -6, -4), 0x90A4AE)
        .Body(Poly(-18, -30, -10, -42, 10, -42, 18, -30, 0, -10), 0xEC407A);

    /// <summary>
    /// The side crystals turn about 0, 40, the middle of their base, so they lean outwards from one
    /// shared root. The front crystal is drawn last and covers it.
    /// </summary>
    private static void Crystals(TileSketch s) => s
        .Body(Turn(Poly(-8, 40, -12, -14, 0, -30, 12, -14, 8, 40), -42, 0, 40), 0xBA68C8)
        .Body(Turn(Poly(-8, 40, -12, -8, 0, -24, 12, -8, 8, 40), 44, 0, 40), 0xBA68C8)
        .Body(Poly(-10, 42, -14, -24, 0, -46, 14, -24, 10, 42), 0xAB47BC);

    private static void StarGem(TileSketch s) => s
        .Body(Star(0, 4, 5, 46, 21), 0xFFA000)
        .Flat(Star(0, 4, 5, 20, 9), 0xFFD180);

    private static void Princess(TileSketch s) => s
        .Body(Poly(0, -46, 32, 0, 0, 46, -32, 0), 0x26C6DA)
        .Flat(Poly(0, -22, 15, 0, 0, 22, -15, 0), 0x9BEAF4);

    /// <summary>
    /// The second circle bites out the top and leaves a crescent 30 thick at its lowest part, from
    /// y 14 to 44. The highlight's bite also ends at y 14, so there the two share their inner edge.
    /// </summary>
    private static void Crescent(TileSketch s) => s
        .Body(Turn(Minus(Circle(0, 0, 44), Circle(0, -22, 36)), 20), 0xE53935)
        .Flat(Turn(Minus(Circle(0, 0, 36), Circle(0, -20, 34)), 20), 0xFF8A80);

    private static void Baguette(TileSketch s) => s
        .Body(Turn(Box(-14, -44, 14, 44, 3), 35), 0x43A047)
        .Flat(Turn(Box(-6, -34, 6, 34, 2), 35), 0x9BE29E);

    /// <summary>
    /// The half circle ends at x -32 and 32 on y -12, exactly where the straight chain pieces
    /// begin. They meet at 0, 4, under the disc, whose top is at y 2.
    /// </summary>
    private static void Pendant(TileSketch s) => s
        .Body(Arc(5, 0, -12, 32, 180, 180), Gold)
        .Body(Line(5, -32, -12, 0, 4), Gold)
        .Body(Line(5, 32, -12, 0, 4), Gold)
        .Body(Circle(0, 22, 20), 0xFFA000)
        .Body(Circle(0, 22, 14), 0x29B6F6);

    /// <summary>
    /// The two arcs sweep 180 degrees from 90 and from 270, giving the left and right halves of
    /// circles that bulge away from the cup.
    /// </summary>
    private static void Trophy(TileSketch s) => s
        .Body(Arc(6, -26, -24, 12, 90, 180), 0xFFA000)
        .Body(Arc(6, 26, -24, 12, 270, 180), 0xFFA000)
        .Body(Box(-6, 0, 6, 26), 0xFFA000)
        .Body(Box(-22, 24, 22, 40, 3), 0x8D6E63)
        .Body(Mirror(0, -40, 26, -40, 24, -16, 12, 2, 0, 4), Gold)
        .Flat(Star(0, -20, 5, 9, 4), 0xFFF3C4);

    /// <summary>
    /// The liquid is a box clipped to a circle with the flask's centre but radius 25 instead of 29.
    /// That gives a level surface at y 8 and a glass rim 4 wide.
    /// </summary>
    private static void Potion(TileSketch s) => s
        .Body(Box(-9, -32, 9, -6, 3), 0x80CBC4)
        .Body(Box(-13, -46, 13, -30, 4), 0xA1887F)
        .Body(Circle(0, 16, 29), 0x26A69A)
        .Flat(Within(Box(-40, 8, 40, 50), Circle(0, 16, 25)), 0x00796B)
        .Flat(Circle(-8, 22, 4), 0xB2DFDB)
        .Flat(Circle(8, 32, 3), 0xB2DFDB);

    /// <summary>
    /// The ribbons cross, and the red one is on top because it comes second. The disc reaches up to
    /// y -7 and hides their lower ends at -2.
    /// </summary>
    private static void Medal(TileSketch s) => s
        .Body(Poly(-24, -44, -8, -44, 10, -2, -6, -2), 0x3D7FE0)
        .Body(Poly(24, -44, 8, -44, -10, -2, 6, -2), 0xE53935)
        .Body(Circle(0, 18, 25), Gold)
        .Flat(Star(0, 18, 5, 14, 6), 0xFFA000);

    /// <summary>
    /// Shaft and teeth are merged into one outline. The shaft runs along y = x + 2, so 24, 26,
    /// where both tooth lines meet, lies on it; keep that relation when moving the teeth.
    /// </summary>
    private static void Key(TileSketch s) => s
        .Body(Union(Line(9, -14, -12, 36, 38), Line(8, 24, 26, 16, 34), Line(8, 32, 18, 24, 26)), 0x90A4AE)
        .Body(TileShapes.Ring(-22, -20, 14, 10), 0xA7B4C2);

    /// <summary>
    /// The star follows the stick to cover its upper end. The two small sparkles stand clear of the
    /// wand.
    /// </summary>
    private static void Wand(TileSketch s) => s
        .Body(Line(7, -36, 40, 6, -2), 0x5E35B1)
        .Body(Star(14, -14, 5, 30, 13, 10), 0xFFD54F)
        .Flat(Star(-28, -32, 4, 8, 2), 0xFFB300)
        .Flat(Star(34, 22, 4, 7, 2), 0xFFB300);
}
