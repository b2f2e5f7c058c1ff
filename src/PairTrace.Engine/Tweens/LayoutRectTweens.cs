using System.Numerics;
using PairTrace.Engine.Scene;

namespace PairTrace.Engine.Tweens;

/// <summary>Tweens of a rectangle transform; each ends quietly when the rectangle's object is destroyed. Making one allocates the tween alone.</summary>
public static class LayoutRectTweens
{
    /// <summary>Moves the pivot to <paramref name="end"/> in canvas units (see <see cref="LayoutRect.Position"/>).</summary>
    public static ValueTween<Vector2> TweenPosition(this LayoutRect rect, Vector2 end, float duration) =>
        Bind(Vector2Tween.Create(RunnerOf(rect), ValueAccess<Vector2>.On(rect, static r => ((LayoutRect)r).Position, static (r, v) => ((LayoutRect)r).Position = v), end, duration), rect);

    public static ValueTween<Vector2> TweenAnchoredPosition(this LayoutRect rect, Vector2 end, float duration) =>
        Bind(Vector2Tween.Create(RunnerOf(rect), ValueAccess<Vector2>.On(rect, static r => ((LayoutRect)r).AnchoredPosition, static (r, v) => ((LayoutRect)r).AnchoredPosition = v), end, duration), rect);

    /// <summary>Scales uniformly to <paramref name="end"/>.</summary>
    public static ValueTween<Vector2> TweenScale(this LayoutRect rect, float end, float duration) =>
        rect.TweenScale(new Vector2(end, end), duration);

    public static ValueTween<Vector2> TweenScale(this LayoutRect rect, Vector2 end, float duration) =>
        Bind(Vector2Tween.Create(RunnerOf(rect), ValueAccess<Vector2>.On(rect, static r => ((LayoutRect)r).LocalScale, static (r, v) => ((LayoutRect)r).LocalScale = v), end, duration), rect);

    /// <summary>Turns the local rotation to <paramref name="endDegrees"/>, through the whole difference (more than a turn if need be).</summary>
    public static ValueTween<float> TweenRotation(this LayoutRect rect, float endDegrees, float duration) =>
        Bind(FloatTween.Create(RunnerOf(rect), ValueAccess<float>.On(rect, static r => ((LayoutRect)r).LocalRotation, static (r, v) => ((LayoutRect)r).LocalRotation = v), endDegrees, duration), rect);

    /// <summary>Turns the local rotation by <paramref name="degrees"/> from where it is when the tween starts.</summary>
    public static ValueTween<float> TweenRotationBy(this LayoutRect rect, float degrees, float duration) =>
        rect.TweenRotation(degrees, duration).SetRelative();

    private static TweenRunner RunnerOf(LayoutRect rect) => rect.Object.Runtime.Tweens;

    private static ValueTween<T> Bind<T>(ValueTween<T> tween, LayoutRect rect)
        where T : struct
    {
        tween.BindTarget(rect);
        return tween;
    }
}
