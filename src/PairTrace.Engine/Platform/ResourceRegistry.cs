namespace PairTrace.Engine.Platform;

/// <summary>Resources by path: sprites ("BG/3"), text resources ("names"), data assets ("Default Pref Data") and templates ("UI/Menu/HomeMenu").</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, object> _byPath = new(StringComparer.Ordinal);

    /// <summary>Registers <paramref name="resource"/> under <paramref name="path"/>, replacing an earlier one.</summary>
    public void Add(string path, object resource) => _byPath[path] = resource;

    /// <summary>The resource at <paramref name="path"/> when it is a <typeparamref name="T"/>; null when the path names nothing or something else.</summary>
    public T? Load<T>(string path)
        where T : class => _byPath.TryGetValue(path, out var resource) ? resource as T : null;

    public bool Contains(string path) => _byPath.ContainsKey(path);

    /// <summary>Every registered path of a <typeparamref name="T"/>, in no particular order.</summary>
    public IEnumerable<string> PathsOf<T>()
        where T : class
    {
        foreach (var (path, resource) in _byPath)
        {
            if (resource is T)
                yield return path;
        }
    }
}
