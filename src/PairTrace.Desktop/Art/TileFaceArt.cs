using PairTrace.Board;
using PairTrace.Scenes;
using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>
/// The tile and its marks: the cream face on a darker edge with a soft shadow, at rest with a faint sheen along its
/// top and without it under the border's glowing "select" picture, the hint veil, the bomb with its countdown ring
/// and track, and the hammer.
/// </summary>
internal static class TileFaceArt
{
    private const int Face = 96;

    // The tile in face-sprite units (y down): the raised face over the edge, one outline around both.
    private static readonly SKRect _raised = new(4, 3, 92, 84);
    private static readonly SKRect _whole = new(4, 3, 92, 92);
    private const float Radius = 14f;

    public static void AddTo(List<SpriteArt> all)
    {
        var frame = (int)TileTemplate.BorderFrameSize;
        // The sheen is part of the face at rest rather than a picture of its own over it: one quad less per tile.
        all.Add(new(BoardSprites.TileFace, Face, Face, default, (c, r) =>
        {
            PaintFace(c, r);
            Sheen(c);
        }));
        all.Add(new(BoardSprites.TileFaceSelected, Face, Face, default, PaintFace));
        all.Add(new(TileBorderSprite(Tile.SelectAnimation), frame, frame, default, Selected));
        all.Add(new(BoardSprites.HintVeil, Face, Face, default, Veil));
        all.Add(new(BoardSprites.Bomb, 64, 64, default, Bomb));
        all.Add(new(BoardSprites.BombRing, 64, 64, default, (c, r) => Ring(c, r, track: false)));
        all.Add(new(BoardSprites.BombRingTrack, 64, 64, default, (c, r) => Ring(c, r, track: true)));
        all.Add(new(BoardSprites.Hammer, 64, 64, default, (c, r) => Hammer(c, r, 2.5f)));
    }

    private static string TileBorderSprite(string animation) => BoardSprites.TileBorder + "/" + animation;

    private static void PaintFace(SKCanvas canvas, SKRect area)
    {
        using (var shadow = Soft(SKColors.Black.WithAlpha(70), 2.5f))
            canvas.DrawRoundRect(new SKRect(_whole.Left + 1, _whole.Top + 4, _whole.Right - 1, _whole.Bottom + 2.5f), Radius, Radius, shadow);
        using (var edge = Vertical(_whole, Hex(0xE8CC96), Hex(0xC29553)))
            canvas.DrawRoundRect(_whole, Radius, Radius, edge);
        using (var face = Vertical(_raised, Hex(0xFFFDF5), Hex(0xFBEDCF)))
            canvas.DrawRoundRect(_raised, Radius, Radius, face);
        using (var shine = Stroke(SKColors.White.WithAlpha(230), 2f))
            canvas.DrawRoundRect(SKRect.Inflate(_raised, -2f, -2f), Radius - 2f, Radius - 2f, shine);
        using (var seam = Stroke(Hex(0xD9B779, 160), 1.2f))
            canvas.DrawRoundRect(_raised, Radius, Radius, seam);
        using var rim = Stroke(Hex(0xA77B3F, 170), 1.6f);
        canvas.DrawRoundRect(_whole, Radius, Radius, rim);
    }

    // Border pictures are drawn for a 160-unit tile centred in the frame, with the glow in the margin around it.
    private static SKRect TileInFrame(SKRect area)
    {
        const float k = 160f / Face;
        var margin = (area.Width - 160f) / 2f;
        return new SKRect(margin + _whole.Left * k, margin + _whole.Top * k, margin + _whole.Right * k, margin + _whole.Bottom * k);
    }

    private static void Selected(SKCanvas canvas, SKRect area)
    {
        var tile = SKRect.Inflate(TileInFrame(area), 5f, 5f);
        var radius = Radius * 160f / Face + 5f;
        using (var glow = Soft(Hex(0xFFD23F, 230), 9f))
        {
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeWidth = 18f;
            canvas.DrawRoundRect(tile, radius, radius, glow);
        }

        using (var inner = Soft(Hex(0xFFE680, 110), 8f))
        {
            inner.Style = SKPaintStyle.Stroke;
            inner.StrokeWidth = 14f;
            canvas.DrawRoundRect(SKRect.Inflate(tile, -10f, -10f), radius - 8f, radius - 8f, inner);
        }

        using (var band = Stroke(Hex(0xFFB300), 10f))
        {
            band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, tile.Top), new SKPoint(0, tile.Bottom), [Hex(0xFFF1A0), Hex(0xFFB000)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(tile, radius, radius, band);
        }

        using var core = Stroke(SKColors.White.WithAlpha(235), 3f);
        canvas.DrawRoundRect(tile, radius, radius, core);
    }

