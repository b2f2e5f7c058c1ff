using PairTrace.Board;
using PairTrace.Content;
using PairTrace.Data;
using PairTrace.Engine.Testing;
using PairTrace.Scenes;

namespace PairTrace.Bench;

/// <summary>
/// Every level played headless by the automatic player at each person's pace (relaxed, average, fast) over
/// <see cref="Seeds"/> seeds, on the manual clock at 60 frames a second. Prints a row per level (for each pace: wins,
/// losses to a bomb and to time, mean seconds left in a win, three-star wins, mean stars with a loss counting 0), the
/// totals, the curve stage by stage, and whether the levels meet the tuning targets. The game's state is process-wide,
/// so the games run one after another.
/// </summary>
internal static class LevelsBenchmark
{
    public const int Seeds = 10;
    private const float FrameSeconds = 1f / 60f;
    private const int MaxFrames = 60 * 60 * 15;

    public static void Run()
    {
        var catalog = NewHost(seed: 1).Resources.Load<LevelData>(GameContent.LEVEL_DATA_PATH)!.Stages;
        var levels = new List<LevelRuns>();
        for (var stage = 0; stage < catalog.Length; stage++)
        {
            for (var level = 0; level < catalog[stage].levels.Length; level++)
            {
                var runs = new LevelRuns(stage, level, catalog[stage].levels[level]);
                foreach (var pace in PlayerPace.People)
                {
                    for (var seed = 1; seed <= Seeds; seed++)
                        runs.Of(pace).Add(Play(stage, level, pace, seed));
                }

                levels.Add(runs);
            }
        }

        LevelsReport.Print(levels, catalog.Length);
    }

    private static HeadlessHost NewHost(int seed)
    {
        var host = new HeadlessHost(seed);
        host.Log.Keeping = false;
        GameSetup.Register(host.Runtime);
        SessionPref.ReadData();
        return host;
    }

    private static LevelRun Play(int stage, int level, PlayerPace pace, int seed)
    {
        var host = NewHost(seed);
        SessionPref.SetCurrentStage(stage);
        SessionPref.SetCurrentLevel(level);
        host.Runtime.Scenes.Load(SceneNames.Game);
        host.RunUntil(() => Game.Instance is { matrix.Length: > 0 }, "the board to be dealt", 10, FrameSeconds);
        var game = Game.Instance!;
        game.Object.AddComponent<AutoPlayer>().pace = pace;
        host.RunUntil(() => game.CurrentGameState == CurrentGameState.GAMEOVER, "the level to end", MaxFrames, FrameSeconds);
        var left = game.gameplayUI.TimeRemaining;
        return new LevelRun(game.isWin, !game.isWin && left > 0f, left, game.isWin ? game.currentStar : 0);
    }
}
