using PairTrace.Engine.Scene;
using PairTrace.Engine.Timing;

namespace PairTrace.Engine.Scheduling;

/// <summary>Delayed and repeating calls on game time, owned by components and cancelled with them.</summary>
/// <remarks>The entries of calls that are over are kept for later calls, so that scheduling allocates nothing once warm.</remarks>
internal sealed class ScheduledCalls(FrameTime time)
{
    private const double Tolerance = 1e-6;

    private readonly List<Entry> _entries = [];
    private readonly Stack<Entry> _spares = new();

    public ScheduledCall Add(Component owner, Action action, float delay, float interval)
    {
        // A destroyed component's calls are cancelled with it; one scheduled afterwards is dropped the same way.
        if (owner.IsDestroyed)
            return default;
        var entry = _spares.Count > 0 ? _spares.Pop() : new Entry();
        entry.Use++;
        entry.Owner = owner;
        entry.Action = action;
        entry.DueAt = time.Time + Math.Max(delay, 0f);
        entry.Interval = interval;
        entry.Cancelled = false;
        _entries.Add(entry);
        return new ScheduledCall(entry, entry.Use);
    }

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

        var kept = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (!entry.Cancelled)
            {
                _entries[kept++] = entry;
                continue;
            }

            entry.Owner = null!;
            entry.Action = null!;
            _spares.Push(entry);
        }

        _entries.RemoveRange(kept, _entries.Count - kept);
    }

    /// <summary>One call; put away and reused once it is over, each use counted so that an old handle cannot reach a new call.</summary>
    internal sealed class Entry
    {
        public int Use { get; set; }

        public Component Owner { get; set; } = null!;

        public Action Action { get; set; } = null!;

        public double DueAt { get; set; }

        public float Interval { get; set; }

        public bool Cancelled { get; set; }
    }
}
