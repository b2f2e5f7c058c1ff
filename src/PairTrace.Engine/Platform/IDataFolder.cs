namespace PairTrace.Engine.Platform;

/// <summary>Small text files in the game's data folder (settings, logs of events), by file name.</summary>
public interface IDataFolder
{
    /// <summary>The whole text of <paramref name="name"/>; null when there is no such file or it cannot be read.</summary>
    string? ReadText(string name) => ReadText(name, out _);

    /// <summary>The whole text of <paramref name="name"/>; null when there is no such file or it cannot be read.</summary>
    /// <param name="problem">Why a file that is there (or a folder of that name) cannot be read; null otherwise.</param>
    string? ReadText(string name, out string? problem);

    /// <summary>Appends <paramref name="line"/> and a line break to <paramref name="name"/>, creating it when needed.</summary>
    /// <returns>False when the file cannot be written; nothing was appended then.</returns>
    bool AppendLine(string name, string line);
}
