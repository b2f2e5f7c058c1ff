using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using PairTrace.Core;

namespace PairTrace.Data;

/// <summary>
/// Writes and reads the two stored documents. Reading leaves an absent member at its default, ignores unknown ones
/// and replaces explicit nulls that would break the game later; the five members the repair step recreates
/// (<see cref="SessionPref.FixNewStateDefaultData"/>) are left to it. A value that does not fit its member (a null
/// or a text where a number belongs) is dropped, so that member alone takes its default: the path of each one
/// dropped is handed back in <c>reset</c>.
/// </summary>
internal static class RecordJson
{
    // More values that do not fit than this, and the text is taken for something other than a damaged record.
    private const int MostResetValues = 64;

    public static string Write(CurrentData data) => JsonSerializer.Serialize(data, PrefJsonContext.Default.CurrentData);

    public static string Write(InGameData data) => JsonSerializer.Serialize(data, PrefJsonContext.Default.InGameData);

    public static bool TryRead(string text, [NotNullWhen(true)] out CurrentData? data, out string error, out IReadOnlyList<string> reset)
    {
        if (!TryParse(text, PrefJsonContext.Default.CurrentData, out data, out error, out reset))
            return false;
        FillNulls(data);
        return true;
    }

    public static bool TryRead(string text, [NotNullWhen(true)] out InGameData? data, out string error, out IReadOnlyList<string> reset)
    {
        if (!TryParse(text, PrefJsonContext.Default.InGameData, out data, out error, out reset))
            return false;
        data.LstOwnedThemeID ??= [0];
        return true;
    }

    private static bool TryParse<T>(string text, JsonTypeInfo<T> typeInfo, [NotNullWhen(true)] out T? data, out string error, out IReadOnlyList<string> reset)
        where T : class
    {
        var dropped = new List<string>();
        reset = dropped;
        JsonNode? tree = null;
        while (true)
        {
            try
            {
                data = tree is null ? JsonSerializer.Deserialize(text, typeInfo) : tree.Deserialize(typeInfo);
                error = data is null ? "the document is null" : "";
                return data is not null;
            }
            catch (JsonException exception) when (dropped.Count < MostResetValues && exception.Path is { } path
                && (tree ??= ParseTree(text)) is { } parsed && Remove(parsed, path))
            {
                dropped.Add(path);
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
            {
                // Invalid UTF-16 in a text ends reading as a broken document does.
                data = null;
                error = exception.Message;
                return false;
            }
        }
    }

    private static JsonNode? ParseTree(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Removes the value a reader's path ("$.a.b[2]", "$['a']") names; false when the path names the root or nothing.</summary>
    private static bool Remove(JsonNode root, string path)
    {
        var steps = PathSteps.Matches(path);
        if (steps.Count == 0 || !path.StartsWith('$') || string.Concat(steps.Select(step => step.Value)).Length != path.Length - 1)
            return false;

        JsonNode? node = root;
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            var last = i == steps.Count - 1;
            if (step.Groups["index"].Success)
            {
                if (node is not JsonArray array || !int.TryParse(step.Groups["index"].Value, CultureInfo.InvariantCulture, out var index) || index >= array.Count)
                    return false;
                if (last)
                {
                    array.RemoveAt(index);
                    return true;
                }

                node = array[index];
            }
            else
            {
                var name = step.Groups["name"].Success ? step.Groups["name"].Value : step.Groups["quoted"].Value;
                if (node is not JsonObject obj || !obj.ContainsKey(name))
                    return false;
                if (last)
                    return obj.Remove(name);
                node = obj[name];
            }
        }

        return false;
    }

    private static readonly Regex PathSteps = new(@"\.(?<name>[^.\[]+)|\['(?<quoted>[^']*)'\]|\[(?<index>\d+)\]", RegexOptions.CultureInvariant);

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
