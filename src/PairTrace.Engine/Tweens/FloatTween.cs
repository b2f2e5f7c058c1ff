/*
 * Supplies plain float arithmetic to the generic value tween, and reuses an ended tween from the
 * runner before allocating a new one.
 */
namespace PairTrace.Engine.Tweens;

internal sealed class FloatTween(TweenRunner runner, ValueAccess<float> access, float end, float duration)
    : ValueTween<float>(runner, access, end, duration)
{
    /// <summary>A new tween, or an ended one handed back for reuse.</summary>
    internal static FloatTween Create(TweenRunner runner, ValueAccess<float> access, float end, float duration)
    {
        var spare = runner.TakeSpare<FloatTween>();
        if (spare is null)
            return new FloatTween(runner, access, end, duration);
        spare.Reuse(runner, access, end, duration);
        return spare;
    }

    /// <summary>
    /// Left unclamped so that overshooting curves show: from 0 to 10, t = 1.1 gives 11.
    /// </summary>
    private protected override float Lerp(float a, float b, float t) => a + (b - a) * t;

    private protected override float Add(float a, float b) => a + b;

    private protected override float Subtract(float a, float b) => a - b;

    private protected override float Multiply(float value, int times) => value * times;
}
