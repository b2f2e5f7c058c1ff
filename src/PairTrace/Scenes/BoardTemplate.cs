using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Effects;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using static PairTrace.Scenes.UiBuild;

namespace PairTrace.Scenes;

/// <summary>
/// Builds the board template of a level from its settings, as an editor would: the board controller with its
/// countdown, the tile layer "Gameplay" and the effect layer "Effect" over the same area, the header (level, score
/// and stars, time bar, pause), the booster footer "UI/Footer/BG/Group", the notices, effects and end screens.
/// </summary>
public static class BoardTemplate
{
    /// <summary>The height of the board's view area; with <see cref="MaxRows"/> rows its cells are full size.</summary>
    public const float ViewHeight = 960f;

    public const int MaxRows = 12;
    public const int MaxColumns = 8;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Color Ink = new(0.16f, 0.12f, 0.3f);

    /// <summary>Gives every stage of <paramref name="levels"/> one board template per level.</summary>
    public static void AttachTemplates(LevelData levels, ThemeData themes)
    {
        foreach (var stage in levels.Stages)
        {
            stage.boardTemplates = new Template<Game>[stage.levels.Length];
            for (var l = 0; l < stage.levels.Length; l++)
                stage.boardTemplates[l] = Create(stage.levels[l], themes);
        }
    }

    public static Template<Game> Create(MapData map, ThemeData themes) => new(parent => Build(parent, map, themes));

    private static Game Build(SceneObject? parent, MapData map, ThemeData themes)
    {
        var root = Stretched("Board", parent);
        var game = root.AddComponent<Game>();
        var timerUi = root.AddComponent<GameplayUI>();
        game.ApplySettings(map);
        game.themeData = themes;
        game.tileTemplate = TileTemplate.Tile;
        game.lineTemplate = TileTemplate.Line;
        game.starTemplate = TileTemplate.PathStar;

        game.backGround = Picture(Stretched("BG", root), BoardSprites.BackgroundPrefix + "0", Color.White);

        // The tile layer is the view the shake moves; the effect layer lies over it with the same geometry.
        var view = Node("Gameplay", root, new Vector2(0, 5), new Vector2(720, ViewHeight));
        game.gameView = view.Rect;
        var effect = Node("Effect", root, new Vector2(0, 5), new Vector2(720, ViewHeight));
        game.particleStars = [Particles(effect, "Stars0", 1u), Particles(effect, "Stars1", 2u)];
        var cursor = Node("Cursor", effect, Vector2.Zero, new Vector2(90, 90));
        Picture(cursor, BoardSprites.Cursor, Color.White);
        cursor.SetActive(false);
        var keyboard = root.AddComponent<BoardKeyboard>();
        keyboard.game = game;
        keyboard.cursor = cursor;

        var ui = Stretched("UI", root);
        BuildHeader(ui, game, timerUi, map);
        BuildFooter(ui, game);

        game.notiNotCorrect = Notice(root, "NotiNotCorrect", "Not a match!", new Color(0.85f, 0.25f, 0.3f));
        game.noMove = Notice(root, "NoMove", "No more moves - shuffling", new Color(0.25f, 0.45f, 0.85f));
        game.hammerEffect = Effect(root, "HammerEffect", BoardSprites.HammerStrike, 320);
        game.bombEffect = Effect(root, "BombEffect", BoardSprites.Explosion, 560);

        game.gameOver = Stretched("GameOver", root);
        Picture(game.gameOver, "UI/Overlay", new Color(1f, 1f, 1f, 0.85f), raycast: true);
        game.gameOver.SetActive(false);
        game.winPopup = ResultPopups.Win(root, game);
        game.losePopup = ResultPopups.Lose(root, game);
        return game;
    }

