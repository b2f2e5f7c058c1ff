/*
 * Builds the home screen and hands its parts to the Home component, which the arrows call to
 * change stage. Build works from back to front: background, top row, stage title and emblem,
 * arrows, play button, dock, popups and last the loading screen. Dock turns the Features table
 * into buttons keyed by name, and HomeFeatures.Wire connects those to their screens. The order
 * near the end matters, as Wire reads fields set earlier and the loading screen must lie over the
 * popups.
 */
using System.Globalization;
using System.Numerics;
using PairTrace.Data;
using PairTrace.Engine.Effects;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Input;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Screens;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes;

/// <summary>
/// The home scene: the player's avatar and gold along the top, the stage's animated title and emblem between the
/// arrows, its next level, the play button, and the dock of feature buttons above the banner's strip.
/// </summary>
public static class HomeScene
{
    public static readonly SkeletonData TitleSkeleton = new(
        ScreenSprites.StageTitle, new Dictionary<string, float> { [ScreenSprites.IdleAnimation] = 3f }, Home.map_names);

    public static readonly SkeletonData IconSkeleton = new(
        ScreenSprites.StageIcon, new Dictionary<string, float> { [ScreenSprites.IdleAnimation] = 4f }, Home.map_names);

    /// <summary>
    /// Name is the key by which HomeFeatures.Wire looks a button up, so renaming or removing an
    /// entry here without changing Wire fails when home is built. The order sets the place in the
    /// dock, left to right, and Caption is only the text shown.
    /// </summary>
    private static readonly (string Name, string Sprite, string Caption)[] Features =
    [
        ("Daily", ScreenSprites.FeatureDaily, "Daily"),
        ("Wheel", ScreenSprites.FeatureWheel, "Spin"),
        ("FreeGold", ScreenSprites.FeatureFreeGold, "Free gold"),
        ("Challenge", ScreenSprites.FeatureChallenge, "Challenge"),
        ("Ranking", ScreenSprites.FeatureRanking, "Ranking"),
        ("Shop", ScreenSprites.FeatureShop, "Shop"),
    ];

    public static void Build(Runtime runtime)
    {
        var root = Canvas("Home");
        // Kept in a variable because the loading screen below gets the same picture, that of the
        // player's current theme.
        var background = SpriteNames.BackgroundPrefix + SessionPref.GetCurrentThemeID().ToString(CultureInfo.InvariantCulture);
        Picture(Fill(root, "Background"), background);
        var home = root.AddComponent<Home>();

        var profile = Button(Node(root, "Profile", TopLeft, new Vector2(28, -28), new Vector2(112, 112)), ScreenSprites.Plate);
        home.avatar = Picture(Fill(profile.Object, "Avatar", 8), null);
        home.lstAvatar = Avatars(root);
        home.goldTxt = Economy.EconomyUi.GoldPill(root, TopLeft, UiTheme.GoldPillOffset, follow: false);
        var settings = Button(Node(root, "Settings", TopRight, new Vector2(-28, -34), new Vector2(100, 100)), ScreenSprites.FeatureSettings);

        var title = Node(root, "Title", new Vector2(0, 370), new Vector2(620, 170));
        home.skeletonTitle = Skeleton(title, TitleSkeleton);

        Picture(Node(root, "Glow", new Vector2(0, 90), new Vector2(560, 560)), ScreenSprites.Rays, UiTheme.CardVeilLight);
        var emblem = Node(root, "Emblem", new Vector2(0, 90), new Vector2(380, 380));
        // An invisible picture that takes taps, giving the emblem's button a 380 × 380 area to
        // press whatever the animation draws.
        Picture(emblem, null, Color.Clear, raycastTarget: true);
        home.skeletonIcon = Skeleton(emblem, IconSkeleton);
        // The emblem is a second start button beside the play button set below.
        home.btnStart2 = emblem.AddComponent<Button>();

        var previous = Button(Node(root, "Previous", new Vector2(-292, 90), new Vector2(100, 100)), ScreenSprites.IconButtonNext);
        // Mirrors the "next" picture so that it points left; a negative x scale saves a second
        // sprite.
        previous.Rect.LocalScale = new Vector2(-1f, 1f);
        previous.OnClick.AddListener(home.OnPrevMap);
        previous.Object.AddComponent<KeyShortcut>().Keys = [Key.Left];
        home.preBtn = previous.Object;
        var next = Button(Node(root, "Next", new Vector2(292, 90), new Vector2(100, 100)), ScreenSprites.IconButtonNext);
        next.OnClick.AddListener(home.OnNextMap);
        next.Object.AddComponent<KeyShortcut>().Keys = [Key.Right];
        home.nextBtn = next.Object;

        var plate = Node(root, "LevelPlate", new Vector2(0, -150), new Vector2(300, 76));
        Picture(plate, ScreenSprites.Plate);
        home.currentLevelTxt = Label(Fill(plate, "Level", 8), "Level 1", UiTheme.Plate.WithSize(40), oneLine: true);

        var play = Button(Node(root, "Play", new Vector2(0, -290), new Vector2(420, 150)), SpriteNames.ButtonGreen, "Play", 66);
        play.Object.AddComponent<HoldToScaleButton>().ScaleValue = new Vector2(1.06f, 1.06f);
        play.Object.AddComponent<KeyShortcut>().Keys = [Key.Enter, Key.Space];
        home.btnStart = play;

        // Needs home.avatar, which it passes to the profile popup, so it runs after that is set.
        // It reads home.loadingPopup only in a callback, once an account is cleared, so the
        // assignment on the next line comes in time.
        HomeFeatures.Wire(root, home, Dock(root), profile, settings);
        home.loadingPopup = LoadingScreen.Create(root, background);
        home.loadingPopup.Object.SetActive(false);
    }

