/*
 * Measures the managed bytes the current thread allocates while a HeadlessHost steps frames. One
 * test compares a host full of endless tweens, a particle burst and a skeleton animation with an
 * idle host; the other checks that prepared tweens can be started without allocating. Both warm up
 * before they read the counter, because costs of a first start would otherwise hide what is being
 * measured.
 */
using System.Numerics;
using PairTrace.Engine.Effects;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.Tweens;
using PairTrace.Engine.UI;

namespace PairTrace.Tests.Engine;

public class TweenAllocationTests
{
    /// <summary>
    /// Long enough for small leaks to stand out: one 24-byte object per frame would add 14,400
    /// bytes.
    /// </summary>
    private const int Frames = 600;

    [Fact]
    public void Running_tweens_sequences_and_effects_adds_no_allocation_per_frame()
    {
        // Measured against an idle engine, so only what tweens and effects add per frame counts.
        var idle = AllocatedOverFrames(new HeadlessHost());

        var host = new HeadlessHost();
        var obj = new SceneObject("Busy");
        var image = obj.AddComponent<Image>();
        var burst = obj.AddComponent<ParticleBurst>();
        var skeleton = obj.AddComponent<SkeletonView>();
        skeleton.Data = new SkeletonData("hammer", new Dictionary<string, float> { ["idle"] = 0.5f }, ["default"]);
        var score = 0;
        var progress = 0f;
        obj.Rect.TweenRotationBy(360f, 1f).SetLoops(-1, LoopType.Incremental);
        image.TweenFade(0f, 1f).SetLoops(-1, LoopType.Yoyo);
        Tween.To(() => score, v => score = v, 1000, 100f);
        Tween.Sequence()
            .Append(obj.Rect.TweenScale(new Vector2(2, 2), 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => progress += 1f)
            .Append(Tween.Between(0f, 1f, 0.5f, v => progress = v))
            .SetLoops(-1, LoopType.Yoyo);
        skeleton.SetAnimation(0, "idle", loop: true);
        burst.Count = 32;
        burst.Lifetime = 100f;
        host.StepFrames(5);
        burst.Play();

        var busy = AllocatedOverFrames(host);

        Assert.Equal(idle, busy);
        // Equal byte counts would also result if the work had ended early, so these checks prove
        // the burst and the animation were still there after the measured frames.
        Assert.True(burst.IsPlaying);
        Assert.Equal(1, skeleton.TrackCount);
    }

    [Fact]
    public void Prepared_position_tweens_let_that_many_slides_start_at_once_without_making_any()
    {
        var host = new HeadlessHost();
        var rects = Enumerable.Range(0, 40).Select(i => new SceneObject($"Tile {i}").Rect).ToList();
        host.Runtime.Tweens.PrepareVector2Tweens(rects.Count);
        host.Step();
        // Warmed once, so that only tweens made for the slides would count.
        rects[0].TweenAnchoredPosition(Vector2.One, 0.1f).SetAutoRecycle();
        host.StepFrames(10);

        // Only the starting of the slides lies between the two readings; the frames that move them
        // are stepped afterwards.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var rect in rects)
            rect.TweenAnchoredPosition(new Vector2(5, 5), 0.1f).SetAutoRecycle();
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        host.StepFrames(10);

        Assert.Equal(0, made);
        Assert.All(rects, rect => Assert.Equal(new Vector2(5, 5), rect.AnchoredPosition));
        Assert.Equal(0, host.Runtime.Tweens.ActiveCount);
    }

    private static long AllocatedOverFrames(HeadlessHost host)
    {
        // Five frames run unmeasured, so the cost of starting up stays out of the difference.
        host.StepFrames(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(Frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
