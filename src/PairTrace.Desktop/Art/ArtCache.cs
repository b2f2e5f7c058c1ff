using System.Buffers.Binary;
using System.IO.Hashing;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace PairTrace.Desktop.Art;

/// <summary>
/// The painted atlas kept between runs, so the art is painted once rather than at every start. One file holds the
/// pixels of one atlas, under a key naming everything the pixels depend on (see <see cref="KeyFor"/>). A file is
/// used only when its header matches the key and the size asked for and its pixels match their checksum; anything
/// else (another key, a damaged, truncated or foreign file) is a miss, and the caller paints and saves afresh.
/// </summary>
internal sealed class ArtCache(string folder)
{
    public const string FileName = "atlas.bin";

    private const int HeaderSize = 8 + 32 + 4 + 4 + 8;

    public string FilePath { get; } = Path.Combine(folder, FileName);

    private static ReadOnlySpan<byte> Magic => "PTATLAS1"u8;

    /// <summary>The user's cache folder for the game: <c>$XDG_CACHE_HOME/pair-trace</c>, else <c>~/.cache/pair-trace</c>.</summary>
    public static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "pair-trace");
    }

    /// <summary>
    /// The key of the atlas painted by this build of the art code (the host's and the game's assemblies), this
    /// version of the painting library, and the title font file (its path, size and time of change).
    /// </summary>
    public static string KeyFor(string? titleFontPath)
    {
        var key = new StringBuilder();
        key.Append(Identity(typeof(ArtCache).Assembly)).Append('|').Append(Identity(typeof(Ui.SpriteNames).Assembly)).Append('|');
        key.Append(typeof(SKCanvas).Assembly.GetName().Version).Append('|');
        if (titleFontPath is not null && File.Exists(titleFontPath))
        {
            var font = new FileInfo(titleFontPath);
            key.Append(font.FullName).Append('|').Append(font.Length).Append('|').Append(font.LastWriteTimeUtc.Ticks);
        }

        return key.ToString();
    }

    /// <summary>The file's pixels when it holds the atlas of <paramref name="key"/> at this size, mapped into memory; null on any miss.</summary>
    public unsafe CachedPixels? Open(string key, int width, int height)
    {
        var length = HeaderSize + (long)width * height * 4;
        CachedPixels? file = null;
        try
        {
            if (!File.Exists(FilePath) || new FileInfo(FilePath).Length != length)
                return null;
            file = CachedPixels.Map(FilePath, length);
            var header = new ReadOnlySpan<byte>(file.Start, HeaderSize);
            var pixels = PixelsOf(file);
            if (header.StartsWith(Header(key, width, height)) && XxHash3.HashToUInt64(pixels) == BinaryPrimitives.ReadUInt64LittleEndian(header[^8..]))
                return file;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }

        file?.Dispose();
        return null;
    }

    /// <summary>The pixels of a file that <see cref="Open"/> gave.</summary>
    public static unsafe ReadOnlySpan<byte> PixelsOf(CachedPixels file) => new(file.Start + HeaderSize, (int)(file.Length - HeaderSize));

    /// <summary>Writes the atlas of <paramref name="key"/>, replacing the file only once the new one is whole; returns why it failed, or null.</summary>
    public string? Save(string key, int width, int height, ReadOnlySpan<byte> pixels)
    {
        var temporary = FilePath + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Span<byte> checksum = stackalloc byte[8];
                BinaryPrimitives.WriteUInt64LittleEndian(checksum, XxHash3.HashToUInt64(pixels));
                file.Write(Header(key, width, height));
                file.Write(checksum);
                file.Write(pixels);
            }

            File.Move(temporary, FilePath, overwrite: true);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Nothing was written there, or the folder itself is out of reach: the first failure says it.
            }

            return ex.Message;
        }
    }

    // Everything but the checksum: the magic, the key's hash and the size.
    private static byte[] Header(string key, int width, int height)
    {
        var header = new byte[HeaderSize - 8];
        Magic.CopyTo(header);
        SHA256.HashData(Encoding.UTF8.GetBytes(key), header.AsSpan(8, 32));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(40), width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(44), height);
        return header;
    }

    private static string Identity(Assembly assembly) => assembly.ManifestModule.ModuleVersionId.ToString("N");
}
