using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Effects;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Rewards;

/// <summary>Builds the chest popup: the chest over rays on a dark cover, then what it gave, each kind with its amount, and the close button; hidden.</summary>
public static class ChestPopupBuilder
{
    /// <summary>The chest: closed at rest, "open" throws the lid back.</summary>
    public static readonly SkeletonData ChestSkeleton = new(
        ScreenSprites.Chest, new Dictionary<string, float> { [ChestPopup.OpenAnimation] = 1.2f }, ["default"]);

    /// <summary>The chest screen over a card of <paramref name="cardUnder"/>: its title ribbon lies right over the card's, hiding it.</summary>
    public static ChestPopup Build(SceneObject parent, Vector2 cardUnder)
    {
        var holder = Fill(parent, "ChestPopup");
        var overlay = holder.AddComponent<Overlay>();
        overlay.Cover = Picture(holder, SpriteNames.Overlay, raycastTarget: true);
        var content = Fill(holder, "Content");
        overlay.Content = content;
        var popup = holder.AddComponent<ChestPopup>();
        popup.overlay = overlay;

        var ribbon = Node(content, "Ribbon", OutcomeParts.RibbonCentre(cardUnder), OutcomeParts.RibbonSize(cardUnder));
        Picture(ribbon, EconomySprites.Ribbon);
        Label(Node(ribbon, "Title", new Vector2(0, 10), new Vector2(500, 70)), "Chest unlocked!", UiTheme.ChestTitle, oneLine: true);
        Picture(Node(content, "Rays", new Vector2(0, 160), new Vector2(640, 640)), ScreenSprites.Rays);
        popup.chestAnim = Node(content, "Chest", new Vector2(0, 150), new Vector2(380, 380)).AddComponent<SkeletonView>();
        popup.chestAnim.Data = ChestSkeleton;

        popup.noti = Node(content, "Noti", new Vector2(0, -215), new Vector2(620, 280));
        Picture(popup.noti, SpriteNames.Panel);
        popup.notiContentTxt = Label(Node(popup.noti, "Content", Top, new Vector2(0, -28), new Vector2(540, 48)), "You got", UiTheme.OutcomeMessage.WithSize(34), oneLine: true);
        popup.goldTxt = Reward(popup.noti, "Gold", -210, SpriteNames.Coin);
        popup.hintTxt = Reward(popup.noti, "Hint", -70, BoardSprites.BoosterHint);
        popup.changeThemeTxt = Reward(popup.noti, "ChangeTheme", 70, BoardSprites.BoosterTheme);
        popup.suffleTxt = Reward(popup.noti, "Shuffle", 210, BoardSprites.BoosterShuffle);

        popup.closeBtn = FocusButton(overlay, Node(content, "Close", new Vector2(0, -430), new Vector2(320, 110)), SpriteNames.ButtonGreen, "Collect", 42);
        overlay.BackButton = popup.closeBtn;
        overlay.FocusRing = FocusRing(holder);
        holder.SetActive(false);
        return popup;
    }

    /// <summary>One kind of the chest's contents: its picture and the amount on a plate under it; returns the amount's text.</summary>
    private static Text Reward(SceneObject noti, string name, float x, string icon)
    {
        var item = Node(noti, name, new Vector2(x, -20), new Vector2(130, 170));
        Picture(Node(item, "Icon", Top, new Vector2(0, -6), new Vector2(100, 100)), icon).PreserveAspect = true;
        var plate = Node(item, "Plate", Bottom, new Vector2(0, 6), new Vector2(120, 52));
        Picture(plate, ScreenSprites.Plate);
        return Label(Fill(plate, "Amount", 6), "0", UiTheme.Counter.WithSize(32), oneLine: true);
    }
}
