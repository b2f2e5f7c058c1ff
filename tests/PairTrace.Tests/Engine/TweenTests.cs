/*
 * Covers single tweens: easing, rounding, delays, loops, time scale, killing, and the shortcuts
 * that animate rectangles, images and text. A tween is created through Tween or an extension on a
 * component, then moved on only by stepping the host, so a test controls exactly how much time has
 * passed. Linear easing is chosen where a value in mid-course is checked, since progress then
 * equals elapsed time divided by duration. Tests of the end value often compare without tolerance,
 * because a tween must land on its end and not just near it.
 */
using System.Numerics;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.Tweens;
using PairTrace.Engine.UI;

namespace PairTrace.Tests.Engine;

public class TweenTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_float_tween_eases_out_by_default_and_lands_exactly_on_its_end()
    {
        var x = 0.1f;
        var completions = 0;
        var tween = Tween.To(() => x, v => x = v, 0.7f, 1f).OnComplete(() => completions++);

        _host.Step(0.25f);
        _host.Step(0.25f);
        // Half the time under the default OutQuad gives 0.75 of the way, 0.55 here.
        Assert.Equal(0.1f + 0.6f * 0.75f, x, 5);

        _host.Step(0.25f);
        _host.Step(0.25f);
        // Compared without tolerance: adding the rounded difference to 0.1 may miss 0.7 by a bit,
        // so the end value itself has to be written.
        Assert.Equal(0.7f, x);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);

        // One frame beyond the end, to show that the completion callback is not run again.
        _host.Step(0.25f);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// The first four rows hit a half: 2.5, -2.5, 0.5 and 1.5. Rounding halves to even, the default
    /// of Math.Round, would give 2, -2 and 0 for the first three. The last two rows, 1.25 and
    /// 3.125, go to the nearest whole number.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0.25f, 3)]
    [InlineData(0, -10, 0.25f, -3)]
    [InlineData(0, 4, 0.125f, 1)]
    [InlineData(2, -2, 0.125f, 2)]
    [InlineData(0, 10, 0.125f, 1)]
    [InlineData(0, 10, 0.3125f, 3)]
    public void An_int_tween_rounds_to_nearest_with_halves_away_from_zero(int start, int end, float seconds, int expected)
    {
        // A value no row expects, so a setter that was not called cannot pass.
        var shown = int.MinValue;
        Tween.Between(start, end, 1f, v => shown = v).SetEase(Ease.Linear);

        _host.Step(seconds);

        Assert.Equal(expected, shown);
    }

    [Fact]
    public void An_int_tween_hands_over_each_value_once()
    {
        var shown = new List<int>();
        var score = 0;
        // Many frames in a row round to the same number, but the setter is called only when it
        // changes. The first 0 is still handed over, although score already holds it.
        Tween.To(() => score, v => { score = v; shown.Add(v); }, 2, 1f).SetEase(Ease.Linear);

        _host.StepSeconds(1.5f);

        Assert.Equal([0, 1, 2], shown);
    }

    [Fact]
    public void Scaled_tweens_stand_still_at_time_scale_zero_while_unscaled_ones_go_on()
    {
        float scaled = 0, unscaled = 0;
        Tween.To(() => scaled, v => scaled = v, 10f, 1f).SetEase(Ease.Linear);
        Tween.To(() => unscaled, v => unscaled = v, 10f, 1f).SetEase(Ease.Linear).SetUnscaled();
        _host.Runtime.Time.TimeScale = 0f;

        _host.Step(0.25f);
        _host.Step(0.25f);

        Assert.Equal(0f, scaled);
        Assert.Equal(5f, unscaled, 4);

        _host.Runtime.Time.TimeScale = 1f;
        _host.Step(0.25f);
        // Only the 0.25 s after the scale went back to 1 count; the frozen time is not made up
        // for.
        Assert.Equal(2.5f, scaled, 4);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_is_over()
    {
        var x = 0f;
        var tween = Tween.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        _host.Step(0.25f);
        Assert.False(tween.IsStarted);
        // Changed during the delay, so the tween has to start from 4 and not from the 0 it was
        // created with.
        x = 4f;
        _host.Step(0.25f);
        Assert.Equal(4f, x);
        Assert.Equal(4f, tween.StartValue);

        _host.Step(0.25f);
        _host.Step(0.25f);
        // 0.5 s after the delay: 4 + (10 - 4) * 0.5 = 7.
        Assert.Equal(7f, x, 4);
    }

    [Fact]
    public void A_tween_created_during_a_frame_first_moves_in_the_next_frame()
    {
        var obj = new SceneObject("Pulse");
        var probe = obj.AddComponent<Probe>();
        // Creates the tween from inside Update. The 0.25 s of that frame must not count for it, so
        // the scale reaches 0.75 only one frame later.
        probe.OnFirstUpdate = () => obj.Rect.TweenScale(0f, 1f).SetEase(Ease.Linear);

        _host.Step(0.25f);
        Assert.Equal(Vector2.One, obj.Rect.LocalScale);

        _host.Step(0.25f);
        Assert.Equal(0.75f, obj.Rect.LocalScale.X, 4);
    }

    /// <summary>
    /// At 1.25 s the second loop is a quarter through: Restart shows 2.5, Yoyo comes back from 10
    /// to 7.5, and Incremental adds 10 + 2.5. 3.5 s lies past the end, where the last loop decides
    /// the resting value: Yoyo stays at 10 after three loops but at 0 after two.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 1.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 3, 1.25f, 7.5f)]
    [InlineData(LoopType.Incremental, 3, 1.25f, 12.5f)]
    [InlineData(LoopType.Restart, 3, 3.5f, 10f)]
    [InlineData(LoopType.Yoyo, 3, 3.5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 3.5f, 0f)]
    [InlineData(LoopType.Incremental, 3, 3.5f, 30f)]
    public void Loops_restart_go_back_and_forth_or_add_up(LoopType type, int loops, float seconds, float expected)
    {
        var x = 0f;
        Tween.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type);

        _host.StepSeconds(seconds, 0.25f);

        Assert.Equal(expected, x, 4);
    }

    [Fact]
    public void An_endless_incremental_turn_keeps_a_constant_speed()
    {
        var obj = new SceneObject("Spinner");
        var tween = obj.Rect.TweenRotationBy(360f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        var previous = obj.Rect.LocalRotation;
        for (var frame = 0; frame < 8; frame++)
        {
            _host.Step(0.25f);
            // LocalRotation is not wrapped at 360 degrees; otherwise this difference would jump at
            // a full turn and the sum could not reach 720.
            Assert.Equal(90f, obj.Rect.LocalRotation - previous, 3);
            previous = obj.Rect.LocalRotation;
        }

        Assert.Equal(720f, obj.Rect.LocalRotation, 3);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void A_rotation_turns_through_the_whole_difference()
    {
        var obj = new SceneObject("Wheel");
        obj.Rect.LocalRotation = 30f;
        // The target is 1845 degrees, taken literally: from 30 that is a turn of 1815 degrees, not
        // the short way of 15.
        obj.Rect.TweenRotation(5 * 360f + 45f, 1f).SetEase(Ease.Linear);

        _host.Step(0.25f);
        Assert.Equal(30f + (1845f - 30f) * 0.25f, obj.Rect.LocalRotation, 3);
        _host.StepSeconds(1f, 0.25f);
        Assert.Equal(1845f, obj.Rect.LocalRotation);
    }

    [Fact]
    public void A_position_tween_moves_the_pivot_in_canvas_units_under_a_moved_parent()
    {
        var parent = new SceneObject("Board");
        // With the parent moved and doubled in size, a target mistaken for a local position would
        // end somewhere else on the canvas.
        parent.Rect.AnchoredPosition = new Vector2(40, -30);
        parent.Rect.LocalScale = new Vector2(2, 2);
        var tile = new SceneObject("Tile", parent);
        tile.Rect.TweenPosition(new Vector2(100, 200), 0.5f);

        _host.StepSeconds(0.5f, 0.25f);

        Assert.Equal(100f, tile.Rect.Position.X, 3);
        Assert.Equal(200f, tile.Rect.Position.Y, 3);
    }

    [Fact]
    public void A_fade_changes_the_alpha_alone()
    {
        var image = new SceneObject("Line").AddComponent<Image>();
        image.Color = new Color(1, 0, 0, 1);
        image.TweenFade(0f, 1f).SetEase(Ease.Linear);

        _host.Step(0.25f);
        // Green is changed while the fade runs. The tween has to take the current colour and
        // replace its alpha alone, or this change would be lost on the next frame.
        image.Color = image.Color with { G = 1f };
        _host.Step(0.25f);

        Assert.Equal(new Color(1, 1, 0, 0.5f), image.Color);
    }

    [Fact]
    public void Colour_and_fill_tweens_end_on_their_values()
    {
        var image = new SceneObject("Bar").AddComponent<Image>();
        var text = new SceneObject("Label").AddComponent<Text>();
        image.TweenFill(0.25f, 0.5f);
        // OutBack overshoots before it settles, so the exact comparison also shows that no
        // overshoot remains.
        text.TweenColor(new Color(1, 1, 1, 0.5f), 0.5f).SetEase(Ease.OutBack);

        _host.StepSeconds(0.5f, 0.125f);

        Assert.Equal(0.25f, image.FillAmount);
        Assert.Equal(new Color(1, 1, 1, 0.5f), text.Color);
    }

    [Fact]
    public void A_from_value_is_written_when_the_tween_starts()
    {
        var obj = new SceneObject("Star");
        obj.Rect.TweenScale(1f, 1f).From(new Vector2(0.75f, 0.75f)).SetEase(Ease.Linear).SetDelay(0.25f);

        // Halfway through the delay the scale is still untouched; the From value appears only when
        // the delay ends at 0.25 s.
        _host.Step(0.125f);
        Assert.Equal(Vector2.One, obj.Rect.LocalScale);
        _host.Step(0.125f);
        Assert.Equal(new Vector2(0.75f, 0.75f), obj.Rect.LocalScale);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_ends_quietly_and_leaves_the_others_running()
    {
        var doomed = new SceneObject("Doomed");
        var other = new SceneObject("Other");
        var doomedCompleted = false;
        var otherCompleted = false;
        var doomedTween = doomed.Rect.TweenScale(0f, 1f).OnComplete(() => doomedCompleted = true);
        other.Rect.TweenScale(0f, 1f).OnComplete(() => otherCompleted = true);

        _host.Step(0.25f);
        doomed.Destroy();
        // Brings the total to 1.25 s, so the surviving 1 s tween finishes and shows that the
        // destroyed target did not stop the update of the others.
        _host.StepSeconds(1f, 0.25f);

        Assert.False(doomedTween.IsActive);
        Assert.False(doomedTween.IsComplete);
        Assert.False(doomedCompleted);
        Assert.True(otherCompleted);
        Assert.Equal(Vector2.Zero, other.Rect.LocalScale);
    }

    [Fact]
    public void A_tween_runs_on_while_its_target_is_inactive()
    {
        var obj = new SceneObject("Hidden");
        obj.SetActive(false);
        obj.Rect.TweenAnchoredPosition(new Vector2(0, 50), 0.5f);

        _host.StepSeconds(0.5f, 0.25f);

        Assert.Equal(new Vector2(0, 50), obj.Rect.AnchoredPosition);
    }

    /// <summary>
    /// The kill comes at 0.5 s of 1 s: without completion x stays at 5, with it x jumps to 10 and
    /// OnComplete runs. OnKill runs once in either case.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, false)]
    [InlineData(true, 10f, true)]
    public void Kill_stops_a_tween_and_completes_it_only_when_asked(bool complete, float expected, bool expectCompleted)
    {
        var x = 0f;
        var completed = false;
        var killed = 0;
        var tween = Tween.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => completed = true)
            .OnKill(() => killed++);
        _host.Step(0.25f);
        _host.Step(0.25f);

        tween.Kill(complete);
        _host.Step(0.25f);

        Assert.Equal(expected, x, 4);
        Assert.Equal(expectCompleted, completed);
        Assert.Equal(expectCompleted, tween.IsComplete);
        Assert.Equal(1, killed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Killing_a_delayed_tween_with_completion_applies_its_end()
    {
        var obj = new SceneObject("Popup");
        var tween = obj.Rect.TweenScale(0f, 1f).SetDelay(2f);

        // No frame has been stepped and the 2 s delay has not passed, so completion must also work
        // on a tween that never started.
        tween.Kill(complete: true);

        Assert.Equal(Vector2.Zero, obj.Rect.LocalScale);
    }

    [Fact]
    public void KillAll_ends_the_tweens_of_an_object_its_rectangle_and_its_graphics()
    {
        var obj = new SceneObject("Notice");
        var image = obj.AddComponent<Image>();
        var other = new SceneObject("Other");
        obj.Rect.TweenScale(0f, 1f);
        obj.Rect.TweenRotation(90f, 1f);
        image.TweenFade(0f, 1f);
        // This tween only calls a setter and knows no object, so SetTarget is what lets KillAll
        // find it as the fourth.
        Tween.Between(0f, 1f, 1f, _ => { }).SetTarget(obj);
        var otherTween = other.Rect.TweenScale(0f, 1f);

        var killed = _host.Runtime.Tweens.KillAll(obj);
        _host.Step(0.25f);

        Assert.Equal(4, killed);
        // KillAll does not complete the tweens, so the scale keeps its value instead of dropping
        // to 0.
        Assert.Equal(Vector2.One, obj.Rect.LocalScale);
        Assert.False(_host.Runtime.Tweens.IsTweening(obj));
        Assert.True(otherTween.IsActive);
        Assert.Equal(1, _host.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void Timing_cannot_change_once_a_tween_has_started()
    {
        var x = 0f;
        var tween = Tween.To(() => x, v => x = v, 1f, 1f);
        _host.Step(0.25f);

        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1f));
        // Uses a new tween, not yet started, so the loop count of 0 is the reason for the
        // exception and not the timing rule above.
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.To(() => x, v => x = v, 1f, 1f).SetLoops(0));
    }

    /// <summary>
    /// Lets a test run code inside a frame's Update, which it cannot do from outside between steps.
    /// </summary>
    private sealed class Probe : Component
    {
        public Action? OnFirstUpdate { get; set; }

        protected internal override void Update()
        {
            OnFirstUpdate?.Invoke();
            // Cleared after the call, so the action runs in one frame only; an action set from
            // within the call would be cleared as well.
            OnFirstUpdate = null;
        }
    }
}
