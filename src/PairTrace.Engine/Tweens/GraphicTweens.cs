using PairTrace.Engine.Mathematics;
using PairTrace.Engine.UI;

namespace PairTrace.Engine.Tweens;

/// <summary>Tweens of images and texts; each ends quietly when the graphic's object is destroyed. Making one allocates the tween alone.</summary>
public static class GraphicTweens
{
    public static ValueTween<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
        Bind(ColorTween.Create(graphic.Runtime.Tweens, ValueAccess<Color>.On(graphic, static g => ((Graphic)g).Color, static (g, c) => ((Graphic)g).Color = c), end, duration), graphic);

    /// <summary>Tweens the alpha alone to <paramref name="endAlpha"/>; the other channels stay free to change.</summary>
    public static ValueTween<float> TweenFade(this Graphic graphic, float endAlpha, float duration) =>
        Bind(FloatTween.Create(graphic.Runtime.Tweens, ValueAccess<float>.On(graphic, static g => ((Graphic)g).Color.A, static (g, a) => ((Graphic)g).Color = ((Graphic)g).Color.WithAlpha(a)), endAlpha, duration), graphic);

    /// <summary>Tweens the shown part of the image (0 to 1).</summary>
    public static ValueTween<float> TweenFill(this Image image, float end, float duration) =>
        Bind(FloatTween.Create(image.Runtime.Tweens, ValueAccess<float>.On(image, static i => ((Image)i).FillAmount, static (i, v) => ((Image)i).FillAmount = v), end, duration), image);

    private static ValueTween<T> Bind<T>(ValueTween<T> tween, Graphic graphic)
        where T : struct
    {
        tween.BindTarget(graphic);
        return tween;
    }
}
