using System.Collections.Concurrent;

namespace PairTrace.Core;

/// <summary>
/// Actions handed to the main loop, run first in, first out once per frame. <see cref="AddAction"/> may be called from
/// any thread (asynchronous service replies use it); create the instance on the main loop first.
/// </summary>
public sealed class MainThreadQueue : SingletonDontDestroy<MainThreadQueue>
{
    private readonly ConcurrentQueue<Action?> actions = new();

    public void AddAction(Action? action) => actions.Enqueue(action);

    protected override void Update()
    {
        // Actions added by a running action run in this same frame.
        while (actions.TryDequeue(out var action))
            action?.Invoke();
    }
}
