using PairTrace.Engine.Hosting;

namespace PairTrace.Engine.Scene;

/// <summary>
/// An object of the scene tree: a name, an active flag, a rectangle transform, children in sibling order
/// (which is drawing order: later siblings are drawn on top) and components.
/// </summary>
/// <remarks>
/// An object is active in hierarchy only when it and every ancestor are active. <see cref="Visible"/> is
/// separate: an invisible object is still updated but neither drawn nor hit-tested.
/// Destruction is carried out at the end of the frame; from then on the object counts as none (see <see cref="Exists"/>).
/// </remarks>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>Creates an active object under <paramref name="parent"/>, or as a root of the current scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Rect = new LayoutRect(this);
        Runtime = parent?.Runtime ?? Runtime.Current
            ?? throw new InvalidOperationException("Create a Runtime (or a HeadlessHost) before creating scene objects.");
        if (parent is null)
            Runtime.Scenes.AddRoot(this);
        else
            parent.AttachChild(this, parent._children.Count);
    }

    public string Name { get; set; }

    public LayoutRect Rect { get; }

    public Runtime Runtime { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && (Parent?.ActiveInHierarchy ?? true) && !IsDestroyed;

    /// <summary>Drawn and hit-tested; an invisible object is still updated.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Engine flags of the object; <see cref="DontSaveFlags"/> is set on objects that survive scene loads.</summary>
    public int HideFlags { get; set; }

    /// <summary>The flag combination the engine gives objects kept across scene loads.</summary>
    public const int DontSaveFlags = 0x34;

    /// <summary>True once the object has been destroyed (at the end of the frame of the destroy request).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the destroy request on.</summary>
    public bool IsDestroyRequested { get; private set; }

    /// <summary>True when the object is kept across scene loads.</summary>
    public bool SurvivesSceneLoads => Runtime.Scenes.IsPersistentRoot(Root);

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The one test for "this reference still names an object": false for none and for destroyed objects.</summary>
    public static bool Exists(SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Runtime.Scenes.RootIndex(this);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        if (wasActive != ActiveInHierarchy)
            Runtime.Lifecycle.SyncSubtree(this);
    }

    /// <summary>Moves this object under <paramref name="parent"/> (a scene root when null), as its last child or at <paramref name="siblingIndex"/>.</summary>
    public void SetParent(SceneObject? parent, int siblingIndex = -1)
    {
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        }

        var wasActive = ActiveInHierarchy;
        Detach();
        if (parent is null)
            Runtime.Scenes.AddRoot(this);
        else
            parent.AttachChild(this, siblingIndex < 0 ? parent._children.Count : Math.Min(siblingIndex, parent._children.Count));
        if (wasActive != ActiveInHierarchy)
            Runtime.Lifecycle.SyncSubtree(this);
    }

    /// <summary>Moves this object to <paramref name="index"/> among its siblings (clamped), changing its drawing order.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            Runtime.Scenes.MoveRoot(this, index);
            return;
        }

        var siblings = Parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public T AddComponent<T>()
        where T : Component, new()
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"'{Name}' has been destroyed; add components to a live object.");
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        Runtime.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its descendants (depth first); inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }

        return null;
    }

    /// <summary>Appends every <typeparamref name="T"/> on this object and its descendants (depth first) to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var component in _components)
        {
            if (component is T match)
                results.Add(match);
        }

        foreach (var child in _children)
            child.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    /// <summary>The descendant at a "/"-separated path of child names, or null.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in current._children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
                return null;
            current = next;
        }

        return current;
    }

    /// <summary>Asks for this object and its descendants to be destroyed at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyRequested)
            return;
        IsDestroyRequested = true;
        Runtime.Lifecycle.RequestDestroy(this);
    }

    public override string ToString() => $"{Name} (SceneObject)";

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyRequested = true;
        if (ActiveInHierarchy)
        {
            // Disable first, as deactivation would, then tear down children before their parent.
            _activeSelf = false;
            Runtime.Lifecycle.SyncSubtree(this);
        }

        Detach();
        TearDown();
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    private void TearDown()
    {
        for (var i = _children.Count - 1; i >= 0; i--)
            _children[i].TearDown();
        for (var i = _components.Count - 1; i >= 0; i--)
            Runtime.Lifecycle.DestroyComponent(_components[i]);
        IsDestroyed = true;
    }

    private void AttachChild(SceneObject child, int index)
    {
        child.Parent = this;
        _children.Insert(index, child);
    }

    private void Detach()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            Runtime.Scenes.RemoveRoot(this);
        }
    }
}
