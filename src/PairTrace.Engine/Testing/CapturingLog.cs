using PairTrace.Engine.Platform;

namespace PairTrace.Engine.Testing;

/// <summary>A log that keeps every line for the test to read.</summary>
public sealed class CapturingLog : ILog
{
    private readonly List<(LogLevel Level, string Message)> _lines = [];
    private readonly Lock _gate = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_gate)
                return [.. _lines];
        }
    }

    public IEnumerable<string> Messages => Lines.Select(line => line.Message);

    /// <summary>
    /// False to drop every line instead of keeping it: a benchmark that plays for minutes would otherwise measure the
    /// list growing.
    /// </summary>
    public bool Keeping { get; set; } = true;

    public void Write(LogLevel level, string message)
    {
        if (!Keeping)
            return;
        lock (_gate)
            _lines.Add((level, message));
    }

    public int Count(string message) => Lines.Count(line => line.Message == message);

    public void Clear()
    {
        lock (_gate)
            _lines.Clear();
    }
}
