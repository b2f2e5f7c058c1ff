/*
 * Checks how a skeleton view plays animations on numbered tracks: completion, looping, queues,
 * reuse of entries, skins and automatic start. The constructor gives every test a view with two
 * animations, idle01 of 1 s and idle02 of 0.5 s, and records completions as track and name. Tests
 * set animations, advance the host in quarter-second frames, and read the entry that SetAnimation
 * returned or that GetCurrent finds.
 */
using PairTrace.Engine.Effects;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Engine;

public class SkeletonViewTests
{
    private readonly HeadlessHost _host = new();
    private readonly SkeletonView _view;
    private readonly List<string> _completed = [];

    public SkeletonViewTests()
    {
        _view = new SceneObject("Hammer").AddComponent<SkeletonView>();
        // No skin is chosen here, and the view then reports "default", the first in this list.
        _view.Data = new SkeletonData(
            "hammer",
            new Dictionary<string, float> { ["idle01"] = 1f, ["idle02"] = 0.5f },
            ["default", "forest", "desert"]);
        _view.AnimationCompleted += entry => _completed.Add($"{entry.Track}:{entry.Animation}");
        // Passes the view's first frame with no time elapsed, so that the times in the tests count
        // from zero.
        _host.Step(0f);
    }

    [Fact]
    public void An_animation_played_once_completes_holds_its_last_frame_and_says_so_once()
    {
        var entry = _view.SetAnimation(0, "idle02", loop: false);

        _host.Step(0.25f);
        Assert.False(entry.IsComplete);
        Assert.Empty(_completed);

        _host.Step(0.25f);
        // By now 0.75 s have passed for a 0.5 s animation. Time stops at 0.5, the event is not
        // raised again, and the finished entry stays current on its track.
        _host.Step(0.25f);
        Assert.True(entry.IsComplete);
        Assert.Equal(0.5f, entry.Time);
        Assert.Equal(["0:idle02"], _completed);
        Assert.Same(entry, _view.GetCurrent(0));
    }

    [Fact]
    public void A_looping_animation_never_completes_and_wraps_its_drawn_time()
    {
        var entry = _view.SetAnimation(1, "idle01", loop: true);

        _host.StepSeconds(2.25f, 0.25f);

        Assert.False(entry.IsComplete);
        Assert.Empty(_completed);
        // Time keeps adding up over the loops, while AnimationTime is the place within the current
        // one: 2.25 s of a 1 s animation gives 0.25.
        Assert.Equal(2.25f, entry.Time, 4);
        Assert.Equal(0.25f, entry.AnimationTime, 4);
        // Using track 1 alone makes the count 2, because the empty track 0 below it is included.
        Assert.Equal(2, _view.TrackCount);
        Assert.Null(_view.GetCurrent(0));
    }

    [Fact]
    public void A_queued_animation_follows_once_the_one_before_has_played_through()
    {
        _view.SetAnimation(0, "idle02", loop: false);
        // The delay counts from the end of idle02, so idle01 starts at 0.5 + 0.25 = 0.75 s. At 0.5
        // s idle02 is still current; at 1 s idle01 has played for 0.25 s.
        _view.AddAnimation(0, "idle01", loop: true, delay: 0.25f);

        _host.StepSeconds(0.5f, 0.25f);
        Assert.Equal("idle02", _view.GetCurrent(0)!.Animation);

        _host.StepSeconds(0.5f, 0.25f);
        Assert.Equal("idle01", _view.GetCurrent(0)!.Animation);
        Assert.Equal(0.25f, _view.GetCurrent(0)!.Time, 4);
    }

    [Fact]
    public void A_new_animation_on_a_track_reuses_its_entry_from_a_fresh_start_and_drops_what_was_queued()
    {
        var first = _view.SetAnimation(0, "idle01", loop: true);
        _view.AddAnimation(0, "idle02", loop: false);
        var done = _view.SetAnimation(1, "idle02", loop: false);
        _host.StepSeconds(0.75f, 0.25f);
        Assert.True(done.IsComplete);

        // SetAnimation hands back the entry object already on the track, reset for the new
        // animation. A caller who kept the old reference now sees the new state: the completed
        // entry on track 1 reads as incomplete again.
        var second = _view.SetAnimation(0, "idle01", loop: false);
        var replayed = _view.SetAnimation(1, "idle01", loop: true);

        Assert.Same(first, second);
        Assert.Same(done, replayed);
        Assert.Equal(0f, second.Time);
        Assert.False(second.Loop);
        Assert.Equal("idle01", replayed.Animation);
        Assert.Equal(1f, replayed.Duration);
        Assert.True(replayed.Loop);
        Assert.False(replayed.IsComplete);
        Assert.Equal(0f, replayed.Time);

        // Had the queued idle02 stayed, it would follow idle01 and complete at 1.5 s.
        _host.StepSeconds(1.5f, 0.25f);
        Assert.Same(second, _view.GetCurrent(0));
        Assert.Equal(["1:idle02", "0:idle01"], _completed);
    }

    [Fact]
    public void The_setup_pose_empties_every_track_and_keeps_the_skin()
    {
        _view.SetSkin("forest");
        _view.SetAnimation(0, "idle01", loop: true);
        _view.SetAnimation(2, "idle02", loop: false);

        _view.SetToSetupPose();
        // A further frame shows that the emptied tracks stay empty and that clearing them is not
        // reported as completion.
        _host.Step(0.25f);

        Assert.Null(_view.GetCurrent(0));
        Assert.Null(_view.GetCurrent(2));
        Assert.Equal("forest", _view.Skin);
        Assert.Empty(_completed);
    }

    [Fact]
    public void Time_stands_still_at_time_scale_zero()
    {
        var entry = _view.SetAnimation(0, "idle01", loop: true);
        // The scale is set after the animation has started, so it is read as frames pass and not
        // fixed at the start.
        _host.Runtime.Time.TimeScale = 0f;

        _host.Step(0.25f);

        Assert.Equal(0f, entry.Time);
    }

    [Fact]
    public void Unknown_animations_and_skins_are_refused_with_the_asset_named()
    {
        var animation = Assert.Throws<ArgumentException>(() => _view.SetAnimation(0, "jump", loop: false));
        var skin = Assert.Throws<ArgumentException>(() => _view.SetSkin("ocean"));

        Assert.Contains("'hammer' has no animation 'jump'", animation.Message);
        Assert.Contains("'hammer' has no skin 'ocean'", skin.Message);
        // A refused skin leaves the current one in place.
        Assert.Equal("default", _view.Skin);
    }

    [Fact]
    public void A_starting_animation_plays_from_its_start_each_time_the_view_is_shown()
    {
        _view.StartingAnimation = "idle02";
        // The view was already showing when the name was set, so it is hidden and shown again to
        // trigger the start.
        _view.Object.SetActive(false);
        _view.Object.SetActive(true);
        _host.Step(0.25f);
        Assert.Equal("idle02", _view.GetCurrent(0)!.Animation);
        Assert.Equal(0.25f, _view.GetCurrent(0)!.Time, 4);
        Assert.False(_view.GetCurrent(0)!.Loop);

        _view.Object.SetActive(false);
        _view.Object.SetActive(true);

        // No frame has run since the view was shown, so the restart happens in SetActive itself
        // and clears the 0.25 s played before.
        Assert.Equal(0f, _view.GetCurrent(0)!.Time);
    }

    [Fact]
    public void Without_a_starting_animation_showing_the_view_plays_nothing()
    {
        _view.Object.SetActive(false);
        _view.Object.SetActive(true);

        Assert.Null(_view.GetCurrent(0));
    }
}
