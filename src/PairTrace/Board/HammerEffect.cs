/*
 * Loops for the component's life: wait a random delay, play the effect animation, wait for it to
 * end, draw a new delay and return to idle.
 */
using PairTrace.Core;
using PairTrace.Engine.Effects;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Scheduling;

namespace PairTrace.Board;

/// <summary>The hammer icon's idle loop: a flourish every 2 to 5 seconds.</summary>
public sealed class HammerEffect : Component
{
    public const float EffectSeconds = 1.467f;

    public SkeletonView skeleton = null!;
    public float delayRandom;
    public string idle = "idle01";
    public string effect = "idle02";

    protected override void Start()
    {
        skeleton = GetComponent<SkeletonView>()!;
        delayRandom = GamePlatform.Services.Random.Range(2f, 5f);
        StartRoutine(Loop());
    }

    private IEnumerator<Wait> Loop()
    {
        while (true)
        {
            // The delay runs from the flourish's end, so a draw of 3 starts the next one about
            // 4.467 seconds after the last began.
            yield return Wait.ForSeconds(delayRandom);
            skeleton.SetAnimation(0, effect, false);
            yield return Wait.ForUnscaledSeconds(EffectSeconds);
            delayRandom = GamePlatform.Services.Random.Range(2f, 5f);
            skeleton.SetAnimation(0, idle, false);
        }
    }
}
