using PairTrace.Engine.Mathematics;

namespace PairTrace.Ui;

/// <summary>How a label looks: size, colour, weight and an optional outline.</summary>
public readonly record struct TextStyle(float Size, Color Color, bool Bold = false, float OutlineWidth = 0f, Color OutlineColor = default)
{
    /// <summary>The same look at another size (a heading that must fit a smaller plate, say).</summary>
    public TextStyle WithSize(float size) => this with { Size = size };
}
