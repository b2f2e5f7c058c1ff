using System.Numerics;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.UI;
using Raylib_cs;
using Color = PairTrace.Engine.Mathematics.Color;

namespace PairTrace.Desktop.Rendering;

/// <summary>
/// A message to the player from the host ("your progress can't be saved"), shown in a banner above everything at
/// the top of the window for a few seconds, then faded out. A message given while another is shown waits its turn.
/// </summary>
public sealed class HostNotice
{
    public const float DefaultSeconds = 4f;
    private const float FadeSeconds = 0.4f;
    private const float FontSize = 22f;

    private readonly TextLayout _layout = new();
    private readonly Queue<(string Message, float Seconds)> _waiting = new();
    private string? _message;
    private float _left;

    /// <summary>The message shown now, or null.</summary>
    public string? Message => _left > 0f ? _message : null;

    /// <summary>Shows <paramref name="message"/> for <paramref name="seconds"/>.</summary>
    public void Show(string message, float seconds = DefaultSeconds)
    {
        if (Message is { } shown)
        {
            if (shown != message)
                _waiting.Enqueue((message, seconds));
            return;
        }

        _message = message;
        _left = Math.Max(seconds, FadeSeconds);
    }

    /// <summary>Counts down real time (the notice shows while the game is paused too), then shows the next one waiting.</summary>
    public void Advance(float seconds)
    {
        _left = Math.Max(0f, _left - seconds);
        if (_left <= 0f && _waiting.TryDequeue(out var next))
            Show(next.Message, next.Seconds);
    }

    internal void Paint(TextLayouter layouter, TextPainter painter, int windowWidth)
    {
        if (Message is not { } message)
            return;
        var alpha = Math.Clamp(_left / FadeSeconds, 0f, 1f);
        var width = Math.Min(windowWidth - 24f, 560f);
        var padding = 14f;
        var box = new Vector2(width - 2 * padding, 400f);
        var style = new TextStyle(FontSize, false, false, true, false, HorizontalAlignment.Center, VerticalAlignment.Top, box);
        if (!_layout.IsFor(message, style))
            layouter.Layout(message, style, _layout);
        var height = _layout.ContentHeight + 2 * padding;
        var x = (windowWidth - width) / 2f;
        var banner = new Rectangle(x, 12f, width, height);
        Raylib.DrawRectangleRounded(new Rectangle(x, 15f, width, height), 0.35f, 8, new Raylib_cs.Color(0, 0, 0, (int)(70 * alpha)));
        Raylib.DrawRectangleRounded(banner, 0.35f, 8, new Raylib_cs.Color(28, 32, 54, (int)(235 * alpha)));
        Raylib.DrawRectangleRoundedLinesEx(banner, 0.35f, 8, 2f, new Raylib_cs.Color(255, 214, 102, (int)(255 * alpha)));
        var toWindow = new Affine2D(1, 0, 0, 1, x + padding, 12f + padding);
        painter.Paint(_layout, toWindow, new Color(1, 1, 1, alpha), 0f, Color.Clear);
    }
}
