using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using PairTrace.Core;
using PairTrace.Engine.Platform;

namespace PairTrace.Data;

/// <summary>
/// Writes and reads the two stored documents. Reading leaves an absent member at its default, ignores unknown ones
/// and replaces explicit nulls that would break the game later; the five members the repair step recreates
/// (<see cref="SessionPref.FixNewStateDefaultData"/>) are left to it. A value that does not fit its member (a null
/// or a text where a number belongs) is dropped, so that member alone takes its default; an entry of a list in which
/// entry i belongs to stage, level or weekday i is reset in its place instead, so that later entries keep theirs. The
/// path of each value reset is handed back in <c>reset</c>; halves of surrogate pairs in the text become U+FFFD.
/// </summary>
internal static class RecordJson
{
    // More values that do not fit than this, and the text is taken for something other than a damaged record.
    private const int MostResetValues = 64;

    // The lists whose order means nothing: a damaged entry is dropped from them rather than reset.
    private static readonly string[] UnorderedLists = [nameof(InGameData.LstOwnedThemeID), nameof(CurrentData.seenIntroductions)];

    private static readonly JsonNodeOptions _nodeOptions = new();
    private static readonly JsonDocumentOptions _treeOptions = new() { MaxDepth = int.MaxValue };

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
        text = JsonText.WithoutLoneSurrogates(text, out var mended);
        if (mended)
            dropped.Add("halves of surrogate pairs in a text");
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
                && (tree ??= ParseTree(text)) is { } parsed && Reset(parsed, typeInfo, path))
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
            return JsonNode.Parse(text, _nodeOptions, _treeOptions);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// Resets the value a reader's path ("$.a.b[2]", "$['a']") names: a member is removed, an entry of a positional list
    /// replaced by a default entry; false when the path names the root or nothing.
    /// </summary>
    private static bool Reset(JsonNode root, JsonTypeInfo rootInfo, string path)
    {
        var steps = PathSteps.Matches(path);
        if (steps.Count == 0 || !path.StartsWith('$') || string.Concat(steps.Select(step => step.Value)).Length != path.Length - 1)
            return false;

        JsonNode? node = root;
        JsonTypeInfo? info = rootInfo;
        var memberName = "";
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            var last = i == steps.Count - 1;
            if (step.Groups["index"].Success)
            {
                if (node is not JsonArray array || !int.TryParse(step.Groups["index"].Value, CultureInfo.InvariantCulture, out var index) || index >= array.Count)
                    return false;
                info = info?.ElementType is { } elementType ? info.Options.GetTypeInfo(elementType) : null;
                if (last)
                {
                    if (UnorderedLists.Contains(memberName))
                        array.RemoveAt(index);
                    else
                        array[index] = DefaultEntry(info);
                    return true;
                }

                node = array[index];
            }
            else
            {
                memberName = step.Groups["name"].Success ? step.Groups["name"].Value : step.Groups["quoted"].Value;
                if (node is not JsonObject obj || !obj.ContainsKey(memberName))
                    return false;
                if (last)
                    return obj.Remove(memberName);
                var property = info?.Properties.FirstOrDefault(candidate => candidate.Name == memberName);
                info = property is null ? null : info!.Options.GetTypeInfo(property.PropertyType);
                node = obj[memberName];
            }
        }

        return false;
    }

    /// <summary>A fresh entry of a list of <paramref name="info"/>'s type: an empty record (all defaults), false or 0.</summary>
    private static JsonNode? DefaultEntry(JsonTypeInfo? info) => info switch
    {
        { Kind: JsonTypeInfoKind.Object } => new JsonObject(),
        { Type: var type } when type == typeof(bool) => JsonValue.Create(false),
        { Type: var type } when type == typeof(int) => JsonValue.Create(0),
        _ => null,
    };

    private static readonly Regex PathSteps = new(@"\.(?<name>[^.\[]+)|\['(?<quoted>[^']*)'\]|\[(?<index>\d+)\]", RegexOptions.CultureInvariant);

    private static void FillNulls(CurrentData data)
    {
        data.luckyDrawData ??= new LuckyDrawPref();
        data.accountData ??= new AccountData();
        data.accountData.userName ??= new AccountData().userName;
        data.freeGoldData ??= new FreeGoldData();
        data.miniGameData ??= new MiniGameData();
        data.seenIntroductions ??= [];
        data.seenIntroductions.RemoveAll(static name => name is null);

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
