using PairTrace.Desktop.Art;

namespace PairTrace.Desktop.Tests;

/// <summary>The painted atlas kept between runs: read back only when it is whole and of the same art.</summary>
public class ArtCacheTests
{
    private const string Key = "art-build-1";
    private const int Width = 64;
    private const int Height = 32;

    private readonly string _folder = Path.Combine(DesktopProcess.TempFolder(), "pair-trace");

    [Fact]
    public void A_saved_atlas_reads_back_as_it_was()
    {
        var cache = new ArtCache(_folder);
        var pixels = Pixels(seed: 7);

        Assert.Null(cache.Save(Key, Width, Height, pixels));

        using (var read = cache.Open(Key, Width, Height))
        {
            Assert.NotNull(read);
            Assert.Equal(pixels, ArtCache.PixelsOf(read).ToArray());
        }

        Assert.Equal([ArtCache.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "a pixel changed", path => Patch(path, new FileInfo(path).Length - 100, 0x5A) },
        { "the checksum changed", path => Patch(path, 50, 0x01) },
        { "the end cut off", path => Truncate(path, new FileInfo(path).Length - 1) },
        { "only the header left", path => Truncate(path, 56) },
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
        cache.Save(Key, Width, Height, pixels);
        spoil(cache.FilePath);

        Assert.True(cache.Open(Key, Width, Height) is null, damage);

        Assert.Null(cache.Save(Key, Width, Height, pixels));
        using var read = cache.Open(Key, Width, Height);
        Assert.True(read is not null, damage);
        Assert.Equal(pixels, ArtCache.PixelsOf(read).ToArray());
    }

    [Theory]
    [InlineData("art-build-2", Width, Height)]
    [InlineData(Key, Height, Width)]
    public void Another_key_or_size_is_a_miss(string key, int width, int height)
    {
        var cache = new ArtCache(_folder);
        cache.Save(Key, Width, Height, Pixels(seed: 1));

        Assert.Null(cache.Open(key, width, height));
    }

    [Fact]
    public void A_missing_file_or_folder_is_a_miss()
    {
        Assert.Null(new ArtCache(_folder).Open(Key, Width, Height));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_fails_the_save_with_a_message_and_leaves_no_file()
    {
        var blocker = Path.Combine(DesktopProcess.TempFolder(), "a-file");
        File.WriteAllText(blocker, "not a folder");
        var cache = new ArtCache(Path.Combine(blocker, "pair-trace"));

        Assert.NotNull(cache.Save(Key, Width, Height, Pixels(seed: 2)));
        Assert.Null(cache.Open(Key, Width, Height));
    }

    [Fact]
    public void The_key_changes_with_the_title_font_file()
    {
        var font = Path.Combine(DesktopProcess.TempFolder(), "title.ttf");
        File.WriteAllBytes(font, new byte[100]);
        File.SetLastWriteTimeUtc(font, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var first = ArtCache.KeyFor(font);

        File.SetLastWriteTimeUtc(font, new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Utc));
        var touched = ArtCache.KeyFor(font);
        File.WriteAllBytes(font, new byte[101]);
        File.SetLastWriteTimeUtc(font, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var resized = ArtCache.KeyFor(font);

        Assert.Equal(3, new HashSet<string> { first, touched, resized }.Count);
        Assert.Equal(resized, ArtCache.KeyFor(font));
        Assert.NotEqual(ArtCache.KeyFor(null), first);
    }

    [Fact]
    public void The_cache_folder_follows_XDG_CACHE_HOME()
    {
        var before = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", "/tmp/some-cache");
            Assert.Equal("/tmp/some-cache/pair-trace", ArtCache.DefaultFolder());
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
        var pixels = new byte[Width * Height * 4];
        new Random(seed).NextBytes(pixels);
        return pixels;
    }

    private static byte[] Foreign(long length)
    {
        var bytes = new byte[length];
        new Random(11).NextBytes(bytes);
        return bytes;
    }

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