    // A faint sheen along the top of the face: the tile reads as glossy, nothing more. It was drawn for the border's
    // 160-unit tile, hence the scale.
    private static void Sheen(SKCanvas canvas)
    {
        const float k = 160f / Face;
        var sheen = new SKRect(_whole.Left + 14f / k, _whole.Top + 7f / k, _whole.Right - 14f / k, _whole.Top + 40f / k);
        using var paint = Vertical(sheen, SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0));
        canvas.DrawRoundRect(sheen, 16f / k, 16f / k, paint);
    }

    private static void Veil(SKCanvas canvas, SKRect area)
    {
        using var veil = Fill(Hex(0x1A1E3C, 165));
        canvas.DrawRoundRect(_whole, Radius, Radius, veil);
    }

    public static void Bomb(SKCanvas canvas, SKRect area)
    {
        var c = new SKPoint(area.MidX - 3f, area.MidY + 5f);
        var r = area.Width * 0.36f;
        using (var shadow = Soft(SKColors.Black.WithAlpha(90), 2.5f))
            canvas.DrawCircle(c.X + 1f, c.Y + 3f, r, shadow);
        using (var body = Radial(new SKPoint(c.X - r * 0.35f, c.Y - r * 0.4f), r * 1.5f, Hex(0x6B6F86), Hex(0x26283A), Hex(0x101119)))
            canvas.DrawCircle(c, r, body);
        using (var cap = Fill(Hex(0x4A4D60)))
            canvas.DrawRoundRect(new SKRect(c.X + r * 0.35f, c.Y - r * 1.15f, c.X + r * 0.95f, c.Y - r * 0.6f), 3f, 3f, cap);
        using (var fuse = Stroke(Hex(0xC9A26B), 3.5f))
        {
            using var path = new SKPathBuilder();
            path.MoveTo(c.X + r * 0.7f, c.Y - r * 1.1f);
            path.QuadTo(c.X + r * 0.9f, c.Y - r * 1.7f, c.X + r * 1.35f, c.Y - r * 1.55f);
            using var line = path.Detach();
            canvas.DrawPath(line, fuse);
        }

        var spark = new SKPoint(c.X + r * 1.4f, c.Y - r * 1.6f);
        using (var glow = Radial(spark, 10f, Hex(0xFFF6B0), Hex(0xFFB020, 200), Hex(0xFF6A00, 0)))
            canvas.DrawCircle(spark, 10f, glow);
        using (var shine = Fill(SKColors.White.WithAlpha(150)))
            canvas.DrawOval(new SKRect(c.X - r * 0.6f, c.Y - r * 0.7f, c.X - r * 0.1f, c.Y - r * 0.3f), shine);
    }

    private static void Ring(SKCanvas canvas, SKRect area, bool track)
    {
        var c = new SKPoint(area.MidX, area.MidY);
        var r = area.Width / 2f - 8f;
        if (track)
        {
            // A dark rim outside a white edge, so the ring shows on the cream face, on light skies and on dark pictures.
            using (var rim = Stroke(Hex(0x1A1E3C, 210), 15f))
                canvas.DrawCircle(c, r, rim);
            using var edge = Stroke(SKColors.White, 11f);
            canvas.DrawCircle(c, r, edge);
        }

        using var band = Stroke(track ? Hex(0x3A3F5C, 235) : Hex(0xF0303A), 8f);
        if (!track)
            band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, c.Y - r), new SKPoint(0, c.Y + r), [Hex(0xFF5A48), Hex(0xD8101E)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, r, band);
    }

    /// <summary>An upright hammer: the handle's end at the bottom centre (the grip it swings about), the head on top.</summary>
    public static void Hammer(SKCanvas canvas, SKRect area, float outlineWidth)
    {
        var w = area.Width;
        var handle = new SKRect(area.MidX - w * 0.075f, area.Top + w * 0.3f, area.MidX + w * 0.075f, area.Bottom - w * 0.06f);
        var head = new SKRect(area.Left + w * 0.14f, area.Top + w * 0.1f, area.Right - w * 0.14f, area.Top + w * 0.38f);
        using (var shadow = Soft(SKColors.Black.WithAlpha(80), w * 0.03f))
        {
            canvas.DrawRoundRect(new SKRect(handle.Left + 1, handle.Top + 2, handle.Right + 1, handle.Bottom + 2), w * 0.05f, w * 0.05f, shadow);
            canvas.DrawRoundRect(new SKRect(head.Left + 1, head.Top + 2, head.Right + 1, head.Bottom + 2), w * 0.05f, w * 0.05f, shadow);
        }

        using var ink = Stroke(Hex(0x3B2A1E), outlineWidth);
        using (var wood = Vertical(handle, Hex(0xD9A05B), Hex(0x9A6233)))
            canvas.DrawRoundRect(handle, w * 0.05f, w * 0.05f, wood);
        canvas.DrawRoundRect(handle, w * 0.05f, w * 0.05f, ink);
        using (var grip = Fill(Hex(0xE4503F)))
            canvas.DrawRoundRect(new SKRect(handle.Left - w * 0.01f, handle.Bottom - w * 0.2f, handle.Right + w * 0.01f, handle.Bottom), w * 0.04f, w * 0.04f, grip);
        using (var steel = Vertical(head, Hex(0xE3E9F2), Hex(0x8E9AAE), Hex(0x5F6A80)))
            canvas.DrawRoundRect(head, w * 0.06f, w * 0.06f, steel);
        using (var band = Fill(Hex(0x4F5970)))
        {
            canvas.DrawRect(new SKRect(head.Left + w * 0.1f, head.Top, head.Left + w * 0.14f, head.Bottom), band);
            canvas.DrawRect(new SKRect(head.Right - w * 0.14f, head.Top, head.Right - w * 0.1f, head.Bottom), band);
        }

        canvas.DrawRoundRect(head, w * 0.06f, w * 0.06f, ink);
        using var shine = Fill(SKColors.White.WithAlpha(170));
        canvas.DrawRoundRect(new SKRect(head.Left + w * 0.05f, head.Top + w * 0.035f, head.Right - w * 0.05f, head.Top + w * 0.08f), w * 0.02f, w * 0.02f, shine);
    }
}
