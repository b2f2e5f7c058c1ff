/*
 * Draws fruit and vegetable pictures as stacks of filled shapes in code. A caller picks an entry
 * from the array and passes it a sketch; the chosen method builds outlines with the static shape
 * helpers and hands each one, with a 0xRRGGBB colour, to the sketch. Shapes are laid down back to
 * front, so the order of the calls decides what covers what. Coordinates are centred on 0, 0 with
 * y growing downwards, and the pictures stay within roughly 50 units of that centre. The methods
 * share only constants, so they can run in any order.
 */
using static PairTrace.Desktop.Art.Tiles.TileShapes;

namespace PairTrace.Desktop.Art.Tiles;

/// <summary>The fruit and vegetables of the "Fruit and garden" set (its first twenty types).</summary>
internal static class FruitTiles
{
    private const uint Stem = 0x8A5A2E;
    private const uint LeafGreen = 0x4FB548;

    /// <summary>
    /// Position is the only link between an entry and its picture, so reordering or inserting
    /// entries changes which picture an index gives. The entries are method references; nothing is
    /// drawn until one is invoked.
    /// </summary>
    public static readonly Action<TileSketch>[] All =
    [
        Apple, Pear, Cherries, Banana, Strawberry, Grapes, Lemon, Watermelon, Carrot, Eggplant,
        Pineapple, Broccoli, Chili, Corn, Radish, Pumpkin, Acorn, Onion, Peanut, PeaPod,
    ];

    /// <summary>
    /// Mirror is given only the right half of the outline, from the top point to the bottom point,
    /// both at x 0. The stalk starts at y -22, just inside the fruit's top at -24, so the fruit
    /// hides its foot.
    /// </summary>
    private static void Apple(TileSketch s) => s
        .Body(Line(6, 0, -22, 3, -42), Stem)
        .Body(Lens(3, -34, 30, -42, 8), LeafGreen)
        .Body(Mirror(0, -24, 14, -33, 34, -28, 43, -6, 37, 22, 18, 40, 0, 36), 0xE8383D);

    private static void Pear(TileSketch s) => s
        .Body(Line(6, 0, -30, -5, -45), Stem)
        .Body(Lens(-2, -38, -26, -44, 7), LeafGreen)
        .Body(Mirror(0, -33, 10, -32, 15, -20, 19, -4, 32, 12, 34, 28, 22, 42, 0, 45), 0xB5D33A);

    /// <summary>
    /// Both stalks end at 8, -38, where the leaf also starts. Move that point in all three shapes
    /// together.
    /// </summary>
    private static void Cherries(TileSketch s) => s
        .Body(Curve(5, -20, 14, -10, -12, 8, -38), 0x5E9E3A)
        .Body(Curve(5, 20, 8, 14, -14, 8, -38), 0x5E9E3A)
        .Body(Lens(8, -38, 36, -32, 8), LeafGreen)
        .Body(Circle(-20, 26, 18), 0xC8203F)
        .Body(Circle(20, 22, 18), 0xD92848);

    private static void Banana(TileSketch s) => s
        .Body(Line(7, 32, -34, 38, -44), Stem)
        .Body(Smooth(34, -36, 34, -36, 32, 2, 14, 28, -16, 40, -42, 34, -42, 34, -16, 24, 8, 6, 20, -18), 0xFFD43B)
        .Flat(Circle(-40, 34, 3.5f), 0x6B4423);

    private static void Strawberry(TileSketch s)
    {
        s.Body(Turn(Mirror(0, -22, 20, -28, 40, -20, 40, 0, 26, 24, 8, 40, 0, 44), 18), 0xF0324A);
        // Flat list of x, y pairs read two at a time, so its length must stay even. The positions
        // already allow for the berry's lean, as the seeds themselves are not passed through Turn.
        float[] seeds = [-14, -10, 4, -8, 22, -4, -22, 8, -4, 8, 14, 12, -16, 24, 2, 24, -8, 36];
        for (var i = 0; i < seeds.Length; i += 2)
            s.Flat(Oval(seeds[i], seeds[i + 1], 2.2f, 3.2f), 0xFFE9A0);
        // The leaves and stalk use the same 18 degree turn as the berry; change all three together
        // or the top comes away from the fruit.
        s.Body(Turn(Star(0, -28, 6, 24, 9), 18), 0x3FA83B).Body(Turn(Line(6, 0, -30, 2, -44), 18), 0x3FA83B);
    }

