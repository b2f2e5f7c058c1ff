using System.Globalization;
using System.Numerics;
using PairTrace.Board;
using PairTrace.Content;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Rewards;
using PairTrace.Ui;
using static PairTrace.Scenes.Economy.EconomyUi;
using static PairTrace.Scenes.UiKit;
using MiniGameBoard = PairTrace.MiniGame.MiniGame;

namespace PairTrace.Scenes.Economy;

/// <summary>The mini game's panel as authored (header with the countdown and the gold earned, the 9 × 6 board) and the challenge button that opens it.</summary>
public static class MiniGameScreen
{
    /// <summary>
    /// The mini game's panel over <paramref name="parent"/>, hidden: showing it starts a play. Its reward notice sits
    /// beside the panel, so that it stays up when the panel closes at the countdown's end.
    /// </summary>
    public static MiniGameBoard Create(SceneObject parent)
    {
        // A full-canvas screen that owns the keys while it plays; the back key closes it as its close button does.
        var overlay = Screen(parent, "MiniGame", SpriteNames.BackgroundPrefix + SessionPref.GetCurrentThemeID().ToString(CultureInfo.InvariantCulture));
        var panel = overlay.Object;
        var game = panel.AddComponent<MiniGameBoard>();
        if (AutoPlayer.OnEveryBoard)
            panel.AddComponent<AutoPlayer>();

        var header = Node(panel, "Header", Top, new Vector2(0, -20), new Vector2(700, 210));
        Picture(header, BoardSprites.HudPanel);
        game.pauseBtn = Button(Node(header, "Close", new Vector2(-292, 44), new Vector2(92, 92)), SpriteNames.IconButtonClose);
        overlay.BackButton = game.pauseBtn;
        Label(Node(header, "Title", new Vector2(0, 50), new Vector2(420, 70)), "Gold Rush", UiTheme.Title.WithSize(54), oneLine: true);
        Picture(Node(header, "Coin", new Vector2(-186, -6), new Vector2(46, 46)), SpriteNames.Coin);
        game.goldEarnedTxt = Label(Node(header, "GoldEarned", new Vector2(40, -6), new Vector2(380, 44)), "Total gold earned: 0", UiTheme.Figure.WithSize(32), HorizontalAlignment.Left, oneLine: true);

        Picture(Node(header, "Clock", new Vector2(-318, -62), new Vector2(52, 52)), BoardSprites.Clock);
        var bar = Node(header, "TimeBar", new Vector2(-22, -62), new Vector2(532, 36));
        Picture(bar, BoardSprites.TimeFrame);
        game.progressBar = Picture(Fill(bar, "Fill", 5f), BoardSprites.TimeFill);
        game.progressBar.FillMethod = FillMethod.Horizontal;
        var counter = Node(header, "Counter", new Vector2(298, -62), new Vector2(84, 46));
        Picture(counter, BoardSprites.CounterPlate);
        game.counter = Label(Fill(counter, "Seconds", 4f), "120", UiTheme.Counter, oneLine: true);

        var view = Node(panel, "GameView", new Vector2(0, -80), new Vector2(MiniGameBoard.col * game.size.X, MiniGameBoard.row * game.size.Y));
        game.gameView = view.Rect;
        game.tileTemplate = TileTemplate.Tile;
        var themes = parent.Runtime.Platform.Resources.Load<ThemeData>(GameContent.THEME_DATA_PATH)!;
        game.dict = themes.AllThemes[0].ItemTheme;
        var effects = Fill(panel, "Effect");
        game.particleStars = [BoardTemplate.Sparkles(effects, "Stars0", 1u), BoardTemplate.Sparkles(effects, "Stars1", 2u)];

        var notice = Node(parent, "MiniGameReward", new Vector2(0, 60), new Vector2(460, 260));
        Picture(notice, SpriteNames.Panel);
        Label(Node(notice, "Title", Top, new Vector2(0, -40), new Vector2(400, 50)), "Gold earned", UiTheme.Figure.WithSize(38), oneLine: true);
        Picture(Node(notice, "Coins", new Vector2(-90, -30), new Vector2(120, 100)), EconomySprites.CoinPile);
        game.noti = Label(Node(notice, "Amount", new Vector2(60, -30), new Vector2(200, 90)), "+0", UiTheme.Figure.WithSize(72) with { Color = UiTheme.GoldInk }, HorizontalAlignment.Left, oneLine: true);
        notice.AddComponent<Noti>();
        notice.SetActive(false);
        game.notiObject = notice;
        return game;
    }

    /// <summary>The challenge button at <paramref name="position"/> of <paramref name="parent"/>, drawn under <paramref name="game"/>'s panel: "Ready" opens the panel, else it counts down.</summary>
    public static ChallageBtn ChallengeButton(SceneObject parent, Vector2 anchor, Vector2 position, MiniGameBoard game)
    {
        var node = Node(parent, "Challenge", anchor, position, new Vector2(300, 130));
        var button = Button(node, SpriteNames.ButtonOrange);
        Outlined(Node(node, "Title", Top, new Vector2(0, -18), new Vector2(260, 54)), "Challenge", 44);
        var challenge = node.AddComponent<ChallageBtn>();
        challenge.challageBtn = button;
        challenge.timeCountDownTxt = Outlined(Node(node, "Time", Bottom, new Vector2(0, 22), new Vector2(240, 44)), ChallageBtn.ReadyText, 34);
        button.OnClick.AddListener(() => game.Object.SetActive(true));
        // Under the panel, which covers the screen while it plays.
        if (node.Parent == game.Object.Parent)
            node.SetSiblingIndex(game.Object.SiblingIndex);
        return challenge;
    }
}
