using PairTrace.Engine.Hosting;

namespace PairTrace.Engine.Scene;

/// <summary>
/// Scenes registered by name with a builder; one scene is loaded at a time, beside the objects kept across loads.
/// </summary>
/// <remarks>
/// Loads are carried out at the end of a frame, after destruction: <see cref="Load"/> at the end of the current
/// frame, <see cref="LoadInBackground"/> at the end of the next one at the earliest. Loading destroys every root
/// of the current scene and builds the new one; objects kept across loads stay.
/// </remarks>
public sealed class SceneManager : ISceneRegistry
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Action<Runtime>> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneObject> _sceneRoots = [];
    private bool _isSwapping;
    private readonly List<SceneObject> _persistentRoots = [];
    private readonly List<SceneObject> _allRoots = [];
    private readonly List<SceneLoad> _pending = [];

    internal SceneManager(Runtime runtime) => _runtime = runtime;

    /// <summary>The name of the loaded scene; empty before the first load.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>The roots of the loaded scene, in drawing order.</summary>
    public IReadOnlyList<SceneObject> SceneRoots => _sceneRoots;

    /// <summary>The roots kept across scene loads, in drawing order (drawn above the scene).</summary>
    public IReadOnlyList<SceneObject> PersistentRoots => _persistentRoots;

    /// <summary>Registers <paramref name="build"/> as the builder of the scenes named <paramref name="names"/>.</summary>
    public void Register(Action<Runtime> build, params string[] names)
    {
        foreach (var name in names)
            _builders[name] = build;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>
    /// Replaces the loaded scene by <paramref name="name"/> at the end of the frame (at once outside a frame; a scene
    /// builder that loads another scene gets it right after its own build).
    /// </summary>
    public SceneLoad Load(string name)
    {
        var load = Request(name, immediate: true);
        if (!_runtime.IsStepping && !_isSwapping)
            CompletePending();
        return load;
    }

    /// <summary>Replaces the loaded scene by <paramref name="name"/> in the background; done after at least one frame.</summary>
    public SceneLoad LoadInBackground(string name) => Request(name, immediate: false);

    /// <summary>Keeps <paramref name="obj"/> (moved to the root level) across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.Parent is not null)
            obj.SetParent(null);
        if (_persistentRoots.Contains(obj))
            return;
        _sceneRoots.Remove(obj);
        _persistentRoots.Add(obj);
        obj.HideFlags |= SceneObject.DontSaveFlags;
    }

    /// <summary>Every <typeparamref name="T"/> on active objects of the loaded scenes (the scene first, then the kept objects).</summary>
    public void FindAll<T>(List<T> results)
        where T : class
    {
        foreach (var root in _sceneRoots)
            root.GetComponentsInChildren(results);
        foreach (var root in _persistentRoots)
            root.GetComponentsInChildren(results);
    }

    /// <summary>The first <typeparamref name="T"/> on an active object of the loaded scenes, or null.</summary>
    public T? Find<T>()
        where T : class
    {
        foreach (var root in _sceneRoots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }

        foreach (var root in _persistentRoots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }

        return null;
    }

    /// <summary>The scene's roots followed by the kept roots: the drawing order of the whole screen.</summary>
    public IReadOnlyList<SceneObject> AllRoots()
    {
        _allRoots.Clear();
        _allRoots.AddRange(_sceneRoots);
        _allRoots.AddRange(_persistentRoots);
        return _allRoots;
    }

    internal bool IsPersistentRoot(SceneObject root) => _persistentRoots.Contains(root);

    internal void AddRoot(SceneObject obj) => _sceneRoots.Add(obj);

    internal void RemoveRoot(SceneObject obj)
    {
        if (!_sceneRoots.Remove(obj))
            _persistentRoots.Remove(obj);
    }

    internal int RootIndex(SceneObject obj)
    {
        var index = _sceneRoots.IndexOf(obj);
        return index >= 0 ? index : _persistentRoots.IndexOf(obj);
    }

    internal void MoveRoot(SceneObject obj, int index)
    {
        var list = _sceneRoots.Contains(obj) ? _sceneRoots : _persistentRoots;
        list.Remove(obj);
        list.Insert(Math.Clamp(index, 0, list.Count), obj);
    }

    /// <summary>Carries out the loads that are due; called by the runtime at the end of each frame.</summary>
    internal void CompletePending()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var load = _pending[i];
            if (!load.Immediate && load.RequestedFrame >= _runtime.Time.FrameCount)
                continue;
            _pending.RemoveAt(i--);
            Swap(load);
        }
    }

    private SceneLoad Request(string name, bool immediate)
    {
        var load = new SceneLoad(name, _runtime.Time.FrameCount, immediate);
        if (!_builders.ContainsKey(name))
        {
            _runtime.Platform.Log.Error($"Scene '{name}' is not registered, so it cannot be loaded.");
            return load;
        }

        _pending.Add(load);
        return load;
    }

    private void Swap(SceneLoad load)
    {
        _isSwapping = true;
        try
        {
            Replace(load);
        }
        finally
        {
            _isSwapping = false;
        }
    }

    private void Replace(SceneLoad load)
    {
        // Last first, until none is left: a root made while the old scene goes (by an OnDestroy) goes with it.
        while (_sceneRoots.Count > 0)
        {
            var root = _sceneRoots[^1];
            root.DestroyNow();
            _sceneRoots.Remove(root);
        }

        ActiveSceneName = load.SceneName;
        _runtime.Lifecycle.BeginBuild();
        try
        {
            _builders[load.SceneName](_runtime);
        }
        finally
        {
            _runtime.Lifecycle.EndBuild();
        }

        load.IsDone = true;
    }
}
