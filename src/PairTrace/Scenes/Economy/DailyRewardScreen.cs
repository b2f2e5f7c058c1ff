/*
 * Builds the object trees for the daily reward calendar, for the list of what was received and for
 * one row of that list, and fills in the fields their components work with. Open instantiates
 * Template, whose Build lays out the popup and calls BuildCell for each day. The templates are
 * chained: each cell is handed ClaimTemplate, and the claim list it builds is handed
 * ClaimItemTemplate for its rows. Reward data and icons come from the platform's resources, so a
 * runtime must exist before anything is built.
 */
using System.Globalization;
using System.Numerics;
using PairTrace.Content;
using PairTrace.Data;
using PairTrace.Engine.Platform;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Rewards;
using PairTrace.Ui;
using static PairTrace.Scenes.Economy.EconomyUi;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes.Economy;

/// <summary>The daily reward calendar and its claim list, as authored: seven gift-box cells, Monday to Thursday over Friday to Sunday.</summary>
public static class DailyRewardScreen
{
    /// <summary>
    /// Indexed by the cell's position, so it needs at least DataConstance.MAX_LEVEL_DAILY_REWARD
    /// names.
    /// </summary>
    public static readonly string[] DayNames = ["Mon", "Tue", "Wed", "Thu", "Fri", "Sat", "Sun"];

    /// <summary>
    /// Four cells take 584 of a row's 640 units, which leaves 56 for the gaps. The rows' centres
    /// are 285 apart, so cells 270 high leave 15 between the rows.
    /// </summary>
    private static readonly Vector2 CellSize = new(146, 270);

    public static readonly Template<DailyRewardPopup> Template = new(Build);
    public static readonly Template<ClaimRewardPopup> ClaimTemplate = new(BuildClaimList);
    public static readonly Template<RewardClaimItem> ClaimItemTemplate = new(BuildClaimItem);

    /// <summary>Opens a new calendar over <paramref name="parent"/> (a root of its own when none): the home button's action.</summary>
    public static DailyRewardPopup Open(SceneObject? parent) => Template.Instantiate(parent);

    private static DailyRewardPopup Build(SceneObject? parent)
    {
        var resources = Resources(parent);
        // Without a parent, RibbonPopup makes a canvas and destroys that too once the popup has
        // closed. The gold text is discarded because the pill follows changes by itself.
        var overlay = RibbonPopup(parent, "DailyRewardPopup", Vector2.Zero, new Vector2(680, 800), "Daily Reward", destroyWhenHidden: true, out var close, out _);
        var card = overlay.Content!;
        Label(Node(card, "Subtitle", Top, new Vector2(0, -120), new Vector2(600, 50)), "Come back every day for a gift!", UiTheme.Body.WithSize(32) with { Color = UiTheme.InkMuted }, oneLine: true);

        var popup = overlay.Object.AddComponent<DailyRewardPopup>();
        popup.overlay = overlay;
        // Has to be present, with an entry in AllRewardDatas for each day: the loop below reads it
        // by index.
        popup.DailyReward = resources.Load<DailyReward>(GameContent.DAILY_REWARD_PATH)!;
        popup.closeBtn = close;
        var items = new DailyRewardItem[DataConstance.MAX_LEVEL_DAILY_REWARD];
        var firstRow = Node(card, "FirstRow", new Vector2(0, 95), new Vector2(640, CellSize.Y));
        UiLayout.Row(firstRow, CellSize, 10, 4);
        var secondRow = Node(card, "SecondRow", new Vector2(0, -190), new Vector2(640, CellSize.Y));
        UiLayout.Row(secondRow, CellSize, 10, 3);
        for (var i = 0; i < items.Length; i++)
        {
            // Indexes 0 to 3 become Day1 to Day4 in the first row, 4 to 6 become Day5 to Day7 in
            // the second.
            var cell = UiLayout.Cell(i < 4 ? firstRow : secondRow, "Day" + (i + 1));
            items[i] = BuildCell(cell, overlay, i, popup.DailyReward.AllRewardDatas[i].RewardDatas, resources);
        }

        popup.DailyRewardItems = items;
        // Both notices share one place under the card, whose lower edge is at -400, and hang on
        // the overlay rather than the card. They stay hidden until shown.
        popup.notiNotEnoughGold = Notice(overlay.Object, new Vector2(0, -470), "Not enough gold!");
        popup.notiCantClaimOldReward = Notice(overlay.Object, new Vector2(0, -470), "This day is over");
        overlay.Open();
        return popup;
    }

