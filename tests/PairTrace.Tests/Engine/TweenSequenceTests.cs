/*
 * Exercises TweenSequence, which lays tweens, intervals and callbacks on one timeline and plays
 * them as a single tween. Each test builds a sequence, steps the host by chosen amounts of time
 * and compares the written values and the callbacks run with the timeline worked out by hand.
 * Steps are mostly multiples of 0.125 s or 0.25 s, which binary floating point holds exactly, so a
 * step can land right on a boundary. The sequence owns the clock of its parts, and its contents
 * are fixed once it has started.
 */
using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.Tweens;

namespace PairTrace.Tests.Engine;

public class TweenSequenceTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_sequence_killed_by_its_own_callback_plays_nothing_after_it_in_the_same_frame()
    {
        var calls = new List<string>();
        // Declared before it is built because the callback captures the variable; it is assigned
        // by the time a step runs the callback.
        TweenSequence? sequence = null;
        sequence = Tween.Sequence()
            .AppendInterval(0.1f)
            .AppendCallback(() =>
            {
                calls.Add("first");
                sequence!.Kill();
            })
            .AppendInterval(0.01f)
            .AppendCallback(() => calls.Add("second"));

        _host.Step();
        // The callbacks lie at 0.1 s and 0.11 s, so this one step passes both, and only the kill
        // keeps the second from running.
        _host.Step(0.3f);

        Assert.Equal(["first"], calls);
        Assert.False(sequence.IsActive);
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    public void A_frame_that_spans_several_loops_plays_each_of_them_through(LoopType type)
    {
        var count = 0;
        // Since the callback sits at 0.05 s, inside the loop, a Yoyo pass crosses it on the way
        // back too and gives the same count as Restart.
        Tween.Sequence().AppendInterval(0.05f).AppendCallback(() => count++).AppendInterval(0.05f).SetLoops(10, type);

        _host.Step();
        _host.Step(0.3f);

        // Three whole loops of 0.1 s: the action in the middle of each ran once a loop.
        Assert.Equal(3, count);
    }

    [Fact]
    public void Appended_tweens_and_an_interval_run_one_after_another()
    {
        var notice = new SceneObject("No Move");
        notice.Rect.LocalScale = new Vector2(0.7f, 0.7f);
        var ended = false;
        // Growing takes until 0.25 s, the pause until 1.25 s and shrinking until 1.5 s.
        Tween.Sequence()
            .Append(notice.Rect.TweenScale(1f, 0.25f).SetEase(Ease.OutBack))
            .AppendInterval(1f)
            .Append(notice.Rect.TweenScale(0.7f, 0.25f).SetEase(Ease.InBack))
            .OnComplete(() => ended = true);

        _host.StepSeconds(0.25f, 0.125f);
        Assert.Equal(Vector2.One, notice.Rect.LocalScale);

        // This lands exactly at 1.25 s, where the last tween is reached but has made no progress,
        // so the scale is still one.
        _host.StepSeconds(1f, 0.125f);
        Assert.Equal(Vector2.One, notice.Rect.LocalScale);
        Assert.False(ended);

        _host.Step(0.125f);
        Assert.NotEqual(Vector2.One, notice.Rect.LocalScale);
        _host.Step(0.125f);
        Assert.Equal(new Vector2(0.7f, 0.7f), notice.Rect.LocalScale);
        Assert.True(ended);
    }

    [Fact]
    public void Join_runs_beside_the_last_placed_tween_and_later_tweens_read_their_start_when_reached()
    {
        float a = 0, b = 0, c = 0;
        var calls = new List<string>();
        var sequence = Tween.Sequence()
            .AppendCallback(() => calls.Add("start"))
            .Append(Tween.To(() => a, v => a = v, 10f, 1f).SetEase(Ease.Linear))
            .Join(Tween.To(() => b, v => b = v, 10f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls.Add($"middle {a}"))
            .Append(Tween.To(() => c, v => c = v, 10f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls.Add("end"));
        // The joined tween starts together with the one before it and ends sooner, so the length
        // is 1 + 0.5 s.
        Assert.Equal(1.5f, sequence.Duration);

        _host.StepSeconds(0.5f, 0.25f);
        Assert.Equal((5f, 10f, 0f), (a, b, c));
        Assert.Equal(["start"], calls);

        // Changed before the third tween is reached at 1 s. At 1.25 s that tween is halfway from 6
        // to 10 and gives 8; a start read at creation would give 5.
        c = 6f;
        _host.StepSeconds(0.75f, 0.25f);
        Assert.Equal(["start", "middle 10"], calls);
        Assert.Equal(8f, c, 4);

        _host.StepSeconds(0.75f, 0.25f);
        Assert.Equal(["start", "middle 10", "end"], calls);
        Assert.Equal(10f, c);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Insert_places_a_tween_at_a_given_time()
    {
        float a = 0, b = 0;
        Tween.Sequence()
            .Append(Tween.To(() => a, v => a = v, 1f, 1f))
            .Insert(0.75, Tween.To(() => b, v => b = v, 10f, 0.5f).SetEase(Ease.Linear));

        // The inserted tween has run from 0.75 s to 1 s, half of its 0.5 s, hence 5.
        _host.StepSeconds(1f, 0.25f);

        Assert.Equal(5f, b, 4);
    }

    /// <summary>
    /// A loop takes 0.5 s, so 0.75 s is the middle of the second one, where both kinds show 5. The
    /// callback sits at the very end of the loop. Restart reaches that end again at 1 s and counts
    /// two, while Yoyo turns round there and plays back to 0 without running it a second time.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.75f, 5f, 1)]
    [InlineData(LoopType.Yoyo, 0.75f, 5f, 1)]
    [InlineData(LoopType.Restart, 1f, 10f, 2)]
    [InlineData(LoopType.Yoyo, 1f, 0f, 1)]
    public void A_looping_sequence_restarts_or_plays_back(LoopType type, float seconds, float expected, int callbacks)
    {
        var x = 0f;
        var calls = 0;
        Tween.Sequence()
            .Append(Tween.To(() => x, v => x = v, 10f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(2, type);

        _host.StepSeconds(seconds, 0.25f);

        Assert.Equal(expected, x, 4);
        Assert.Equal(callbacks, calls);
    }

    [Fact]
    public void A_restarting_sequence_shows_the_first_start_again_when_tweens_share_a_property()
    {
        var obj = new SceneObject("Pulse");
        obj.Rect.LocalScale = new Vector2(0.5f, 0.5f);
        // Both tweens write the same scale: 0.5 to 1, then 1 to 0.75. At 1 s the next loop begins
        // and must show 0.5, the start of the first tween, not the 1 from which the second one
        // started.
        Tween.Sequence()
            .Append(obj.Rect.TweenScale(1f, 0.5f).SetEase(Ease.Linear))
            .Append(obj.Rect.TweenScale(0.75f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(-1);

        _host.StepSeconds(1f, 0.25f);
        Assert.Equal(0.5f, obj.Rect.LocalScale.X, 4);

        _host.Step(0.25f);
        Assert.Equal(0.75f, obj.Rect.LocalScale.X, 4);
    }

    [Fact]
    public void Tweens_in_a_sequence_follow_the_sequence_only()
    {
        var x = 0f;
        // The inner tween asks for unscaled time, but the sequence runs on scaled time and that
        // decides: nothing moves at time scale 0.
        Tween.Sequence()
            .Append(Tween.To(() => x, v => x = v, 10f, 0.5f).SetEase(Ease.Linear).SetUnscaled())
            .SetDelay(0.5f);
        _host.Runtime.Time.TimeScale = 0f;
        _host.StepSeconds(1f, 0.25f);
        Assert.Equal(0f, x);

        _host.Runtime.Time.TimeScale = 1f;
        // Of these 0.75 s the delay takes 0.5 s, which leaves the inner tween halfway at 5.
        _host.StepSeconds(0.75f, 0.25f);
        Assert.Equal(5f, x, 4);
    }

    [Fact]
    public void A_sequence_ends_quietly_when_a_target_in_it_is_destroyed()
    {
        var tile = new SceneObject("Tile");
        var other = new SceneObject("Other");
        var sequenceEnded = false;
        var sequence = Tween.Sequence()
            .Append(tile.Rect.TweenScale(0f, 1f))
            .OnComplete(() => sequenceEnded = true);
        var otherTween = other.Rect.TweenScale(0f, 1f);

        _host.Step(0.25f);
        tile.Destroy();
        // 1.25 s have passed in all, enough for either 1 s tween to finish, so only the destroyed
        // target can explain the missing completion.
        _host.StepSeconds(1f, 0.25f);

        Assert.False(sequence.IsActive);
        Assert.False(sequenceEnded);
        Assert.True(otherTween.IsComplete);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_lands_every_tween_and_runs_its_actions()
    {
        float a = 0, b = 0;
        var calls = 0;
        var sequence = Tween.Sequence()
            .Append(Tween.To(() => a, v => a = v, 1f, 1f))
            .AppendCallback(() => calls++)
            .Append(Tween.To(() => b, v => b = v, 2f, 1f))
            .OnComplete(() => calls += 10);
        _host.Step(0.25f);

        // At 0.25 s the first tween is under way and the second not yet reached. Completion has to
        // run through the rest of the timeline: the callback adds 1 and OnComplete adds 10, so 11
        // shows that each ran once.
        sequence.Kill(complete: true);

        Assert.Equal((1f, 2f), (a, b));
        Assert.Equal(11, calls);
    }

    [Fact]
    public void A_sequence_refuses_changes_once_running_and_endless_tweens()
    {
        var x = 0f;
        var sequence = Tween.Sequence().Append(Tween.To(() => x, v => x = v, 1f, 1f));
        var endless = Tween.To(() => x, v => x = v, 1f, 1f).SetLoops(-1);

        // Tried before the first step, while the sequence still accepts additions, so the refusal
        // comes from the endless tween, which would leave the sequence without a length.
        Assert.Throws<InvalidOperationException>(() => sequence.Append(endless));
        Assert.Throws<ArgumentException>(() => Tween.Sequence().SetLoops(2, LoopType.Incremental));
        _host.Step(0.25f);
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }
}