    private static void Grapes(TileSketch s)
    {
        s.Body(Line(6, 0, -26, 3, -42), Stem).Body(Lens(3, -36, 32, -42, 9), LeafGreen);
        // Six x, y pairs in rows of three, two and one. Centres in a row are 22 apart and the
        // radius is 12.5, so neighbours overlap by 3 and the bunch shows no gaps.
        float[] grapes = [-22, -14, 0, -14, 22, -14, -11, 5, 11, 5, 0, 24];
        for (var i = 0; i < grapes.Length; i += 2)
            s.Body(Circle(grapes[i], grapes[i + 1], 12.5f), 0x8E4FD6);
    }

    private static void Lemon(TileSketch s) => s
        .Body(Lens(6, -24, 30, -40, 8), LeafGreen)
        .Body(Turn(Smooth(-46, 0, -34, -18, 0, -28, 34, -18, 46, 0, 34, 18, 0, 28, -34, 18), -18), 0xFFE53B);

    private static void Watermelon(TileSketch s)
    {
        // The box removes everything above y -20, the circle's centre line, leaving the lower
        // half. The flesh repeats the cut with radius 37 instead of 46, which leaves a rind 9 wide
        // along the curve but none on the straight edge.
        s.Body(Minus(Circle(0, -20, 46), Box(-50, -80, 50, -20)), 0x3D9E46);
        s.Body(Minus(Circle(0, -20, 37), Box(-50, -80, 50, -20)), 0xFF4F5E);
        float[] seeds = [-20, -8, 0, -6, 20, -8, -10, 6, 10, 6];
        for (var i = 0; i < seeds.Length; i += 2)
            s.Flat(Oval(seeds[i], seeds[i + 1], 2.5f, 4f), 0x2B1B17);
    }

    /// <summary>
    /// The three leaves fan out from 22, -20, inside the top of the root, which is drawn after them
    /// to cover where they meet.
    /// </summary>
    private static void Carrot(TileSketch s) => s
        .Body(Lens(22, -20, 20, -46, 6), LeafGreen)
        .Body(Lens(22, -20, 44, -36, 6), LeafGreen)
        .Body(Lens(22, -20, 46, -14, 6), LeafGreen)
        .Body(Smooth(8, -26, 26, -30, 34, -12, -36, 42, -36, 42), 0xFF8A1F)
        .Flat(Line(3, 2, 0, 12, 4), 0xC45A0A)
        .Flat(Line(3, -10, 18, -2, 22), 0xC45A0A);

    private static void Eggplant(TileSketch s) => s
        .Body(Smooth(12, -24, 28, -14, 32, 12, 20, 36, -6, 44, -30, 34, -28, 16, -8, 6, 2, -12), 0x7B3FA8)
        .Body(Star(18, -24, 5, 18, 8, 20), 0x4E9A3A)
        .Body(Line(7, 18, -28, 26, -44), 0x4E9A3A);

    private static void Pineapple(TileSketch s)
    {
        // The side leaves spell out the same value as LeafGreen, so changing the constant does not
        // recolour them.
        s.Body(Lens(0, -14, 0, -46, 8), 0x3E9B3A).Body(Lens(-2, -14, -22, -40, 7), 0x4FB548).Body(Lens(2, -14, 22, -40, 7), 0x4FB548);
        s.Body(Oval(0, 14, 31, 31), 0xF5B82E);
        // Every line end lies outside the clipping oval, so after Within the hatch runs right up
        // to the oval's edge. That oval is 2 units smaller than the fruit and leaves a plain rim.
        var hatch = Union(Line(2.5f, -34, -6, 16, 48), Line(2.5f, -16, -18, 38, 40), Line(2.5f, 34, -6, -16, 48), Line(2.5f, 16, -18, -38, 40));
        s.Flat(Within(hatch, Oval(0, 14, 29, 29)), 0xC27C12);
    }

    private static void Broccoli(TileSketch s) => s
        .Body(Mirror(0, 0, 9, 0, 10, 24, 18, 42, 0, 44), 0xA9D86E)
        .Body(Union(Circle(-26, -8, 14), Circle(-12, -28, 15), Circle(12, -28, 15), Circle(26, -8, 14), Circle(0, -8, 16)), 0x3A9A3F);

    private static void Chili(TileSketch s) => s
        .Body(Smooth(14, -26, 32, -22, 30, 2, 8, 30, -34, 42, -34, 42, -8, 22, 8, -2, 10, -18), 0xE32626)
        .Body(Lens(12, -26, 34, -24, 7), 0x4E9A3A)
        .Body(Curve(6, 24, -26, 26, -38, 34, -44), 0x4E9A3A);

