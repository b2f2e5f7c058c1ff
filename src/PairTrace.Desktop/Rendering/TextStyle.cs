using System.Numerics;
using PairTrace.Engine.UI;

namespace PairTrace.Desktop.Rendering;

/// <summary>Everything a text's layout depends on; two equal styles of the same content give the same layout.</summary>
internal readonly record struct TextStyle(
    float FontSize,
    bool Bold,
    bool RichText,
    bool Wrap,
    bool AutoShrink,
    HorizontalAlignment Horizontal,
    VerticalAlignment Vertical,
    Vector2 Box)
{
    public static TextStyle Of(Text text, Vector2 box) =>
        new(text.FontSize, text.Bold, text.RichText, text.Wrap, text.AutoShrink, text.HorizontalAlignment, text.VerticalAlignment, box);
}
