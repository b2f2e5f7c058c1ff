using PairTrace.Desktop.Art;
using Raylib_cs;
using SkiaSharp;

namespace PairTrace.Desktop.Window;

/// <summary>Gives the window the program's icon, in the sizes window managers pick from for title bars and task switchers.</summary>
internal static class WindowIcon
{
    public static readonly int[] Sizes = [16, 32, 48, 64, 128];

    private const string CacheFile = "icon.bin";

    /// <summary>
    /// The icon in every size, one after the other as straight RGBA: read from <paramref name="cache"/>, or painted
    /// and kept there. Needs no window, so it can be done while the window opens.
    /// </summary>
    public static byte[] Render(ArtCache cache)
    {
        var length = Sizes.Sum(size => size * size * 4);
        var key = ArtCache.Identity(null, typeof(AppIconArt), typeof(SKCanvas));
        using (var cached = cache.Open(CacheFile, key))
        {
            if (cached is not null && ArtCache.BytesOf(cached).Length == length)
                return ArtCache.BytesOf(cached).ToArray();
        }

        var pixels = new byte[length];
        var offset = 0;
        foreach (var size in Sizes)
        {
            using var bitmap = AppIconArt.Render(size);
            bitmap.GetPixelSpan().CopyTo(pixels.AsSpan(offset));
            offset += size * size * 4;
        }

        // A cache that cannot be written costs only the painting next time; the atlas's cache reports the folder.
        cache.Save(CacheFile, key, pixels);
        return pixels;
    }

    /// <summary>Sets the icon of <see cref="Render"/> on the open window; the window system copies the pixels.</summary>
    public static unsafe void Apply(byte[] pixels)
    {
        var images = new Image[Sizes.Length];
        fixed (byte* start = pixels)
        {
            var offset = 0;
            for (var i = 0; i < Sizes.Length; i++)
            {
                images[i] = new Image { Data = start + offset, Width = Sizes[i], Height = Sizes[i], Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                offset += Sizes[i] * Sizes[i] * 4;
            }

            fixed (Image* first = images)
                Raylib.SetWindowIcons(first, images.Length);
        }
    }
}
