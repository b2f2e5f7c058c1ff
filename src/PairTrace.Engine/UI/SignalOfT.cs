namespace PairTrace.Engine.UI;

/// <summary>
/// A list of actions taking a value, run in the order they were added. Listeners added or removed while the signal
/// runs take effect from the next run.
/// </summary>
public sealed class Signal<T>
{
    private DelegateList<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Items.Length;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Removes the last-added occurrence of <paramref name="listener"/>; nothing when it is not there.</summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        var listeners = _listeners.Items;
        for (var i = 0; i < listeners.Length; i++)
            listeners[i](value);
    }
}
