namespace PairTrace.Engine.Platform;

/// <summary>The local wall clock and calendar.</summary>
public interface ILocalClock
{
    /// <summary>The local date and time.</summary>
    DateTime Now { get; }

    /// <summary>The local date, at midnight.</summary>
    DateTime Today => Now.Date;
}
