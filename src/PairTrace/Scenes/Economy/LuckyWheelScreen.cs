/*
 * Builds the daily wheel popup from code. Open instantiates Template, whose Build draws the rim,
 * the sectors, the arrow and the hub, then the two buttons and the reward notice, and hands the
 * parts to a LuckyDraw component. The sectors are placed from that component's own
 * targetRotations, so the picture and the stop angles share one source. Open adds the home badge
 * afterwards.
 */
using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Rewards;
using PairTrace.Ui;
using static PairTrace.Scenes.Economy.EconomyUi;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes.Economy;

/// <summary>
/// The lucky wheel as authored: eight sectors, sector k turned 45 × k degrees the same way the arrow turns, so the
/// arrow at a stop angle of the table points at that angle's reward.
/// </summary>
public static class LuckyWheelScreen
{
    /// <summary>
    /// The length of a sector from the wheel's centre to its rim; the wheel, sector width, icons
    /// and captions all scale from it, while the arrow and hub have fixed sizes.
    /// </summary>
    public const float Radius = 270f;

    /// <summary>What each sector shows, by the stop angle's index: a picture and its caption.</summary>
    private static readonly (string Icon, string Caption)[] Sectors =
    [
        (SpriteNames.Coin, "80"),
        (BoardSprites.BoosterShuffle, "x1"),
        (SpriteNames.Coin, "240"),
        (BoardSprites.BoosterHint, "x1"),
        (SpriteNames.Coin, "160"),
        (BoardSprites.BoosterTheme, "x1"),
        (SpriteNames.Coin, "120"),
        (BoardSprites.BoosterTheme, "x1"),
    ];

    public static readonly Template<LuckyDraw> Template = new(Build);

    /// <summary>Opens the wheel over <paramref name="parent"/> (a root of its own when none); <paramref name="badge"/> is the home button's badge to refresh.</summary>
    public static LuckyDraw Open(SceneObject? parent, LuckyWheelBtn? badge = null)
    {
        // Build receives only the parent and has already opened the overlay when this returns, so
        // luckyWheelBtn is not yet set during the opening and stays null when no badge is given.
        var wheel = Template.Instantiate(parent);
        wheel.luckyWheelBtn = badge;
        return wheel;
    }

    private static LuckyDraw Build(SceneObject? parent)
    {
        var overlay = RibbonPopup(parent, "LuckyDraw", new Vector2(0, -60), new Vector2(680, 960), "Lucky Wheel", destroyWhenHidden: true, out var close, out _);
        var root = overlay.Object;
        var card = overlay.Content!;
        Label(Node(card, "Subtitle", Top, new Vector2(0, -104), new Vector2(600, 50)), "One free spin every day!", UiTheme.Body with { Color = UiTheme.InkMuted }, oneLine: true);

        var draw = root.AddComponent<LuckyDraw>();
        draw.overlay = overlay;
        draw.closeBtn = close;
        var wheel = Node(card, "Wheel", new Vector2(0, 14), new Vector2(2 * Radius, 2 * Radius));
        Picture(Node(wheel, "Rim", Vector2.Zero, new Vector2(2 * Radius + 56, 2 * Radius + 56)), EconomySprites.WheelRim);
        // The chord of a 45 degree slice, 2 × R × sin(22.5°), plus 2 units so that neighbours
        // overlap slightly: 540 × 0.3827 + 2 is about 208.7. The angle is fixed for eight sectors,
        // so another count needs another divisor.
        var sectorWidth = 2f * Radius * MathF.Sin(MathF.PI / 8f) + 2f;
        // Runs over the component's stop angles, so Sectors needs an entry for each of them, in
        // the same order; a shorter table would fail at its index.
        for (var k = 0; k < draw.targetRotations.Length; k++)
        {
            // The last argument puts the pivot at the middle of the bottom edge, so the sector
            // turns about the wheel's centre, with its tip staying there.
            var sector = Node(wheel, "Sector" + k, Centre, Vector2.Zero, new Vector2(sectorWidth, Radius), new Vector2(0.5f, 0f));
            sector.Rect.LocalRotation = draw.targetRotations[k];
            // Two pictures alternate by parity; with an even count the last sector (7, B) also
            // differs from the first (0, A).
            Picture(sector, k % 2 == 0 ? EconomySprites.WheelSectorA : EconomySprites.WheelSectorB);
            var (icon, caption) = Sectors[k];
            // The icon sits 0.82 × 270 = 221.4 units out and the caption 0.6 × 270 = 162. As
            // children of the sector they turn with it.
            Picture(Node(sector, "Icon", Bottom, new Vector2(0, Radius * 0.82f), new Vector2(64, 64)), icon);
            Outlined(Node(sector, "Caption", Bottom, new Vector2(0, Radius * 0.6f), new Vector2(110, 50)), caption, 38);
        }

        // The pivot is a fifth of the way up the 170 unit arrow, so 34 units lie behind the
        // turning point and 136 in front.
        var arrow = Node(wheel, "Arrow", Centre, Vector2.Zero, new Vector2(84, 170), new Vector2(0.5f, 0.2f));
        Picture(arrow, EconomySprites.WheelArrow);
        draw.arrow = arrow.Rect;
        Picture(Node(wheel, "Hub", Vector2.Zero, new Vector2(110, 110)), EconomySprites.WheelHub);

        draw.spinBtn = FocusButton(overlay, Node(card, "Spin", Bottom, new Vector2(0, 80), new Vector2(340, 124)), SpriteNames.ButtonGreen, "Spin", 56);
        // Shares the Spin button's place on the card, so only one of the two should be active at a
        // time; this one starts inactive.
        var watch = Button(Node(card, "WatchAds", Bottom, new Vector2(0, 80), new Vector2(380, 124)), SpriteNames.ButtonOrange);
        overlay.AddFocusable(watch);
        Picture(Node(watch.Object, "Ad", new Vector2(0f, 0.5f), new Vector2(34, 4), new Vector2(76, 64)), EconomySprites.AdIcon);
        Outlined(Node(watch.Object, "Caption", new Vector2(40, 6), new Vector2(240, 80)), "Spin again", 44);
        watch.Object.SetActive(false);
        draw.watchAdsBtn = watch;

        // Covers the whole popup and takes the taps, so the buttons beneath can't be pressed while
        // a reward is shown. It starts hidden.
        var notiBg = Fill(root, "NotiBg");
        Picture(notiBg, SpriteNames.Overlay, raycastTarget: true);
        var notiPopup = Node(notiBg, "NotiPopup", new Vector2(0, 40), new Vector2(560, 300));
        Picture(notiPopup, SpriteNames.Panel);
        var gift = Node(notiPopup, "Gift", Top, new Vector2(0, 40), new Vector2(120, 110));
        Picture(Node(gift, "Box", Bottom, new Vector2(0, 0), new Vector2(104, 84)), EconomySprites.GiftBox);
        Picture(Node(gift, "Lid", Top, new Vector2(0, -6), new Vector2(120, 50)), EconomySprites.GiftLid);
        draw.rewardTxt = Label(Node(notiPopup, "Reward", new Vector2(0, -30), new Vector2(480, 150)), "", UiTheme.Figure.WithSize(42));
        notiBg.SetActive(false);
        draw.notiBg = notiBg;
        draw.notiPopup = notiPopup;
        overlay.Open();
        return draw;
    }
}
