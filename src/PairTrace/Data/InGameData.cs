namespace PairTrace.Data;

/// <summary>The second stored record: the level the board plays next and the background themes.</summary>
public sealed class InGameData
{
    /// <summary>0-based level inside the current stage.</summary>
    public int CurrentLevel;

    /// <summary>The background theme in use.</summary>
    public int CurrentThemeID;

    /// <summary>Owned background themes; theme 0 is owned from the start.</summary>
    public List<int> LstOwnedThemeID = [0];
}
