using System.Buffers.Binary;
using System.IO.Hashing;
using System.Reflection;
using System.Text;

namespace PairTrace.Desktop.Art;

/// <summary>
/// What start-up makes once and keeps between runs (the painted atlas, the fonts' rasterised glyphs), one file each,
/// so later starts read it instead of making it again. Each file holds its bytes under a key naming everything they
/// depend on (see <see cref="Identity"/>). A file is used only when its header matches the key and its bytes their
/// length and checksum; anything else (another key, a damaged, truncated or foreign file) is a miss, and the caller
/// makes the bytes afresh and saves them.
/// </summary>
internal sealed class ArtCache(string folder)
{
    /// <summary>The painted atlas's file.</summary>
    public const string AtlasFile = "atlas.bin";

    // The magic, the key's hash, the length and the checksum of the bytes.
    private const int HeaderSize = 8 + 16 + 8 + 8;

    private static ReadOnlySpan<byte> Magic => "PTCACHE2"u8;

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
    /// A key part naming the builds of the assemblies of <paramref name="types"/> (the code that makes the bytes) and
    /// the file at <paramref name="path"/> it reads (its path, size and time of change), when there is one.
    /// </summary>
    public static string Identity(string? path, params Type[] types)
    {
        var key = new StringBuilder();
        foreach (var type in types)
            key.Append(Build(type.Assembly)).Append('|');
        if (path is not null && File.Exists(path))
        {
            var file = new FileInfo(path);
            key.Append(file.FullName).Append('|').Append(file.Length).Append('|').Append(file.LastWriteTimeUtc.Ticks);
        }

        return key.ToString();
    }

    /// <summary>The path of the file <paramref name="name"/>.</summary>
    public string PathOf(string name) => Path.Combine(folder, name);

    /// <summary>The file <paramref name="name"/>, mapped into memory, when it holds bytes of <paramref name="key"/>; null on any miss.</summary>
    public unsafe CachedFile? Open(string name, string key)
    {
        var path = PathOf(name);
        CachedFile? file = null;
        try
        {
            var length = new FileInfo(path) is { Exists: true } info ? info.Length : 0;
            if (length < HeaderSize)
                return null;
            file = CachedFile.Map(path, length);
            var header = new ReadOnlySpan<byte>(file.Start, HeaderSize);
            var bytes = BytesOf(file);
            if (header.StartsWith(Header(key, bytes.Length)) && XxHash3.HashToUInt64(bytes) == BinaryPrimitives.ReadUInt64LittleEndian(header[^8..]))
                return file;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Unreadable: a miss like any other.
        }

        file?.Dispose();
        return null;
    }

    /// <summary>The bytes kept in a file that <see cref="Open"/> gave.</summary>
    public static unsafe ReadOnlySpan<byte> BytesOf(CachedFile file) => new(file.Start + HeaderSize, (int)(file.Length - HeaderSize));

    /// <summary>Writes <paramref name="bytes"/> under <paramref name="key"/> as the file <paramref name="name"/>, replacing it only once the new one is whole; returns why it failed, or null.</summary>
    public string? Save(string name, string key, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        var temporary = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Span<byte> checksum = stackalloc byte[8];
                BinaryPrimitives.WriteUInt64LittleEndian(checksum, XxHash3.HashToUInt64(bytes));
                file.Write(Header(key, bytes.Length));
                file.Write(checksum);
                file.Write(bytes);
            }

            File.Move(temporary, path, overwrite: true);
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

    // Everything but the checksum.
    private static byte[] Header(string key, long length)
    {
        var header = new byte[HeaderSize - 8];
        Magic.CopyTo(header);
        XxHash128.Hash(Encoding.UTF8.GetBytes(key), header.AsSpan(8, 16));
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(24), length);
        return header;
    }

    private static string Build(Assembly assembly) => assembly.ManifestModule.ModuleVersionId.ToString("N");
}
