using System.Runtime.InteropServices;

namespace PairTrace.Desktop.Rendering;

/// <summary>Asks the system's fontconfig library, in this process, which font file it picks for a pattern (as <c>fc-match</c> would).</summary>
internal static partial class FontConfig
{
    private const string Library = "libfontconfig.so.1";
    private const int MatchPattern = 0;
    private const int ResultMatch = 0;

    /// <summary>The file fontconfig picks for <paramref name="pattern"/> (such as "sans:bold"), or null when there is no fontconfig or no such font.</summary>
    public static string? Match(string pattern)
    {
        try
        {
            return MatchFile(pattern);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static string? MatchFile(string name)
    {
        var pattern = FcNameParse(name);
        if (pattern == 0)
            return null;
        try
        {
            // A null configuration is the default one, loaded on first use.
            if (FcConfigSubstitute(0, pattern, MatchPattern) == 0)
                return null;
            FcDefaultSubstitute(pattern);
            var match = FcFontMatch(0, pattern, out _);
            if (match == 0)
                return null;
            try
            {
                if (FcPatternGetString(match, "file", 0, out var file) != ResultMatch)
                    return null;
                var path = Marshal.PtrToStringUTF8(file);
                return !string.IsNullOrEmpty(path) && File.Exists(path) ? path : null;
            }
            finally
            {
                FcPatternDestroy(match);
            }
        }
        finally
        {
            FcPatternDestroy(pattern);
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint FcNameParse(string name);

    [LibraryImport(Library)]
    private static partial int FcConfigSubstitute(nint config, nint pattern, int kind);

    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(nint pattern);

    [LibraryImport(Library)]
    private static partial nint FcFontMatch(nint config, nint pattern, out int result);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetString(nint pattern, string obj, int index, out nint value);

    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(nint pattern);
}
