/*
 * Checks JsonFileStore, which keeps string and integer values in memory and writes them to
 * prefs.json in its folder when Save is called. Most tests put a file in place, construct a store,
 * which loads the file at once, and then compare the store's values with the files on disk, the
 * log and LoadNotice. Constructing a second store on the same folder stands for the next start of
 * the game, as it sees only what was saved. Content that cannot be understood is kept under a
 * numbered backup name, while a file that cannot be read at all switches saving off.
 */
using System.Text.Json;
using PairTrace.Engine.Platform;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Engine;

public sealed class JsonFileStoreTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    /// <summary>
    /// Shared by nearly all stores of a test, so a count of its lines also covers the stores that
    /// are reopened later.
    /// </summary>
    private readonly CapturingLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_survive_a_new_instance()
    {
        var store = new JsonFileStore(_folder["data"], _log);
        // The value is itself JSON with escaped quotes and a non-ASCII letter, so it has to be
        // escaped once more in the file and come back unchanged.
        store.SetString("record", """{"name":"Mai \"Ánh\"","list":[0,1]}""");
        store.SetString("empty", "");
        store.SetInt("Rank", -42);
        store.SetInt("max", int.MaxValue);
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();

        var reopened = new JsonFileStore(_folder["data"], _log);

        Assert.Equal("""{"name":"Mai \"Ánh\"","list":[0,1]}""", reopened.GetString("record"));
        // An empty string is a stored value and must not be taken for a missing key.
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal(-42, reopened.GetInt("Rank"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Strings_and_integers_keep_their_kind()
    {
        var store = new JsonFileStore(_folder.Path, _log);
        store.SetString("text", "5");
        store.SetInt("number", 5);
        store.Save();

        // The file is parsed separately because the kind in the JSON is what tells text from
        // number at the next start.
        using var file = JsonDocument.Parse(File.ReadAllText(store.FilePath));
        Assert.Equal(JsonValueKind.String, file.RootElement.GetProperty("text").ValueKind);
        Assert.Equal(JsonValueKind.Number, file.RootElement.GetProperty("number").ValueKind);

        var reopened = new JsonFileStore(_folder.Path, _log);
        // Asking for the other kind gives the fallback; the text "5" is not converted to a number,
        // nor the number to text.
        Assert.Equal(-1, reopened.GetInt("text", -1));
        Assert.Equal("fallback", reopened.GetString("number", "fallback"));
        Assert.Equal("5", reopened.GetString("text"));
        Assert.Equal(5, reopened.GetInt("number"));
    }

    [Fact]
    public void Changes_stay_in_memory_until_saved()
    {
        var store = new JsonFileStore(_folder.Path, _log);
        store.SetInt("Rank", 3);

        Assert.False(File.Exists(store.FilePath));
        // A second instance knows only the disk, so it does not see the unsaved value.
        Assert.False(new JsonFileStore(_folder.Path, _log).HasKey("Rank"));
        Assert.Equal(3, store.GetInt("Rank"));
    }

    [Fact]
    public void A_missing_folder_is_an_empty_store_and_is_created_by_the_first_save()
    {
        // Neither folder level exists; constructing the store must not fail or log, and the first
        // save has to create both.
        var store = new JsonFileStore(_folder["a/b"], _log);
        Assert.False(store.HasKey("x"));

        store.SetInt("x", 1);
        store.Save();

        Assert.True(File.Exists(_folder["a/b/prefs.json"]));
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("{\"x\": 1,")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    public void An_unreadable_file_is_moved_aside_logged_once_and_the_store_starts_empty(string content)
    {
        // An intact file is loaded first and then overwritten, which shows that the later store
        // carries nothing over from the earlier one.
        File.WriteAllText(_folder["prefs.json"], "{\"kept\": 1}");
        _ = new JsonFileStore(_folder.Path, _log);
        File.WriteAllText(_folder["prefs.json"], content);

        var store = new JsonFileStore(_folder.Path, _log);

        Assert.False(store.HasKey("kept"));
        Assert.False(store.HasKey("x"));
        // The file is moved, not copied, so the next save starts a new one and the next start does
        // not report the damage again.
        Assert.False(File.Exists(_folder["prefs.json"]));
        Assert.Equal(content, File.ReadAllText(_folder["prefs.unreadable.json"]));
        var error = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("prefs.unreadable.json", error.Message, StringComparison.Ordinal);
        Assert.Contains("prefs.unreadable.json", store.LoadNotice, StringComparison.Ordinal);

        store.SetInt("new", 1);
        store.Save();
        Assert.Equal(1, new JsonFileStore(_folder.Path, _log).GetInt("new"));
        // Still the one line from the damaged load: neither the save nor the reopening added
        // another.
        Assert.Single(_log.Lines);
    }

    /// <summary>
    /// Fractions, numbers beyond int such as 4294967296, booleans and objects are kept as their raw
    /// JSON text. In strings only a lone surrogate is replaced: in the last case the single low
    /// half becomes U+FFFD, while the valid pair after it stays.
    /// </summary>
    [Theory]
    [InlineData("1.5", "1.5")]
    [InlineData("4294967296", "4294967296")]
    [InlineData("true", "true")]
    [InlineData("{\"y\": [1, {\"z\": \"w\"}]}", "{\"y\": [1, {\"z\": \"w\"}]}")]
    [InlineData("\"a\\uD800b\"", "a\uFFFDb")]
    [InlineData("\"a\\uDC00\\uD83D\\uDE00b\"", "a\uFFFD\U0001F600b")]
    public void A_damaged_value_is_mended_in_place_the_rest_read_and_the_file_copied_aside_once(string badValue, string mended)
    {
        // The bad value sits between two good ones, so the test notices if reading stops at the
        // damage.
        var content = "{\"kept\": \"text\", \"x\": " + badValue + ", \"count\": 3}";
        File.WriteAllText(_folder["prefs.json"], content);

        var store = new JsonFileStore(_folder.Path, _log);

        Assert.Equal("text", store.GetString("kept"));
        Assert.Equal(3, store.GetInt("count"));
        Assert.Equal(mended, store.GetString("x"));
        Assert.Equal(content, File.ReadAllText(_folder["prefs.unreadable.json"]));
        var error = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("prefs.unreadable.json", error.Message, StringComparison.Ordinal);
        Assert.Contains("prefs.unreadable.json", store.LoadNotice, StringComparison.Ordinal);

        // The next save writes what was read; the next start finds nothing wrong.
        store.Save();
        var reopened = new JsonFileStore(_folder.Path, _log);
        Assert.Equal(mended, reopened.GetString("x"));
        Assert.Null(reopened.LoadNotice);
        Assert.Single(_log.Lines);
        Assert.False(File.Exists(_folder["prefs.unreadable-2.json"]));
    }

    [Fact]
    public void Bytes_that_are_not_utf8_become_replacement_characters_and_the_rest_is_read()
    {
        var bytes = "{\"record\": \"{\\\"userName\\\":\\\"Mai?\\\",\\\"gold\\\":500}\", \"Rank\": 4}"u8.ToArray();
        // A u8 literal can hold only valid UTF-8, so the bad byte is written in afterwards. 0xC3
        // opens a two-byte sequence, but a backslash follows, so that one byte becomes one U+FFFD.
        bytes[Array.IndexOf(bytes, (byte)'?')] = 0xC3;
        File.WriteAllBytes(_folder["prefs.json"], bytes);

        var store = new JsonFileStore(_folder.Path, _log);

        Assert.Equal("{\"userName\":\"Mai\uFFFD\",\"gold\":500}", store.GetString("record"));
        Assert.Equal(4, store.GetInt("Rank"));
        // Compared as bytes, since a copy made from the decoded text would already have lost the
        // bad byte.
        Assert.Equal(bytes, File.ReadAllBytes(_folder["prefs.unreadable.json"]));
        Assert.NotNull(store.LoadNotice);
    }

    [Fact]
    public void An_unknown_member_nested_deeper_than_a_parser_goes_is_kept_as_text_and_the_rest_read()
    {
        // The depth is far more than the default of 64 that JsonDocument accepts.
        var deep = new string('[', 5000) + new string(']', 5000);
        File.WriteAllText(_folder["prefs.json"], "{\"kept\": 7, \"deep\": " + deep + "}");

        var store = new JsonFileStore(_folder.Path, _log);

        Assert.Equal(7, store.GetInt("kept"));
        Assert.Equal(deep, store.GetString("deep"));
        Assert.True(File.Exists(store.FilePath));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_left_alone_nothing_is_written_and_the_player_is_told()
    {
        File.WriteAllText(_folder["prefs.json"], "{\"gold\": 900}");
        // The last argument takes the place of reading the file and always fails, as a faulty disk
        // would.
        var store = new JsonFileStore(_folder.Path, _log, saving: true, _ => throw new IOException("Input/output error"));

        store.SetInt("gold", 5);
        store.Save();

        Assert.False(store.Saving);
        // The content is unknown, not damaged: saving would replace 900 gold with the 5 set in
        // memory, so the store turns saving off and makes no backup either.
        Assert.Equal("{\"gold\": 900}", File.ReadAllText(_folder["prefs.json"]));
        Assert.Empty(Directory.GetFiles(_folder.Path, "prefs.unreadable*"));
        Assert.Contains("Input/output error", store.LoadNotice, StringComparison.Ordinal);
        Assert.Contains("saves nothing", Assert.Single(_log.Lines, line => line.Level == LogLevel.Error).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_left_alone_and_nothing_is_written()
    {
        Directory.CreateDirectory(_folder["prefs.json"]);

        var store = new JsonFileStore(_folder.Path, _log);
        store.SetInt("gold", 5);
        store.Save();

        // A folder of that name is treated like an unreadable file: it is not moved aside, and
        // saving stays off.
        Assert.False(store.Saving);
        Assert.True(Directory.Exists(_folder["prefs.json"]));
        Assert.NotNull(store.LoadNotice);
    }

    [Fact]
    public void A_store_told_not_to_save_reads_the_file_and_never_writes_it()
    {
        File.WriteAllText(_folder["prefs.json"], "{\"gold\": 900}");

        var store = new JsonFileStore(_folder.Path, _log, saving: false);
        store.SetInt("gold", 5);
        store.Save();

        // The change still works in memory, while the fresh store below reads the untouched 900
        // from disk.
        Assert.Equal(5, store.GetInt("gold"));
        Assert.Equal(900, new JsonFileStore(_folder.Path, _log).GetInt("gold"));
        // Not saving was asked for here, so it is neither announced to the player nor logged.
        Assert.Null(store.LoadNotice);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_taken_backup_name_gets_the_next_number()
    {
        File.WriteAllText(_folder["prefs.unreadable.json"], "first");
        File.WriteAllText(_folder["prefs.unreadable-2.json"], "second");
        File.WriteAllText(_folder["prefs.json"], "third");

        _ = new JsonFileStore(_folder.Path, _log);

        Assert.Equal("first", File.ReadAllText(_folder["prefs.unreadable.json"]));
        Assert.Equal("second", File.ReadAllText(_folder["prefs.unreadable-2.json"]));
        // Existing backups are left as they are; the search for a free name goes on past -2.
        Assert.Equal("third", File.ReadAllText(_folder["prefs.unreadable-3.json"]));
    }

    [Fact]
    public void An_unwritable_folder_is_reported_once_and_the_store_works_from_memory_until_saving_works_again()
    {
        // Tests run as root, where permissions stop nothing: a folder under a regular file cannot be created.
        var blocker = _folder["blocker"];
        File.WriteAllText(blocker, "a regular file");
        var store = new JsonFileStore(Path.Combine(blocker, "data"), _log);
        var messages = new List<string>();
        store.WriteFailed += messages.Add;

        store.SetInt("gold", 10);
        // The first failure raises WriteFailed and logs an error; the second save below fails too
        // but must stay silent, or the player would be told at every save.
        store.Save();
        store.SetInt("gold", 20);
        store.Save();

        Assert.Equal(20, store.GetInt("gold"));
        var message = Assert.Single(messages);
        Assert.StartsWith("Your progress can't be saved: ", message, StringComparison.Ordinal);
        Assert.EndsWith(". The game keeps playing, but progress made now will be lost when you quit.", message, StringComparison.Ordinal);
        Assert.Equal(LogLevel.Error, Assert.Single(_log.Lines).Level);
        Assert.NotNull(store.WriteError);

        File.Delete(blocker);
        // Nothing was set since the last failed save, so this one must still write the pending 20.
        // It also creates the folder, now that the blocking file is gone.
        store.Save();

        Assert.Null(store.WriteError);
        // Recovery is logged as information, which makes two lines in all: one error and this one.
        Assert.Equal(LogLevel.Info, _log.Lines[^1].Level);
        Assert.Equal(2, _log.Lines.Count);
        Assert.Equal(20, new JsonFileStore(Path.Combine(blocker, "data"), _log).GetInt("gold"));

        Directory.Delete(blocker, recursive: true);
        File.WriteAllText(blocker, "a regular file");
        store.SetInt("gold", 30);
        store.Save();
        // A successful save ends the run of failures, so a new failure is reported again as the
        // second message.
        Assert.Equal(2, messages.Count);
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_intact()
    {
        var store = new JsonFileStore(_folder.Path, _log);
        store.SetString("record", "first");
        store.Save();
        var before = File.ReadAllBytes(store.FilePath);

        // A folder in the way of the temporary file makes the write itself fail.
        Directory.CreateDirectory(_folder[JsonFileStore.TemporaryFileName]);
        store.SetString("record", "second");
        store.Save();

        // The write goes to the temporary name first, so a failure there leaves prefs.json
        // untouched, byte for byte.
        Assert.Equal(before, File.ReadAllBytes(store.FilePath));
        Assert.Equal("first", new JsonFileStore(_folder.Path, new CapturingLog()).GetString("record"));
        Assert.Equal("second", store.GetString("record"));
        Assert.NotNull(store.WriteError);

        // With the obstacle gone, the value still held in memory is saved without being set again,
        // and no temporary file is left behind.
        Directory.Delete(_folder[JsonFileStore.TemporaryFileName]);
        store.Save();
        Assert.Equal("second", new JsonFileStore(_folder.Path, new CapturingLog()).GetString("record"));
        Assert.False(File.Exists(_folder[JsonFileStore.TemporaryFileName]));
    }

    /// <summary>
    /// XDG_DATA_HOME counts only as an absolute path; unset, empty or relative values fall back to
    /// .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/p", "/data/xdg/pair-trace")]
    [InlineData(null, "/home/p", "/home/p/.local/share/pair-trace")]
    [InlineData("", "/home/p", "/home/p/.local/share/pair-trace")]
    [InlineData("relative/xdg", "/home/p", "/home/p/.local/share/pair-trace")]
    public void The_default_data_folder_follows_the_base_directory_rules(string? xdgDataHome, string home, string expected)
    {
        // The variables are looked up through a function, so the test does not touch the
        // environment of the process.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };

        Assert.Equal(expected, JsonFileStore.DefaultDataFolder(name => environment.GetValueOrDefault(name)));
    }
}
