using PairTrace.Engine.Platform;

namespace PairTrace.Engine.Testing;

/// <summary>A data folder in memory: the test writes files with <see cref="SetText"/> and reads what was appended.</summary>
public sealed class MemoryDataFolder : IDataFolder
{
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    /// <summary>Makes <see cref="AppendLine"/> fail, as a full or read-only disk would.</summary>
    public bool IsReadOnly { get; set; }

    public void SetText(string name, string text)
    {
        lock (_gate)
            _files[name] = text;
    }

    public void Delete(string name)
    {
        lock (_gate)
            _files.Remove(name);
    }

    public string? ReadText(string name)
    {
        lock (_gate)
            return _files.GetValueOrDefault(name);
    }

    public bool AppendLine(string name, string line)
    {
        if (IsReadOnly)
            return false;
        lock (_gate)
            _files[name] = _files.GetValueOrDefault(name, "") + line + "\n";
        return true;
    }

    /// <summary>The lines of <paramref name="name"/>; none when it does not exist.</summary>
    public IReadOnlyList<string> Lines(string name)
    {
        var text = ReadText(name);
        return text is null ? [] : text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
