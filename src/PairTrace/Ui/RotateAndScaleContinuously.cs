using PairTrace.Engine.Scene;
using PairTrace.Engine.Tweens;

namespace PairTrace.Ui;

/// <summary>Spins its object endlessly at one turn per <see cref="duration"/> and pulses its scale between <see cref="minScale"/> and <see cref="maxScale"/>.</summary>
public sealed class RotateAndScaleContinuously : Component
{
    public float minScale = 0.5f;
    public float maxScale = 1f;
    public float duration = 1f;

    private Tween? rotation;
    private Tween? pulse;

    protected override void OnEnable()
    {
        // A new showing replaces the tweens of the last one, so one turn and one pulse run at a time.
        rotation?.Kill();
        rotation = Rect.TweenRotationBy(360f, duration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        PulseUp();
    }

    private void PulseUp()
    {
        pulse?.Kill();
        pulse = Rect.TweenScale(maxScale, duration * 0.5f).SetEase(Ease.InOutQuad).OnComplete(PulseDown);
    }

    private void PulseDown() =>
        pulse = Rect.TweenScale(minScale, duration * 0.5f).SetEase(Ease.InOutQuad).OnComplete(PulseUp);
}
