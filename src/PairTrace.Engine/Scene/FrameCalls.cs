using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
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
    /// <summary>The members looked up on a component type.</summary>
    public const DynamicallyAccessedMemberTypes LookedUp = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, FrameCalls> _known = new();

    public static FrameCalls Type([DynamicallyAccessedMembers(LookedUp)] Type componentType)
    {
        if (!_known.TryGetValue(componentType, out var calls))
            _known[componentType] = calls = Find(componentType);
        return calls;
    }

    private static FrameCalls Find([DynamicallyAccessedMembers(LookedUp)] Type componentType)
    {
        if (Overrides(componentType, nameof(Component.Update)) || Overrides(componentType, nameof(Component.LateUpdate)))
            return FrameCalls.EachFrame;
        return Overrides(componentType, nameof(Component.Start)) ? FrameCalls.StartOnly : FrameCalls.None;
    }

    private static bool Overrides([DynamicallyAccessedMembers(LookedUp)] Type componentType, string method) =>
        componentType.GetMethod(method, Instance, System.Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
