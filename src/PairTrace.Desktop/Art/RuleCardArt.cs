/*
 * Adds the rule pictures and the two shift sign sprites to the caller's list as callbacks that
 * paint later. Each rule painter first has TutorialArt.PaintBoard draw a small board from rows of
 * letters, where a dot is an empty cell, and a list of trace corners. The function it returns
 * turns a column and row into a tile's centre, and everything laid over the board is placed
 * through it. So the letters and the coordinates in a painter belong together and must be changed
 * together.
 */
using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Ui;
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>
/// The rule cards' pictures, small boards as the tutorial paints them: the path of the connection rule, tiles packed
/// against an edge with the arrow, a bomb tile in its countdown ring, the hammer striking a pair; and the board's
/// shift sign (a round plate and the arrow, pointing up).
/// </summary>
internal static class RuleCardArt
{
    /// <summary>
    /// An outline of this size, centred on a cell, stays 5 px inside it on every side.
    /// </summary>
    private const float TileSize = TutorialArt.CellSize - 10f;

    public static void AddTo(List<SpriteArt> all, Lazy<SKTypeface> face)
    {
        all.Add(Picture(IntroductionNames.Connection, Connection));
        all.Add(Picture(IntroductionNames.Shift, Shift));
        // The lazy typeface is read inside the callback, so registering the sprites doesn't load
        // the font; painting the bomb picture does.
        all.Add(Picture(IntroductionNames.Bomb, (c, r) => Bomb(c, r, face.Value)));
        all.Add(Picture(IntroductionNames.Hammer, Hammer));
        // In a square of 80 px the pill's body is 74 by 72 with a radius of 36, which makes it
        // almost a circle.
        all.Add(new(BoardSprites.ShiftPlate, 80, 80, default, (c, r) => HudArt.Pill(c, r, Hex(0xB08CFF), Hex(0x6C45DE), Hex(0x4A2AA6))));
        all.Add(new(BoardSprites.ShiftArrow, 52, 52, default, (c, r) => Arrow(c, r, 4f)));
    }

    private static SpriteArt Picture(string name, Action<SKCanvas, SKRect> paint) =>
        new(SpriteNames.RulePicture(name), TutorialArt.PictureWidth, TutorialArt.PictureHeight, default, paint);

    /// <summary>
    /// Coordinates are column, then row, both from 0. The trace leaves the A at (1, 0), turns at
    /// (2, 0) and (2, 2) and ends on the A at (3, 2), crossing empty cells alone. Listing the
    /// corners is enough: (2, 1) is passed without being named.
    /// </summary>
    private static void Connection(SKCanvas canvas, SKRect area) =>
        TutorialArt.PaintBoard(canvas, area, ["CA.B", "D..E", "BE.A"], [(1, 0), (2, 0), (2, 2), (3, 2)]);

    private static void Shift(SKCanvas canvas, SKRect area)
    {
        var cell = TutorialArt.PaintBoard(canvas, area, ["AB...", "C....", "DEF.."], []);
        // Where the tiles came from, faintly, and the arrow toward the edge they slid to.
        using (var ghost = Stroke(Hex(0x8FA8D8, 150), 3f))
        {
            ghost.PathEffect = SKPathEffect.CreateDash([10f, 8f], 0);
            // These cells must be empty in the rows above. Each row has one ghost, to the right of
            // the tiles now packed against the left edge.
            foreach (var (x, y) in new[] { (3, 0), (4, 1), (4, 2) })
            {
                var c = cell(x, y);
                canvas.DrawRoundRect(new SKRect(c.X - TileSize / 2, c.Y - TileSize / 2, c.X + TileSize / 2, c.Y + TileSize / 2), 12, 12, ghost);
            }
        }

        // Halfway between two empty cells of the middle row, where the arrow has the most free
        // space.
        var middle = new SKPoint((cell(2, 1).X + cell(3, 1).X) / 2f, cell(2, 1).Y);
        canvas.Save();
        // Arrow draws pointing up; a quarter turn counterclockwise makes it point left, the way
        // the tiles slid.
        canvas.RotateDegrees(-90f, middle.X, middle.Y);
        Arrow(canvas, new SKRect(middle.X - 60, middle.Y - 60, middle.X + 60, middle.Y + 60), 7f);
        canvas.Restore();
    }

