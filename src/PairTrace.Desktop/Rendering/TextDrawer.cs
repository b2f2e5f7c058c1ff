using System.Runtime.CompilerServices;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.UI;

namespace PairTrace.Desktop.Rendering;

/// <summary>Draws a <see cref="Text"/> from a layout cached per text object, rebuilt only when its content, size or style changes.</summary>
internal sealed class TextDrawer(TextLayouter layouter, TextPainter painter) : ComponentDrawer<Text>
{
    // Weakly keyed: a destroyed text's layout goes with it.
    private readonly ConditionalWeakTable<Text, TextLayout> _layouts = [];

    protected override void Draw(Text text, in Affine2D localToWindow)
    {
        var content = text.Content;
        if (string.IsNullOrEmpty(content) || text.Color.A <= 0f)
            return;
        var (min, max) = text.Rect.LocalBounds;
        var layout = LayoutOf(text, max - min);
        painter.Paint(layout, TextPainter.TextSpace(localToWindow, min, max), text.Color, text.OutlineWidth, text.OutlineColor);
    }

    /// <summary>The current layout of <paramref name="text"/> in a box of <paramref name="box"/> canvas units.</summary>
    internal TextLayout LayoutOf(Text text, System.Numerics.Vector2 box)
    {
        if (!_layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            _layouts.Add(text, layout);
        }

        var style = TextStyle.Of(text, box);
        if (!layout.IsFor(text.Content, style))
            layouter.Layout(text.Content, style, layout);
        return layout;
    }
}
