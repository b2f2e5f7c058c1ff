/*
 * Runs SessionPref on a JsonFileStore in a temporary folder, with the rest of the platform taken
 * from a headless host. Calling Start again on the same folder acts as a restart: it builds a new
 * store over the same file, and SessionPref.ReadData must follow to load the record. The tests
 * damage the file between two starts or make its folder impossible to create.
 */
using System.Text;
using System.Text.Json.Nodes;
using PairTrace.Content;
using PairTrace.Data;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Platform;
using PairTrace.Engine.Testing;
using PairTrace.Tests.Engine;

namespace PairTrace.Tests.Data;

/// <summary>The player record over the real file store.</summary>
public sealed class SessionPrefOnFileStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so every case has its own
    /// folder, removed by Dispose.
    /// </summary>
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Progress_survives_a_restart()
    {
        Start(_folder.Path, out _);
        SessionPref.ReadData();
        SessionPref.AddGold(120);
        SessionPref.AddLevelAchieved(0, 3, 88);

        Start(_folder.Path, out _);
        SessionPref.ReadData();

        Assert.Equal(120, SessionPref.GetCurrentGold());
        Assert.Equal(88, SessionPref.GetLevelDetail(0).LevelAchieved[0].BestScore);
    }

    [Theory]
    [InlineData("invalid byte in the name")]
    [InlineData("document written as an object")]
    public void A_save_damaged_in_one_value_keeps_gold_and_progress_and_tells_the_player(string damage)
    {
        Start(_folder.Path, out var store);
        SessionPref.ReadData();
        SessionPref.SetUserName("Mai");
        SessionPref.AddGold(120);
        SessionPref.AddLevelAchieved(0, 3, 88);
        var bytes = File.ReadAllBytes(store.FilePath);
        if (damage == "invalid byte in the name")
        {
            // The match starts at "M", so this overwrites the "i" with 0xFF, a byte that never
            // occurs in valid UTF-8. "Ma" stays intact, which is why the name is later checked
            // only by its start.
            bytes[IndexOf(bytes, "Mai"u8) + 2] = 0xFF;
        }
        else
        {
            var file = JsonNode.Parse(bytes)!.AsObject();
            // The file holds the record as a string containing JSON; this puts the parsed object
            // there instead.
            file[DataConstance.CURRENT_DATA_KEY] = JsonNode.Parse(file[DataConstance.CURRENT_DATA_KEY]!.GetValue<string>());
            bytes = Encoding.UTF8.GetBytes(file.ToJsonString());
        }

        File.WriteAllBytes(store.FilePath, bytes);

        Start(_folder.Path, out store);
        SessionPref.ReadData();

        Assert.Equal(120, SessionPref.GetCurrentGold());
        Assert.Equal(88, SessionPref.GetLevelDetail(0).LevelAchieved[0].BestScore);
        Assert.StartsWith("Ma", SessionPref.GetUserName(), StringComparison.Ordinal);
        // The copy must equal the damaged file byte for byte, so nothing is lost by mending.
        Assert.Equal(bytes, File.ReadAllBytes(_folder["prefs.unreadable.json"]));
        Assert.Contains("prefs.unreadable.json", store.LoadNotice, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unwritable_folder_is_reported_once_and_the_game_plays_on_from_memory()
    {
        // A regular file where a parent folder is needed makes the path impossible to create,
        // without relying on access rights.
        var blocker = _folder["blocker"];
        File.WriteAllText(blocker, "a regular file");
        var host = Start(Path.Combine(blocker, "pair-trace"), out var store);
        var reported = new List<string>();
        store.WriteFailed += reported.Add;

        SessionPref.ReadData();
        SessionPref.AddGold(50);
        SessionPref.AddHintTime(2);

        // Hints start at 1, so adding 2 gives 3.
        Assert.Equal((50, 3), (SessionPref.GetCurrentGold(), SessionPref.GetCurrentHintTimes()));
        // Both changes above save, yet the failure is raised and logged a single time.
        Assert.Single(reported);
        Assert.Single(host.Log.Lines, line => line.Level == LogLevel.Error);
    }

    private static int IndexOf(byte[] bytes, ReadOnlySpan<byte> part) => bytes.AsSpan().IndexOf(part);

    /// <summary>
    /// The Runtime is built after the host and then discarded, because constructing it is what puts
    /// the file store in use in place of the host's own. Content is registered on host.Resources,
    /// which the new services share.
    /// </summary>
    private static HeadlessHost Start(string dataFolder, out JsonFileStore store)
    {
        var host = new HeadlessHost();
        GameContent.Register(host.Resources);
        store = new JsonFileStore(dataFolder, host.Log);
        _ = new Runtime(new PlatformServices(store, host.Clock, new SeededRandom(1), host.Log, host.Network, host.Resources, host.DataFolder));
        return host;
    }
}
