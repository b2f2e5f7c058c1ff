using System.Text.Encodings.Web;
using System.Text.Json;

namespace PairTrace.Engine.Platform;

/// <summary>
/// The persistent key-value store as one JSON object in <see cref="FileName"/> inside a data folder: one member per
/// key, strings as JSON strings and integers as JSON numbers.
/// </summary>
/// <remarks>
/// Setters change memory only; <see cref="Save"/> writes a temporary file in the same folder, flushes it to disk and
/// renames it over the old file, so the old file stays whole whatever happens to the write. A file that cannot be read
/// is moved aside (never overwritten) and the store starts empty. When saving fails, the store keeps working from
/// memory, logs one error line and raises <see cref="WriteFailed"/> once, and tries again on every later save.
/// Main loop only.
/// </remarks>
public sealed class JsonFileStore : IKeyValueStore
{
    public const string FileName = "prefs.json";

    internal const string TemporaryFileName = FileName + ".tmp";

    private static readonly JsonWriterOptions _writerOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly ILog _log;
    private bool _dirty;

    /// <summary>Opens the store in <paramref name="dataFolder"/>, reading <see cref="FileName"/> when it exists.</summary>
    /// <remarks>The folder is created by the first save, not here.</remarks>
    public JsonFileStore(string dataFolder, ILog log)
    {
        DataFolder = dataFolder;
        FilePath = Path.Combine(dataFolder, FileName);
        _log = log;
        Load();
    }

    /// <summary>Raised with a message for the player when saving starts failing; again only after a save has worked.</summary>
    public event Action<string>? WriteFailed;

    public string DataFolder { get; }

    public string FilePath { get; }

    /// <summary>Why the last save failed; null while saving works.</summary>
    public string? WriteError { get; private set; }

    /// <summary>
    /// The user's data folder for the game: <c>$XDG_DATA_HOME/pair-trace</c>, else <c>~/.local/share/pair-trace</c>.
    /// </summary>
    /// <param name="environment">Reads an environment variable; the process environment when null.</param>
    public static string DefaultDataFolder(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var dataHome = environment("XDG_DATA_HOME");

        // A relative XDG_DATA_HOME is invalid and ignored, as the base-directory rules say.
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
        {
            var home = environment("HOME");
            if (string.IsNullOrEmpty(home))
                home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            dataHome = Path.Combine(home, ".local", "share");
        }

        return Path.Combine(dataHome, "pair-trace");
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var value) && value is string text ? text : fallback;

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var value) && value is int number ? number : fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    public void Save()
    {
        if (!_dirty)
            return;

        var temporary = Path.Combine(DataFolder, TemporaryFileName);
        try
        {
            Directory.CreateDirectory(DataFolder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, _writerOptions))
                    WriteValues(writer);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            ReportWriteFailure(exception.Message.TrimEnd('.'));
            return;
        }

        _dirty = false;
        if (WriteError is not null)
        {
            WriteError = null;
            _log.Info($"Progress is saved again to {FilePath}.");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Nothing to clean up, or nothing we may clean up; the next save truncates it anyway.
        }
    }

    private void Set(string key, object value)
    {
        _values[key] = value;
        _dirty = true;
    }

    private void WriteValues(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in _values)
        {
            if (value is int number)
                writer.WriteNumber(key, number);
            else
                writer.WriteString(key, (string)value);
        }

        writer.WriteEndObject();
    }

    private void ReportWriteFailure(string reason)
    {
        var first = WriteError is null;
        WriteError = reason;
        if (!first)
            return;

        _log.Error($"Cannot save to {FilePath}: {reason}. Keeping the changes in memory and trying again on the next save.");
        WriteFailed?.Invoke(
            $"Your progress can't be saved: {reason}. The game keeps playing, but progress made now will be lost when you quit.");
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
            return;

        var problem = ReadFile(out var leftOut);
        if (problem is null)
        {
            if (leftOut.Count > 0)
                KeepCopyAside(leftOut);
            return;
        }

        _values.Clear();
        var aside = FreeUnreadableName();
        try
        {
            File.Move(FilePath, aside);
            _log.Error($"Saved data in {FilePath} cannot be read ({problem}); moved it to {aside} and started with no saved data.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Saved data in {FilePath} cannot be read ({problem}) nor moved aside ({exception.Message.TrimEnd('.')}); started with no saved data.");
        }
    }

    /// <summary>
    /// Reads the file into memory; returns what is wrong with it, or null when it was read. A value that cannot be
    /// kept (neither a string nor a 32-bit integer, or text that is not valid UTF-16) is left out and named in
    /// <paramref name="leftOut"/>; the rest is read.
    /// </summary>
    private string? ReadFile(out List<string> leftOut)
    {
        leftOut = [];
        try
        {
            using var stream = File.OpenRead(FilePath);
            using var document = JsonDocument.Parse(stream);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return $"it holds a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not an object";

            foreach (var member in root.EnumerateObject())
            {
                if (ReadMember(member) is { } unreadable)
                    leftOut.Add(unreadable);
            }

            return null;
        }
        catch (JsonException exception)
        {
            return exception.Message.TrimEnd('.');
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message.TrimEnd('.');
        }
    }

    /// <summary>Reads one saved value into memory; returns what is wrong with it, or null when it was read.</summary>
    private string? ReadMember(JsonProperty member)
    {
        try
        {
            var value = member.Value;
            if (value.ValueKind == JsonValueKind.String)
                _values[member.Name] = value.GetString()!;
            else if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number))
                _values[member.Name] = number;
            else
                return $"\"{member.Name}\" is neither a string nor a 32-bit integer";
            return null;
        }
        catch (InvalidOperationException)
        {
            return "a text that is not valid UTF-16";
        }
    }

    /// <summary>Keeps a copy of a file read with values left out, which the next save would drop for good.</summary>
    private void KeepCopyAside(List<string> leftOut)
    {
        // The next save writes the file without them, so that the copy is made once.
        _dirty = true;
        var what = string.Join("; ", leftOut);
        var aside = FreeUnreadableName();
        try
        {
            File.Copy(FilePath, aside);
            _log.Error($"Some saved data in {FilePath} cannot be read ({what}); left it out and kept a copy of the file as {aside}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Some saved data in {FilePath} cannot be read ({what}) nor copied aside ({exception.Message.TrimEnd('.')}); left it out.");
        }
    }

    private string FreeUnreadableName()
    {
        var aside = Path.Combine(DataFolder, "prefs.unreadable.json");
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = Path.Combine(DataFolder, $"prefs.unreadable-{n}.json");
        return aside;
    }
}
