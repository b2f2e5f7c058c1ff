using System.Numerics;
using PairTrace.Engine.Mathematics;

namespace PairTrace.Desktop.Window;

/// <summary>
/// Where the canvas sits in a window: scaled to fit whole, centred, with bars on the two sides that are left over.
/// Window pixels have y down from the top-left corner; canvas units have y up from the bottom-left corner.
/// </summary>
/// <param name="OffsetX">Left edge of the canvas in window pixels (whole pixels).</param>
/// <param name="OffsetY">Top edge of the canvas in window pixels (whole pixels).</param>
/// <param name="Scale">Window pixels per canvas unit.</param>
/// <param name="CanvasSize">The canvas size in canvas units.</param>
public readonly record struct Letterbox(float OffsetX, float OffsetY, float Scale, Vector2 CanvasSize)
{
    /// <summary>The canvas fitted into a window of <paramref name="windowWidth"/> x <paramref name="windowHeight"/> pixels.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight, Vector2 canvasSize)
    {
        var scale = Math.Max(1e-4f, Math.Min(windowWidth / canvasSize.X, windowHeight / canvasSize.Y));
        var offsetX = MathF.Floor((windowWidth - canvasSize.X * scale) / 2f);
        var offsetY = MathF.Floor((windowHeight - canvasSize.Y * scale) / 2f);
        return new Letterbox(Math.Max(0, offsetX), Math.Max(0, offsetY), scale, canvasSize);
    }

    /// <summary>The canvas's width in window pixels.</summary>
    public float Width => CanvasSize.X * Scale;

    /// <summary>The canvas's height in window pixels.</summary>
    public float Height => CanvasSize.Y * Scale;

    /// <summary>The map from canvas units to window pixels.</summary>
    public Affine2D CanvasToWindow => new(Scale, 0, 0, -Scale, OffsetX, OffsetY + CanvasSize.Y * Scale);

    /// <summary>A window pixel position in canvas units; positions on the bars map outside the canvas.</summary>
    public Vector2 WindowToCanvas(Vector2 pixel) =>
        new((pixel.X - OffsetX) / Scale, CanvasSize.Y - (pixel.Y - OffsetY) / Scale);

    /// <summary>A canvas position in window pixels.</summary>
    public Vector2 CanvasToWindowPoint(Vector2 canvas) => CanvasToWindow.Apply(canvas);
}
