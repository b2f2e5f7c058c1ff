using System.Globalization;
using System.Numerics;
using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Effects;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Rewards;
using PairTrace.Screens;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes;

/// <summary>
/// Builds the board template of a level from its settings, as an editor would: the board controller with its
/// countdown, the tile layer "Gameplay" and the effect layer "Effect" over the same area, the header (level, score
/// and stars, time bar, pause), the booster footer "UI/Footer/BG/Group" with the shift sign, the notices, effects, end screens and the rule card.
/// </summary>
public static class BoardTemplate
{
    /// <summary>The height of the board's view area, between the header and the footer: up to 10 rows get full-size (80-unit) cells, taller boards smaller ones.</summary>
    public const float ViewHeight = 840f;

    // The view's centre: halfway between the header's lower edge (480) and the footer's upper one (−396).
    private static readonly Vector2 ViewCentre = new(0, 42);

    /// <summary>The strip along the bottom kept free for the banner ad (its adaptive height on a 720-wide canvas).</summary>
    public const float BannerReserve = 100f;

    public const int MaxRows = 12;
    public const int MaxColumns = 8;

    /// <summary>The big hammer that strikes the bonus pair.</summary>
    public static readonly SkeletonData HammerStrikeSkeleton = new(
        BoardSprites.HammerStrike, new Dictionary<string, float> { ["strike"] = Game.HammerStrikeSeconds }, ["default"]);

    /// <summary>The explosion of a bomb that ran out: a flash that throbs while it is shown.</summary>
    public static readonly SkeletonData ExplosionSkeleton = new(
        BoardSprites.Explosion, new Dictionary<string, float> { ["burst"] = 0.5f }, ["default"]);

    /// <summary>The keyboard's highlight, which pulses so the eye finds it.</summary>
    public static readonly SkeletonData CursorSkeleton = new(
        BoardSprites.Cursor, new Dictionary<string, float> { ["pulse"] = 0.9f }, ["default"]);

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
        var root = Fill(parent, "Board");
        var game = root.AddComponent<Game>();
        var timerUi = root.AddComponent<GameplayUI>();
        game.ApplySettings(map);
        game.themeData = themes;
        game.tileTemplate = TileTemplate.Tile;
        game.lineTemplate = TileTemplate.Line;
        game.starTemplate = TileTemplate.PathStar;

        game.backGround = Picture(Fill(root, "BG"), BoardSprites.BackgroundPrefix + "0");

        // The tile layer is the view the shake moves; the effect layer lies over it with the same geometry.
        // Between the header and the footer, which sits above the banner's strip.
        var view = Node(root, "Gameplay", ViewCentre, new Vector2(720, ViewHeight));
        game.gameView = view.Rect;
        var effect = Node(root, "Effect", ViewCentre, new Vector2(720, ViewHeight));
        game.particleStars = [Sparkles(effect, "Stars0", 1u), Sparkles(effect, "Stars1", 2u)];
        var cursor = Node(effect, "Cursor", Vector2.Zero, new Vector2(90, 90));
        var highlight = cursor.AddComponent<SkeletonView>();
        highlight.Data = CursorSkeleton;
        highlight.StartingAnimation = "pulse";
        highlight.StartingLoop = true;
        cursor.SetActive(false);
        var keyboard = root.AddComponent<BoardKeyboard>();
        keyboard.game = game;
        keyboard.cursor = cursor;

        var ui = Fill(root, "UI");
        BuildHeader(ui, game, timerUi, map);
        BuildFooter(ui, game);

        // Over the header's level and score, which a refused tap leaves as they were, and clear of the tiles and the time.
        game.notiNotCorrect = Notice(root, "NotiNotCorrect", BoardSprites.NoticeRefused, new Vector2(0, 585), new Vector2(480, 96), "Not a match!", null);
        game.noMove = Notice(root, "NoMove", BoardSprites.NoticeNoMove, new Vector2(0, 40), new Vector2(600, 170), "No more moves", "Shuffling the tiles...");
        game.hammerEffect = Effect(root, "HammerEffect", HammerStrikeSkeleton, "strike", false, 340);
        game.bombEffect = Effect(root, "BombEffect", ExplosionSkeleton, "burst", true, 600);

