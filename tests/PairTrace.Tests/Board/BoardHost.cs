using PairTrace.Board;
using PairTrace.Content;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Scenes;
using PairTrace.Screens;

namespace PairTrace.Tests.Board;

/// <summary>Hosts for board tests: the game's content registered and the player record read.</summary>
internal static class BoardHost
{
    public const float Frame = 1f / 30f;

    /// <summary>A host over a player who has met every rule (no rule card stands over the board), or a new player's record.</summary>
    public static HeadlessHost Started(int seed = 1, bool rulesMet = true)
    {
        var host = new HeadlessHost(seed);
        GameSetup.Register(host.Runtime);
        SessionPref.ReadData();
        if (rulesMet)
        {
            foreach (var introduction in RuleCard.Introductions)
                SessionPref.MarkIntroductionSeen(introduction.Name);
            SessionPref.MarkIntroductionSeen(IntroductionNames.Tutorial);
        }

        return host;
    }

    public static ThemeData Themes(HeadlessHost host) => host.Resources.Load<ThemeData>(GameContent.THEME_DATA_PATH)!;

    public static LevelData Levels(HeadlessHost host) => host.Resources.Load<LevelData>(GameContent.LEVEL_DATA_PATH)!;

    /// <summary>A board built from <paramref name="map"/> and run through its first frame (dealt).</summary>
    public static Game Board(HeadlessHost host, MapData map)
    {
        var game = BoardTemplate.Create(map, Themes(host)).Instantiate(null);
        host.Step(Frame);
        return game;
    }

    /// <summary>The game scene of a stage's level, loaded and run until its board is dealt.</summary>
    public static Game Level(HeadlessHost host, int stage, int level)
    {
        SessionPref.SetCurrentStage(stage);
        SessionPref.SetCurrentLevel(level);
        host.Runtime.Scenes.Load(SceneNames.Game);
        host.RunUntil(() => Game.Instance is { matrix.Length: > 0 }, "the board to be dealt", 10, Frame);
        return Game.Instance!;
    }

    public static MapData Map(int row, int col, int types = 20) => new() { row = row, col = col, typeNumber = types };

    /// <summary>Places tiles as written (rows from the top joined by " / ", 'A' is type 0, '.' empty), replacing the deal.</summary>
    public static void Arrange(HeadlessHost host, Game game, string rows)
    {
        var grid = BoardText.Parse(rows);
        Assert.Equal(game.row, grid.row);
        Assert.Equal(game.col, grid.col);
        for (var i = 0; i < game.matrix.Length; i++)
        {
            var tile = game.TileAt(i);
            game.matrix[i] = null;
            if (tile is not null)
            {
                tile.Object.SetActive(false);
                tile.Object.Destroy();
            }
        }

        game.bombTitles.Clear();
        for (var i = 0; i < grid.types.Length; i++)
        {
            if (grid.types[i] >= 0)
                game.matrix[i] = game.Spawn(grid.types[i], i);
        }

        host.Step(Frame);
    }

    /// <summary>Taps a tile the way the pointer does, through its button.</summary>
    public static void Tap(this HeadlessHost host, Game game, int x, int y)
    {
        var tile = game.TileAt(game.PointToIndex(x, y));
        Assert.NotNull(tile);
        host.Click(tile);
    }

    /// <summary>The path pieces named <paramref name="name"/> ("Line" or "Star") now shown in the board's view; put-away ones are hidden.</summary>
    public static List<SceneObject> ShownPieces(this Game game, string name) =>
        game.gameView.Object.Children.Where(c => c.Name == name && c.ActiveSelf).ToList();
}
