/*
 * Checks ArtCache against real files: bytes are saved under a file name and key, and Open must
 * return either those same bytes or null. Save answers null when it succeeds and a message when it
 * fails, so the tests assert on its result instead of catching exceptions. The remaining tests
 * cover how the key is derived and where the default folder lies. Helpers at the end make
 * repeatable bytes and spoil a saved file in place.
 */
using PairTrace.Desktop.Art;

namespace PairTrace.Desktop.Tests;

/// <summary>What start-up keeps between runs: read back only when it is whole and of the same key.</summary>
public class ArtCacheTests
{
    private const string Name = ArtCache.AtlasFile;
    private const string Key = "art-build-1";
    private const int Length = 64 * 32 * 4;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs each time. The last folder is
    /// not created here, which leaves that to Save and lets the missing-folder test work.
    /// </summary>
    private readonly string _folder = Path.Combine(DesktopProcess.TempFolder(), "pair-trace");

    [Fact]
    public void A_saved_atlas_reads_back_as_it_was()
    {
        var cache = new ArtCache(_folder);
        var pixels = Pixels(seed: 7);

        Assert.Null(cache.Save(Name, Key, pixels));

        // The block closes the file before the folder is listed below.
        using (var read = cache.Open(Name, Key))
        {
            Assert.NotNull(read);
            Assert.Equal(pixels, ArtCache.BytesOf(read).ToArray());
        }

        // Exactly one file may remain, so a save must not leave a working file beside the result.
        Assert.Equal([Name], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// Each action receives the path of a good saved file. Offset 34 and length 40 depend on the
    /// header layout ArtCache writes, so a layout change must be followed here.
    /// </summary>
    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "a pixel changed", path => Patch(path, new FileInfo(path).Length - 100, 0x5A) },
        { "the checksum changed", path => Patch(path, 34, 0x01) },
        { "the end cut off", path => Truncate(path, new FileInfo(path).Length - 1) },
        { "only the header left", path => Truncate(path, 40) },
        { "empty", path => File.WriteAllBytes(path, []) },
        { "another program's file of the same length", path => File.WriteAllBytes(path, Foreign(new FileInfo(path).Length)) },
        { "a text file", path => File.WriteAllText(path, "not an atlas") },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_file_is_a_miss_and_a_new_save_replaces_it(string damage, Action<string> spoil)
    {
        var cache = new ArtCache(_folder);
        var pixels = Pixels(seed: 3);
        cache.Save(Name, Key, pixels);
        spoil(cache.PathOf(Name));

        Assert.True(cache.Open(Name, Key) is null, damage);

        Assert.Null(cache.Save(Name, Key, pixels));
        using var read = cache.Open(Name, Key);
        Assert.True(read is not null, damage);
        Assert.Equal(pixels, ArtCache.BytesOf(read).ToArray());
    }

    /// <summary>
    /// Each row changes one thing only: the key for a saved file, or the name under the saved key.
    /// </summary>
    [Theory]
    [InlineData(Name, "art-build-2")]
    [InlineData("font-bold.bin", Key)]
    public void Another_key_or_file_is_a_miss(string name, string key)
    {
        var cache = new ArtCache(_folder);
        cache.Save(Name, Key, Pixels(seed: 1));

        Assert.Null(cache.Open(name, key));
    }

    [Fact]
    public void A_missing_file_or_folder_is_a_miss()
    {
        Assert.Null(new ArtCache(_folder).Open(Name, Key));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_fails_the_save_with_a_message_and_leaves_no_file()
    {
        // A plain file stands where a parent folder is needed, so creating the folder must fail.
        var blocker = Path.Combine(DesktopProcess.TempFolder(), "a-file");
        File.WriteAllText(blocker, "not a folder");
        var cache = new ArtCache(Path.Combine(blocker, "pair-trace"));

        Assert.NotNull(cache.Save(Name, Key, Pixels(seed: 2)));
        Assert.Null(cache.Open(Name, Key));
    }

    [Fact]
    public void The_key_changes_with_the_file_it_reads()
    {
        var font = Path.Combine(DesktopProcess.TempFolder(), "title.ttf");
        File.WriteAllBytes(font, new byte[100]);
        File.SetLastWriteTimeUtc(font, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var first = ArtCache.Identity(font, typeof(ArtCache));

        File.SetLastWriteTimeUtc(font, new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Utc));
        var touched = ArtCache.Identity(font, typeof(ArtCache));
        // Writing renews the file's time, so it is set back afterwards; this key then differs from
        // the first by size alone, 101 bytes against 100.
        File.WriteAllBytes(font, new byte[101]);
        File.SetLastWriteTimeUtc(font, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var resized = ArtCache.Identity(font, typeof(ArtCache));

        Assert.Equal(3, new HashSet<string> { first, touched, resized }.Count);
        // Unchanged input must repeat its key, or a saved file would never be found again.
        Assert.Equal(resized, ArtCache.Identity(font, typeof(ArtCache)));
        Assert.NotEqual(ArtCache.Identity(null, typeof(ArtCache)), first);
        Assert.NotEqual(ArtCache.Identity(null, typeof(ArtCache)), ArtCache.Identity(null, typeof(Ui.SpriteNames)));
    }

    [Fact]
    public void The_cache_folder_follows_XDG_CACHE_HOME()
    {
        // The variable belongs to the whole process, so the old value is put back even when an
        // assertion fails; null removes it.
        var before = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", "/tmp/some-cache");
            Assert.Equal("/tmp/some-cache/pair-trace", ArtCache.DefaultFolder());
            // A relative path is ignored in favour of the .cache folder.
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", "relative/cache");
            Assert.EndsWith("/.cache/pair-trace", ArtCache.DefaultFolder());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", before);
        }
    }

    private static byte[] Pixels(int seed)
    {
        var pixels = new byte[Length];
        new Random(seed).NextBytes(pixels);
        return pixels;
    }

    private static byte[] Foreign(long length)
    {
        var bytes = new byte[length];
        new Random(11).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// XOR with a non-zero value is certain to change the byte, whatever it held.
    /// </summary>
    private static void Patch(string path, long offset, byte xor)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[offset] ^= xor;
        File.WriteAllBytes(path, bytes);
    }

    private static void Truncate(string path, long length)
    {
        using var file = new FileStream(path, FileMode.Open);
        file.SetLength(length);
    }
}
