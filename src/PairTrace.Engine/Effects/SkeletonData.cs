namespace PairTrace.Engine.Effects;

/// <summary>
/// What a <see cref="SkeletonView"/> knows of a skeletal-animation asset: its name (which the host draws by), the
/// length of each named animation and the names of its skins.
/// </summary>
public sealed class SkeletonData(string name, IReadOnlyDictionary<string, float> animations, IReadOnlyList<string> skins)
{
    public string Name { get; } = name;

    /// <summary>Seconds of one play of each animation, by name.</summary>
    public IReadOnlyDictionary<string, float> Animations { get; } = animations;

    public IReadOnlyList<string> Skins { get; } = skins;

    public bool HasSkin(string skin)
    {
        for (var i = 0; i < Skins.Count; i++)
        {
            if (Skins[i] == skin)
                return true;
        }

        return false;
    }
}
