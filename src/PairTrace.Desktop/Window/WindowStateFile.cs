using System.Text.Json;
using PairTrace.Engine.Platform;

namespace PairTrace.Desktop.Window;

/// <summary>
/// window.json in the data folder: the window's place, size and fullscreen state from the last run, e.g.
/// <c>{ "x": 100, "y": 80, "width": 540, "height": 960, "fullscreen": false }</c>. A missing file means the defaults;
/// a damaged one is reported and replaced at the next exit. It is written as the save is: a temporary file, flushed,
/// renamed over the old one.
/// </summary>
internal sealed class WindowStateFile(string dataDirectory, ILog log)
{
    public const string FileName = "window.json";

    /// <summary>Positions further off than this are not a window's; the file is treated as damaged.</summary>
    private const int FarthestPosition = 1_000_000;

    /// <summary>The file holds five numbers; anything longer is not one the program wrote.</summary>
    private const int LongestText = 4096;

    public string FilePath { get; } = Path.Combine(dataDirectory, FileName);

    /// <summary>
    /// The remembered state; or null, with the reason for the log when there is a file that cannot be used. Logs
    /// nothing itself, so it can run beside the rest of the start-up.
    /// </summary>
    public (WindowState? State, string? Problem) Read()
    {
        byte[] text;
        try
        {
            var file = new FileInfo(FilePath);
            if (!file.Exists)
                return (null, null);
            text = file.Length <= LongestText ? File.ReadAllBytes(FilePath) : [];
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (null, $"The window's place in {FilePath} cannot be read ({ex.Message.TrimEnd('.')}); the window opens at its default size.");
        }

        return Parse(text) is { } state
            ? (state, null)
            : (null, $"The window's place in {FilePath} is damaged; the window opens at its default size, and the file is written anew on exit.");
    }

    /// <summary>Writes <paramref name="state"/>; a failure is logged, as the next start only loses the window's place.</summary>
    public void Save(WindowState state)
    {
        var temporary = FilePath + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    writer.WriteStartObject();
                    writer.WriteNumber("x", state.X);
                    writer.WriteNumber("y", state.Y);
                    writer.WriteNumber("width", state.Width);
                    writer.WriteNumber("height", state.Height);
                    writer.WriteBoolean("fullscreen", state.Fullscreen);
                    writer.WriteEndObject();
                }

                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window's place cannot be kept in {FilePath} ({ex.Message.TrimEnd('.')}).");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception deleteError) when (deleteError is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do: the next save overwrites it.
            }
        }
    }

    /// <summary>The state in the UTF-8 <paramref name="text"/>; null unless it is an object with all five members in range.</summary>
    public static WindowState? Parse(ReadOnlyMemory<byte> text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return null;
            if (Whole(root, "x", -FarthestPosition, FarthestPosition) is not { } x
                || Whole(root, "y", -FarthestPosition, FarthestPosition) is not { } y
                || Whole(root, "width", 1, WindowSize.Maximum) is not { } width
                || Whole(root, "height", 1, WindowSize.Maximum) is not { } height
                || !root.TryGetProperty("fullscreen", out var fullscreen)
                || fullscreen.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                return null;
            return new WindowState(x, y, width, height, fullscreen.GetBoolean());
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static int? Whole(JsonElement root, string name, int min, int max) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            && number >= min && number <= max
            ? number
            : null;
}
