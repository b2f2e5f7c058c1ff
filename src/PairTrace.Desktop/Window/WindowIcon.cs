using PairTrace.Desktop.Art;
using Raylib_cs;
using SkiaSharp;

namespace PairTrace.Desktop.Window;

/// <summary>Gives the window the program's icon, in the sizes window managers pick from for title bars and task switchers.</summary>
internal static class WindowIcon
{
    public static readonly int[] Sizes = [16, 32, 48, 64, 128];

    /// <summary>Paints the icon in every size; needs no window, so it can be done while the window opens.</summary>
    public static SKBitmap[] Render() => Sizes.Select(AppIconArt.Render).ToArray();

    /// <summary>Sets the icon of <see cref="Render"/> on the open window; the window system copies the pixels, so they are freed again here.</summary>
    public static unsafe void Apply(SKBitmap[] bitmaps)
    {
        try
        {
            var images = new Image[bitmaps.Length];
            for (var i = 0; i < bitmaps.Length; i++)
                images[i] = ImageOf(bitmaps[i]);
            fixed (Image* first = images)
                Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var bitmap in bitmaps)
                bitmap.Dispose();
        }
    }

    private static unsafe Image ImageOf(SKBitmap bitmap) => new()
    {
        Data = (void*)bitmap.GetPixels(),
        Width = bitmap.Width,
        Height = bitmap.Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
