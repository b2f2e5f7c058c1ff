using PairTrace.Engine.UI;

namespace PairTrace.Board;

/// <summary>The tile picture sets; every set holds a picture for every type any board deals.</summary>
public sealed class ThemeData
{
    public AllTheme[] AllThemes = [];
}

/// <summary>One picture set, indexed by tile type.</summary>
public sealed class AllTheme
{
    public Sprite[] ItemTheme = [];
}
