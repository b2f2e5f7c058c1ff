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

    [Fact]
    public void An_unwritable_folder_is_reported_once_and_the_game_plays_on_from_memory()
    {
        var blocker = _folder["blocker"];
        File.WriteAllText(blocker, "a regular file");
        var host = Start(Path.Combine(blocker, "pair-trace"), out var store);
        var reported = new List<string>();
        store.WriteFailed += reported.Add;

        SessionPref.ReadData();
        SessionPref.AddGold(50);
        SessionPref.AddHintTime(2);

        Assert.Equal((50, 3), (SessionPref.GetCurrentGold(), SessionPref.GetCurrentHintTimes()));
        Assert.Single(reported);
        Assert.Single(host.Log.Lines, line => line.Level == LogLevel.Error);
    }

    private static HeadlessHost Start(string dataFolder, out JsonFileStore store)
    {
        var host = new HeadlessHost();
        GameContent.Register(host.Resources);
        store = new JsonFileStore(dataFolder, host.Log);
        _ = new Runtime(new PlatformServices(store, host.Clock, new SeededRandom(1), host.Log, host.Network, host.Resources, host.DataFolder));
        return host;
    }
}
