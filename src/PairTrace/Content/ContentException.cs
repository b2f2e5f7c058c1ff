namespace PairTrace.Content;

/// <summary>An authored content file that is missing or breaks a rule; the message names the file, the entry and the rule.</summary>
public sealed class ContentException(string file, string entry, string rule)
    : Exception($"{file}: {entry} {rule}")
{
    /// <summary>The content file, as "Content/..." .</summary>
    public string File { get; } = file;

    /// <summary>The entry that breaks the rule, e.g. "stateName[2]"; the whole file when it does not parse.</summary>
    public string Entry { get; } = entry;

    public string Rule { get; } = rule;
}
