using System.Numerics;
using System.Text;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.UI;

namespace PairTrace.Desktop.Rendering;

/// <summary>
/// Draws the immediate-mode labels of one repaint, each top-left aligned in its rectangle, on one line, over a soft
/// shadow. Labels are laid out on the canvas (from its top-left corner, y down), like everything else, and scaled with
/// it into the window.
/// </summary>
internal sealed class ImmediateGuiPainter(TextPainter painter)
{
    // A soft drop shadow keeps the labels readable on light and dark backgrounds alike.
    private static readonly Vector2 _shadowOffset = new(2f, 2f);
    private static readonly Color _shadow = new(0f, 0f, 0f, 0.65f);

    public void Paint(ImmediateGui gui, in Window.Letterbox letterbox)
    {
        var toWindow = new Affine2D(letterbox.Scale, 0, 0, letterbox.Scale, letterbox.OffsetX, letterbox.OffsetY);
        var labels = gui.Labels;
        var fonts = painter.Fonts;
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            var text = gui.TextOf(label);
            var pen = new Vector2(label.X, label.Y);
            var right = label.X + label.Width;
            while (!text.IsEmpty)
            {
                Rune.DecodeFromUtf16(text, out var rune, out var used);
                text = text[used..];
                var glyph = fonts.GlyphIndex(rune.Value, false);
                var advance = fonts.Advance(glyph, false) * label.FontSize;
                if (pen.X + advance > right + 0.5f)
                    break;
                if (rune.Value != ' ')
                {
                    painter.DrawGlyph(glyph, false, pen + _shadowOffset, label.FontSize, toWindow, _shadow);
                    painter.DrawGlyph(glyph, false, pen, label.FontSize, toWindow, label.Color);
                }

                pen.X += advance;
            }
        }
    }
}