    private static void BuildHeader(SceneObject ui, Game game, GameplayUI timerUi, MapData map)
    {
        var header = Node("Header", ui, Top, new Vector2(0, -80), new Vector2(720, 160));
        Picture(header, "UI/Panel", new Color(1f, 1f, 1f, 0.9f));

        var pause = Node("Pause", header, new Vector2(0f, 0.5f), new Vector2(62, 22), new Vector2(84, 84));
        game.pauseButton = Button(pause, "UI/IconButton/Pause");

        var caption = Node("LevelCaption", header, new Vector2(0, 52), new Vector2(200, 30));
        Label(caption, "LEVEL", 24, Ink, bold: true);
        game.levelTxt = Label(Node("Level", header, new Vector2(0, 14), new Vector2(200, 52)), "1", 46, Ink, bold: true);

        var score = Node("Score", header, new Vector2(1f, 0.5f), new Vector2(-132, 44), new Vector2(230, 44));
        game.scoreTMPText = Label(score, "Score: 0", 32, Ink, bold: true);
        game.scoreTxt = game.scoreTMPText;
        var stars = Node("Stars", header, new Vector2(1f, 0.5f), new Vector2(-132, 2), new Vector2(180, 52));
        var first = Node("Star1", stars, new Vector2(-58, 0), new Vector2(48, 48));
        Picture(first, "UI/Icon/Star", Color.White);
        game.star2 = Star(Node("Star2", stars, new Vector2(0, 0), new Vector2(48, 48)), "UI/Icon/StarEmpty", "UI/Icon/Star");
        game.star3 = Star(Node("Star3", stars, new Vector2(58, 0), new Vector2(48, 48)), "UI/Icon/StarEmpty", "UI/Icon/Star");

        var bar = Node("TimeBar", header, Bottom, new Vector2(-40, 30), new Vector2(560, 30));
        Picture(bar, "UI/ProgressFrame", Color.White);
        var fill = Stretched("Fill", bar, 5f);
        timerUi.progressTime = Picture(fill, "UI/ProgressFill", Color.White);
        timerUi.progressTime.FillMethod = FillMethod.Horizontal;
        var counter = Node("Counter", header, Bottom, new Vector2(290, 30), new Vector2(90, 44));
        timerUi.counter = Label(counter, TextCache.Numbers.Get(map.totalSecond), 34, Ink, bold: true);
    }

    private static void BuildFooter(SceneObject ui, Game game)
    {
        var footer = Node("Footer", ui, Bottom, new Vector2(0, 72), new Vector2(720, 144));
        var bg = Stretched("BG", footer);
        Picture(bg, "UI/Panel", new Color(1f, 1f, 1f, 0.9f));
        var group = Stretched("Group", bg);
        game.changeThemeQuantityTxt = Booster(group, "ChangeTheme", BoardSprites.BoosterTheme, -200);
        game.hintQuantityTxt = Booster(group, "Hint", BoardSprites.BoosterHint, 0);
        game.shuffleQuantityTxt = Booster(group, "Shuffle", BoardSprites.BoosterShuffle, 200);
    }

    /// <summary>One booster button with its count in a badge; returns the count's text.</summary>
    private static Text Booster(SceneObject group, string name, string sprite, float x)
    {
        var node = Node(name, group, new Vector2(x, 0), new Vector2(112, 112));
        Button(node, sprite);
        var badge = Node("Badge", node, new Vector2(1f, 1f), new Vector2(-12, -12), new Vector2(48, 48));
        Picture(badge, BoardSprites.Badge, Color.White);
        return Label(Stretched("Count", badge), "0", 28, Color.White, bold: true);
    }

    private static SceneObject Notice(SceneObject root, string name, string message, Color color)
    {
        var notice = Node(name, root, new Vector2(0, 40), new Vector2(560, 110));
        Picture(notice, "UI/Panel", Color.White);
        Label(Stretched("Text", notice, 12f), message, 38, color, bold: true);
        notice.SetActive(false);
        return notice;
    }

    private static SceneObject Effect(SceneObject root, string name, string sprite, float size)
    {
        var effect = Node(name, root, new Vector2(0, 40), new Vector2(size, size));
        Picture(effect, sprite, Color.White, raycast: true).PreserveAspect = true;
        effect.SetActive(false);
        return effect;
    }

    private static ParticleBurst Particles(SceneObject layer, string name, uint seed)
    {
        var burst = Node(name, layer, Vector2.Zero, new Vector2(10, 10)).AddComponent<ParticleBurst>();
        burst.Style = "stars";
        burst.Seed = seed;
        burst.Count = 14;
        burst.StartColor = new Color(1f, 0.92f, 0.45f);
        burst.EndColor = new Color(1f, 0.6f, 0.2f, 0f);
        burst.StartSize = 22f;
        burst.EndSize = 4f;
        return burst;
    }
}
