using PairTrace.Screens;

namespace PairTrace.Content;

// The ranking board's made-up players: their names and countries.
public static partial class GameContent
{
    public const string NAMES_FILE = "Content/names.json";
    public const string COUNTRIES_FILE = "Content/countries.json";

    /// <summary>The "names" resource: both lists present, neither empty, no blank name.</summary>
    internal static RankNames LoadRankNames(string json)
    {
        var names = Parse(NAMES_FILE, json, ContentJsonContext.Default.RankNames);
        RequireWords(NAMES_FILE, "boys", names.boys);
        RequireWords(NAMES_FILE, "girls", names.girls);
        return names;
    }

    /// <summary>The "countries" resource: a list of at least one country, none blank.</summary>
    internal static string[] LoadCountries(string json)
    {
        var countries = Parse(COUNTRIES_FILE, json, ContentJsonContext.Default.StringArray);
        RequireWords(COUNTRIES_FILE, "the list", countries);
        return countries;
    }

    private static void RequireWords(string file, string entry, string[]? words)
    {
        if (words is null || words.Length == 0)
            throw new ContentException(file, entry, "is missing or empty; list at least one entry.");
        for (var i = 0; i < words.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(words[i]))
                throw new ContentException(file, $"{entry}[{i}]", "is blank; every entry needs text.");
        }
    }
}
