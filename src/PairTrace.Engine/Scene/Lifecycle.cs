namespace PairTrace.Engine.Scene;

/// <summary>Calls the component lifecycle methods at the right moments, and carries out destruction at the end of the frame.</summary>
internal sealed class Lifecycle(Hosting.Runtime runtime)
{
    private readonly Stack<List<Component>> _spareDeferredLists = new();
    private List<Component> _deferred = [];
    private readonly List<SceneObject> _pendingDestroy = [];
    private readonly List<Component> _frame = [];
    private int _buildDepth;

    /// <summary>Holds back Awake and OnEnable of new components until the outermost build ends, so a builder can wire references first.</summary>
    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (--_buildDepth > 0)
            return;

        // The list is taken out first: a component that builds a template in its Awake defers into a list of its own,
        // so that build's end wakes only what it made, never the rest of this one (nor the component still in Awake).
        var woken = _deferred;
        _deferred = _spareDeferredLists.Count > 0 ? _spareDeferredLists.Pop() : [];
        for (var i = 0; i < woken.Count; i++)
            Sync(woken[i]);
        woken.Clear();
        _spareDeferredLists.Push(woken);
    }

    public void ComponentAdded(Component component)
    {
        if (_buildDepth > 0)
            _deferred.Add(component);
        else
            Sync(component);
    }

    public void SyncSubtree(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            Sync(components[i]);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            SyncSubtree(children[i]);
    }

    public void RequestDestroy(SceneObject obj) => _pendingDestroy.Add(obj);

    public void DestroyPending()
    {
        for (var i = 0; i < _pendingDestroy.Count; i++)
            _pendingDestroy[i].DestroyNow();
        _pendingDestroy.Clear();
    }

    public void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component.IsAwake)
            component.OnDestroy();
        component.IsDestroyed = true;
        runtime.Routines.StopAll(component);
        runtime.Calls.CancelAll(component);
    }

    /// <summary>Gathers, in tree order, the active components whose Start, Update or LateUpdate the frame has to run.</summary>
    public void CollectActive(IReadOnlyList<SceneObject> roots)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveInHierarchy)
                Collect(roots[i]);
        }
    }

    public void ClearFrame() => _frame.Clear();

    public void RunStarts()
    {
        for (var i = 0; i < _frame.Count; i++)
        {
            var component = _frame[i];
            if (!component.IsStarted && IsRunning(component))
            {
                component.IsStarted = true;
                component.Start();
            }
        }
    }

    public void RunUpdates()
    {
        for (var i = 0; i < _frame.Count; i++)
        {
            var component = _frame[i];
            if (component.IsStarted && IsRunning(component))
                component.Update();
        }
    }

    public void RunLateUpdates()
    {
        for (var i = 0; i < _frame.Count; i++)
        {
            var component = _frame[i];
            if (component.IsStarted && IsRunning(component))
                component.LateUpdate();
        }
    }

    private static bool IsRunning(Component component) =>
        !component.IsDestroyed && component.IsEnabledNotified && component.Object.ActiveInHierarchy;

    // Called only for objects active in hierarchy, so a child's own state says whether it is.
    private void Collect(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.FrameCalls == FrameCalls.EachFrame || (component.FrameCalls == FrameCalls.StartOnly && !component.IsStarted))
                _frame.Add(component);
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed)
                Collect(child);
        }
    }

    private void Sync(Component component)
    {
        if (component.IsDestroyed)
            return;
        var obj = component.Object;
        if (obj.ActiveInHierarchy && !component.IsEnabledNotified)
        {
            if (!component.IsAwake)
            {
                if (_buildDepth > 0)
                    return;
                component.IsAwake = true;
                component.Awake();
                if (!obj.ActiveInHierarchy || component.IsEnabledNotified || component.IsDestroyed)
                    return;
            }

            component.IsEnabledNotified = true;
            component.OnEnable();
        }
        else if (!obj.ActiveInHierarchy && component.IsEnabledNotified)
        {
            component.IsEnabledNotified = false;
            runtime.Routines.StopAll(component);
            component.OnDisable();
        }
    }
}
