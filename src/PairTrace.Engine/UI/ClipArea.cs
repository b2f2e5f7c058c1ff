using System.Numerics;
using PairTrace.Engine.Scene;

namespace PairTrace.Engine.UI;

/// <summary>
/// Clips its object's descendants to the object's rectangle: they are drawn only inside it and take pointer hits only
/// there. A scroll view's viewport carries one.
/// </summary>
public sealed class ClipArea : Component
{
    /// <summary>The clipping rectangle as an axis-aligned box in canvas units (y up), for the host's scissor.</summary>
    public (Vector2 Min, Vector2 Max) CanvasBounds
    {
        get
        {
            var toCanvas = Rect.LocalToWorld;
            var (min, max) = Rect.LocalBounds;
            var a = toCanvas.Apply(min);
            var b = toCanvas.Apply(max);
            var c = toCanvas.Apply(new Vector2(min.X, max.Y));
            var d = toCanvas.Apply(new Vector2(max.X, min.Y));
            return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }
}
