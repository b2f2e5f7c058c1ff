namespace PairTrace.Engine.UI;

/// <summary>
/// A list of actions a widget runs, in the order they were added. Listeners added or removed while the signal runs
/// take effect from the next run.
/// </summary>
public sealed class Signal
{
    private DelegateList<Action> _listeners = new();

    public int ListenerCount => _listeners.Items.Length;

    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes the last-added occurrence of <paramref name="listener"/>; nothing when it is not there.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        var listeners = _listeners.Items;
        for (var i = 0; i < listeners.Length; i++)
            listeners[i]();
    }
}
