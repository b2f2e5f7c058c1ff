/*
 * Checks the rendered app icon by reading its pixels back, with no window involved. One test
 * paints the logo and the icon separately and compares their two tiles pixel by pixel; the other
 * samples the icon's alpha at several sizes.
 */
using PairTrace.Desktop.Art;
using SkiaSharp;

namespace PairTrace.Desktop.Tests;

public class AppIconTests
{
    [Fact]
    public void The_icon_shows_the_logo_tiles_as_the_logo_sprite_draws_them()
    {
        using var logo = new SKBitmap(new SKImageInfo(640, 300, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(logo))
        {
            canvas.Clear(SKColors.Transparent);
            LogoArt.Paint(canvas, new SKRect(0, 0, 640, 300), SKTypeface.Default);
        }

        // Rendered at the design size because the tile rectangles are used below directly as pixel
        // positions, without scaling.
        using var icon = AppIconArt.Render(AppIconArt.DesignSize);

        // The logo's tiles sit at (60, 40) and (510, 40), 70 x 80; inside their rounded corners each pixel is the tile's own.
        foreach (var (logoTile, iconTile) in new[] { (new SKPointI(60, 40), AppIconArt.LeftTile), (new SKPointI(510, 40), AppIconArt.RightTile) })
        {
            for (var y = 6; y < 74; y++)
            {
                // Skips 6 pixels at each edge: x runs to 63 of 70, y to 73 of 80.
                for (var x = 6; x < 64; x++)
                {
                    var expected = logo.GetPixel(logoTile.X + x, logoTile.Y + y);
                    var actual = icon.GetPixel((int)iconTile.Left + x, (int)iconTile.Top + y);
                    Assert.True(Near(expected, actual), $"Tile pixel ({x}, {y}): the logo has {expected}, the icon {actual}.");
                }
            }
        }
    }

    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(512)]
    public void The_icon_is_a_rounded_square_at_every_size(int size)
    {
        using var icon = AppIconArt.Render(size);

        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.Equal(0, icon.GetPixel(0, 0).Alpha);
        Assert.Equal(0, icon.GetPixel(size - 1, size - 1).Alpha);
        // Multiplying before dividing keeps the sample points exact: size 16 reads rows 2 and 14
        // in column 8.
        Assert.Equal(255, icon.GetPixel(size / 2, size / 8).Alpha);
        Assert.Equal(255, icon.GetPixel(size / 2, size * 7 / 8).Alpha);
    }

    /// <summary>
    /// Accepts a difference of one step in each channel, alpha included, so rounding between the
    /// two drawings does not fail the comparison.
    /// </summary>
    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 1 && Math.Abs(a.Green - b.Green) <= 1 && Math.Abs(a.Blue - b.Blue) <= 1 && Math.Abs(a.Alpha - b.Alpha) <= 1;
}
