namespace PairTrace.Engine.Platform;

/// <summary>A local clock that starts at a chosen date and time and from there runs on with <paramref name="source"/>.</summary>
public sealed class ShiftedLocalClock(ILocalClock source, DateTime start) : ILocalClock
{
    private readonly TimeSpan _shift = start - source.Now;

    public DateTime Now => source.Now + _shift;
}
