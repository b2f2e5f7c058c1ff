namespace PairTrace.Engine.Hosting;

/// <summary>
/// Process-wide state of static facades. Each facade registers how to clear itself; a host clears them all when it
/// starts, so every run (and every test) begins clean.
/// </summary>
public static class ProcessState
{
    private static readonly List<Action> _resets = [];
    private static readonly Lock _gate = new();

    /// <summary>Registers <paramref name="reset"/> to run on every <see cref="ResetAll"/>.</summary>
    public static void Register(Action reset)
    {
        lock (_gate)
            _resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (_gate)
            resets = [.. _resets];
        foreach (var reset in resets)
            reset();
    }
}
