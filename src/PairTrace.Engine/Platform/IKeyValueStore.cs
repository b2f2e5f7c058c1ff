namespace PairTrace.Engine.Platform;

/// <summary>The persistent key-value store: strings and integers under string keys.</summary>
/// <remarks>Setters change the store in memory; <see cref="Save"/> makes the changes durable.</remarks>
public interface IKeyValueStore
{
    /// <summary>Where the values are kept, in words a player can follow (a file's path).</summary>
    string Location => "the saved data";

    bool HasKey(string key);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="fallback"/> when there is none or it is not a string.</summary>
    string GetString(string key, string fallback = "");

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="fallback"/> when there is none or it is not an integer.</summary>
    int GetInt(string key, int fallback = 0);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    void DeleteKey(string key);

    /// <summary>Writes every change since the last save to durable storage.</summary>
    /// <remarks>A failed write keeps what was stored before and keeps the changes in memory; it never throws.</remarks>
    void Save();
}
