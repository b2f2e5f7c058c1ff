using System.Numerics;
using PairTrace.Engine.Mathematics;

namespace PairTrace.Ui;

/// <summary>
/// The one palette, the text styles and the common sizes every screen is built from; builders take their ink and
/// their standard measures from here and never define their own. Sprite names are in <see cref="SpriteNames"/>.
/// </summary>
public static class UiTheme
{
    /// <summary>The card of a popup over a board or screen: a little above the canvas centre.</summary>
    public static readonly Vector2 PopupCardOffset = new(0, 40);

    public static readonly Vector2 PopupCardSize = new(560, 560);

    /// <summary>A line of text across a popup card.</summary>
    public static readonly float CardLineWidth = 440;

    /// <summary>The player's gold pill, from the canvas's top left corner: home's, and the reward popups' one over it in the same place.</summary>
    public static readonly Vector2 GoldPillOffset = new(156, -44);

    /// <summary>A popup's main buttons, stacked in a column.</summary>
    public static readonly Vector2 WideButtonSize = new(320, 100);

    /// <summary>Text on the light cards and plates: a deep violet.</summary>
    public static readonly Color Ink = new(0.16f, 0.12f, 0.3f);

    /// <summary>Text on the home screen's cards: a navy.</summary>
    public static readonly Color InkNavy = new(0.22f, 0.24f, 0.36f);

    /// <summary>Headings of the system's own notices: a slate blue.</summary>
    public static readonly Color InkSlate = new(0.25f, 0.27f, 0.38f);

    /// <summary>Body text of the system's own notices.</summary>
    public static readonly Color InkSlateSoft = new(0.35f, 0.37f, 0.47f);

    /// <summary>Small captions over a card (the stage card's "Stage N").</summary>
    public static readonly Color InkMuted = new(0.45f, 0.48f, 0.6f);

    /// <summary>Hints on the start-up screen.</summary>
    public static readonly Color InkTip = new(0.16f, 0.25f, 0.45f, 0.9f);

    /// <summary>The soft dark edge round white captions on coloured buttons and notices.</summary>
    public static readonly Color ShadowOutline = new(0f, 0f, 0f, 0.35f);

    /// <summary>The edge round white text on the violet plates of the board's header.</summary>
    public static readonly Color PlateOutline = new(0.2f, 0.1f, 0.45f, 0.6f);

    /// <summary>The edge round the count in a red badge.</summary>
    public static readonly Color BadgeOutline = new(0.5f, 0.05f, 0.1f, 0.6f);

    /// <summary>The edge round the loading screen's white captions.</summary>
    public static readonly Color LoadingOutline = new(0.1f, 0.15f, 0.35f, 0.5f);

    /// <summary>White a little see-through: second lines under a bold notice.</summary>
    public static readonly Color WhiteSoft = new(1f, 1f, 1f, 0.92f);

    /// <summary>The placeholder ads' look: near-black sheet, dark ink, grey ink and the yellow "Ad" badge.</summary>
    public static readonly Color AdSheet = new(0.05f, 0.06f, 0.09f);

    public static readonly Color AdStrip = new(0.16f, 0.18f, 0.24f);

    public static readonly Color AdBackdrop = AdSheet with { A = 0.92f };

    public static readonly Color AdInk = new(0.13f, 0.14f, 0.18f);

    public static readonly Color AdMuted = new(0.42f, 0.44f, 0.5f);

    public static readonly Color AdBadge = new(0.98f, 0.76f, 0.18f);

    /// <summary>The light tint of small cells on a card (counters, ranking rows).</summary>
    public static readonly Color CardTint = new(0.9f, 0.92f, 1f);

    /// <summary>The player's own row on the ranking board.</summary>
    public static readonly Color PlayerTint = new(1f, 0.93f, 0.62f);

    /// <summary>The ring round the chosen avatar.</summary>
    public static readonly Color ChosenRing = new(0.22f, 0.77f, 0.35f);

    /// <summary>A popup's title on its card.</summary>
    public static readonly TextStyle Title = new(50, Ink, Bold: true);

    /// <summary>A big figure on a card (the score).</summary>
    public static readonly TextStyle Figure = new(44, Ink, Bold: true);

    /// <summary>Plain text on a card.</summary>
    public static readonly TextStyle Body = new(32, Ink);

    /// <summary>A smaller line on a card.</summary>
    public static readonly TextStyle Small = new(28, Ink);

    /// <summary>The caption of a coloured button.</summary>
    public static readonly TextStyle ButtonCaption = new(34, Color.White, Bold: true, OutlineWidth: 2f, OutlineColor: ShadowOutline);

    /// <summary>A white caption on the loading screen.</summary>
    public static readonly TextStyle LoadingCaption = new(40, Color.White, Bold: true, OutlineWidth: 2f, OutlineColor: LoadingOutline);

