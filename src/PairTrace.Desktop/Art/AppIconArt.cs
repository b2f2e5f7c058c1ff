using SkiaSharp;
using static PairTrace.Desktop.Art.ArtPaint;

namespace PairTrace.Desktop.Art;

/// <summary>
/// The program's icon (window and application menu): the logo's two traced tiles, at the logo's own tile size, on a
/// rounded square in the logo's outline purple, so it reads at 16 pixels as well as at 512.
/// </summary>
internal static class AppIconArt
{
    /// <summary>The side of the icon's design square; rendered at this many pixels, its tiles match the logo sprite's pixel for pixel.</summary>
    public const int DesignSize = 200;

    /// <summary>Where the left tile sits in the design square (the logo's tile size, 70 x 80).</summary>
    public static readonly SKRect LeftTile = new(20, 86, 90, 166);

    public static readonly SKRect RightTile = new(110, 86, 180, 166);

    /// <summary>The icon at <paramref name="pixels"/> x <paramref name="pixels"/>, in straight (not premultiplied) RGBA, as window systems and PNG files take it.</summary>
    public static SKBitmap Render(int pixels)
    {
        var bitmap = new SKBitmap(new SKImageInfo(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(pixels / (float)DesignSize);
        Paint(canvas);
        canvas.Flush();
        return bitmap;
    }

    private static void Paint(SKCanvas canvas)
    {
        var square = new SKRect(4, 4, DesignSize - 4, DesignSize - 4);
        using (var back = Vertical(square, Hex(0x9A55C4), Hex(0x6B2E86), Hex(0x4A1D63)))
            canvas.DrawRoundRect(square, 44, 44, back);
        using (var rim = Stroke(Hex(0xC58BEA), 4f))
            canvas.DrawRoundRect(square, 44, 44, rim);
        LogoArt.Emblem(canvas, LeftTile, RightTile, 40);
    }
}
