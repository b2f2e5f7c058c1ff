/*
 * Builds the popup that offers gold for watching an ad. Open instantiates Template, which runs
 * Build: it lays out the card, gives the FreeGold component the overlay, fill, texts, button and
 * notice it works with, and opens the overlay before returning. Only the close button is wired to
 * an action here; the claim button is handed to the component. The popup is made with
 * destroyWhenHidden, so a closed one is not kept for the next Open.
 */
using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Rewards;
using PairTrace.Ui;
using static PairTrace.Scenes.Economy.EconomyUi;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes.Economy;

/// <summary>The free-gold popup as authored: a heap of coins, the day's claims on a bar, and the watch-an-ad button.</summary>
public static class FreeGoldScreen
{
    /// <summary>Claims a day.</summary>
    public const int MaxClaims = 5;

    public static readonly Template<FreeGold> Template = new(Build);

    /// <summary>Opens the popup over <paramref name="parent"/> (a root of its own when none): the home button's action.</summary>
    public static FreeGold Open(SceneObject? parent) => Template.Instantiate(parent);

    private static FreeGold Build(SceneObject? parent)
    {
        var overlay = RibbonPopup(parent, "FreeGold", Vector2.Zero, new Vector2(620, 820), "Free Gold", destroyWhenHidden: true, out var close, out _);
        close.OnClick.AddListener(overlay.Close);
        var root = overlay.Object;
        var card = overlay.Content!;
        var gold = root.AddComponent<FreeGold>();
        gold.overlay = overlay;
        gold.maxClaimFreeGoldTimes = MaxClaims;

        Picture(Node(card, "Coins", new Vector2(0, 170), new Vector2(260, 220)), EconomySprites.CoinPile);
        Label(Node(card, "Offer", new Vector2(0, 20), new Vector2(520, 60)), "Watch a video to get", UiTheme.Body.WithSize(36), oneLine: true);
        // The amount is plain text and appears again in the notice below as "+100 gold!"; change
        // the two together.
        CoinAmount(Node(card, "Amount", new Vector2(0, -40), new Vector2(170, 60)), "100", UiTheme.Figure.WithSize(52) with { Color = UiTheme.GoldInk });

        var bar = Node(card, "Progress", new Vector2(0, -130), new Vector2(460, 60));
        Picture(bar, SpriteNames.ProgressFrame);
        gold.progressFill = Picture(Fill(bar, "Fill", 11), SpriteNames.ProgressFill);
        gold.progressFill.FillMethod = FillMethod.Horizontal;
        // The 5 repeats MaxClaims as text, so a new limit has to be written here too.
        gold.progressValue = Outlined(Node(bar, "Value", new Vector2(0, 2), new Vector2(200, 48)), "0/5", 36);
        Label(Node(card, "Daily", new Vector2(0, -184), new Vector2(460, 40)), "Claims today", UiTheme.Small with { Color = UiTheme.InkMuted }, oneLine: true);

        var claim = Button(Node(card, "Claim", Bottom, new Vector2(0, 64), new Vector2(360, 124)), SpriteNames.ButtonGreen);
        overlay.AddFocusable(claim);
        Picture(Node(claim.Object, "Ad", new Vector2(0f, 0.5f), new Vector2(34, 4), new Vector2(76, 64)), EconomySprites.AdIcon);
        Outlined(Node(claim.Object, "Caption", new Vector2(40, 6), new Vector2(220, 80)), "Watch", 48);
        gold.claimFreeGoldBtn = claim;
        // The grey picture is handed over as a sprite, not a second button, so the one claim
        // button can change its look.
        gold.disableClaimFreeGoldBtn = Sprite(root, SpriteNames.ButtonGrey);
        gold.notiGetFreeGold = Notice(root, new Vector2(0, -470), "+100 gold!", SpriteNames.ButtonGreen, selfHiding: false);
        // Opened last, so that nothing run by the opening meets a component with unset fields.
        overlay.Open();
        return gold;
    }
}
