using System.Runtime.InteropServices;
using Raylib_cs;

namespace PairTrace.Desktop.Rendering;

/// <summary>The one texture setting Raylib has no call for, made through the system's OpenGL library (the one Raylib's window uses).</summary>
internal static partial class GlTexture
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleAlpha = 0x8E45;
    private const int Red = 0x1903;

    /// <summary>
    /// Makes the single-channel texture <paramref name="id"/> read its one channel as alpha too, so that it samples
    /// as premultiplied white (Raylib's grayscale textures read as opaque grey).
    /// </summary>
    public static void AlphaFromRed(uint id)
    {
        Rlgl.EnableTexture(id);
        TexParameteri(Texture2D, SwizzleAlpha, Red);
        Rlgl.DisableTexture();
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void TexParameteri(int target, int name, int value);
}