    private static DailyRewardItem BuildCell(SceneObject cell, Overlay overlay, int index, RewardData[] bundle, ResourceRegistry resources)
    {
        // The glow reaches 35 units past the cell on each side, and the inset of 35 brings "Today"
        // back to the cell's own size. Being the first child keeps both under the day's name, box
        // and rewards.
        var effect = Node(cell, "Effect", Vector2.Zero, CellSize + new Vector2(70, 70));
        Picture(effect, EconomySprites.DayGlow);
        Picture(Fill(effect, "Today", 35), EconomySprites.DayCellToday);
        Picture(cell, EconomySprites.DayCell, raycastTarget: true);
        var item = cell.AddComponent<DailyRewardItem>();
        item.Button = cell.AddComponent<Button>();
        // Cells are added in day order, so the focus moves through the week in that order.
        overlay.AddFocusable(item.Button);
        item.effect = effect;
        item.popupParent = overlay.Object;
        item.claimRewardPopupTemplate = ClaimTemplate;

        var day = Node(cell, "Day", Top, new Vector2(0, -12), new Vector2(130, 44));
        Label(day, DayNames[index], UiTheme.Figure.WithSize(32), oneLine: true);
        item.day = day;
        // Lies where the day's name is, so only one of the two should be visible at a time; the
        // name is at first.
        var money = Node(cell, "MoneyToGet", Top, new Vector2(0, -12), new Vector2(110, 44));
        item.price = CoinAmount(money, "200", UiTheme.Figure.WithSize(32) with { Color = UiTheme.GoldInk });
        money.SetActive(false);
        item.moneyToGet = money;

        Picture(Node(cell, "Box", new Vector2(0, 16), new Vector2(104, 84)), EconomySprites.GiftBox);
        // The lid rests at zero inside its holder, so code that moves item.top can work from zero
        // instead of the lid's place in the cell.
        var lidHolder = Node(cell, "LidHolder", new Vector2(0, 62), new Vector2(120, 50));
        var lid = Node(lidHolder, "Top", Vector2.Zero, new Vector2(120, 50));
        Picture(lid, EconomySprites.GiftLid);
        item.top = lid.Rect;

        // The cell has room for three lines; further rewards in the bundle are not drawn on it,
        // and an empty bundle draws none.
        var shown = Math.Min(bundle.Length, 3);
        // Lines are 30 apart and stay centred on 54 whatever their number: three sit at 84, 54 and
        // 24, two at 69 and 39, one at 54.
        for (var e = 0; e < shown; e++)
            RewardLine(Node(cell, "Reward" + e, Bottom, new Vector2(0, 84 - e * 30 - (3 - shown) * 15), new Vector2(120, 30)), bundle[e], resources);

        var claim = Node(cell, "Claim", new Vector2(0, 20), new Vector2(96, 96));
        Picture(claim, EconomySprites.Check);
        claim.SetActive(false);
        item.claim = claim;
        // On the cell's corner, clear of the day's name.
        var locked = Node(cell, "Lock", TopRight, new Vector2(10, 10), new Vector2(44, 44));
        Picture(locked, EconomySprites.Lock);
        item.locked = locked;
        return item;
    }

    /// <summary>A small icon and "x" + quantity: what a day gives, shown on its cell.</summary>
    private static void RewardLine(SceneObject line, RewardData reward, ResourceRegistry resources)
    {
        var icons = resources.Load<RewardIcons>(GameContent.REWARD_ICONS_PATH)!;
        // The first entry of the kind wins. A kind without an entry gets a null sprite name, and
        // its quantity is still written.
        var icon = Array.Find(icons.rewardIcons, entry => entry.RewardBooster == reward.RewardBooster);
        Picture(Node(line, "Icon", new Vector2(0f, 0.5f), new Vector2(4, 0), new Vector2(32, 32)), icon?.Icon);
        Label(Node(line, "Quantity", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(80, 32)), "x" + reward.Quantity.ToString(CultureInfo.InvariantCulture), UiTheme.Figure.WithSize(26), HorizontalAlignment.Left, oneLine: true);
    }

    /// <summary>
    /// Expects a parent: unlike RibbonPopup, it makes no canvas when there is none.
    /// </summary>
    private static ClaimRewardPopup BuildClaimList(SceneObject? parent)
    {
        var overlay = Popup(parent!, "ClaimRewardPopup", new Vector2(0, 20), new Vector2(520, 520), null);
        var card = overlay.Content!;
        var popup = overlay.Object.AddComponent<ClaimRewardPopup>();
        // The cover itself is the button, and the back key is given the same one, so a tap beside
        // the card and the back key act alike.
        popup.panel = overlay.Cover!.Object.AddComponent<Button>();
        overlay.BackButton = popup.panel;
        var ribbon = Node(card, "Ribbon", Top, new Vector2(0, 46), new Vector2(560, 120));
        Picture(ribbon, EconomySprites.Ribbon);
        Label(Node(ribbon, "Title", new Vector2(0, 8), new Vector2(420, 80)), "You received", UiTheme.Ribbon.WithSize(50), oneLine: true);
        var list = Node(card, "List", new Vector2(0, 10), new Vector2(300, 330));
        // The cell size matches the row built by BuildClaimItem, so change both together. Three
        // rows take 300 of the list's 330 units.
        UiLayout.Column(list, new Vector2(300, 100), 10);
        popup.listRewardItemParent = list;
        popup.rewardItemTemplate = ClaimItemTemplate;
        popup.rewardIcons = Resources(parent).Load<RewardIcons>(GameContent.REWARD_ICONS_PATH)!;
        Label(Node(card, "Hint", Bottom, new Vector2(0, 34), new Vector2(460, 44)), "Tap to continue", UiTheme.Small with { Color = UiTheme.InkMuted }, oneLine: true);
        overlay.Open();
        return popup;
    }

    private static RewardClaimItem BuildClaimItem(SceneObject? parent)
    {
        var row = Node(parent, "RewardClaimItem", Vector2.Zero, new Vector2(300, 100));
        var item = row.AddComponent<RewardClaimItem>();
        // Picture and text start empty because RewardClaimItem.Start fills them from icon and
        // quantiy, which must therefore be set before Start runs.
        item.iconShow = Picture(Node(row, "Icon", new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(92, 92)), null);
        item.iconShow.PreserveAspect = true;
        item.quantiyShow = Label(Node(row, "Quantity", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(170, 80)), "", UiTheme.Figure.WithSize(56), HorizontalAlignment.Left, oneLine: true);
        return item;
    }

    /// <summary>
    /// Takes the parent's runtime, or the current one when the calendar is opened without a parent.
    /// </summary>
    private static ResourceRegistry Resources(SceneObject? parent) => (parent?.Runtime ?? Engine.Hosting.Runtime.Current!).Platform.Resources;
}
