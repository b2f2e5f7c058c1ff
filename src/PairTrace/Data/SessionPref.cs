using PairTrace.Core;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Platform;

namespace PairTrace.Data;

/// <summary>
/// The process-wide player record and every operation on it. A changing operation changes the live record, saves
/// both documents (announcing "Update Data"), then makes its own announcements, so a listener sees the change
/// already stored. Indexes and amounts are the caller's to check.
/// </summary>
public static partial class SessionPref
{
    /// <summary>The path of the data asset with the stage names.</summary>
    public const string DEFAULT_PREF_DATA_PATH = "Default Pref Data";

    private static CurrentData? currentData;
    private static InGameData? inGameData;

    static SessionPref()
    {
        ProcessState.Register(() =>
        {
            currentData = null;
            inGameData = null;
        });
    }

    /// <summary>The record has been read (or started afresh) since the process began.</summary>
    public static bool IsRead => currentData is not null;

    private static CurrentData Current =>
        currentData ?? throw new InvalidOperationException("The player record is not read yet; call SessionPref.ReadData at start-up first.");

    private static InGameData InGame =>
        inGameData ?? throw new InvalidOperationException("The player record is not read yet; call SessionPref.ReadData at start-up first.");

    /// <summary>
    /// Loads both documents, or starts a new player when either is missing; then repairs. An unreadable document is
    /// kept aside and started afresh, while a readable one stored beside it is kept, so what the player earned stays.
    /// </summary>
    public static void ReadData()
    {
        var store = GamePlatform.Store;
        var bothStored = store.HasKey(DataConstance.CURRENT_DATA_KEY) && store.HasKey(DataConstance.INGAME_DATA_KEY);
        CurrentData? current = null;
        InGameData? inGame = null;
        if (store.HasKey(DataConstance.CURRENT_DATA_KEY))
        {
            var read = RecordJson.TryRead(store.GetString(DataConstance.CURRENT_DATA_KEY), out current, out var error, out var reset);
            KeepIfDamaged(store, DataConstance.CURRENT_DATA_KEY, read, error, reset);
        }

        if (store.HasKey(DataConstance.INGAME_DATA_KEY))
        {
            var read = RecordJson.TryRead(store.GetString(DataConstance.INGAME_DATA_KEY), out inGame, out var error, out var reset);
            KeepIfDamaged(store, DataConstance.INGAME_DATA_KEY, read, error, reset);
        }

        if (bothStored)
        {
            currentData = current ?? new CurrentData();
            inGameData = inGame ?? new InGameData();
            if (current is null || inGame is null)
                SaveData();
        }
        else
        {
            currentData = new CurrentData();
            inGameData = new InGameData();
            SaveData();
        }

        FixNewDefaultData();
    }

    /// <summary>Writes both documents, makes them durable and announces "Update Data".</summary>
    public static void SaveData()
    {
        var store = GamePlatform.Store;
        store.SetString(DataConstance.CURRENT_DATA_KEY, RecordJson.Write(Current));
        store.SetString(DataConstance.INGAME_DATA_KEY, RecordJson.Write(InGame));
        store.Save();
        Observer.Notify(ObserverKeys.UPDATE_DATA);
    }

    /// <summary>Repairs the record against the registered "Default Pref Data".</summary>
    public static void FixNewDefaultData()
    {
        var defaultData = GamePlatform.Resources.Load<DefaultPrefData>(DEFAULT_PREF_DATA_PATH)
            ?? throw new InvalidOperationException(
                $"No \"{DEFAULT_PREF_DATA_PATH}\" resource is registered; call GameContent.Register on the resource registry before reading the player record.");
        FixNewStateDefaultData(defaultData);
    }

    /// <summary>Recreates missing member records and appends an empty entry for every stage the record lacks; always saves.</summary>
    /// <remarks>Stages are matched by position: existing entries keep their names and results, and none is removed.</remarks>
    public static void FixNewStateDefaultData(DefaultPrefData defaultData)
    {
        var data = Current;
        data.LevelData ??= new LevelPref();
        data.boosterData ??= new BoosterData();
        data.CurrencyData ??= new CurrencyPref();
        data.SettingData ??= new SettingPref();
        data.dailyRewardData ??= new DailyRewardPref();

        var details = data.LevelData.levelDetails;
        var names = defaultData.stateName;
        if (details.Count < names.Length)
        {
            for (var i = details.Count; i < names.Length; i++)
                details.Add(new LevelPref.LevelDetail { Name = names[i] });
            SaveData();
        }

        SaveData();
    }

    /// <summary>Clears the account: fresh records, saved, with the stage entries recreated.</summary>
    public static void ClearData()
    {
        currentData = new CurrentData();
        inGameData = new InGameData();
        SaveData();
        FixNewDefaultData();
    }

    /// <summary>Forgets all level progress (the stage choice too) and announces "Reset Level"; the rest of the record stays.</summary>
    public static void ResetLevelData()
    {
        Current.LevelData = new LevelPref();
        FixNewDefaultData();
        SaveData();
        Observer.Notify(ObserverKeys.RESETLEVEL);
    }

    /// <summary>The live root record.</summary>
    public static CurrentData GetCurrentData() => Current;

    /// <summary>The live second record.</summary>
    public static InGameData GetInGameData() => InGame;

    /// <summary>Replaces the live second record without saving.</summary>
    public static void SetInGameData(InGameData data) => inGameData = data;

    /// <summary>
    /// Keeps the text stored under <paramref name="key"/> under a new key when it could not be read, or was read with
    /// some values reset, so that it is not lost when the record read from it is saved over it.
    /// </summary>
    private static void KeepIfDamaged(IKeyValueStore store, string key, bool read, string error, IReadOnlyList<string> reset)
    {
        if (read && reset.Count == 0)
            return;
        var aside = key + ".unreadable";
        for (var n = 2; store.HasKey(aside); n++)
            aside = key + ".unreadable-" + n;
        store.SetString(aside, store.GetString(key));
        if (read)
            GamePlatform.Log.Warning($"The stored record \"{key}\" had values that do not fit ({string.Join(", ", reset)}); kept it as \"{aside}\" and reset only those.");
        else
            GamePlatform.Log.Error($"The stored record \"{key}\" cannot be read ({error}); kept it as \"{aside}\" and started that document afresh.");
    }
}
