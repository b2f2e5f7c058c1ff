using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using PairTrace.Core;

namespace PairTrace.Data;

/// <summary>
/// Writes and reads the two stored documents. Reading leaves an absent member at its default, ignores unknown ones
/// and replaces explicit nulls that would break the game later; the five members the repair step recreates
/// (<see cref="SessionPref.FixNewStateDefaultData"/>) are left to it.
/// </summary>
internal static class RecordJson
{
    public static string Write(CurrentData data) => JsonSerializer.Serialize(data, PrefJsonContext.Default.CurrentData);

    public static string Write(InGameData data) => JsonSerializer.Serialize(data, PrefJsonContext.Default.InGameData);

    public static bool TryRead(string text, [NotNullWhen(true)] out CurrentData? data, out string error)
    {
        if (!TryParse(text, PrefJsonContext.Default.CurrentData, out data, out error))
            return false;
        FillNulls(data);
        return true;
    }

    public static bool TryRead(string text, [NotNullWhen(true)] out InGameData? data, out string error)
    {
        if (!TryParse(text, PrefJsonContext.Default.InGameData, out data, out error))
            return false;
        data.LstOwnedThemeID ??= [0];
        return true;
    }

    private static bool TryParse<T>(string text, JsonTypeInfo<T> typeInfo, [NotNullWhen(true)] out T? data, out string error)
        where T : class
    {
        try
        {
            data = JsonSerializer.Deserialize(text, typeInfo);
            error = data is null ? "the document is null" : "";
            return data is not null;
        }
        catch (JsonException exception)
        {
            data = null;
            error = exception.Message;
            return false;
        }
    }

    private static void FillNulls(CurrentData data)
    {
        data.luckyDrawData ??= new LuckyDrawPref();
        data.accountData ??= new AccountData();
        data.accountData.userName ??= new AccountData().userName;
        data.freeGoldData ??= new FreeGoldData();
        data.miniGameData ??= new MiniGameData();

        if (data.LevelData is { } levels)
        {
            levels.levelDetails ??= [];
            for (var i = 0; i < levels.levelDetails.Count; i++)
            {
                var detail = levels.levelDetails[i] ??= new LevelPref.LevelDetail();
                detail.Name ??= "";
                detail.LevelAchieved ??= [];
                for (var j = 0; j < detail.LevelAchieved.Count; j++)
                    detail.LevelAchieved[j] ??= new LevelPref.LevelAchieved();
            }
        }

        if (data.dailyRewardData is { } daily)
        {
            daily.LastDate ??= daily.ConvertDataToString(GamePlatform.Clock.Today);
            daily.ClaimData ??= [];
            if (daily.ClaimData.Length != DataConstance.MAX_LEVEL_DAILY_REWARD)
                Array.Resize(ref daily.ClaimData, DataConstance.MAX_LEVEL_DAILY_REWARD);
        }
    }
}
