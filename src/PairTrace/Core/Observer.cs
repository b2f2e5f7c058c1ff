using PairTrace.Engine.Hosting;

namespace PairTrace.Core;

/// <summary>
/// The process-wide event bus: listeners by key (exact, case-sensitive). A listener takes the notification's data,
/// a boxed int, a boxed bool or null. The bus keeps no history.
/// </summary>
/// <remarks>
/// Main loop only. A listener must not add or remove listeners of the key being notified while it runs.
/// An exception from a listener stops the walk and reaches the caller of <see cref="Notify"/>.
/// </remarks>
public static class Observer
{
    private static readonly Dictionary<string, List<Action<object?>>> actionLists = new(StringComparer.Ordinal);

    static Observer()
    {
        ProcessState.Register(actionLists.Clear);
    }

    /// <summary>Adds <paramref name="listener"/> to the key; a listener already there (same object, same handler) is not added again.</summary>
    public static void AddEvent(string key, Action<object?> listener)
    {
        var list = GetActionList(key);
        if (!list.Contains(listener))
            list.Add(listener);
    }

    /// <summary>Drops the key with every listener it has, whoever added them.</summary>
    public static void RemoveEvent(string key)
    {
        if (!actionLists.Remove(key))
            GamePlatform.Log.Warning("Không tồn tại sự kiện " + key);
    }

    /// <summary>Removes that one listener from the key, if the key has it.</summary>
    public static void RemoveActionEvent(string key, Action<object?> listener) => GetActionList(key).Remove(listener);

    /// <summary>Calls every listener of the key with <paramref name="data"/>, synchronously.</summary>
    public static void Notify(string key, object? data = null)
    {
        var list = GetActionList(key);
        for (var i = 0; i < list.Count; i++)
            list[i](data);
    }

    private static List<Action<object?>> GetActionList(string key)
    {
        if (!actionLists.TryGetValue(key, out var list))
        {
            list = [];
            actionLists.Add(key, list);
        }

        return list;
    }
}
