using PairTrace.Engine.Platform;

namespace PairTrace.Engine.Testing;

/// <summary>A local clock that shows whatever the test sets.</summary>
public sealed class ManualLocalClock(DateTime now) : ILocalClock
{
    public DateTime Now { get; set; } = now;

    public void Advance(TimeSpan span) => Now += span;
}
