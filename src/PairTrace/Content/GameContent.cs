using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using PairTrace.Data;
using PairTrace.Engine.Platform;
using PairTrace.Scenes;
using PairTrace.Screens;

namespace PairTrace.Content;

/// <summary>
/// Loads the authored JSON content embedded in the game (as "Content/&lt;relative path&gt;"), validates it and registers
/// it by resource path. One method per asset; a broken file throws a <see cref="ContentException"/>.
/// </summary>
public static partial class GameContent
{
    public const string DEFAULT_PREF_DATA_FILE = "Content/DefaultPrefData.json";

    /// <summary>Registers every content asset; throws <see cref="ContentException"/> on the first broken file.</summary>
    public static void Register(ResourceRegistry resources)
    {
        var prefData = LoadDefaultPrefData(ReadText(DEFAULT_PREF_DATA_FILE));
        resources.Add(SessionPref.DEFAULT_PREF_DATA_PATH, prefData);
        var themes = LoadThemeData(ReadText(THEMES_FILE));
        var levels = LoadLevelData(ReadText(STAGES_FILE), prefData.stateName, themes);
        BoardTemplate.AttachTemplates(levels, themes);
        resources.Add(THEME_DATA_PATH, themes);
        resources.Add(LEVEL_DATA_PATH, levels);
        resources.Add(ScrollController.NAMES_PATH, LoadRankNames(ReadText(NAMES_FILE)));
        resources.Add(ScrollController.COUNTRIES_PATH, LoadCountries(ReadText(COUNTRIES_FILE)));
        RegisterEconomy(resources);
    }

    /// <summary>The stage names: at least one, none blank, no two alike (stages are also found by name).</summary>
    internal static DefaultPrefData LoadDefaultPrefData(string json)
    {
        const string file = DEFAULT_PREF_DATA_FILE;
        var data = Parse(file, json, PrefJsonContext.Default.DefaultPrefData);
        var names = data.stateName
            ?? throw new ContentException(file, "stateName", "is missing; list one name per stage, in stage order.");
        if (names.Length == 0)
            throw new ContentException(file, "stateName", "is empty; list one name per stage, in stage order.");
        for (var i = 0; i < names.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(names[i]))
                throw new ContentException(file, $"stateName[{i}]", "is blank; every stage needs a name.");
            var first = Array.IndexOf(names, names[i]);
            if (first < i)
                throw new ContentException(file, $"stateName[{i}]", $"repeats \"{names[i]}\" of stateName[{first}]; stage names must differ.");
        }

        return data;
    }

    /// <summary>Parses <paramref name="json"/> as one <typeparamref name="T"/>, naming <paramref name="file"/> and the place when it is not valid.</summary>
    internal static T Parse<T>(string file, string json, JsonTypeInfo<T> typeInfo)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(json, typeInfo)
                ?? throw new ContentException(file, "the document", "is null; write a JSON object.");
        }
        catch (JsonException exception)
        {
            var place = exception.LineNumber is { } line ? $"line {line + 1}" : "the document";
            throw new ContentException(file, place, $"is not valid JSON for this asset: {exception.Message}");
        }
    }

    /// <summary>The text of an embedded content file.</summary>
    internal static string ReadText(string file)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(file)
            ?? throw new ContentException(file, "the file", "is not in the build; add it under src/PairTrace/Content.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
