/*
 * Supplies the per-channel colour arithmetic that the generic value tween builds on. Tweens come
 * from a factory that asks the runner for an ended one first and allocates only when there is
 * none.
 */
using PairTrace.Engine.Mathematics;

namespace PairTrace.Engine.Tweens;

/// <summary>Interpolates every channel; overshooting curves are held to the 0..1 range of a colour.</summary>
internal sealed class ColorTween(TweenRunner runner, ValueAccess<Color> access, Color end, float duration)
    : ValueTween<Color>(runner, access, end, duration)
{
    /// <summary>A new tween, or an ended one handed back for reuse.</summary>
    internal static ColorTween Create(TweenRunner runner, ValueAccess<Color> access, Color end, float duration)
    {
        var spare = runner.TakeSpare<ColorTween>();
        if (spare is null)
            return new ColorTween(runner, access, end, duration);
        spare.Reuse(runner, access, end, duration);
        return spare;
    }

    /// <summary>
    /// Clamps after interpolating, because back and elastic easing push t outside 0..1; a channel
    /// going from 0 to 1 at t = 1.1 ends up at 1.
    /// </summary>
    private protected override Color Lerp(Color a, Color b, float t) => Clamp(Color.Lerp(a, b, t));

    private protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>
    /// Not clamped, so a falling channel keeps its sign: 0.2 - 0.8 gives -0.6.
    /// </summary>
    private protected override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    private protected override Color Multiply(Color value, int times) =>
        new(value.R * times, value.G * times, value.B * times, value.A * times);

    private static Color Clamp(Color c) =>
        new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f));
}
