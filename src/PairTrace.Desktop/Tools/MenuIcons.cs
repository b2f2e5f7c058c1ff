using PairTrace.Desktop.Art;
using SkiaSharp;

namespace PairTrace.Desktop.Tools;

/// <summary>The icon files of the application-menu entry: the program's icon as "NxN.png" in the icon theme's sizes.</summary>
internal static class MenuIcons
{
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    public static string FileName(int size) => $"{size}x{size}.png";

    /// <summary>Writes every size into <paramref name="folder"/>; returns the exit code, 1 with a line on standard error when it cannot.</summary>
    public static int Write(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var size in Sizes)
            {
                using var bitmap = AppIconArt.Render(size);
                using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
                using var file = File.Create(Path.Combine(folder, FileName(size)));
                png.SaveTo(file);
            }

            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The icons cannot be written to {folder}: {ex.Message}");
            return 1;
        }
    }
}
