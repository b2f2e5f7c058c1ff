/*
 * Builds two sprites for each tutorial frame, a board picture and a title ribbon. AddTo only
 * registers them; the drawing runs when a sprite's painter is called with a canvas and an area.
 * The private PaintBoard draws a frame through the public overload, which puts down the plate, the
 * tiles and then the path, and adds a clock where the frame asks for one. Tiles take their
 * pictures from the first set of TileArt and paint them with TileSketch.Paint. The frame table is
 * shared and only read.
 */
using PairTrace.Desktop.Art.Tiles;
using PairTrace.Ui;
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>
/// The tutorial's frames: small boards that show the rule, each with its title on a ribbon. A board is drawn on a grid of
/// cells: letters name tile pictures, '.' an empty cell; the path runs through cell centres, row -1 and column -1 being
/// the outside.
/// </summary>
internal static class TutorialArt
{
    public const int PictureWidth = 560;
    public const int PictureHeight = 380;

    /// <summary>The side of a cell of the small boards.</summary>
    public const float CellSize = 84f;

    /// <summary>
    /// Path points are (column, row) and give only the ends and bends; neighbours must share a
    /// column or a row to make straight lines. In the third frame, row -1 leads above the board
    /// from the A at (0, 0) to the A at (3, 0). Rows must be as long as the first one, since its
    /// length sets the column count.
    /// </summary>
    private static readonly Frame[] _frames =
    [
        new("Tap two tiles with the same picture", ["BCDE", "A..A", "EDCB"], [(0, 1), (3, 1)], Clock: false),
        new("Join them with at most three lines", ["A.BC", "D.CE", "B..A"], [(0, 0), (1, 0), (1, 2), (3, 2)], Clock: false),
        new("Paths may run around the outside", ["ABCA", "DEFG", "BGFE"], [(0, 0), (0, -1), (3, -1), (3, 0)], Clock: false),
        new("Clear the board before time runs out", ["....", ".AA.", "...."], [(1, 1), (2, 1)], Clock: true),
    ];

    public static int Count => _frames.Length;

    public static void AddTo(List<SpriteArt> all, Lazy<SKTypeface> titleFace)
    {
        for (var i = 0; i < _frames.Length; i++)
        {
            var frame = _frames[i];
            all.Add(new SpriteArt(SpriteNames.TutorialPicture(i), PictureWidth, PictureHeight, default, (c, r) => PaintBoard(c, r, frame)));
            // The face is read inside the painter, so registering the sprites does not force the
            // lazy value.
            all.Add(new SpriteArt(SpriteNames.TutorialTitle(i), 600, 96, default, (c, r) => PaintTitle(c, r, frame.Title, titleFace.Value)));
        }
    }

    private static void PaintBoard(SKCanvas canvas, SKRect area, Frame frame)
    {
        PaintBoard(canvas, area, frame.Rows, frame.Path);
        // In the plate's upper right corner.
        if (frame.Clock)
            Clock(canvas, new SKPoint(area.Right - 82, area.Top + 78), 38);
    }

