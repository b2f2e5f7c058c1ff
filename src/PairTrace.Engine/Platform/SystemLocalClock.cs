namespace PairTrace.Engine.Platform;

/// <summary>The operating system's local clock.</summary>
public sealed class SystemLocalClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}
