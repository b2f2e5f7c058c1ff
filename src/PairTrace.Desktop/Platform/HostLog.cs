using System.Globalization;
using PairTrace.Engine.Platform;

namespace PairTrace.Desktop.Platform;

/// <summary>
/// The engine's log on the desktop: each line, with its time and level, goes to log.txt in the data folder, and
/// from information up to standard error too (debug lines are for the file). The file is truncated when the log
/// opens, so it holds the last run's lines.
/// </summary>
public sealed class HostLog : ILog, IDisposable
{
    private readonly Lock _gate = new();
    private readonly TextWriter _console;
    private StreamWriter? _file;

    /// <summary>
    /// Opens (and truncates) <paramref name="filePath"/>; when that fails, logs to <paramref name="console"/> only and
    /// says so. With no path, it logs to the console only.
    /// </summary>
    public HostLog(string? filePath, TextWriter console)
    {
        _console = console;
        FilePath = filePath;
        if (filePath is null)
            return;
        try
        {
            _file = new StreamWriter(new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            FileError = ex.Message;
            Write(LogLevel.Warning, $"The log file {filePath} cannot be written ({ex.Message}); logging to standard error only.");
        }
    }

    /// <summary>The log file; null when the log goes to standard error only.</summary>
    public string? FilePath { get; }

    /// <summary>Why the log file could not be opened; null when it is being written.</summary>
    public string? FileError { get; }

    public void Write(LogLevel level, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {LevelName(level)} {message}");
        lock (_gate)
        {
            if (level >= LogLevel.Info)
                _console.WriteLine(line);
            try
            {
                _file?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the line still reached standard error.
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        _ => "ERROR",
    };
}
