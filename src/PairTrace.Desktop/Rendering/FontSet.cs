using System.Diagnostics;
using PairTrace.Engine.Platform;
using Raylib_cs;

namespace PairTrace.Desktop.Rendering;

/// <summary>
/// The text fonts: the system's sans-serif TrueType font and its bold face, found through fontconfig and loaded
/// large with smooth filtering. Without a system font, Raylib's built-in font stands in (with a warning), and bold
/// is drawn by drawing each glyph twice, slightly apart.
/// </summary>
internal sealed unsafe class FontSet : IGlyphMetrics, IDisposable
{
    /// <summary>The size glyphs are rasterised at; text is drawn scaled down from it.</summary>
    public const int LoadSize = 64;

    /// <summary>How far the second pass of a synthetic bold is shifted, in units of the font size.</summary>
    public const float SyntheticBoldOffset = 0.045f;

    private readonly Font _regular;
    private readonly Font _bold;
    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;

    /// <param name="log">Where a missing font is reported.</param>
    /// <param name="regularPath">The regular face's file (see <see cref="FindFont"/>), or null.</param>
    /// <param name="boldPath">The bold face's file, or null.</param>
    public FontSet(ILog log, string? regularPath, string? boldPath)
    {
        var codepoints = Codepoints();
        (_regular, _ownsRegular) = Load(regularPath, codepoints);
        if (!_ownsRegular)
        {
            log.Warning("No system TrueType font was found (fc-match sans); text uses Raylib's built-in font.");
            _regular = Raylib.GetFontDefault();
        }

        (_bold, _ownsBold) = _ownsRegular ? Load(boldPath, codepoints) : (default, false);
        HasBoldFace = _ownsBold;
        if (!HasBoldFace)
            _bold = _regular;
        RegularTexture = new TextureRef(_regular.Texture.Id, TextureAlpha.Straight);
        BoldTexture = new TextureRef(_bold.Texture.Id, TextureAlpha.Straight);
    }

    /// <summary>True when a real bold face is loaded; otherwise bold is synthesised.</summary>
    public bool HasBoldFace { get; }

    /// <summary>True when a system font is loaded (not the built-in one).</summary>
    public bool HasSystemFont => _ownsRegular;

    public TextureRef RegularTexture { get; }

    public TextureRef BoldTexture { get; }

    public Font Face(bool bold) => bold ? _bold : _regular;

    public int GlyphIndex(int codepoint, bool bold) => Raylib.GetGlyphIndex(Face(bold), codepoint);

    public float Advance(int glyphIndex, bool bold)
    {
        var font = Face(bold);
        if (glyphIndex < 0 || glyphIndex >= font.GlyphCount)
            return 0f;
        var advance = font.Glyphs[glyphIndex].AdvanceX;
        var width = advance != 0 ? advance : font.Recs[glyphIndex].Width;
        return width / font.BaseSize + (bold && !HasBoldFace ? SyntheticBoldOffset : 0f);
    }

    public void Dispose()
    {
        if (_ownsBold)
            Raylib.UnloadFont(_bold);
        if (_ownsRegular)
            Raylib.UnloadFont(_regular);
    }

    /// <summary>The file fontconfig picks for <paramref name="pattern"/>, or null when there is no fontconfig or no such font.</summary>
    public static string? FindFont(string pattern)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
                return null;
            var path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(5000);
            return process.ExitCode == 0 && path.Length > 0 && File.Exists(path) ? path : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    private static (Font Font, bool Loaded) Load(string? path, int[] codepoints)
    {
        if (path is null || !path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && !path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            return (default, false);
        var font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
        if (font.GlyphCount <= 0 || font.Texture.Id == 0)
            return (default, false);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, true);
    }

    /// <summary>Printable ASCII, Latin-1, Latin Extended-A and the punctuation and symbols the game's texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 384; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2606, 0x2665, 0x2713, 0x2715]);
        return [.. list];
    }
}
