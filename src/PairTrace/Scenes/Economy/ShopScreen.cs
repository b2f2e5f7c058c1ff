/*
 * Builds the shop popup from the shop catalog and opens it on request. Open reuses ShopUI.Instance
 * when there is one and otherwise has Template run Build, which makes the tabs, one Offer card per
 * booster offer and one Theme card per theme. OpenOnThemes goes through Open and then switches to
 * the themes. Since the overlay is not destroyed when hidden, Build leaves it closed and Open does
 * the opening on each visit.
 */
using System.Globalization;
using System.Numerics;
using PairTrace.Board;
using PairTrace.Content;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Shop;
using PairTrace.Ui;
using static PairTrace.Scenes.Economy.EconomyUi;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes.Economy;

/// <summary>The shop screen as authored: the gold, two tabs, the booster offers and the background themes of the shop's table.</summary>
public static class ShopScreen
{
    /// <summary>
    /// Indexed by an offer's typeItem together with BoosterNames: 0 is the hint, 1 the new
    /// pictures, 2 the shuffle. Keep both arrays in the same order, and extend both before the
    /// catalog uses a higher number, or building the shop fails on the index.
    /// </summary>
    private static readonly string[] BoosterIcons = [BoardSprites.BoosterHint, BoardSprites.BoosterTheme, BoardSprites.BoosterShuffle];
    private static readonly string[] BoosterNames = ["Hint", "New pictures", "Shuffle"];

    public static readonly Template<ShopUI> Template = new(Build);

    /// <summary>Shows the scene's shop (built over <paramref name="parent"/>, or a root of its own, the first time): a home button's action.</summary>
    public static ShopUI Open(SceneObject? parent)
    {
        // An existing shop stays where it was first built; parent matters only when a new one is
        // made.
        var shop = ShopUI.Instance ?? Template.Instantiate(parent);
        shop.overlay.Open();
        return shop;
    }

    /// <summary>Shows the shop on the theme tab: the pause popup's way in.</summary>
    public static ShopUI OpenOnThemes(SceneObject? parent)
    {
        // The switch to the themes comes after the opening, so it has the last say on which tab is
        // shown.
        var shop = Open(parent);
        shop.OnClickThemeInPause();
        return shop;
    }

    private static ShopUI Build(SceneObject? parent)
    {
        // Without a parent there is no object to take the runtime from, so the current one is
        // used; one must exist by then.
        var runtime = parent?.Runtime ?? Engine.Hosting.Runtime.Current!;
        // The catalog must be registered before the shop is first built, as both loops below read
        // its arrays.
        var catalog = runtime.Platform.Resources.Load<ShopCatalog>(GameContent.SHOP_CATALOG_PATH)!;
        var overlay = RibbonPopup(parent, "ShopUI", new Vector2(0, -70), new Vector2(690, 960), "Shop", destroyWhenHidden: false, out var close, out var gold, followGold: false);
        close.OnClick.AddListener(overlay.Close);
        var card = overlay.Content!;
        var shop = overlay.Object.AddComponent<ShopUI>();
        shop.overlay = overlay;
        shop.goldValue = gold;
        shop.btnOnSprite = Sprite(card, EconomySprites.TabOn);
        shop.btnOffSprite = Sprite(card, EconomySprites.TabOff);
        var tabs = Node(card, "Tabs", Top, new Vector2(0, -94), new Vector2(600, 96));
        // Two tabs of 280 with a gap of 20 take 580 of the 600 units.
        UiLayout.Row(tabs, new Vector2(280, 96), 20, 2);
        shop.goldBtn = Tab(overlay, tabs, "GoldTab", "Boosters");
        shop.themeBtn = Tab(overlay, tabs, "ThemeTab", "Themes");

        var boosters = Node(card, "ShopGold", new Vector2(0, -84), new Vector2(640, 740));
        // Two columns take 2 × 300 + 16 = 616 of 640 units, and three rows 3 × 236 + 2 × 14 = 736
        // of 740. Six offers fill the pane; a seventh would run past it.
        UiLayout.Grid(boosters, new Vector2(300, 236), new Vector2(16, 14), 2, Top);
        shop.shopGold = boosters.AddComponent<ShopGold>();
        for (var i = 0; i < catalog.goldItems.Length; i++)
            Offer(overlay, UiLayout.Cell(boosters, "GoldItem" + catalog.goldItems[i].id), catalog.goldItems[i]);
        // Both panes start hidden, and which one shows is left to ShopUI.
        boosters.SetActive(false);

        var themes = Node(card, "ShopTheme", new Vector2(0, -84), new Vector2(640, 770));
        // Three columns take 3 × 196 + 2 × 14 = 616 of 640 units, and two rows 2 × 376 + 14 = 766
        // of 770, so there is room for six themes.
        UiLayout.Grid(themes, new Vector2(196, 376), new Vector2(14, 14), 3, Top);
        shop.shopTheme = themes.AddComponent<ShopTheme>();
        // Filled in catalog order, so an index in lstThemeItem matches the same index in
        // catalog.themes.
        var items = new ThemeItem[catalog.themes.Length];
        for (var i = 0; i < items.Length; i++)
            items[i] = Theme(overlay, UiLayout.Cell(themes, "ThemeItem" + catalog.themes[i].ID), catalog.themes[i]);
        shop.shopTheme.lstThemeItem = items;
        themes.SetActive(false);

        // Under the card, clear of the offers' buttons.
        shop.notiNotEnoughGold = Notice(overlay.Object, new Vector2(0, -588), "Not enough gold!");
        return shop;
    }

