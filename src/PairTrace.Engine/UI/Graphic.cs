using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;

namespace PairTrace.Engine.UI;

/// <summary>A component that draws something in its object's rectangle and can take pointer hits.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>When true the graphic takes pointer hits (and so blocks what lies behind it).</summary>
    public bool RaycastTarget { get; set; } = true;
}
