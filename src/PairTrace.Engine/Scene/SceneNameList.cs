using PairTrace.Engine.Hosting;

namespace PairTrace.Engine.Scene;

/// <summary>Collects the names scenes are registered by, without a runtime and without building any of them.</summary>
public sealed class SceneNameList : ISceneRegistry
{
    private readonly List<string> _names = [];

    /// <summary>The names, in the order they were registered.</summary>
    public IReadOnlyList<string> Names => _names;

    public void Register(Action<Runtime> build, params string[] names) => _names.AddRange(names);

    public bool Contains(string name) => _names.Contains(name, StringComparer.Ordinal);
}
