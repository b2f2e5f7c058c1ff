/*
 * Keeps one routine's state between frames: RoutineRunner advances Body and records each yielded
 * wait here, while Stop ends it and leaves its removal to the runner.
 */
using PairTrace.Engine.Scene;

namespace PairTrace.Engine.Scheduling;

/// <summary>A running timed routine; stop it with <see cref="Stop"/>.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    internal IEnumerator<Wait> Body { get; }

    internal Wait Current { get; set; }

    internal double ResumeAt { get; set; }

    internal long StartedFrame { get; set; }

    public void Stop()
    {
        if (!IsRunning)
            return;
        // Cleared before Dispose, so a nested Stop from the body's cleanup returns.
        IsRunning = false;
        Body.Dispose();
    }
}
