/*
 * Fills the window with a dark background and stacks title, message and hint down it, each block
 * starting below the measured end of the one before. Sizes follow the window on every call, while
 * the three layouts are kept between frames.
 */
using System.Numerics;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.UI;
using Raylib_cs;
using Color = PairTrace.Engine.Mathematics.Color;

namespace PairTrace.Desktop.Rendering;

/// <summary>What the window shows after the game failed: what went wrong and what to do about it.</summary>
internal sealed class ErrorScreen(string title, string message, string hint)
{
    private readonly TextLayout _title = new();
    private readonly TextLayout _message = new();
    private readonly TextLayout _hint = new();

    public string Title { get; } = title;

    public string Message { get; } = message;

    public string Hint { get; } = hint;

    public void Paint(TextLayouter layouter, TextPainter painter, int windowWidth, int windowHeight)
    {
        Raylib.DrawRectangle(0, 0, windowWidth, windowHeight, new Raylib_cs.Color(46, 18, 28, 255));
        var margin = Math.Max(16f, windowWidth * 0.06f);
        var width = windowWidth - 2 * margin;
        var y = Math.Max(24f, windowHeight * 0.12f);
        // A 540-pixel-wide window gives 30, so the title is 39, the message 24 and the hint 19.5;
        // from 720 pixels up it stays at 40.
        var size = Math.Clamp(windowWidth / 18f, 18f, 40f);
        y = Block(layouter, painter, _title, Title, size * 1.3f, true, margin, y, width, new Color(1f, 0.82f, 0.4f));
        y = Block(layouter, painter, _message, Message, size * 0.8f, false, margin, y + size, width, Color.White);
        Block(layouter, painter, _hint, Hint, size * 0.65f, false, margin, y + size, width, new Color(0.8f, 0.82f, 0.9f));
    }

    private static float Block(TextLayouter layouter, TextPainter painter, TextLayout layout, string text, float fontSize, bool bold, float x, float y, float width, Color color)
    {
        // The wrapping width is part of the style, so resizing the window makes IsFor fail and the
        // text is laid out again.
        var style = new TextStyle(fontSize, bold, false, true, false, HorizontalAlignment.Left, VerticalAlignment.Top, new Vector2(width, 10_000f));
        if (!layout.IsFor(text, style))
            layouter.Layout(text, style, layout);
        painter.Paint(layout, new Affine2D(1, 0, 0, 1, x, y), color, 0f, Color.Clear);
        // Returns the block's bottom edge; Paint adds the gap.
        return y + layout.ContentHeight;
    }
}
