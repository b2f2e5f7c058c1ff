/*
 * Start runs a routine up to its first yield at once. Each later step walks the shared list in
 * start order, where IsDue tests the recorded wait and Advance resumes the body and records the
 * next one. Stopped routines stay listed until the sweep that ends a step, so bodies can stop
 * routines during the walk.
 */
using PairTrace.Engine.Scene;
using PairTrace.Engine.Timing;

namespace PairTrace.Engine.Scheduling;

/// <summary>Steps the timed routines of all components once per frame.</summary>
internal sealed class RoutineRunner(FrameTime time)
{
    // Waits compare accumulated double time, so a small tolerance absorbs rounding of many short frames.
    private const double Tolerance = 1e-6;

    private readonly List<Routine> _routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, body) { StartedFrame = time.FrameCount };
        if (!owner.Object.ActiveInHierarchy || owner.IsDestroyed)
        {
            routine.Stop();
            return routine;
        }

        // Listed before its first advance, so a StopAll made by the body itself finds it.
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].Owner == owner)
                _routines[i].Stop();
        }
    }

    /// <summary>Resumes every routine whose wait is over, except end-of-frame waits.</summary>
    public void StepFrame() => Step(endOfFrame: false);

    /// <summary>Resumes the routines waiting for the end of this frame.</summary>
    public void StepEndOfFrame() => Step(endOfFrame: true);

    private void Step(bool endOfFrame)
    {
        // Fixed up front, so routines started by a body during this pass are not stepped in it.
        var count = _routines.Count;
        for (var i = 0; i < count && i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && IsDue(routine, endOfFrame))
                Advance(routine);
        }

        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private bool IsDue(Routine routine, bool endOfFrame)
    {
        var wait = routine.Current;
        if (wait.Kind == WaitKind.EndOfFrame)
            return endOfFrame;
        // A wait yielded in frame 10 is first tested in frame 11, even one of zero seconds.
        if (endOfFrame || routine.StartedFrame == time.FrameCount)
            return false;
        return wait.Kind switch
        {
            WaitKind.ScaledSeconds => time.Time + Tolerance >= routine.ResumeAt,
            WaitKind.UnscaledSeconds => time.UnscaledTime + Tolerance >= routine.ResumeAt,
            WaitKind.Condition => wait.Condition!(),
            _ => true,
        };
    }

    private void Advance(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch
        {
            routine.Stop();
            throw;
        }

        // The body may have stopped its own routine and still yielded, so a true result is not
        // enough.
        if (!more || !routine.IsRunning)
        {
            routine.Stop();
            return;
        }

        var wait = routine.Body.Current;
        routine.Current = wait;
        routine.StartedFrame = time.FrameCount;
        // Counted from the current time: 0.5 seconds yielded at 2.0 gives 2.5, and any overshoot
        // carries into the next wait.
        routine.ResumeAt = wait.Kind switch
        {
            WaitKind.ScaledSeconds => time.Time + wait.Seconds,
            WaitKind.UnscaledSeconds => time.UnscaledTime + wait.Seconds,
            _ => 0,
        };
    }
}
