/*
 * Keeps strings and integers in one dictionary with case-sensitive keys, so a later write replaces
 * an earlier one of either type. Reads see a write at once, and saving only raises a counter.
 */
using PairTrace.Engine.Platform;

namespace PairTrace.Engine.Testing;

/// <summary>A key-value store in memory; <see cref="SaveCount"/> tells how often it was saved.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>
    /// A value of the other type counts as missing: after SetInt("a", 5), this returns the
    /// fallback.
    /// </summary>
    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var value) && value is string text ? text : fallback;

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var value) && value is int number ? number : fallback;

    public void SetString(string key, string value) => _values[key] = value;

    public void SetInt(string key, int value) => _values[key] = value;

    public void DeleteKey(string key) => _values.Remove(key);

    public void Save() => SaveCount++;
}
