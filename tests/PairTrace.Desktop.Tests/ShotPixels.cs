using System.Numerics;
using SkiaSharp;

namespace PairTrace.Desktop.Tests;

/// <summary>Colours read from a screenshot of the default window, which shows the canvas at 3/4 scale.</summary>
internal static class ShotPixels
{
    /// <summary>The mean colour of a square pixel patch (4 pixels each way, or <paramref name="reach"/>) around a canvas point.</summary>
    public static (int R, int G, int B) Patch(SKBitmap shot, Vector2 canvas, int reach = 4)
    {
        var cx = (int)MathF.Round(canvas.X * 0.75f);
        var cy = (int)MathF.Round((1280 - canvas.Y) * 0.75f);
        int r = 0, g = 0, b = 0, n = 0;
        for (var y = cy - reach; y <= cy + reach; y++)
        {
            for (var x = cx - reach; x <= cx + reach; x++)
            {
                var p = shot.GetPixel(x, y);
                (r, g, b, n) = (r + p.Red, g + p.Green, b + p.Blue, n + 1);
            }
        }

        return (r / n, g / n, b / n);
    }

    public static int Distance((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