    /// <summary>The system notices' heading and message.</summary>
    public static readonly TextStyle NoticeTitle = new(52, InkSlate, Bold: true);

    public static readonly TextStyle NoticeBody = new(34, InkSlateSoft);

    /// <summary>A bold white message over a coloured notice banner.</summary>
    public static readonly TextStyle Banner = new(44, Color.White, Bold: true, OutlineWidth: 3f, OutlineColor: ShadowOutline);

    /// <summary>The second, smaller line under a banner's message.</summary>
    public static readonly TextStyle BannerDetail = new(30, WhiteSoft, Bold: true);

    /// <summary>White text on the header's violet plates.</summary>
    public static readonly TextStyle Plate = new(44, Color.White, Bold: true, OutlineWidth: 2f, OutlineColor: PlateOutline);

    /// <summary>White bold figures on a coloured plate without an edge (the seconds counter).</summary>
    public static readonly TextStyle Counter = new(30, Color.White, Bold: true);

    /// <summary>The count in a booster's red badge.</summary>
    public static readonly TextStyle BadgeCount = new(28, Color.White, Bold: true, OutlineWidth: 1.5f, OutlineColor: BadgeOutline);

    /// <summary>Text on the cards of the level's end (win, lose, chest, reward notice): a warm brown.</summary>
    public static readonly Color InkWarm = new(0.27f, 0.16f, 0.08f);

    /// <summary>Captions and second lines on those cards.</summary>
    public static readonly Color InkWarmSoft = new(0.5f, 0.36f, 0.24f);

    /// <summary>The gold of the chest's heading, and its edge.</summary>
    public static readonly Color ChestGold = new(1f, 0.9f, 0.45f);

    public static readonly Color ChestGoldOutline = new(0.45f, 0.2f, 0.02f, 0.8f);

    /// <summary>The edge round the count on the golden chest bar.</summary>
    public static readonly Color ChestBarOutline = new(0.35f, 0.2f, 0.05f, 0.7f);

    /// <summary>The lose screen's countdown figures.</summary>
    public static readonly Color CountdownInk = new(0.95f, 0.4f, 0.2f);

    /// <summary>The edge round a level's number on its blue tile.</summary>
    public static readonly Color LevelOutline = new(0.1f, 0.25f, 0.55f, 0.7f);

    /// <summary>A card laid see-through over a background: the home dock, the level grid's board.</summary>
    public static readonly Color CardVeil = new(1f, 1f, 1f, 0.85f);

    public static readonly Color CardVeilLight = new(1f, 1f, 1f, 0.55f);

    /// <summary>A line on a card of the level's end; its figures are set off by rich-text tags.</summary>
    public static readonly TextStyle OutcomeLine = new(40, InkWarm);

    /// <summary>A small caption on those cards.</summary>
    public static readonly TextStyle OutcomeCaption = new(24, InkWarmSoft, Bold: true);

    /// <summary>A bold message on those cards (the reward notice).</summary>
    public static readonly TextStyle OutcomeMessage = new(40, InkWarm, Bold: true);

    /// <summary>The count on the chest bar.</summary>
    public static readonly TextStyle ChestBarCount = new(28, Color.White, Bold: true, OutlineWidth: 2f, OutlineColor: ChestBarOutline);

    /// <summary>The chest popup's heading over the dark cover.</summary>
    public static readonly TextStyle ChestTitle = new(58, ChestGold, Bold: true, OutlineWidth: 3f, OutlineColor: ChestGoldOutline);

    /// <summary>The lose screen's countdown in its ring.</summary>
    public static readonly TextStyle Countdown = new(96, CountdownInk, Bold: true, OutlineWidth: 3f, OutlineColor: Color.White);

    /// <summary>A level's number on its tile in level select.</summary>
    public static readonly TextStyle LevelNumber = new(72, Color.White, Bold: true, OutlineWidth: 3f, OutlineColor: LevelOutline);

    /// <summary>Bold navy text on the home screen's light cards (the gold, the dock's captions).</summary>
    public static readonly TextStyle HomeFigure = new(38, InkNavy, Bold: true);
    /// <summary>Gold amounts and prices on a light card (the late-claim price, the free gold).</summary>
    public static readonly Color GoldInk = new(0.88f, 0.45f, 0.06f);

    /// <summary>The white title on a popup's red ribbon.</summary>
    public static readonly TextStyle Ribbon = new(52, Color.White, Bold: true, OutlineWidth: 2.5f, OutlineColor: BadgeOutline);

    /// <summary>A big white caption on a coloured button or sector (prices, spin, watch).</summary>
    public static readonly TextStyle BigCaption = new(44, Color.White, Bold: true, OutlineWidth: 2.5f, OutlineColor: ShadowOutline);
}
