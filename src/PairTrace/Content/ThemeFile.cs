namespace PairTrace.Content;

/// <summary>The tile picture sets as authored: per set, the sprite name of each type.</summary>
internal sealed class ThemeFile
{
    public ThemeSet[]? AllThemes;

    internal sealed class ThemeSet
    {
        public string[]? ItemTheme;
    }
}
