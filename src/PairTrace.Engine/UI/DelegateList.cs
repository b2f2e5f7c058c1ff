namespace PairTrace.Engine.UI;

/// <summary>Copy-on-write storage of a signal's listeners: a run iterates the array it started with, allocation-free.</summary>
internal struct DelegateList<TDelegate>()
    where TDelegate : Delegate
{
    public TDelegate[] Items { get; private set; } = [];

    public void Add(TDelegate listener) => Items = [.. Items, listener];

    /// <summary>Removes the last-added occurrence of <paramref name="listener"/>; nothing when it is not there.</summary>
    public void Remove(TDelegate listener)
    {
        var items = Items;
        var index = Array.LastIndexOf(items, listener);
        if (index < 0)
            return;
        var kept = new TDelegate[items.Length - 1];
        Array.Copy(items, kept, index);
        Array.Copy(items, index + 1, kept, index, kept.Length - index);
        Items = kept;
    }

    public void Clear() => Items = [];
}