    private static void Corn(TileSketch s)
    {
        // Cob, kernels and husks are laid out upright and all turned by this one angle, which
        // keeps them aligned.
        const float tilt = 35f;
        s.Body(Turn(Oval(0, -6, 18, 40), tilt), 0xFFD23A);
        // Six rows, y -30 to 20, of three kernels each, x -10, 0 and 10, make 18 dots. The husks
        // come after the loop so that they cover the lower ones.
        for (var y = -30; y <= 20; y += 10)
        {
            for (var x = -10; x <= 10; x += 10)
                s.Flat(Turn(Circle(x, y, 3.2f), tilt), 0xE0A214);
        }

        s.Body(Turn(Smooth(0, 46, 0, 46, -30, 20, -28, -10, -12, 12), tilt), 0x5DB84A).Body(Turn(Smooth(0, 46, 0, 46, 30, 20, 28, -10, 12, 12), tilt), 0x4A9E3C);
    }

    private static void Radish(TileSketch s) => s
        .Body(Lens(0, -12, -24, -44, 8), LeafGreen)
        .Body(Lens(0, -12, 24, -44, 8), LeafGreen)
        .Body(Lens(0, -12, 0, -46, 8), 0x3E9B3A)
        .Body(Curve(4, 0, 30, 3, 44), 0xE0DCCB)
        .Body(Circle(0, 10, 25), 0xE8417F);

    /// <summary>
    /// The side ovals stop at x -2 and 2, leaving a gap of 4 in the middle. The centre oval must
    /// come last to close it and to look like the front rib.
    /// </summary>
    private static void Pumpkin(TileSketch s) => s
        .Body(Line(9, 0, -10, 4, -30), 0x6B8E2E)
        .Body(Oval(-24, 12, 22, 27), 0xF07D1E)
        .Body(Oval(24, 12, 22, 27), 0xF07D1E)
        .Body(Oval(0, 12, 22, 29), 0xFF9433);

    /// <summary>
    /// The cup is the upper half of an oval, cut at y -8, joined to a rounded band from -12 to -2.
    /// The overlap of 4 fuses them into one shape.
    /// </summary>
    private static void Acorn(TileSketch s) => s
        .Body(Turn(Mirror(0, -6, 22, -6, 26, 12, 14, 32, 2, 40, 0, 44), 20), 0xD99145)
        .Body(Turn(Line(6, 0, -24, 5, -40), 20), 0x6B4423)
        .Body(Turn(Union(Minus(Oval(0, -8, 32, 24), Box(-40, -8, 40, 40)), Box(-33, -12, 33, -2, 5)), 20), 0x8B5A2B);

    private static void Onion(TileSketch s) => s
        .Body(Line(3, -6, 36, -10, 45), 0xD8C7A0)
        .Body(Line(3, 6, 36, 10, 45), 0xD8C7A0)
        .Body(Line(3, 0, 38, 0, 46), 0xD8C7A0)
        .Body(Mirror(0, -44, 0, -44, 4, -36, 10, -26, 30, -14, 41, 6, 32, 28, 12, 38, 0, 38), 0xA8459E)
        .Flat(Curve(2.5f, 0, -26, -10, -4, -8, 28), 0x7A2A72);

    /// <summary>
    /// The two circles are about 42.5 apart with radii adding up to 44, so they barely touch. The
    /// box between them, turned to lie along the line joining their centres, thickens the waist.
    /// </summary>
    private static void Peanut(TileSketch s) => s
        .Body(Union(Circle(-16, 14, 22), Circle(16, -14, 22), Turn(Box(-12, -10, 12, 10, 6), -40)), 0xD9A55B)
        .Flat(Circle(-20, 8, 2.5f), 0xA9712F)
        .Flat(Circle(-10, 22, 2.5f), 0xA9712F)
        .Flat(Circle(12, -20, 2.5f), 0xA9712F)
        .Flat(Circle(22, -8, 2.5f), 0xA9712F);

    private static void PeaPod(TileSketch s)
    {
        s.Body(Smooth(-46, 20, -46, 20, -20, 2, 10, -14, 44, -30, 44, -30, 30, -4, 4, 14, -22, 26), 0x3E9B3A);
        // Each pea moves 17 right and 10 up: -26, 8, then -9, -2, then 8, -12, then 25, -22. That
        // is about 19.7 between centres, just under the diameter of 20, so the peas touch.
        for (var i = 0; i < 4; i++)
            s.Body(Circle(-26 + i * 17, 8 - i * 10, 10), 0x8ED65A);
    }
}
