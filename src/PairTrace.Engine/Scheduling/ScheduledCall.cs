namespace PairTrace.Engine.Scheduling;

/// <summary>
/// The handle of one delayed or repeating call, to cancel it or to ask whether it is still to run. The default
/// handle names no call. A handle is a small value: keeping or dropping one allocates nothing.
/// </summary>
public readonly struct ScheduledCall
{
    private readonly ScheduledCalls.Entry? _entry;
    private readonly int _use;

    internal ScheduledCall(ScheduledCalls.Entry entry, int use)
    {
        _entry = entry;
        _use = use;
    }

    /// <summary>True until the call has run (a repeating one: until it is cancelled), is cancelled or its owner is destroyed.</summary>
    public bool IsPending => _entry is not null && _entry.Use == _use && !_entry.Cancelled;

    /// <summary>Cancels the call if it is still to run; does nothing otherwise (also for the default handle).</summary>
    public void Cancel()
    {
        if (IsPending)
            _entry!.Cancelled = true;
    }
}
