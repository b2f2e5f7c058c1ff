using System.Globalization;
using System.Numerics;
using PairTrace.Data;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.UI;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes;

/// <summary>The home screen: the title, the player's gold, the stages to browse and the way into play.</summary>
public static class HomeScene
{
    public static void Build(Runtime runtime)
    {
        var root = Canvas("Home");
        root.AddComponent<HomeAds>();
        Picture(Fill(root, "Background"), SpriteNames.BackgroundPrefix + SessionPref.GetCurrentThemeID().ToString(CultureInfo.InvariantCulture));

        var goldPill = Node(root, "Gold", TopLeft, new Vector2(30, -30), new Vector2(250, 84));
        Picture(goldPill, SpriteNames.Panel, UiTheme.WhiteSoft);
        Picture(Node(goldPill, "Coin", new Vector2(0f, 0.5f), new Vector2(8, 0), new Vector2(72, 72)), SpriteNames.Coin);
        var goldText = Label(Node(goldPill, "Amount", new Vector2(1f, 0.5f), new Vector2(-22, 0), new Vector2(150, 60)), "0", 40, UiTheme.InkNavy, bold: true, HorizontalAlignment.Right);
        goldPill.AddComponent<GoldCounter>().label = goldText;

        Picture(Node(root, "Logo", Top, new Vector2(0, -150), new Vector2(560, 262)), SpriteNames.Logo);

        var card = Node(root, "StageCard", new Vector2(0, -40), new Vector2(560, 420));
        Picture(card, SpriteNames.Panel);
        var browser = card.AddComponent<StageBrowser>();
        browser.caption = Label(Node(card, "Caption", Top, new Vector2(0, -50), new Vector2(480, 50)), "", 32, UiTheme.InkMuted, bold: true);
        browser.stageName = Label(Node(card, "Name", Top, new Vector2(0, -105), new Vector2(480, 90)), "", 64, UiTheme.InkNavy, bold: true);
        browser.progress = Label(Node(card, "Progress", new Vector2(0, -20), new Vector2(480, 60)), "", 34, UiTheme.InkNavy);
        browser.progress.AutoShrink = true;
        var stars = Node(card, "Stars", Bottom, new Vector2(0, 60), new Vector2(300, 80));
        Picture(Node(stars, "Star", new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(72, 72)), SpriteNames.Star);
        browser.stars = Label(Node(stars, "Count", new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(170, 64)), "", 44, UiTheme.InkNavy, bold: true, HorizontalAlignment.Left);

        // The arrows sit on the card's edges; the next one is the back arrow mirrored.
        var previous = Button(Node(root, "Previous", new Vector2(-305, -40), new Vector2(96, 96)), SpriteNames.IconButtonBack);
        previous.OnClick.AddListener(browser.OnPrevious);
        browser.previous = previous;
        var next = Button(Node(root, "Next", new Vector2(305, -40), new Vector2(96, 96)), SpriteNames.IconButtonBack);
        next.Rect.LocalScale = new Vector2(-1f, 1f);
        next.OnClick.AddListener(browser.OnNext);
        browser.next = next;

        var play = Button(Node(root, "Play", Bottom, new Vector2(0, 230), new Vector2(420, 150)), SpriteNames.ButtonGreen, "Play", 64);
        play.Object.AddComponent<HoldToScaleButton>().ScaleValue = new Vector2(1.08f, 1.08f);
        var canPlay = runtime.Scenes.IsRegistered(SceneNames.Game);
        play.Interactable = canPlay;
        browser.play = play;

        var loading = HomeLoading(root);
        play.OnClick.AddListener(() =>
        {
            browser.ChooseNextLevel();
            loading.Object.SetActive(true);
            loading.LoadSceneName(SceneNames.Game);
        });
    }

    /// <summary>The loading screen scene changes from home go through; hidden until used.</summary>
    private static LoadingPopup HomeLoading(Engine.Scene.SceneObject root)
    {
        var popup = LoadingScreen.Create(root, SpriteNames.BackgroundPrefix + SessionPref.GetCurrentThemeID().ToString(CultureInfo.InvariantCulture));
        popup.Object.SetActive(false);
        return popup;
    }
}
