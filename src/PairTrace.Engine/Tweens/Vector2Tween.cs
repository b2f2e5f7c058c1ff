/*
 * Supplies the vector arithmetic ValueTween needs, and through Create reuses an ended tween from
 * the runner's spares before allocating one.
 */
using System.Numerics;

namespace PairTrace.Engine.Tweens;

internal sealed class Vector2Tween(TweenRunner runner, ValueAccess<Vector2> access, Vector2 end, float duration)
    : ValueTween<Vector2>(runner, access, end, duration)
{
    /// <summary>A new tween, or an ended one handed back for reuse.</summary>
    internal static Vector2Tween Create(TweenRunner runner, ValueAccess<Vector2> access, Vector2 end, float duration)
    {
        var spare = runner.TakeSpare<Vector2Tween>();
        if (spare is null)
            return new Vector2Tween(runner, access, end, duration);
        // Clears the earlier run's From value and relative flag, which would otherwise carry over.
        spare.Reuse(runner, access, end, duration);
        return spare;
    }

    /// <summary>
    /// Not clamped: t = 1.1 lands a tenth of the change past b.
    /// </summary>
    private protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    private protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    /// <summary>
    /// In incremental loops, a change of (10, 0) at loop 2 shifts both ends by (20, 0).
    /// </summary>
    private protected override Vector2 Multiply(Vector2 value, int times) => value * times;
}