    /// <summary>
    /// Adds a tab that starts with the "off" picture and can take focus; ShopUI holds both pictures
    /// to mark the chosen one.
    /// </summary>
    private static Button Tab(Overlay overlay, SceneObject tabs, string name, string caption)
    {
        var tab = Button(UiLayout.Cell(tabs, name), EconomySprites.TabOff);
        Outlined(Node(tab.Object, "Caption", new Vector2(0, 4), new Vector2(240, 60)), caption, 40);
        overlay.AddFocusable(tab);
        return tab;
    }

    /// <summary>
    /// Fills one booster card. The GoldItem component and the visible texts take amount and price
    /// from the same offer, so what the player reads matches what the component holds.
    /// </summary>
    private static void Offer(Overlay overlay, SceneObject node, ShopCatalog.Offer offer)
    {
        Picture(node, EconomySprites.OfferCard);
        var item = node.AddComponent<GoldItem>();
        item.id = offer.id;
        item.amount = offer.amount;
        item.price = offer.price;
        item.typeItem = offer.typeItem;
        Picture(Node(node, "Icon", new Vector2(-72, 50), new Vector2(108, 108)), BoosterIcons[offer.typeItem]);
        Label(Node(node, "Amount", new Vector2(60, 80), new Vector2(140, 60)), "x" + offer.amount.ToString(CultureInfo.InvariantCulture), UiTheme.Figure.WithSize(50), oneLine: true);
        Label(Node(node, "Name", new Vector2(60, 42), new Vector2(156, 32)), BoosterNames[offer.typeItem], UiTheme.Figure.WithSize(24) with { Color = UiTheme.InkMuted }, oneLine: true);
        item.remainingTxt = Label(Node(node, "Remaining", new Vector2(60, 10), new Vector2(156, 30)), "Remaining: 0", UiTheme.Small.WithSize(22) with { Color = UiTheme.InkMuted }, oneLine: true);
        item.purchaseBtn = Button(Node(node, "Purchase", Bottom, new Vector2(0, 14), new Vector2(220, 80)), SpriteNames.ButtonGreen);
        overlay.AddFocusable(item.purchaseBtn);
        CoinAmount(Node(item.purchaseBtn.Object, "Price", new Vector2(0, 4), new Vector2(140, 52)), offer.price.ToString(CultureInfo.InvariantCulture), UiTheme.BigCaption.WithSize(40));
    }

    /// <summary>
    /// Fills one theme card. "Use", "In use" and "Buy" occupy the same rectangle at the bottom, and
    /// ThemeItem receives all three so that it can show the one that applies.
    /// </summary>
    private static ThemeItem Theme(Overlay overlay, SceneObject node, ShopCatalog.Theme theme)
    {
        Picture(node, EconomySprites.OfferCard);
        var item = node.AddComponent<ThemeItem>();
        item.ID = theme.ID;
        item.buyMethod = theme.buyMethod;
        // The preview is the theme's own background picture, named by prefix and ID just as the
        // home screen names its background, so each theme ID needs such a picture.
        Picture(Node(node, "Preview", Top, new Vector2(0, -12), new Vector2(160, 262)), SpriteNames.BackgroundPrefix + theme.ID.ToString(CultureInfo.InvariantCulture));

        item.btnUse = FocusButton(overlay, Node(node, "Use", Bottom, new Vector2(0, 10), new Vector2(176, 84)), SpriteNames.ButtonBlue, "Use", 38);
        var inUse = Node(node, "InUse", Bottom, new Vector2(0, 10), new Vector2(176, 84));
        Picture(inUse, SpriteNames.ButtonGreen);
        Outlined(Node(inUse, "Caption", new Vector2(0, 4), new Vector2(150, 56)), "In use", 36);
        item.inUseIcon = inUse;
        var owned = Node(node, "Owned", TopRight, new Vector2(-4, -4), new Vector2(56, 56));
        Picture(owned, EconomySprites.Check);
        item.ownedIcon = owned;

        item.btnBuy = Button(Node(node, "Buy", Bottom, new Vector2(0, 10), new Vector2(176, 84)), SpriteNames.ButtonOrange);
        overlay.AddFocusable(item.btnBuy);
        // An ad theme is captioned "Free"; any other method shows ThemeItem.GoldPrice, one price
        // for all such themes that does not come from the catalog.
        if (theme.buyMethod == BuyMethod.ads)
        {
            Picture(Node(item.btnBuy.Object, "Ad", new Vector2(-44, 4), new Vector2(60, 50)), EconomySprites.AdIcon);
            Outlined(Node(item.btnBuy.Object, "Caption", new Vector2(28, 4), new Vector2(96, 56)), "Free", 36);
        }
        else
        {
            CoinAmount(Node(item.btnBuy.Object, "Price", new Vector2(0, 4), new Vector2(120, 50)), ThemeItem.GoldPrice.ToString(CultureInfo.InvariantCulture), UiTheme.BigCaption.WithSize(38));
        }

        return item;
    }
}
