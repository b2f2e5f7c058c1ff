using PairTrace.Engine.Platform;

namespace PairTrace.Engine.Testing;

/// <summary>A data folder in memory: the test writes files with <see cref="SetText"/> and reads what was appended.</summary>
public sealed class MemoryDataFolder : IDataFolder
{
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _unreadable = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    /// <summary>Makes <see cref="AppendLine"/> fail, as a full or read-only disk would.</summary>
    public bool IsReadOnly { get; set; }

    public void SetText(string name, string text)
    {
        lock (_gate)
            _files[name] = text;
    }

    /// <summary>Makes <paramref name="name"/> a file that is there but cannot be read, for <paramref name="problem"/>.</summary>
    public void SetUnreadable(string name, string problem)
    {
        lock (_gate)
            _unreadable[name] = problem;
    }

    public void Delete(string name)
    {
        lock (_gate)
            _files.Remove(name);
    }

    public string? ReadText(string name) => ReadText(name, out _);

    public string? ReadText(string name, out string? problem)
    {
        lock (_gate)
        {
            problem = _unreadable.GetValueOrDefault(name);
            return problem is null ? _files.GetValueOrDefault(name) : null;
        }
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
