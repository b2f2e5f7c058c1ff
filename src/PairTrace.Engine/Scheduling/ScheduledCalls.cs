using PairTrace.Engine.Scene;
using PairTrace.Engine.Timing;

namespace PairTrace.Engine.Scheduling;

/// <summary>Delayed and repeating calls on game time, owned by components and cancelled with them.</summary>
internal sealed class ScheduledCalls(FrameTime time)
{
    private const double Tolerance = 1e-6;

    private readonly List<Entry> _entries = [];

    public void Add(Component owner, Action action, float delay, float interval) =>
        _entries.Add(new Entry(owner, action, time.Time + Math.Max(delay, 0f), interval));

    public void Cancel(Component owner, Action action)
    {
        foreach (var entry in _entries)
        {
            if (entry.Owner == owner && entry.Action.Equals(action))
                entry.Cancelled = true;
        }
    }

    public void CancelAll(Component owner)
    {
        foreach (var entry in _entries)
        {
            if (entry.Owner == owner)
                entry.Cancelled = true;
        }
    }

    public bool IsPending(Component owner, Action action)
    {
        foreach (var entry in _entries)
        {
            if (!entry.Cancelled && entry.Owner == owner && entry.Action.Equals(action))
                return true;
        }

        return false;
    }

    /// <summary>Runs every call that is due, in the order the calls were scheduled.</summary>
    public void Step()
    {
        var count = _entries.Count;
        for (var i = 0; i < count && i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Cancelled || time.Time + Tolerance < entry.DueAt)
                continue;
            if (entry.Interval < 0)
                entry.Cancelled = true;
            else
                entry.DueAt += entry.Interval;
            entry.Action();
        }

        _entries.RemoveAll(static e => e.Cancelled);
    }

    private sealed class Entry(Component owner, Action action, double dueAt, float interval)
    {
        public Component Owner { get; } = owner;

        public Action Action { get; } = action;

        public double DueAt { get; set; } = dueAt;

        public float Interval { get; } = interval;

        public bool Cancelled { get; set; }
    }
}
