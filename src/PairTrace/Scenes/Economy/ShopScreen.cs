using System.Globalization;
using System.Numerics;
using PairTrace.Board;
using PairTrace.Content;
using PairTrace.Engine.Mathematics;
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
    private static readonly string[] BoosterIcons = [BoardSprites.BoosterHint, BoardSprites.BoosterTheme, BoardSprites.BoosterShuffle];
    private static readonly string[] BoosterNames = ["Hint", "New pictures", "Shuffle"];

    public static readonly Template<ShopUI> Template = new(Build);

    /// <summary>Opens the shop over <paramref name="parent"/> (a root of its own when none), on the booster tab: a home button's action.</summary>
    public static ShopUI Open(SceneObject? parent) => Template.Instantiate(parent);

    /// <summary>Opens the shop on the theme tab: the pause popup's way in.</summary>
    public static ShopUI OpenOnThemes(SceneObject? parent)
    {
        var shop = Open(parent);
        shop.OnClickThemeInPause();
        return shop;
    }

    private static ShopUI Build(SceneObject? parent)
    {
        var runtime = parent?.Runtime ?? Engine.Hosting.Runtime.Current!;
        var catalog = runtime.Platform.Resources.Load<ShopCatalog>(GameContent.SHOP_CATALOG_PATH)!;
        var root = ModalRoot(parent, "ShopUI");
        var card = Card(root, new Vector2(0, -70), new Vector2(690, 960), "Shop", out var close);
        close.OnClick.AddListener(() => root.Destroy());
        var shop = root.AddComponent<ShopUI>();
        shop.btnOnSprite = Sprite(root, EconomySprites.TabOn);
        shop.btnOffSprite = Sprite(root, EconomySprites.TabOff);
        shop.goldBtn = Tab(card, "GoldTab", -150, "Boosters");
        shop.themeBtn = Tab(card, "ThemeTab", 150, "Themes");

        var boosters = Node(card, "ShopGold", new Vector2(0, -84), new Vector2(640, 780));
        shop.shopGold = boosters.AddComponent<ShopGold>();
        for (var i = 0; i < catalog.goldItems.Length; i++)
            Offer(boosters, catalog.goldItems[i], i);
        boosters.SetActive(false);

        var themes = Node(card, "ShopTheme", new Vector2(0, -84), new Vector2(640, 780));
        shop.shopTheme = themes.AddComponent<ShopTheme>();
        var items = new ThemeItem[catalog.themes.Length];
        for (var i = 0; i < items.Length; i++)
            items[i] = Theme(themes, catalog.themes[i]);
        shop.shopTheme.lstThemeItem = items;
        themes.SetActive(false);

        var pill = Node(root, "Gold", TopLeft, new Vector2(24, -24), new Vector2(230, 80));
        Picture(pill, SpriteNames.Panel, new Color(1, 1, 1, 0.95f));
        Picture(Node(pill, "Coin", new Vector2(0f, 0.5f), new Vector2(6, 0), new Vector2(70, 70)), SpriteNames.Coin);
        shop.goldValue = Label(Node(pill, "Amount", new Vector2(1f, 0.5f), new Vector2(-22, 0), new Vector2(140, 56)), "0", 38, Ink, bold: true, HorizontalAlignment.Right, oneLine: true);
        shop.notiNotEnoughGold = Notice(root, new Vector2(0, -520), "Not enough gold!");
        return shop;
    }

    private static Button Tab(SceneObject card, string name, float x, string caption)
    {
        var tab = Button(Node(card, name, Top, new Vector2(x, -104), new Vector2(280, 96)), EconomySprites.TabOff);
        Outlined(Node(tab.Object, "Caption", new Vector2(0, 4), new Vector2(240, 60)), caption, 40);
        return tab;
    }

    private static void Offer(SceneObject panel, ShopCatalog.Offer offer, int index)
    {
        var position = new Vector2((index % 2 - 0.5f) * 316, 240 - index / 2 * 250);
        var node = Node(panel, "GoldItem" + offer.id, position, new Vector2(300, 236));
        Picture(node, EconomySprites.OfferCard);
        var item = node.AddComponent<GoldItem>();
        item.id = offer.id;
        item.amount = offer.amount;
        item.price = offer.price;
        item.typeItem = offer.typeItem;
        Picture(Node(node, "Icon", new Vector2(-72, 50), new Vector2(108, 108)), BoosterIcons[offer.typeItem]);
        Label(Node(node, "Amount", new Vector2(60, 80), new Vector2(140, 60)), "x" + offer.amount.ToString(CultureInfo.InvariantCulture), 50, Ink, bold: true, oneLine: true);
        Label(Node(node, "Name", new Vector2(60, 42), new Vector2(156, 32)), BoosterNames[offer.typeItem], 24, SoftInk, bold: true, oneLine: true);
        item.remainingTxt = Label(Node(node, "Remaining", new Vector2(60, 10), new Vector2(156, 30)), "Remaining: 0", 22, SoftInk, oneLine: true);
        item.purchaseBtn = Button(Node(node, "Purchase", Bottom, new Vector2(0, 14), new Vector2(220, 80)), SpriteNames.ButtonGreen);
        var price = Node(item.purchaseBtn.Object, "Price", new Vector2(0, 4), new Vector2(140, 52));
        CoinAmount(price, offer.price.ToString(CultureInfo.InvariantCulture), 40, Color.White).OutlineWidth = 2f;
    }

    private static ThemeItem Theme(SceneObject panel, ShopCatalog.Theme theme)
    {
        var position = new Vector2((theme.ID % 3 - 1) * 210, 190 - theme.ID / 3 * 390);
        var node = Node(panel, "ThemeItem" + theme.ID, position, new Vector2(196, 376));
        Picture(node, EconomySprites.OfferCard);
        var item = node.AddComponent<ThemeItem>();
        item.ID = theme.ID;
        item.buyMethod = theme.buyMethod;
        Picture(Node(node, "Preview", Top, new Vector2(0, -12), new Vector2(160, 262)), SpriteNames.BackgroundPrefix + theme.ID.ToString(CultureInfo.InvariantCulture));

        item.btnUse = Button(Node(node, "Use", Bottom, new Vector2(0, 10), new Vector2(176, 84)), SpriteNames.ButtonBlue, "Use", 38);
        var inUse = Node(node, "InUse", Bottom, new Vector2(0, 10), new Vector2(176, 84));
        Picture(inUse, SpriteNames.ButtonGreen);
        Outlined(Node(inUse, "Caption", new Vector2(0, 4), new Vector2(150, 56)), "In use", 36);
        item.inUseIcon = inUse;
        var owned = Node(node, "Owned", TopRight, new Vector2(-4, -4), new Vector2(56, 56));
        Picture(owned, EconomySprites.Check);
        item.ownedIcon = owned;

        item.btnBuy = Button(Node(node, "Buy", Bottom, new Vector2(0, 10), new Vector2(176, 84)), SpriteNames.ButtonOrange);
        if (theme.buyMethod == BuyMethod.ads)
        {
            Picture(Node(item.btnBuy.Object, "Ad", new Vector2(-44, 4), new Vector2(60, 50)), EconomySprites.AdIcon);
            Outlined(Node(item.btnBuy.Object, "Caption", new Vector2(28, 4), new Vector2(96, 56)), "Free", 36);
        }
        else
        {
            CoinAmount(Node(item.btnBuy.Object, "Price", new Vector2(0, 4), new Vector2(120, 50)), ThemeItem.GoldPrice.ToString(CultureInfo.InvariantCulture), 38, Color.White).OutlineWidth = 2f;
        }

        return item;
    }
}
