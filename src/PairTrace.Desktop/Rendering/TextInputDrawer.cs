using System.Numerics;
using PairTrace.Desktop.Art;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.UI;
using Raylib_cs;

namespace PairTrace.Desktop.Rendering;

/// <summary>Draws the blinking caret of a focused <see cref="TextInput"/>, in its text label, after the character at the caret.</summary>
internal sealed class TextInputDrawer(TextLayouter layouter, TextDrawer texts, SpriteAtlas atlas, QuadBatch batch) : ComponentDrawer<TextInput>
{
    private const float CaretWidth = 3f;

    private readonly TextLayout _prefix = new();
    private string? _measuredContent;
    private int _measuredCaret = -1;
    private float _prefixWidth;

    protected override void Draw(TextInput input, in Affine2D localToWindow)
    {
        // Blinks twice a second on real time; hidden when the input is not being edited.
        if (!input.IsFocused || input.TextDisplay is not { } label || Raylib.GetTime() % 1.0 >= 0.5)
            return;
        var (min, max) = label.Rect.LocalBounds;
        var box = max - min;
        var content = label.Content;
        var caret = Math.Clamp(input.CaretPosition, 0, content.Length);
        var full = texts.LayoutOf(label, box);
        if (!ReferenceEquals(content, _measuredContent) || caret != _measuredCaret)
        {
            // Measured once per edit, not per frame: a caret move or a keystroke changes these.
            layouter.Layout(content[..caret], TextStyle.Of(label, box), _prefix);
            _prefixWidth = _prefix.ContentWidth;
            _measuredContent = content;
            _measuredCaret = caret;
        }

        var left = label.HorizontalAlignment switch
        {
            HorizontalAlignment.Left => min.X,
            HorizontalAlignment.Right => max.X - full.ContentWidth,
            _ => (min.X + max.X - full.ContentWidth) * 0.5f,
        };
        var height = label.FontSize * full.Shrink * TextLayouter.LineSpacing;
        var centreY = label.VerticalAlignment switch
        {
            VerticalAlignment.Top => max.Y - height * 0.5f,
            VerticalAlignment.Bottom => min.Y + height * 0.5f,
            _ => (min.Y + max.Y) * 0.5f,
        };
        var x = left + _prefixWidth;
        // From the label's own space, through the canvas, into the window.
        var toWindow = localToWindow.Compose(input.Rect.LocalToWorld.Inverse()).Compose(label.Rect.LocalToWorld);
        batch.Quad(atlas.TextureOf(atlas.White), toWindow, new Vector2(x, centreY - height * 0.4f), new Vector2(x + CaretWidth, centreY + height * 0.4f),
            atlas.White.UvAt(Vector2.Zero), atlas.White.UvAt(Vector2.One), label.Color);
    }
}
