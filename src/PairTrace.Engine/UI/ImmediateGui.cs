using PairTrace.Engine.Mathematics;

namespace PairTrace.Engine.UI;

/// <summary>Implemented by components that draw immediate-mode labels each time the screen is repainted.</summary>
public interface IImmediateGuiClient
{
    void OnGui(ImmediateGui gui);
}

/// <summary>One immediate-mode label: a rectangle in canvas pixels from the top-left corner, y down.</summary>
public readonly record struct ImmediateLabel(float X, float Y, float Width, float Height, int Start, int Length, int FontSize, Color Color);

/// <summary>
/// Collects the immediate-mode labels of one repaint. The host clears it, lets every <see cref="IImmediateGuiClient"/>
/// add labels, and draws them above the scene. Label text is copied into a reused buffer, so labels allocate nothing.
/// </summary>
public sealed class ImmediateGui
{
    private readonly List<ImmediateLabel> _labels = [];
    private char[] _text = new char[256];
    private int _used;

    /// <summary>The screen's size in pixels; labels are laid out in these units.</summary>
    public float ScreenWidth { get; private set; }

    public float ScreenHeight { get; private set; }

    public IReadOnlyList<ImmediateLabel> Labels => _labels;

    /// <summary>Adds a top-left aligned label inside the rectangle at (x, y) of the given size.</summary>
    public void Label(float x, float y, float width, float height, ReadOnlySpan<char> text, int fontSize, Color color)
    {
        if (_used + text.Length > _text.Length)
            Array.Resize(ref _text, Math.Max(_text.Length * 2, _used + text.Length));
        text.CopyTo(_text.AsSpan(_used));
        _labels.Add(new ImmediateLabel(x, y, width, height, _used, text.Length, fontSize, color));
        _used += text.Length;
    }

    /// <summary>The text of <paramref name="label"/>.</summary>
    public ReadOnlySpan<char> TextOf(in ImmediateLabel label) => _text.AsSpan(label.Start, label.Length);

    /// <summary>Starts a repaint of a screen of the given size in pixels.</summary>
    public void Begin(float screenWidth, float screenHeight)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        _labels.Clear();
        _used = 0;
    }
}
