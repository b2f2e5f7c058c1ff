/*
 * Checks the two timing tools of a component: routines, which are iterators yielding waits, and
 * scheduled calls, which run an action after a delay or repeatedly. Start supplies a host and an
 * active component, and each test steps frames of known length and compares what ran. Most tests
 * use frames of 0.1 s, so a delay of 0.25 s falls due in the third. Both tools belong to their
 * component: hiding its object stops routines, and destroying it ends scheduled calls.
 */
using PairTrace.Engine.Scene;
using PairTrace.Engine.Scheduling;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Engine;

public class TimedRoutineTests
{
    private sealed class Waiter : Component
    {
        public List<string> Seen { get; } = [];

        /// <summary>
        /// Notes the frame in which each wait ends, so a test can tell both that the routine
        /// resumed and when. With several rounds the same wait is yielded again each time.
        /// </summary>
        public IEnumerator<Wait> Run(string label, Wait wait, int times = 1)
        {
            for (var i = 0; i < times; i++)
            {
                yield return wait;
                Seen.Add($"{label}@{Time.FrameCount}");
            }
        }
    }

    /// <summary>
    /// No frame has run on return, so the first step of a test is frame 1.
    /// </summary>
    private static (HeadlessHost Host, Waiter Waiter) Start()
    {
        var host = new HeadlessHost();
        var waiter = new SceneObject("waiter").AddComponent<Waiter>();
        return (host, waiter);
    }

