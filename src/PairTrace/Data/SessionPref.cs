using System.Diagnostics.CodeAnalysis;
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
    /// Loads both documents, or starts a new player when neither is stored; then repairs. A document that is missing
    /// or cannot be read starts afresh (its text kept aside) while the other is kept, so what the player earned stays;
    /// the player is told once what was mended.
    /// </summary>
    public static void ReadData()
    {
        var store = GamePlatform.Store;
        var mended = new List<string>();
        var asides = new List<string>();
        var current = ReadDocument<CurrentData>(store, DataConstance.CURRENT_DATA_KEY, RecordJson.TryRead, mended, asides);
        var inGame = ReadDocument<InGameData>(store, DataConstance.INGAME_DATA_KEY, RecordJson.TryRead, mended, asides);
        currentData = current ?? new CurrentData();
        inGameData = inGame ?? new InGameData();
        if (current is null || inGame is null)
            SaveData();

        FixNewDefaultData();
        if (mended.Count > 0)
            GamePlatform.Services.NotifyPlayer(
                "Part of your saved progress was damaged and has been mended: " + string.Join("; ", mended) + ". Everything else is kept"
                + (asides.Count == 0 ? "." : $", and the old text is kept in {store.Location} under {string.Join(" and ", asides.Select(aside => $"\"{aside}\""))}."));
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
        // An entry reset because it was damaged lost its name; it gets its stage's.
        for (var i = 0; i < Math.Min(details.Count, names.Length); i++)
        {
            if (details[i].Name.Length == 0)
                details[i].Name = names[i];
        }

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

    private delegate bool DocumentReader<T>(string text, [NotNullWhen(true)] out T? data, out string error, out IReadOnlyList<string> reset);

    /// <summary>
    /// The document under <paramref name="key"/>; null when it is missing or cannot be read. Damage is logged, the
    /// damaged text kept under a new key (added to <paramref name="asides"/>) and described for the player in
    /// <paramref name="mended"/>.
    /// </summary>
    private static T? ReadDocument<T>(IKeyValueStore store, string key, DocumentReader<T> reader, List<string> mended, List<string> asides)
        where T : class
    {
        var what = key == DataConstance.CURRENT_DATA_KEY ? "your progress, gold and boosters" : "your current level and themes";
        if (!store.HasKey(key))
        {
            var other = key == DataConstance.CURRENT_DATA_KEY ? DataConstance.INGAME_DATA_KEY : DataConstance.CURRENT_DATA_KEY;
            if (store.HasKey(other))
            {
                GamePlatform.Log.Warning($"The stored record has \"{other}\" but no \"{key}\"; kept the first and started the second afresh.");
                mended.Add(what + " were missing and start afresh");
            }

            return null;
        }

        var text = store.GetString(key);
        if (reader(text, out var data, out var error, out var reset) && reset.Count == 0)
            return data;

        var aside = key + ".unreadable";
        for (var n = 2; store.HasKey(aside); n++)
            aside = key + ".unreadable-" + n;
        store.SetString(aside, text);
        asides.Add(aside);
        if (data is not null)
        {
            var paths = string.Join(", ", reset.Take(3).Select(JsonText.Excerpt)) + (reset.Count > 3 ? $" and {reset.Count - 3} more" : "");
            GamePlatform.Log.Warning($"The stored record \"{key}\" had values that do not fit ({paths}); kept it as \"{aside}\" and reset only those.");
            mended.Add($"{reset.Count} saved value{(reset.Count == 1 ? "" : "s")} of {what} could not be read and {(reset.Count == 1 ? "was" : "were")} reset");
        }
        else
        {
            GamePlatform.Log.Error($"The stored record \"{key}\" cannot be read ({error}); kept it as \"{aside}\" and started that document afresh.");
            mended.Add(what + " could not be read and start afresh");
        }

        return data;
    }
}
