namespace PairTrace.Desktop.Rendering;

/// <summary>
/// The drawers of the renderer, looked up by component type. A component whose type has no drawer of its own uses
/// the drawer of its nearest base type that has one; a type with none at all (a behaviour) is not drawn.
/// </summary>
/// <remarks>
/// This is where new visuals plug in: register a <see cref="ComponentDrawer{T}"/> for a widget, a particle burst or
/// a skeleton in <see cref="FrameRenderer"/>'s constructor (beside Image and Text), and every such component in the
/// scene tree is drawn with it, at its place in drawing order, under its object's transform.
/// </remarks>
public sealed class ComponentDrawers
{
    private readonly Dictionary<Type, IComponentDrawer> _registered = [];
    private readonly Dictionary<Type, IComponentDrawer?> _resolved = [];

    /// <summary>Makes <paramref name="drawer"/> draw every <typeparamref name="T"/> (and subtypes without a drawer of their own).</summary>
    public void Register<T>(ComponentDrawer<T> drawer)
        where T : Engine.Scene.Component
    {
        _registered[typeof(T)] = drawer;
        _resolved.Clear();
    }

    /// <summary>The drawer for components of exactly <paramref name="type"/>, or null when such components draw nothing.</summary>
    public IComponentDrawer? Find(Type type)
    {
        if (_resolved.TryGetValue(type, out var drawer))
            return drawer;
        for (var t = type; t is not null && drawer is null; t = t.BaseType)
            _registered.TryGetValue(t, out drawer);
        _resolved[type] = drawer;
        return drawer;
    }
}
