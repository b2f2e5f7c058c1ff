using System.Globalization;
using System.Numerics;
using PairTrace.Engine.Input;

namespace PairTrace.Desktop.Tools;

/// <summary>
/// Timed clicks read from a file and fed into the engine's input as the mouse would: one line per click,
/// "FRAME click X Y", the frame counted from 0 and the point in canvas units (720 x 1280, y up); "#" starts a comment.
/// </summary>
public sealed class InputScript
{
    private readonly List<(int Frame, Vector2 Point)> _clicks;
    private int _next;

    private InputScript(List<(int Frame, Vector2 Point)> clicks) => _clicks = clicks;

    public static InputScript Load(string path) => Parse(File.ReadAllLines(path), path);

    /// <summary>Reads the lines of a script; <paramref name="source"/> names it in error messages.</summary>
    public static InputScript Parse(IReadOnlyList<string> lines, string source)
    {
        var clicks = new List<(int Frame, Vector2 Point)>();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
                line = line[..hash];
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
                continue;
            if (parts.Length != 4 || parts[1] != "click"
                || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 0
                || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                throw new FormatException($"{source}, line {i + 1}: write 'FRAME click X Y' (for example '30 click 360 640'), not '{lines[i]}'.");
            clicks.Add((frame, new Vector2(x, y)));
        }

        clicks.Sort((a, b) => a.Frame.CompareTo(b.Frame));
        return new InputScript(clicks);
    }

    /// <summary>Queues the clicks due at <paramref name="frame"/>: a move, a press and a release at each point.</summary>
    public void Feed(int frame, InputState input)
    {
        while (_next < _clicks.Count && _clicks[_next].Frame <= frame)
        {
            var point = _clicks[_next++].Point;
            input.MovePointer(point);
            input.PressPointer(point);
            input.ReleasePointer(point);
        }
    }
}
