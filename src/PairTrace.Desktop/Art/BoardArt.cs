/*
 * Lists the board's sprites, each with a name, a size and a painter, and holds those painters.
 * AddTo only stores delegates; drawing happens when one is later called with a canvas and the area
 * to fill. Most painters take their measures from that area, so one painter can serve several
 * sizes, while the booster icons go through ButtonArt.Round and draw around the origin in its
 * symbol units. The painters share no state, and each creates and disposes its own paints.
 */
using PairTrace.Board;
using PairTrace.Engine.UI;
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>
/// The board's pictures: the tile face and marks, booster icons, path stars and effects. The tile pictures
/// themselves come from <see cref="Tiles.TileArt"/>.
/// </summary>
internal static class BoardArt
{
    /// <summary>
    /// Appends without checking for names already in the list. BoosterArt.AddTo appends entries
    /// under the same three booster names at 116 by 116, so a list passed to both holds two entries
    /// for each.
    /// </summary>
    public static void AddTo(List<SpriteArt> all)
    {
        all.Add(new(BoardSprites.TileFace, 96, 96, default, Face));
        all.Add(new(BoardSprites.HintVeil, 96, 96, default, (c, r) => Rounded(c, r, 10, SKColors.Black.WithAlpha(120))));
        all.Add(new(BoardSprites.Cursor, 96, 96, default, Cursor));
        all.Add(new(BoardSprites.Bomb, 48, 48, default, Bomb));
        all.Add(new(BoardSprites.BombRing, 64, 64, default, Ring));
        all.Add(new(BoardSprites.Hammer, 48, 48, default, Hammer));
        all.Add(new(BoardSprites.PathStar, 48, 48, default, (c, r) => StarShape(c, r, Hex(0xFFE066))));
        all.Add(new(BoardSprites.Badge, 48, 48, default, (c, r) => Circle(c, r, Hex(0xE8434C))));
        all.Add(new(BoardSprites.BoosterTheme, 112, 112, default, (c, r) => ButtonArt.Round(c, r, ButtonArt.Purple, s => Glyph(s, 3))));
        all.Add(new(BoardSprites.BoosterHint, 112, 112, default, (c, r) => ButtonArt.Round(c, r, ButtonArt.Orange, s => Glyph(s, 1))));
        all.Add(new(BoardSprites.BoosterShuffle, 112, 112, default, (c, r) => ButtonArt.Round(c, r, ButtonArt.Blue, s => Glyph(s, 6))));
        all.Add(new(BoardSprites.Explosion, 256, 256, default, (c, r) => StarShape(c, r, Hex(0xFF8C2B))));
        all.Add(new(BoardSprites.HammerStrike, 192, 192, default, Hammer));
    }

    private static void Face(SKCanvas canvas, SKRect area)
    {
        // A negative inflate shrinks the rectangle, leaving room for the rim and the shadow. At 96
        // the card spans 3 to 93 and the shadow, moved 3 down, ends at 96 before its blur.
        var card = SKRect.Inflate(area, -3, -3);
        using (var shadow = Soft(SKColors.Black.WithAlpha(80), 2f))
            canvas.DrawRoundRect(new SKRect(card.Left, card.Top + 3, card.Right, card.Bottom + 3), 12, 12, shadow);
        using (var body = Vertical(card, Hex(0xFFFFFF), Hex(0xE9EEF7)))
            canvas.DrawRoundRect(card, 12, 12, body);
        using var rim = Stroke(Hex(0xB9C3D6), 2f);
        canvas.DrawRoundRect(card, 12, 12, rim);
    }

    private static void Rounded(SKCanvas canvas, SKRect area, float radius, SKColor colour)
    {
        using var paint = Fill(colour);
        // Uses the same inset of 3 as Face, so the veil lies over the card and not over the margin
        // around it.
        canvas.DrawRoundRect(SKRect.Inflate(area, -3, -3), radius, radius, paint);
    }

    private static void Cursor(SKCanvas canvas, SKRect area)
    {
        using var paint = Stroke(Hex(0xFFB400), 7f);
        // A stroke straddles its outline: inset by 5 and 7 thick, it reaches to 1.5 from the edge
        // and so isn't cut off.
        canvas.DrawRoundRect(SKRect.Inflate(area, -5, -5), 14, 14, paint);
    }

    private static void Circle(SKCanvas canvas, SKRect area, SKColor colour)
    {
        using var paint = Fill(colour);
        // The radius comes from the width alone, so a square area is expected. At 48 it is 22.
        canvas.DrawCircle(area.MidX, area.MidY, area.Width / 2f - 2f, paint);
    }

