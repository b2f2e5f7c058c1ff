namespace PairTrace.Engine.Platform;

/// <summary>The level of a log line, from the developer's detail to failures; the engine knows no others.</summary>
public enum LogLevel
{
    /// <summary>Detail for the developer (a step taken, a value seen); kept in the log file, not shown to a user.</summary>
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>The engine's log: short fixed lines at four levels.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);

    void Debug(string message) => Write(LogLevel.Debug, message);

    void Info(string message) => Write(LogLevel.Info, message);

    void Warning(string message) => Write(LogLevel.Warning, message);

    void Error(string message) => Write(LogLevel.Error, message);
}
