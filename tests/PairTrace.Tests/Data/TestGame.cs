using PairTrace.Content;
using PairTrace.Data;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Data;

/// <summary>Hosts for player-record tests: content registered, the clock at 2026-03-04 10:00 unless given.</summary>
internal static class TestGame
{
    public static readonly DateTime Start = new(2026, 3, 4, 10, 0, 0, DateTimeKind.Local);

    public static readonly string[] StageNames = ["Cancer", "Leo", "Libra", "Pisces", "Taurus"];

    /// <summary>A host with the game's content registered and nothing read yet.</summary>
    public static HeadlessHost NewHost(DateTime? now = null)
    {
        var host = new HeadlessHost(now: now ?? Start);
        GameContent.Register(host.Resources);
        return host;
    }

    /// <summary>A host whose player record has been read (a first start, unless the store is filled by <paramref name="fill"/>).</summary>
    public static HeadlessHost Started(Action<MemoryKeyValueStore>? fill = null, DateTime? now = null)
    {
        var host = NewHost(now);
        fill?.Invoke(host.Store);
        SessionPref.ReadData();
        return host;
    }

    /// <summary>Quits and starts again: a new host whose store holds what <paramref name="previous"/> stored.</summary>
    public static HeadlessHost Restart(HeadlessHost previous, DateTime? now = null)
    {
        var current = previous.Store.GetString(DataConstance.CURRENT_DATA_KEY);
        var inGame = previous.Store.GetString(DataConstance.INGAME_DATA_KEY);
        return Started(store =>
        {
            store.SetString(DataConstance.CURRENT_DATA_KEY, current);
            store.SetString(DataConstance.INGAME_DATA_KEY, inGame);
        }, now);
    }

    /// <summary>True when the store holds exactly the live record.</summary>
    public static bool StoreHoldsLiveRecord(MemoryKeyValueStore store) =>
        store.GetString(DataConstance.CURRENT_DATA_KEY) == RecordJson.Write(SessionPref.GetCurrentData())
        && store.GetString(DataConstance.INGAME_DATA_KEY) == RecordJson.Write(SessionPref.GetInGameData());
}