    private static void Bomb(SKCanvas canvas, SKRect area, SKTypeface face)
    {
        var cell = TutorialArt.PaintBoard(canvas, area, ["B...C", ".A.A.", "C...B"], [(1, 1), (3, 1)]);
        var tile = cell(1, 1);
        // The four strokes below share this radius and get narrower, 15, 11 and then 8 px, so each
        // leaves a border of the one before: 2 px of dark and 1.5 px of white on both sides. The
        // red band is as wide as the track and covers part of it.
        var radius = TileSize / 2f + 14f;
        using (var rim = Stroke(Hex(0x1A1E3C, 210), 15f))
            canvas.DrawCircle(tile, radius, rim);
        using (var edge = Stroke(SKColors.White, 11f))
            canvas.DrawCircle(tile, radius, edge);
        using (var track = Stroke(Hex(0x3A3F5C, 235), 8f))
            canvas.DrawCircle(tile, radius, track);
        using (var band = Stroke(Hex(0xF0303A), 8f))
        {
            using var arc = new SKPathBuilder();
            // Starts at the top and runs 250 of 360 degrees clockwise, leaving the dark track
            // visible for the rest. The last argument starts a new contour, so no line leads into
            // the arc.
            arc.ArcTo(new SKRect(tile.X - radius, tile.Y - radius, tile.X + radius, tile.Y + radius), -90f, 250f, true);
            using var ring = arc.Detach();
            canvas.DrawPath(ring, band);
        }

        canvas.Save();
        // Puts the 64 px bomb over the tile's upper left corner, 24 px out to the left and 30 px
        // above.
        canvas.Translate(tile.X - TileSize / 2f - 24f, tile.Y - TileSize / 2f - 30f);
        TileFaceArt.Bomb(canvas, new SKRect(0, 0, 64, 64));
        canvas.Restore();

        // The seconds left, as the bomb shows them near the end.
        var badge = new SKPoint(tile.X + radius * 0.8f, tile.Y + radius * 0.8f);
        // At 0.8 of the radius on both axes, the badge's centre lies 1.13 radii from the tile's
        // centre, a little outside the ring at the lower right.
        using (var shadow = Soft(SKColors.Black.WithAlpha(70), 3f))
            canvas.DrawCircle(badge.X, badge.Y + 3, 24f, shadow);
        using (var fill = Vertical(new SKRect(badge.X - 24, badge.Y - 24, badge.X + 24, badge.Y + 24), Hex(0xFF5A48), Hex(0xD8101E)))
            canvas.DrawCircle(badge, 24f, fill);
        using (var rimWhite = Stroke(SKColors.White, 3f))
            canvas.DrawCircle(badge, 24f, rimWhite);
        using var font = new SKFont(face, 30f) { Embolden = face.FontWeight < 600, Subpixel = true };
        using var ink = Fill(SKColors.White);
        // Text is placed by its baseline, so it goes 11 px below the centre, about half the height
        // of a digit at size 30.
        canvas.DrawText("9", new SKPoint(badge.X, badge.Y + 11f), SKTextAlign.Center, font, ink);
    }

    private static void Hammer(SKCanvas canvas, SKRect area)
    {
        var cell = TutorialArt.PaintBoard(canvas, area, ["A..B", ".CC.", "B..A"], []);
        // The pair struck: the hammer's head comes down between its two tiles, with a burst where it lands.
        var left = cell(1, 1);
        var right = cell(2, 1);
        // Midway between the two C tiles and 6 px below their upper edge, so the blow seems to
        // touch them.
        var impact = new SKPoint((left.X + right.X) / 2f, left.Y - TileSize / 2f + 6f);
        using (var burst = Stroke(Hex(0xFFB31A), 5f))
        {
            for (var i = 0; i < 7; i++)
            {
                // The seven rays run from 189 to 351 degrees in steps of 27. As y grows downward,
                // these angles all point above the tiles. Each ray starts 30 px out, which keeps
                // the middle free.
                var angle = MathF.PI * (1.05f + i * 0.15f);
                var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
                canvas.DrawLine(impact.X + cos * 30f, impact.Y + sin * 30f, impact.X + cos * 52f, impact.Y + sin * 52f, burst);
            }
        }

        foreach (var tile in new[] { left, right })
        {
            using var glow = Stroke(Hex(0xFFD23F, 220), 6f);
            canvas.DrawRoundRect(new SKRect(tile.X - TileSize / 2, tile.Y - TileSize / 2, tile.X + TileSize / 2, tile.Y + TileSize / 2), 12, 12, glow);
        }

        // A small hammer marks the tiles whose pair brings the strike.
        foreach (var (x, y) in new[] { (0, 0), (3, 2) })
        {
            var c = cell(x, y);
            TileFaceArt.Hammer(canvas, new SKRect(c.X + 8, c.Y - TileSize / 2 - 14, c.X + 48, c.Y - TileSize / 2 + 26), 2f);
        }

        canvas.Save();
        // The pivot is on the middle line of the hammer's rectangle, 10 px above its lower edge.
        // The tilt therefore swings the top to the left while the lower end stays near the point
        // of impact.
        canvas.RotateDegrees(-40f, impact.X + 40f, impact.Y - 20f);
        TileFaceArt.Hammer(canvas, new SKRect(impact.X - 30f, impact.Y - 150f, impact.X + 110f, impact.Y - 10f), 4f);
        canvas.Restore();
    }

    /// <summary>A white arrow pointing up with a dark violet edge, filling <paramref name="area"/>.</summary>
    private static void Arrow(SKCanvas canvas, SKRect area, float edge)
    {
        // Heights are measured in widths too, so the arrow keeps its proportions in a square area,
        // which both callers pass.
        var w = area.Width;
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.MidX, area.Top + w * 0.06f);
        builder.LineTo(area.Right - w * 0.1f, area.Top + w * 0.5f);
        builder.LineTo(area.MidX + w * 0.16f, area.Top + w * 0.5f);
        builder.LineTo(area.MidX + w * 0.16f, area.Bottom - w * 0.08f);
        builder.LineTo(area.MidX - w * 0.16f, area.Bottom - w * 0.08f);
        builder.LineTo(area.MidX - w * 0.16f, area.Top + w * 0.5f);
        builder.LineTo(area.Left + w * 0.1f, area.Top + w * 0.5f);
        builder.Close();
        using var arrow = builder.Detach();
        // Half of the stroke lies under the body painted next, so doubling the width leaves the
        // requested edge visible.
        using (var outline = Stroke(Hex(0x3F2391), edge * 2f))
            canvas.DrawPath(arrow, outline);
        using (var body = Vertical(area, SKColors.White, Hex(0xFFE9A8)))
            canvas.DrawPath(arrow, body);
    }
}