    /// <summary>
    /// Paints a small board of <paramref name="rows"/> on a rounded plate filling <paramref name="area"/>, with the
    /// <paramref name="path"/> through cell centres (none when empty; its end tiles are lit); returns the centre of a cell.
    /// </summary>
    public static Func<int, int, SKPoint> PaintBoard(SKCanvas canvas, SKRect area, string[] rows, (int X, int Y)[] path)
    {
        var board = new SKRect(area.Left + 20, area.Top + 20, area.Right - 20, area.Bottom - 20);
        using (var shadow = Soft(SKColors.Black.WithAlpha(50), 6f))
            canvas.DrawRoundRect(new SKRect(board.Left, board.Top + 6, board.Right, board.Bottom + 6), 28, 28, shadow);
        using (var plate = Vertical(board, Hex(0xEAF4FF), Hex(0xC9DDF7)))
            canvas.DrawRoundRect(board, 28, 28, plate);

        var height = rows.Length;
        var cols = rows[0].Length;
        // For a 560 by 380 area at (0, 0) and 4 by 3 cells the origin is (112, 72). The shift of 8
        // puts the centre of row -1 at y = 30; without it the glow, 16 wide, would rise to 14,
        // over the plate's edge at 20.
        var origin = new SKPoint(board.MidX - cols * CellSize / 2f, board.MidY - height * CellSize / 2f + 8);
        SKPoint Centre(int x, int y) => new(origin.X + (x + 0.5f) * CellSize, origin.Y + (y + 0.5f) * CellSize);

        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < cols; x++)
            {
                var letter = rows[y][x];
                if (letter == '.')
                    continue;
                var lit = path.Length > 0 && (path[0] == (x, y) || path[^1] == (x, y));
                // 'A' is picture 0 of the set and 'B' picture 1; a character below 'A' other than
                // '.' gives a negative index and throws.
                Tile(canvas, Centre(x, y), CellSize - 10, TileArt.Sets[0][letter - 'A'], lit);
            }
        }

        if (path.Length == 0)
            return Centre;

        // The wide glow goes first and the narrow line over it; both follow the tiles, so the path
        // stays visible where it crosses them.
        using (var glow = Stroke(Hex(0xFFE15A, 150), 16f))
        using (var stroke = Stroke(Hex(0xFF8A1E), 7f))
        using (var builder = new SKPathBuilder())
        {
            builder.MoveTo(Centre(path[0].X, path[0].Y));
            for (var i = 1; i < path.Length; i++)
                builder.LineTo(Centre(path[i].X, path[i].Y));
            using var line = builder.Detach();
            canvas.DrawPath(line, glow);
            canvas.DrawPath(line, stroke);
        }

        return Centre;
    }

    public static void Tile(SKCanvas canvas, SKPoint centre, float size, Action<TileSketch> picture, bool lit)
    {
        var face = new SKRect(centre.X - size / 2, centre.Y - size / 2, centre.X + size / 2, centre.Y + size / 2);
        using (var side = Fill(Hex(0xC9B28E)))
            canvas.DrawRoundRect(new SKRect(face.Left, face.Top + 5, face.Right, face.Bottom + 5), 12, 12, side);
        using (var top = Vertical(face, Hex(0xFFFDF6), Hex(0xF3E6CC)))
            canvas.DrawRoundRect(face, 12, 12, top);
        if (lit)
        {
            using var ring = Stroke(Hex(0x37C45A), 6f);
            canvas.DrawRoundRect(face, 12, 12, ring);
        }

        // A tenth stays free on each side: a tile of 74 gets a picture 59.2 across.
        var inset = size * 0.1f;
        TileSketch.Paint(canvas, new SKRect(face.Left + inset, face.Top + inset, face.Right - inset, face.Bottom - inset), picture);
    }

    private static void Clock(SKCanvas canvas, SKPoint centre, float radius)
    {
        using (var body = Fill(SKColors.White))
            canvas.DrawCircle(centre, radius, body);
        using (var rim = Stroke(Hex(0xFF6B4A), 7f))
            canvas.DrawCircle(centre, radius, rim);
        using var hand = Stroke(Hex(0x3A3150), 6f);
        canvas.DrawLine(centre.X, centre.Y, centre.X, centre.Y - radius * 0.6f, hand);
        canvas.DrawLine(centre.X, centre.Y, centre.X + radius * 0.45f, centre.Y + radius * 0.1f, hand);
    }

    private static void PaintTitle(SKCanvas canvas, SKRect area, string title, SKTypeface face)
    {
        var ribbon = new SKRect(area.Left + 8, area.Top + 10, area.Right - 8, area.Bottom - 14);
        using (var shadow = Soft(SKColors.Black.WithAlpha(60), 4f))
            canvas.DrawRoundRect(new SKRect(ribbon.Left, ribbon.Top + 5, ribbon.Right, ribbon.Bottom + 5), 30, 30, shadow);
        using (var fill = Vertical(ribbon, Hex(0xA07CFF), Hex(0x6C45D8)))
            canvas.DrawRoundRect(ribbon, 30, 30, fill);
        using var font = new SKFont(face, 36f) { Embolden = face.FontWeight < 600, Subpixel = true };
        var room = ribbon.Width - 48f;
        var width = font.MeasureText(title);
        // Shrinks a title that is too wide in proportion: with 536 units of room, one measuring
        // 670 goes from size 36 to 28.8.
        if (width > room)
            font.Size *= room / width;
        // Text is placed by its baseline, so it is lowered by about a third of its size to look
        // centred. This has to follow the shrinking, as it uses the final size.
        var baseline = ribbon.MidY + font.Size * 0.36f;
        // The stroke is centred on the glyph edges; the white fill painted after it covers the
        // inner half and keeps the letters full.
        using (var outline = Stroke(Hex(0x3F2391), 6f))
            canvas.DrawText(title, new SKPoint(ribbon.MidX, baseline), SKTextAlign.Center, font, outline);
        using var ink = Fill(SKColors.White);
        canvas.DrawText(title, new SKPoint(ribbon.MidX, baseline), SKTextAlign.Center, font, ink);
    }

    private sealed record Frame(string Title, string[] Rows, (int X, int Y)[] Path, bool Clock);
}
