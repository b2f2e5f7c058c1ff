/*
 * Checks Easing.Evaluate in two ways: sampled points of many curves within a tolerance, and the
 * two end points of every Ease value exactly. The points come from a hand-made table, the end
 * points from the enum itself.
 */
using PairTrace.Engine.Tweens;

namespace PairTrace.Tests.Engine;

public class EasingTests
{
    // Values worked out by hand from the curves' equations.
    public static TheoryData<Ease, float, float> Points => new()
    {
        { Ease.Linear, 0.25f, 0.25f },
        { Ease.Linear, 0.75f, 0.75f },
        { Ease.InQuad, 0.25f, 0.0625f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.InQuad, 0.75f, 0.5625f },
        { Ease.OutQuad, 0.25f, 0.4375f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.OutQuad, 0.75f, 0.9375f },
        { Ease.InOutQuad, 0.25f, 0.125f },
        { Ease.InOutQuad, 0.5f, 0.5f },
        { Ease.InOutQuad, 0.75f, 0.875f },
        { Ease.InCubic, 0.25f, 0.015625f },
        { Ease.OutCubic, 0.25f, 0.578125f },
        { Ease.InOutCubic, 0.25f, 0.0625f },
        { Ease.InOutCubic, 0.75f, 0.9375f },
        { Ease.InOutQuart, 0.25f, 0.03125f },
        { Ease.OutQuint, 0.25f, 0.7626953f },
        { Ease.OutQuint, 0.5f, 0.96875f },
        { Ease.OutQuint, 0.75f, 0.9990234f },
        { Ease.InSine, 0.25f, 0.0761205f },
        { Ease.InSine, 0.5f, 0.2928932f },
        { Ease.InSine, 0.75f, 0.6173166f },
        { Ease.OutSine, 0.25f, 0.3826834f },
        { Ease.InOutSine, 0.25f, 0.1464466f },
        { Ease.InOutSine, 0.75f, 0.8535534f },
        { Ease.OutExpo, 0.25f, 0.8232233f },
        { Ease.OutExpo, 0.5f, 0.96875f },
        { Ease.InCirc, 0.5f, 0.1339746f },
        { Ease.InBack, 0.25f, -0.0641366f },
        { Ease.InBack, 0.5f, -0.0876975f },
        { Ease.InBack, 0.75f, 0.1825903f },
        { Ease.OutBack, 0.25f, 0.8174097f },
        { Ease.OutBack, 0.5f, 1.0876975f },
        { Ease.OutBack, 0.75f, 1.0641366f },
        { Ease.InOutBack, 0.25f, -0.0996818f },
        { Ease.InOutBack, 0.5f, 0.5f },
        { Ease.InOutBack, 0.75f, 1.0996818f },
        { Ease.OutElastic, 0.25f, 0.9116117f },
        { Ease.OutElastic, 0.5f, 1.015625f },
        { Ease.OutElastic, 0.75f, 1.0055243f },
        { Ease.OutBounce, 0.25f, 0.4726563f },
        { Ease.OutBounce, 0.5f, 0.765625f },
        { Ease.OutBounce, 0.75f, 0.9726563f },
        { Ease.InBounce, 0.75f, 0.5273438f },
    };

    /// <summary>
    /// Five decimals leave room for float rounding and the shortened literals. For example, OutQuad
    /// at 0.25 is 1 - 0.75 * 0.75 = 0.4375. The Back and Elastic rows leave the range 0 to 1, so
    /// results must not be clamped.
    /// </summary>
    [Theory]
    [MemberData(nameof(Points))]
    public void Curves_take_their_textbook_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    /// <summary>
    /// No tolerance here: a curve that ends at 0.9999 would leave a value just short of its target.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_exactly_zero_and_ends_at_exactly_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Progress past the end is held at 1, also for curves that overshoot on the way.
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    /// <summary>
    /// Reads the values from the enum, so a newly added Ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
            data.Add(ease);
        return data;
    }
}
