using System.Collections.Concurrent;
using System.Reflection;

namespace PairTrace.Engine.Scene;

/// <summary>What the frame has to call on a component, by the lifecycle methods its type overrides.</summary>
internal enum FrameCalls
{
    /// <summary>Neither Start nor Update nor LateUpdate: the frame passes it by.</summary>
    None,

    /// <summary>Start only: called once, then passed by.</summary>
    StartOnly,

    /// <summary>Update or LateUpdate: called every frame.</summary>
    EachFrame,
}

/// <summary>Finds a component type's <see cref="FrameCalls"/> once and keeps it.</summary>
internal static class FrameCallsOf
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, FrameCalls> _known = new();

    public static FrameCalls Type(Type componentType) => _known.GetOrAdd(componentType, Find);

    private static FrameCalls Find(Type componentType)
    {
        if (Overrides(componentType, nameof(Component.Update)) || Overrides(componentType, nameof(Component.LateUpdate)))
            return FrameCalls.EachFrame;
        return Overrides(componentType, nameof(Component.Start)) ? FrameCalls.StartOnly : FrameCalls.None;
    }

    private static bool Overrides(Type componentType, string method) =>
        componentType.GetMethod(method, Instance, System.Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
