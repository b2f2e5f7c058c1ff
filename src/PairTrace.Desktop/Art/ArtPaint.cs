using SkiaSharp;

namespace PairTrace.Desktop.Art;

/// <summary>Painting helpers shared by the sprite painters: gradients, soft shadows, gloss.</summary>
internal static class ArtPaint
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A top-to-bottom gradient over <paramref name="rect"/>.</summary>
    public static SKPaint Vertical(SKRect rect, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Left, rect.Bottom), colors, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint center, float radius, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(center, radius, colors, SKShaderTileMode.Clamp),
    };

    /// <summary>A blurred copy of a shape in <paramref name="color"/>, for shadows and glows.</summary>
    public static SKPaint Soft(SKColor color, float blur) => new()
    {
        IsAntialias = true,
        Color = color,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
    };

    /// <summary>A glossy white highlight fading down over the upper part of <paramref name="rect"/>.</summary>
    public static void Gloss(SKCanvas canvas, SKRect rect, float radius, byte topAlpha = 150)
    {
        var gloss = new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + rect.Height * 0.5f);
        using var paint = Vertical(gloss, SKColors.White.WithAlpha(topAlpha), SKColors.White.WithAlpha(20));
        canvas.DrawRoundRect(gloss, radius, radius, paint);
    }

    public static SKColor Hex(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>A five-pointed star centred at <paramref name="center"/>, point up.</summary>
    public static SKPath Star(SKPoint center, float outer, float inner)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var point = new SKPoint(center.X + radius * MathF.Cos(angle), center.Y + radius * MathF.Sin(angle));
            if (i == 0)
                path.MoveTo(point);
            else
                path.LineTo(point);
        }

        path.Close();
        return path.Detach();
    }
}
