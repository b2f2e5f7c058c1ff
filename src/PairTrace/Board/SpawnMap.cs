using PairTrace.Data;
using PairTrace.Engine.Scene;

namespace PairTrace.Board;

/// <summary>Creates the board of the current stage and level when the game scene starts.</summary>
public sealed class SpawnMap : Component
{
    public LevelData levelData = new();

    protected override void Start()
    {
        var stage = SessionPref.GetCurrentStage();
        var level = SessionPref.GetCurrentLevel();
        var board = levelData.Stages[stage].boardTemplates[level].Instantiate(null);
        if (AutoPlayer.OnEveryBoard)
            board.Object.AddComponent<AutoPlayer>();
    }
}