    public static TheoryData<string, float, string[]> Waits => new()
    {
        // Frames of 0.1 s: a 0.3 s wait started before frame 1 resumes in frame 3.
        { "scaled", 1f, ["scaled@3"] },
        { "scaled", 0f, [] },
        { "unscaled", 0f, ["unscaled@3"] },
        { "next frame", 0f, ["next frame@1"] },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Scaled_waits_stop_at_time_scale_zero_and_unscaled_ones_go_on(string kind, float timeScale, string[] expected)
    {
        var (host, waiter) = Start();
        host.Runtime.Time.TimeScale = timeScale;
        var wait = kind switch
        {
            "scaled" => Wait.ForSeconds(0.3f),
            "unscaled" => Wait.ForUnscaledSeconds(0.3f),
            _ => Wait.NextFrame,
        };
        waiter.StartRoutine(waiter.Run(kind, wait));

        // Six frames are twice what a 0.3 s wait needs, so an empty list means the wait stood
        // still and was not merely late.
        host.StepFrames(6, 0.1f);

        Assert.Equal(expected, waiter.Seen);
    }

    [Fact]
    public void End_of_frame_waits_resume_in_the_same_frame()
    {
        var (host, waiter) = Start();
        host.Step();
        // Started between frames 1 and 2, the routine resumes at the end of frame 2. It then
        // yields a second end-of-frame wait, which must hold until the next frame and not finish
        // in the same one; hence a single entry.
        waiter.StartRoutine(waiter.Run("end", Wait.EndOfFrame, times: 2));
        host.Step();

        Assert.Equal(["end@2"], waiter.Seen);
    }

    [Fact]
    public void A_routine_stops_when_its_object_is_hidden_and_does_not_resume_when_shown()
    {
        var (host, waiter) = Start();
        var routine = waiter.StartRoutine(waiter.Run("tick", Wait.NextFrame, times: 10));
        host.StepFrames(2);
        waiter.Object.SetActive(false);
        host.StepFrames(2);
        waiter.Object.SetActive(true);
        host.StepFrames(2);

        Assert.Equal(["tick@1", "tick@2"], waiter.Seen);
        // Hiding ends the routine for good, with eight of its ten rounds left. To carry on after
        // being shown, a component would have to start a new one.
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Scheduled_calls_run_on_game_time_repeat_and_die_with_their_owner()
    {
        var (host, waiter) = Start();
        var once = 0;
        var repeated = 0;
        void Once() => once++;
        void Repeated() => repeated++;
        waiter.Schedule(Once, 0.25f);
        waiter.ScheduleRepeating(Repeated, 0f, 0.5f);

        // At 0.2 s the 0.25 s call is not yet due, while the repeating one, with no initial delay,
        // ran in the first frame.
        host.StepFrames(2, 0.1f);
        Assert.Equal((0, 1), (once, repeated));
        host.StepFrames(1, 0.1f);
        Assert.Equal((1, 1), (once, repeated));

        host.Runtime.Time.TimeScale = 0;
        host.StepFrames(10, 0.1f);
        Assert.Equal((1, 1), (once, repeated));

        host.Runtime.Time.TimeScale = 1;
        // Game time stood still at 0.3 s and now reaches 0.5 s. The second repeat is already due,
        // so the interval counts from the planned time 0 and not from the frame at 0.1 s that ran
        // the first.
        host.StepFrames(2, 0.1f);
        Assert.Equal(2, repeated);

        waiter.Object.Destroy();
        host.StepFrames(20, 0.1f);
        Assert.Equal(2, repeated);

        // A call scheduled on the destroyed component (through a stale reference) never runs either.
        waiter.Schedule(Once, 0f);
        host.StepFrames(2, 0.1f);
        Assert.Equal(1, once);
    }

    [Fact]
    public void A_cancelled_call_does_not_run()
    {
        var (host, waiter) = Start();
        var calls = 0;
        void Call() => calls++;
        waiter.Schedule(Call, 0.1f);
        // Each use of Call here makes a new delegate object for the same local function, so
        // IsScheduled and CancelScheduled have to match by delegate equality, not by reference.
        Assert.True(waiter.IsScheduled(Call));

        waiter.CancelScheduled(Call);
        host.StepFrames(5, 0.1f);

        Assert.Equal(0, calls);
        Assert.False(waiter.IsScheduled(Call));
    }

    [Fact]
    public void A_handle_cancels_its_own_call_and_not_one_of_the_same_action_scheduled_beside_it()
    {
        var (host, waiter) = Start();
        var calls = 0;
        // One delegate is scheduled twice, so the action cannot tell the two calls apart; the
        // handles must.
        Action call = () => calls++;
        var first = waiter.Schedule(call, 0.1f);
        var second = waiter.Schedule(call, 0.1f);

        first.Cancel();
        Assert.False(first.IsPending);
        Assert.True(second.IsPending);
        host.StepFrames(2, 0.1f);

        Assert.Equal(1, calls);
        Assert.False(second.IsPending);
    }

    [Fact]
    public void A_handle_of_a_call_that_is_over_reaches_nothing_though_its_place_is_reused()
    {
        var (host, waiter) = Start();
        var once = 0;
        var later = 0;
        var done = waiter.Schedule(() => once++, 0f);
        host.StepFrames(1, 0.1f);
        // The finished call's place is handed to the next one scheduled.
        var next = waiter.Schedule(() => later++, 0.1f);

        // The old handle now points at a place that holds a different call. Cancelling through it
        // must do nothing, which later reaching 1 confirms. A default handle, which belongs to no
        // call, is equally harmless.
        done.Cancel();
        host.StepFrames(2, 0.1f);

        Assert.Equal((1, 1), (once, later));
        Assert.False(done.IsPending);
        Assert.False(next.IsPending);
        default(ScheduledCall).Cancel();
        Assert.False(default(ScheduledCall).IsPending);
    }

    [Fact]
    public void A_repeating_call_stays_pending_until_its_handle_cancels_it_or_its_owner_goes()
    {
        var (host, waiter) = Start();
        var ticks = 0;
        var repeating = waiter.ScheduleRepeating(() => ticks++, 0f, 0.1f);
        host.StepFrames(3, 0.1f);
        Assert.True(repeating.IsPending);

        repeating.Cancel();
        host.StepFrames(3, 0.1f);
        // Three frames gave three ticks, and the three after the cancel added none.
        Assert.Equal(3, ticks);

        var other = waiter.ScheduleRepeating(() => ticks++, 0f, 0.1f);
        waiter.Object.Destroy();
        host.StepFrames(1, 0.1f);
        Assert.False(other.IsPending);
        // Scheduling on a destroyed component does not throw; it returns a handle that is not
        // pending from the outset.
        Assert.False(waiter.Schedule(() => ticks++, 0f).IsPending);
    }

    [Fact]
    public void A_call_scheduled_after_a_cancelled_repeating_one_runs_once_on_its_own_time()
    {
        var (host, waiter) = Start();
        var repeated = 0;
        var once = 0;
        void Repeated() => repeated++;
        void Once() => once++;
        waiter.ScheduleRepeating(Repeated, 0f, 0.1f);
        host.StepFrames(1, 0.1f);
        waiter.CancelScheduled(Repeated);
        host.StepFrames(1, 0.1f);

        // Scheduled at 0.2 s, the call falls due at 0.45 s: not after two more frames (0.4 s), but
        // within the next five. Had it inherited the 0.1 s interval of the cancelled call, those
        // frames would run it more than once.
        waiter.Schedule(Once, 0.25f);
        host.StepFrames(2, 0.1f);
        Assert.Equal(0, once);
        host.StepFrames(5, 0.1f);

        Assert.Equal((1, 1), (repeated, once));
        Assert.False(waiter.IsScheduled(Repeated));
        Assert.False(waiter.IsScheduled(Once));
    }

    [Fact]
    public void Scheduling_allocates_nothing_once_the_calls_that_ran_have_been_put_away()
    {
        var (host, waiter) = Start();
        var calls = 0;
        // Held in a variable so that the measured loop does not create a delegate for each call,
        // which would count as allocation.
        Action call = () => calls++;
        // Warm-up rounds of the same shape as the measured ones, so that storage for two calls at
        // a time exists before measuring.
        for (var i = 0; i < 3; i++)
        {
            waiter.Schedule(call, 0f);
            waiter.Schedule(call, 0.1f);
            host.StepFrames(3, 0.1f);
        }

        // Measures what 150 frames allocate with nothing scheduled. The loop below steps the same
        // number, so any difference comes from scheduling and running the calls. The counter
        // covers this thread alone, which keeps tests on other threads out of it.
        var idleBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
            host.StepFrames(3, 0.1f);
        var idle = GC.GetAllocatedBytesForCurrentThread() - idleBefore;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            waiter.Schedule(call, 0f);
            waiter.Schedule(call, 0.1f);
            host.StepFrames(3, 0.1f);
        }

        Assert.Equal(idle, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two calls in each of 3 + 50 rounds make 106, proof that the measured calls really ran.
        Assert.Equal(106, calls);
    }
}
