using System.Globalization;
using System.Numerics;
using PairTrace.Engine.Input;

namespace PairTrace.Desktop.Tools;

/// <summary>
/// Timed input read from a file and fed into the engine's input as the mouse, keyboard or gamepad would, one line per
/// event: "FRAME click X Y" (the point in canvas units, 720 x 1280, y up), "FRAME key NAME" (an engine key such as
/// Back, Enter, Down, H), "FRAME pad NAME" (a gamepad button such as South, DPadDown, LeftShoulder) or "FRAME type TEXT"
/// (the characters after the one space behind "type", typed within that frame). The frame counts from 0; a key or
/// button is pressed and let go within that frame; "#" starts a comment.
/// </summary>
public sealed class InputScript
{
    private readonly List<Step> _steps;
    private int _next;

    private InputScript(List<Step> steps) => _steps = steps;

    private enum Kind
    {
        Click,
        Key,
        Pad,
        Type,
    }

    public static InputScript Load(string path) => Parse(File.ReadAllLines(path), path);

    /// <summary>Reads the lines of a script; <paramref name="source"/> names it in error messages.</summary>
    public static InputScript Parse(IReadOnlyList<string> lines, string source)
    {
        var steps = new List<Step>();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
                line = line[..hash];
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
                continue;
            steps.Add(ParseStep(parts, line) ?? throw new FormatException(
                $"{source}, line {i + 1}: write 'FRAME click X Y', 'FRAME key NAME', 'FRAME pad NAME' or 'FRAME type TEXT' (for example '30 click 360 640', '40 key Back', '50 pad South', '60 type Ann'), not '{lines[i]}'."));
        }

        steps.Sort((a, b) => a.Frame.CompareTo(b.Frame));
        return new InputScript(steps);
    }

    /// <summary>Queues the input due at <paramref name="frame"/>: a click is a move, a press and a release at its point.</summary>
    public void Feed(int frame, InputState input)
    {
        while (_next < _steps.Count && _steps[_next].Frame <= frame)
        {
            var step = _steps[_next++];
            switch (step.Kind)
            {
                case Kind.Click:
                    input.MovePointer(step.Point);
                    input.PressPointer(step.Point);
                    input.ReleasePointer(step.Point);
                    break;
                case Kind.Key:
                    input.PressKey(step.Key);
                    input.ReleaseKey(step.Key);
                    break;
                case Kind.Pad:
                    input.PressPadButton(step.Pad);
                    input.ReleasePadButton(step.Pad);
                    break;
                case Kind.Type:
                    foreach (var c in step.Text)
                        input.TypeCharacter(c);
                    break;
            }
        }
    }

    private static Step? ParseStep(string[] parts, string line)
    {
        if (parts.Length < 3 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 0)
            return null;
        return parts[1] switch
        {
            "type" => new Step(frame, Kind.Type, default, default, default, TypedText(line)),
            "click" when parts.Length == 4
                && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
                => new Step(frame, Kind.Click, new Vector2(x, y), default, default, ""),
            "key" when parts.Length == 3 && Enum.TryParse<Key>(parts[2], ignoreCase: true, out var key) && Enum.IsDefined(key)
                => new Step(frame, Kind.Key, default, key, default, ""),
            "pad" when parts.Length == 3 && Enum.TryParse<PadButton>(parts[2], ignoreCase: true, out var pad) && Enum.IsDefined(pad)
                => new Step(frame, Kind.Pad, default, default, pad, ""),
            _ => null,
        };
    }

    /// <summary>What follows "type " on a line: inner and trailing spaces are part of the text.</summary>
    private static string TypedText(string line)
    {
        var start = line.IndexOf("type", StringComparison.Ordinal) + "type ".Length;
        return line[start..];
    }

    private readonly record struct Step(int Frame, Kind Kind, Vector2 Point, Key Key, PadButton Pad, string Text);
}