    /// <summary>The avatar pictures by avatar number.</summary>
    public static Sprite[] Avatars(SceneObject anyObject)
    {
        // The index is the avatar number, so the array can be used directly with a stored number;
        // anyObject only serves to reach the sprites.
        var avatars = new Sprite[SpriteNames.AvatarCount];
        for (var i = 0; i < avatars.Length; i++)
            avatars[i] = Sprite(anyObject, SpriteNames.Avatar(i));
        return avatars;
    }

    /// <summary>
    /// Free space at each end of the 700 unit dock: (700 - 2 × 30) / 6 makes each button's cell
    /// about 106.7 wide.
    /// </summary>
    private const float DockMargin = 30f;

    /// <summary>The feature buttons in a row above the banner's strip, each with its caption under it, by name.</summary>
    private static Dictionary<string, (Button Button, Text Caption)> Dock(SceneObject root)
    {
        // Stands 8 units above the strip reserved for the banner.
        var dock = Node(root, "Dock", Bottom, new Vector2(0, BoardTemplate.BannerReserve + 8), new Vector2(700, 170));
        Picture(dock, SpriteNames.Panel, UiTheme.CardVeil);
        // Within the panel's visible rim, which the picture draws some way inside its rectangle.
        var cell = (700f - 2 * DockMargin) / Features.Length;
        var buttons = new Dictionary<string, (Button, Text)>();
        for (var i = 0; i < Features.Length; i++)
        {
            var (name, sprite, caption) = Features[i];
            // Centres the row on the dock: with six features the factors run from -2.5 to 2.5, so
            // x goes from about -266.7 to 266.7. Half a cell further out is 320, which leaves the
            // margin of 30 before the edge at 350.
            var x = (i - (Features.Length - 1) / 2f) * cell;
            var button = Button(Node(dock, name, new Vector2(x, 26), new Vector2(92, 92)), sprite);
            var label = Label(Node(dock, name + "Caption", new Vector2(x, -46), new Vector2(cell - 4, 34)), caption, UiTheme.HomeFigure.WithSize(22), oneLine: true);
            // The caption goes along with the button because the challenge uses its caption as the
            // countdown text. A repeated name would replace the earlier entry, leaving that button
            // drawn but out of reach for wiring.
            buttons[name] = (button, label);
        }

        return buttons;
    }

    /// <summary>
    /// Adds a view that starts in the looping idle animation; the data passed in must define that
    /// animation, as both skeletons above do.
    /// </summary>
    private static SkeletonView Skeleton(SceneObject obj, SkeletonData data)
    {
        var view = obj.AddComponent<SkeletonView>();
        view.Data = data;
        view.StartingAnimation = ScreenSprites.IdleAnimation;
        view.StartingLoop = true;
        return view;
    }
}