        game.gameOver = Fill(root, "GameOver");
        Picture(game.gameOver, SpriteNames.Overlay, raycastTarget: true);
        game.gameOver.SetActive(false);
        // The end screens, the pause and the rule card come before the reward notice and the loading screen, which are drawn over them.
        var endScreens = Fill(root, "EndScreens");
        var pause = PausePopupBuilder.Build(root, game);
        RuleCardBuilder.Build(root, game);
        var notice = NotiRewardAdsBuilder.Build(root);
        var loading = LoadingScreen.Create(root, SpriteNames.BackgroundPrefix + SessionPref.GetCurrentThemeID().ToString(CultureInfo.InvariantCulture));
        loading.Object.SetActive(false);
        pause.loadingPopup = loading;
        game.winPopup = WinPopupBuilder.Build(endScreens, game, loading, notice);
        game.losePopup = LosePopupBuilder.Build(endScreens, game, loading, notice);
        return game;
    }

    private static void BuildHeader(SceneObject ui, Game game, GameplayUI timerUi, MapData map)
    {
        var header = Node(ui, "Header", Top, Vector2.Zero, new Vector2(720, 160));
        Picture(header, BoardSprites.HudPanel);

        game.pauseButton = Button(Node(header, "Pause", new Vector2(-298, 24), new Vector2(86, 86)), SpriteNames.IconButtonPause);

        var plate = Node(header, "LevelPlate", new Vector2(-110, 26), new Vector2(196, 72));
        Picture(plate, BoardSprites.LevelPlate);
        Label(Node(plate, "LevelCaption", new Vector2(-36, 0), new Vector2(100, 40)), "LEVEL", UiTheme.Plate.WithSize(26), oneLine: true);
        game.levelTxt = Label(Node(plate, "Level", new Vector2(52, 2), new Vector2(76, 56)), "1", UiTheme.Plate, oneLine: true);

        var scorePlate = Node(header, "ScorePlate", new Vector2(180, 22), new Vector2(300, 90));
        Picture(scorePlate, BoardSprites.ScorePlate);
        game.scoreTMPText = Label(Node(scorePlate, "Score", new Vector2(0, 20), new Vector2(260, 38)), "Score: 0", UiTheme.Figure.WithSize(30), oneLine: true);
        game.scoreTxt = game.scoreTMPText;
        var stars = Node(scorePlate, "Stars", new Vector2(0, -19), new Vector2(180, 48));
        Picture(Node(stars, "Star1", new Vector2(-56, 0), new Vector2(46, 46)), SpriteNames.Star);
        game.star2 = StarToggle(Node(stars, "Star2", new Vector2(0, 0), new Vector2(46, 46)), SpriteNames.StarEmpty, SpriteNames.Star);
        game.star3 = StarToggle(Node(stars, "Star3", new Vector2(56, 0), new Vector2(46, 46)), SpriteNames.StarEmpty, SpriteNames.Star);

        Picture(Node(header, "Clock", new Vector2(-318, -48), new Vector2(52, 52)), BoardSprites.Clock);
        var bar = Node(header, "TimeBar", new Vector2(-22, -48), new Vector2(532, 36));
        Picture(bar, BoardSprites.TimeFrame);
        timerUi.progressTime = Picture(Fill(bar, "Fill", 5f), BoardSprites.TimeFill);
        timerUi.progressTime.FillMethod = FillMethod.Horizontal;
        var counter = Node(header, "Counter", new Vector2(298, -48), new Vector2(84, 46));
        Picture(counter, BoardSprites.CounterPlate);
        timerUi.counter = Label(Fill(counter, "Seconds", 4f), TextCache.Numbers.Get(map.totalSecond), UiTheme.Counter, oneLine: true);
    }

    private static void BuildFooter(SceneObject ui, Game game)
    {
        var footer = Node(ui, "Footer", Bottom, new Vector2(0, BannerReserve), new Vector2(720, 144));
        var bg = Fill(footer, "BG");
        Picture(bg, BoardSprites.FooterPanel);
        var group = Fill(bg, "Group");
        game.changeThemeQuantityTxt = Booster(group, "ChangeTheme", BoardSprites.BoosterTheme, -200);
        game.hintQuantityTxt = Booster(group, "Hint", BoardSprites.BoosterHint, 0);
        game.shuffleQuantityTxt = Booster(group, "Shuffle", BoardSprites.BoosterShuffle, 200);

        // In the footer's corner, beside the boosters: which way the tiles slide after the next pair.
        var holder = Node(bg, "ShiftSign", new Vector2(-306, 4), new Vector2(80, 80));
        var indicator = holder.AddComponent<ShiftIndicator>();
        indicator.game = game;
        indicator.sign = Fill(holder, "Plate");
        Picture(indicator.sign, BoardSprites.ShiftPlate);
        var arrow = Fill(indicator.sign, "Arrow", 14f);
        Picture(arrow, BoardSprites.ShiftArrow);
        indicator.arrow = arrow.Rect;
        game.shiftIndicator = indicator;
    }

    /// <summary>One booster button with its count in a badge on its upper right; returns the count's text.</summary>
    private static Text Booster(SceneObject group, string name, string sprite, float x)
    {
        var node = Node(group, name, new Vector2(x, 4), new Vector2(116, 116));
        Button(node, sprite);
        var badge = Node(node, "Badge", TopRight, new Vector2(-10, -12), new Vector2(50, 50), Centre);
        Picture(badge, BoardSprites.Badge);
        return Label(Fill(badge, "Count", 6f), "0", UiTheme.BadgeCount, oneLine: true);
    }

    /// <summary>A banner notice with a bold outlined message and, when given, a second smaller line.</summary>
    private static SceneObject Notice(SceneObject root, string name, string sprite, Vector2 position, Vector2 size, string message, string? detail)
    {
        var notice = Node(root, name, position, size);
        Picture(notice, sprite);
        var top = detail is null ? Fill(notice, "Text", 14f) : Node(notice, "Text", new Vector2(0, 22), new Vector2(size.X - 40, 56));
        Label(top, message, UiTheme.Banner, oneLine: true);
        if (detail is not null)
            Label(Node(notice, "Detail", new Vector2(0, -30), new Vector2(size.X - 60, 40)), detail, UiTheme.BannerDetail, oneLine: true);
        notice.SetActive(false);
        return notice;
    }

    /// <summary>A full-size effect that plays <paramref name="animation"/> each time it is shown; it takes the pointer while shown.</summary>
    private static SceneObject Effect(SceneObject root, string name, SkeletonData skeleton, string animation, bool loop, float size)
    {
        var effect = Node(root, name, new Vector2(0, 40), new Vector2(size, size));
        Picture(effect, null, Color.Clear, raycastTarget: true);
        var view = effect.AddComponent<SkeletonView>();
        view.Data = skeleton;
        view.StartingAnimation = animation;
        view.StartingLoop = loop;
        effect.SetActive(false);
        return effect;
    }

    /// <summary>The burst at a removed tile: gold sparkles that fly out, fall a little and fade to orange.</summary>
    internal static ParticleBurst Sparkles(SceneObject layer, string name, uint seed)
    {
        var burst = Node(layer, name, Vector2.Zero, new Vector2(10, 10)).AddComponent<ParticleBurst>();
        burst.Style = BoardSprites.SparkleStyle;
        burst.Seed = seed;
        burst.Count = 18;
        burst.Lifetime = 0.7f;
        burst.MinSpeed = 150f;
        burst.MaxSpeed = 420f;
        burst.StartColor = new Color(1f, 0.86f, 0.25f);
        burst.EndColor = new Color(1f, 0.45f, 0.08f, 0f);
        burst.StartSize = 40f;
        burst.EndSize = 12f;
        return burst;
    }
}
