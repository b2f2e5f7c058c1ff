/*
 * Checks how the 720 x 1280 canvas is fitted into a window and how points are mapped between the
 * two. Fit gives the scale and the offsets of the centred box; WindowToCanvas and
 * CanvasToWindowPoint use them in opposite directions.
 */
using System.Numerics;
using PairTrace.Desktop.Window;

namespace PairTrace.Desktop.Tests;

public class LetterboxTests
{
    private static readonly Vector2 _canvas = new(720, 1280);

    /// <summary>
    /// The smaller of the two ratios is the scale, and offsets are rounded down to whole pixels.
    /// For 1000 x 1000 the scale is 1000 / 1280 = 0.78125, the canvas is 562.5 wide, and half of
    /// the spare 437.5 is 218.75, so the offset is 218.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 0.75f)]
    [InlineData(720, 1280, 0, 0, 1f)]
    [InlineData(800, 600, 231, 0, 0.46875f)]
    [InlineData(1920, 1080, 656, 0, 0.84375f)]
    [InlineData(540, 1200, 0, 120, 0.75f)]
    [InlineData(1000, 1000, 218, 0, 0.78125f)]
    [InlineData(121, 1000, 0, 392, 0.168055556f)]
    public void The_canvas_fits_whole_and_centred(int width, int height, float offsetX, float offsetY, float scale)
    {
        var box = Letterbox.Fit(width, height, _canvas);

        Assert.Equal(offsetX, box.OffsetX);
        Assert.Equal(offsetY, box.OffsetY);
        Assert.Equal(scale, box.Scale, 5);
        Assert.True(box.Width <= width + 0.01f && box.Height <= height + 0.01f);
    }

    /// <summary>
    /// Window y runs down and canvas y runs up, so the window's top left is (0, 1280). Points in
    /// the bars are not clamped: at 800 x 600, x 100 gives (100 - 231) / 0.46875 = -279.467.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 0, 1280)]
    [InlineData(540, 960, 540, 960, 720, 0)]
    [InlineData(540, 960, 270, 480, 360, 640)]
    [InlineData(800, 600, 231, 600, 0, 0)]
    [InlineData(800, 600, 400, 300, 360.533f, 640)]
    [InlineData(800, 600, 100, 300, -279.467f, 640)]
    [InlineData(540, 1200, 270, 120, 360, 1280)]
    public void Window_pixels_map_to_canvas_units_with_y_up(int width, int height, float px, float py, float cx, float cy)
    {
        var box = Letterbox.Fit(width, height, _canvas);

        var canvas = box.WindowToCanvas(new Vector2(px, py));

        Assert.Equal(cx, canvas.X, 2);
        Assert.Equal(cy, canvas.Y, 2);
        // Mapping back must return the starting pixel, also for points outside the canvas.
        var back = box.CanvasToWindowPoint(canvas);
        Assert.Equal(px, back.X, 3);
        Assert.Equal(py, back.Y, 3);
    }
}
