/*
 * Checks when a finished tween object may be handed out again by a later creation call. Reuse is
 * opt-in through SetAutoRecycle, and is ruled out while the tween still runs or once it belongs to
 * a sequence. The tests step the host until a tween has ended, create another of the same kind and
 * compare the two references. Callers may keep a reference to a tween, so wrong reuse would let
 * old code act on a stranger's tween.
 */
using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.Tweens;

namespace PairTrace.Tests.Engine;

public class TweenRecycleTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a host exists before the test
    /// creates its first tween.
    /// </summary>
    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_recycled_tween_carries_no_state_from_its_last_use()
    {
        var old = new SceneObject("Old");
        var oldCalls = 0;
        var x = 0f;
        // Moves the options away from their defaults, so that a setting left behind shows up in
        // the checks on the second tween.
        var first = Tween.To(() => x, v => x = v, 1f, 0.5f)
            .From(3f)
            .SetRelative()
            .SetAutoRecycle()
            .SetDelay(0.25f)
            .SetLoops(2, LoopType.Yoyo)
            .SetEase(Ease.InBack)
            .SetUnscaled()
            .SetTarget(old)
            .OnUpdate(() => oldCalls++)
            .OnComplete(() => oldCalls++)
            .OnKill(() => oldCalls++);
        // The tween needs 0.25 s of delay and two loops of 0.5 s, 1.25 s in all, so it has ended
        // well within 2 s.
        _host.StepSeconds(2f, 0.25f);
        Assert.False(first.IsActive);
        var callsAtEnd = oldCalls;
        old.Destroy();

        var y = 2f;
        var second = Tween.To(() => y, v => y = v, 4f, 1f);

        // The checks below mean something only if the object really was reused; a new tween would
        // pass them trivially.
        Assert.Same(first, second);
        Assert.True(second.IsActive);
        Assert.False(second.IsStarted);
        Assert.False(second.IsComplete);
        Assert.Equal(0f, second.Delay);
        Assert.Equal(1, second.Loops);
        Assert.Equal(LoopType.Restart, second.LoopType);
        Assert.Equal(Ease.OutQuad, second.Ease);
        Assert.False(second.IsUnscaled);
        Assert.Null(second.Target);
        Assert.Equal(0f, second.Elapsed);
        Assert.Equal(1d, second.TotalDuration);

        // Scaled again: it stands still at time scale 0 (the old one was unscaled).
        _host.Runtime.Time.TimeScale = 0f;
        _host.Step(0.5f);
        Assert.Equal(2f, y);
        Assert.False(second.IsStarted);

        // Read from its own getter, to an absolute end, not ended by the old target's destruction.
        _host.Runtime.Time.TimeScale = 1f;
        _host.StepSeconds(0.5f, 0.25f);
        Assert.Equal(2f, second.StartValue);
        Assert.Equal(4f, second.EndValue);
        // OutQuad at half time gives 1 - 0.5 * 0.5 = 0.75, so y is 3.5 here.
        Assert.Equal(2f + 2f * 0.75f, y, 5);
        _host.StepSeconds(0.5f, 0.25f);
        Assert.Equal(4f, y);
        Assert.True(second.IsComplete);
        Assert.Equal(callsAtEnd, oldCalls);
    }

    [Fact]
    public void A_recycled_int_tween_writes_its_first_value_even_when_it_equals_the_last_one_written()
    {
        Tween.Between(0, 5, 0.25f, _ => { }).SetAutoRecycle();
        _host.StepSeconds(0.5f, 0.25f);

        var shown = new List<int>();
        // The reused tween last wrote 5 and now starts at 5. At 0.25 s the value 5.25 rounds to 5,
        // which a remembered last value would wrongly hold back as unchanged.
        Tween.Between(5, 6, 1f, shown.Add).SetEase(Ease.Linear);
        _host.Step(0.25f);

        Assert.Equal([5], shown);
    }

    [Fact]
    public void A_tween_created_without_the_option_is_never_reused()
    {
        var rect = new SceneObject("Kept").Rect;
        var kept = rect.TweenPosition(new Vector2(10f, 0f), 0.25f);
        _host.StepSeconds(0.5f, 0.25f);
        Assert.True(kept.IsComplete);

        for (var i = 0; i < 3; i++)
        {
            var other = rect.TweenPosition(new Vector2(i, 1f), 0.25f).SetAutoRecycle();
            Assert.NotSame(kept, other);
            _host.StepSeconds(0.5f, 0.25f);
        }

        Assert.False(kept.IsActive);
        Assert.Equal(new Vector2(10f, 0f), kept.EndValue);
        // Killing the finished tween through the old reference must not touch the rectangle, which
        // stays where the last slide (i = 2) left it.
        kept.Kill();
        Assert.Equal(new Vector2(2f, 1f), rect.Position);
    }

    [Fact]
    public void A_tween_placed_in_a_sequence_is_never_reused()
    {
        var x = 0f;
        // The option is set, yet being appended overrides it: the sequence keeps using its inner
        // tween, for instance to play it again in a loop.
        var inner = Tween.To(() => x, v => x = v, 1f, 0.25f).SetAutoRecycle();
        var sequence = Tween.Sequence().Append(inner);
        _host.StepSeconds(0.5f, 0.25f);
        Assert.False(sequence.IsActive);

        Assert.NotSame(inner, Tween.To(() => x, v => x = v, 2f, 0.25f));
    }

    [Fact]
    public void A_recycled_tween_still_running_is_not_handed_out()
    {
        var x = 0f;
        var running = Tween.To(() => x, v => x = v, 1f, 1f).SetAutoRecycle();
        _host.Step(0.25f);

        Assert.NotSame(running, Tween.To(() => x, v => x = v, 1f, 1f));
        Assert.True(running.IsActive);
    }
}