    private static void Bomb(SKCanvas canvas, SKRect area)
    {
        // The body is inset so that the fuse has space at the upper right: at 48 the radius is 36
        // / 2 - 2 = 16, and the fuse runs from (32, 12) to (42, 4).
        Circle(canvas, SKRect.Inflate(area, -6, -6), Hex(0x2E2E3A));
        using var fuse = Stroke(Hex(0xF6A21E), 4f);
        canvas.DrawLine(area.MidX + 8, area.Top + 12, area.Right - 6, area.Top + 4, fuse);
    }

    private static void Ring(SKCanvas canvas, SKRect area)
    {
        using var paint = Stroke(Hex(0xE8434C), 6f);
        // At 64 the radius is 28, and half the stroke takes the outer edge to 31, one short of the
        // border.
        canvas.DrawCircle(area.MidX, area.MidY, area.Width / 2f - 4f, paint);
    }

    private static void Hammer(SKCanvas canvas, SKRect area)
    {
        // Every measure is a share of the width, so the same drawing serves the 48 icon and the
        // 192 strike.
        var w = area.Width;
        using var handle = Fill(Hex(0x9A6A3A));
        canvas.DrawRect(area.MidX - w * 0.07f, area.Top + w * 0.3f, w * 0.14f, w * 0.62f, handle);
        using var head = Fill(Hex(0x6E7A8C));
        // Drawn after the handle to hide its top end: the handle starts at 0.3 of the width and
        // the head reaches down to 0.38.
        canvas.DrawRoundRect(new SKRect(area.Left + w * 0.12f, area.Top + w * 0.1f, area.Right - w * 0.12f, area.Top + w * 0.38f), w * 0.05f, w * 0.05f, head);
    }

    private static void StarShape(SKCanvas canvas, SKRect area, SKColor colour)
    {
        using var star = ArtPaint.Star(new SKPoint(area.MidX, area.MidY), area.Width / 2f - 2f, area.Width / 4.5f);
        using var paint = Fill(colour);
        canvas.DrawPath(star, paint);
    }

    private static void Glyph(SKCanvas canvas, int shape)
    {
        using var paint = Fill(SKColors.White);
        // The box is centred on the origin because ButtonArt.Symbol has already moved and scaled
        // the canvas to the button's centre.
        DrawShape(canvas, shape, new SKRect(-26, -26, 26, 26), paint);
    }

    private static void DrawShape(SKCanvas canvas, int shape, SKRect r, SKPaint paint)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        var h = r.Width / 2f;
        // The booster icons use 3 (a diamond), 1 (a square) and 6 (a plus). Numbers without a
        // case, negative ones included, give a flat oval.
        switch (shape)
        {
            case 0: canvas.DrawCircle(c, h, paint); break;
            case 1: canvas.DrawRect(SKRect.Inflate(r, -h * 0.1f, -h * 0.1f), paint); break;
            case 2: Polygon(canvas, paint, c, h, 3, -90); break;
            case 3: Polygon(canvas, paint, c, h, 4, 0); break;
            case 4:
                using (var star = ArtPaint.Star(c, h, h * 0.45f))
                    canvas.DrawPath(star, paint);
                break;
            case 5: Polygon(canvas, paint, c, h, 6, 0); break;
            case 6:
                canvas.DrawRect(new SKRect(c.X - h * 0.3f, r.Top, c.X + h * 0.3f, r.Bottom), paint);
                canvas.DrawRect(new SKRect(r.Left, c.Y - h * 0.3f, r.Right, c.Y + h * 0.3f), paint);
                break;
            default: canvas.DrawOval(new SKRect(r.Left, c.Y - h * 0.55f, r.Right, c.Y + h * 0.55f), paint); break;
        }
    }

    private static void Polygon(SKCanvas canvas, SKPaint paint, SKPoint c, float radius, int sides, float startDegrees)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < sides; i++)
        {
            // Angles grow clockwise because y points down. A triangle from -90 has corners at -90,
            // 30 and 150 degrees, so it points up; four sides from 0 make a diamond standing on
            // its corner.
            var a = (startDegrees + i * 360f / sides) * MathF.PI / 180f;
            var p = new SKPoint(c.X + radius * MathF.Cos(a), c.Y + radius * MathF.Sin(a));
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }

        path.Close();
        using var shape = path.Detach();
        canvas.DrawPath(shape, paint);
    }
}
