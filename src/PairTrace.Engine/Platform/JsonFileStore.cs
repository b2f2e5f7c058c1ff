using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace PairTrace.Engine.Platform;

/// <summary>
/// The persistent key-value store as one JSON object in <see cref="FileName"/> inside a data folder: one member per
/// key, strings as JSON strings and integers as JSON numbers.
/// </summary>
/// <remarks>
/// Setters change memory only; <see cref="Save"/> writes a temporary file in the same folder, flushes it to disk and
/// renames it over the old file, so the old file stays whole whatever happens to the write. Text that is no JSON
/// object is moved aside (never overwritten) and the store starts empty; a value damaged inside the object is mended
/// and the file copied aside first. A file that exists but cannot be read is left alone and the store never saves
/// (<see cref="Saving"/>); <see cref="LoadNotice"/> tells the player about each of these. When saving fails, the store
/// keeps working from memory, logs one error line and raises <see cref="WriteFailed"/> once, and tries again on every
/// later save. Main loop only.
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

    // Deep nesting is no reason to refuse a save: only its text's length bounds it.
    private static readonly JsonDocumentOptions _documentOptions = new() { MaxDepth = int.MaxValue };

    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly ILog _log;
    private readonly Func<string, byte[]> _readFile;
    private bool _dirty;

    /// <summary>Opens the store in <paramref name="dataFolder"/>, reading <see cref="FileName"/> when it exists.</summary>
    /// <param name="saving">False to read the file but never write it (another program holds the folder).</param>
    /// <remarks>The folder is created by the first save, not here.</remarks>
    public JsonFileStore(string dataFolder, ILog log, bool saving = true)
        : this(dataFolder, log, saving, File.ReadAllBytes)
    {
    }

    internal JsonFileStore(string dataFolder, ILog log, bool saving, Func<string, byte[]> readFile)
    {
        DataFolder = dataFolder;
        FilePath = Path.Combine(dataFolder, FileName);
        _log = log;
        _readFile = readFile;
        Saving = saving;
        Load();
    }

    /// <summary>Raised with a message for the player when saving starts failing; again only after a save has worked.</summary>
    public event Action<string>? WriteFailed;

    public string DataFolder { get; }

    public string FilePath { get; }

    public string Location => FilePath;

    /// <summary>False when this store never writes its file: it was told so, or the file could not be read.</summary>
    public bool Saving { get; private set; }

    /// <summary>A message for the player about the file as it was opened (damaged, unreadable); null when all was well.</summary>
    public string? LoadNotice { get; private set; }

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
        if (!_dirty || !Saving)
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
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath))
            return;

        byte[] bytes;
        try
        {
            bytes = _readFile(FilePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Text that cannot be read is no damage: leave it as it is and write nothing over it.
            var reason = exception.Message.TrimEnd('.');
            Saving = false;
            _log.Error($"Saved data in {FilePath} cannot be read ({reason}); left it as it is, and this run saves nothing.");
            LoadNotice = $"Your saved progress in {FilePath} can't be read ({reason}). The game plays from a fresh start and "
                + "saves nothing, so your saved file stays as it is; fix its access and start the game again.";
            return;
        }

        var problem = ReadFile(bytes, out var damage);
        if (problem is null)
        {
            if (damage.Count > 0)
                KeepCopyAside(damage);
            return;
        }

        _values.Clear();
        var aside = FreeUnreadableName();
        try
        {
            File.Move(FilePath, aside);
            _log.Error($"Saved data in {FilePath} cannot be read ({problem}); moved it to {aside} and started with no saved data.");
            LoadNotice = $"Your saved progress could not be read, so the game starts afresh. The old file is kept as {aside}.";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Saving = false;
            _log.Error($"Saved data in {FilePath} cannot be read ({problem}) nor moved aside ({exception.Message.TrimEnd('.')}); started with no saved data, and this run saves nothing.");
            LoadNotice = $"Your saved progress in {FilePath} could not be read. The game plays from a fresh start and saves nothing, so the file stays as it is.";
        }
    }

    /// <summary>
    /// Reads the file's bytes into memory; returns what is wrong with them, or null when they were read. Damage inside a
    /// value is mended where it stands and named in <paramref name="damage"/>: bytes that are not UTF-8 and halves of
    /// surrogate pairs become U+FFFD, and a value that is neither a string nor a 32-bit integer is kept as its JSON text.
    /// </summary>
    private string? ReadFile(byte[] bytes, out List<string> damage)
    {
        damage = [];
        var text = Decode(bytes, damage);
        text = JsonText.WithoutLoneSurrogates(text, out var mended);
        if (mended)
            damage.Add("halves of surrogate pairs replaced");
        try
        {
            using var document = JsonDocument.Parse(text, _documentOptions);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return $"it holds a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not an object";

            foreach (var member in root.EnumerateObject())
            {
                var value = member.Value;
                if (value.ValueKind == JsonValueKind.String)
                {
                    _values[member.Name] = value.GetString()!;
                }
                else if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number))
                {
                    _values[member.Name] = number;
                }
                else
                {
                    _values[member.Name] = value.GetRawText();
                    damage.Add($"\"{JsonText.Excerpt(member.Name)}\" is neither a string nor a 32-bit integer, kept as its text");
                }
            }

            return null;
        }
        catch (JsonException exception)
        {
            return exception.Message.TrimEnd('.');
        }
    }

    private static string Decode(byte[] bytes, List<string> damage)
    {
        var start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        try
        {
            return _strictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException)
        {
            damage.Add("bytes that are not UTF-8 replaced");
            return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
        }
    }

    /// <summary>Keeps a copy of a file read with values mended, which the next save would drop for good.</summary>
    private void KeepCopyAside(List<string> damage)
    {
        // The next save writes the file as read, so that the copy is made once.
        _dirty = true;
        var what = string.Join("; ", damage.Take(3)) + (damage.Count > 3 ? $"; {damage.Count - 3} more" : "");
        var aside = FreeUnreadableName();
        try
        {
            File.Copy(FilePath, aside);
            _log.Error($"Some saved data in {FilePath} cannot be read ({what}); read the rest and kept a copy of the file as {aside}.");
            LoadNotice = $"Part of your saved progress was damaged and has been mended; the rest is kept. A copy of the old file is kept as {aside}.";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Saving = false;
            _log.Error($"Some saved data in {FilePath} cannot be read ({what}) nor copied aside ({exception.Message.TrimEnd('.')}); read the rest, and this run saves nothing.");
            LoadNotice = $"Part of your saved progress in {FilePath} was damaged. The game plays with the rest but saves nothing, so the file stays as it is.";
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
