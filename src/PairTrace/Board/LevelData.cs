using System.Text.Json.Serialization;
using PairTrace.Engine.Scene;

namespace PairTrace.Board;

/// <summary>The stage catalog: stage i belongs to entry i of the player's level progress.</summary>
public sealed class LevelData
{
    public StageLevel[] Stages = [];
}

/// <summary>One stage: its display name, a skin name, and the board template of each level.</summary>
public sealed class StageLevel
{
    public string Name = "";

    /// <summary>No rule of the game reads it.</summary>
    public string SkinName = "";

    /// <summary>The authored settings of each level, in level order.</summary>
    public MapData[] levels = [];

    /// <summary>Entry j builds the board of level j; one per entry of <see cref="levels"/>.</summary>
    [JsonIgnore]
    public Template<Game>[] boardTemplates = [];
}
