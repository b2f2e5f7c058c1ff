using System.Numerics;
using PairTrace.Board;
using PairTrace.Content;
using PairTrace.Engine.Effects;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Rewards;
using PairTrace.Ui;
using static PairTrace.Scenes.OutcomeParts;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes;

/// <summary>The win screen's look: the card with the stars, the level and score, the chest bar and the three ways out, and the chest popup over it.</summary>
internal static class WinScreen
{
    /// <summary>The chest: closed at rest, "open" plays the lid flying up.</summary>
    public static readonly SkeletonData ChestSkeleton = new(
        ScreenSprites.Chest, new Dictionary<string, float> { [ChestPopup.OpenAnimation] = 1.2f }, ["default"]);

    public static WinPopup Create(SceneObject root, Game game, LoadingPopup loading, NotiRewardAds notice)
    {
        // The screen covers the canvas so that it scales about the centre and the chest popup can cover everything.
        var holder = Fill(root, "WinPopup");
        var popup = holder.AddComponent<WinPopup>();
        popup.game = game;
        popup.loadingPopup = loading;
        popup.notiReward = notice;
        popup.chestRewardData = root.Runtime.Platform.Resources.Load<ChestRewardData>(GameContent.CHEST_REWARD_DATA_PATH) ?? new ChestRewardData();

        var card = Card(holder, "Card", new Vector2(600, 820), "Level complete!");
        popup.stars = Stars(card);
        popup.levelTxt = RichLine(card, "Level", 140, 40);
        popup.scoreTxt = RichLine(card, "Score", 88, 34);

        var bar = ChestProgress(card, -30);
        (popup.progress, popup.progressBar, popup.progressTxt, popup.chestIcon) = (bar.Group, bar.Bar, bar.Label, bar.Chest);

        popup.adButton = IconButton(card, "DoubleGold", new Vector2(0, -170), new Vector2(440, 104), SpriteNames.ButtonOrange, ScreenSprites.IconVideo, "Gold x2");
        popup.homeButton = Button(Node(card, "Home", new Vector2(-190, -305), new Vector2(112, 112)), ScreenSprites.IconButtonHome);
        popup.continueButton = Button(Node(card, "Continue", new Vector2(60, -300), new Vector2(330, 110)), SpriteNames.ButtonGreen, "Continue", 40);

        popup.chestPopup = Chest(holder);
        holder.SetActive(false);
        return popup;
    }

    /// <summary>Three empty star slots, the middle one larger and higher, each with its lit star hidden over it.</summary>
    private static SceneObject[] Stars(SceneObject card)
    {
        Picture(Node(card, "Rays", new Vector2(0, 270), new Vector2(420, 420)), ScreenSprites.Rays);
        var lit = new SceneObject[3];
        for (var i = 0; i < lit.Length; i++)
        {
            var middle = i == 1;
            var size = middle ? 150f : 118f;
            var slot = Node(card, "Star" + (i + 1), new Vector2((i - 1) * 150, middle ? 280 : 250), new Vector2(size, size));
            Picture(slot, SpriteNames.StarEmpty);
            lit[i] = Fill(slot, "Lit");
            Picture(lit[i], SpriteNames.Star);
            lit[i].SetActive(false);
        }

        return lit;
    }

    /// <summary>The chest popup: the chest opening over rays, then what it gave and the close button; hidden.</summary>
    private static ChestPopup Chest(SceneObject holder)
    {
        var cover = Fill(holder, "ChestPopup");
        Picture(cover, SpriteNames.Overlay, raycastTarget: true);
        var popup = cover.AddComponent<ChestPopup>();
        var title = Label(Node(cover, "Title", new Vector2(0, 470), new Vector2(620, 80)), "Chest unlocked!", 58, new Color(1f, 0.9f, 0.45f), bold: true, oneLine: true);
        title.OutlineWidth = 3;
        title.OutlineColor = new Color(0.45f, 0.2f, 0.02f, 0.8f);
        Picture(Node(cover, "Rays", new Vector2(0, 200), new Vector2(640, 640)), ScreenSprites.Rays);
        var chest = Node(cover, "Chest", new Vector2(0, 190), new Vector2(380, 380));
        popup.chestAnim = chest.AddComponent<SkeletonView>();
        popup.chestAnim.Data = ChestSkeleton;

        popup.noti = Node(cover, "Noti", new Vector2(0, -190), new Vector2(620, 280));
        Picture(popup.noti, SpriteNames.Panel);
        popup.notiContentTxt = Label(Node(popup.noti, "Content", Top, new Vector2(0, -28), new Vector2(540, 48)), "You got", 34, Ink, bold: true, oneLine: true);
        popup.goldTxt = Reward(popup.noti, "Gold", -210, SpriteNames.Coin);
        popup.hintTxt = Reward(popup.noti, "Hint", -70, BoardSprites.BoosterHint);
        popup.changeThemeTxt = Reward(popup.noti, "ChangeTheme", 70, BoardSprites.BoosterTheme);
        popup.suffleTxt = Reward(popup.noti, "Shuffle", 210, BoardSprites.BoosterShuffle);

        popup.closeBtn = Button(Node(cover, "Close", new Vector2(0, -410), new Vector2(320, 110)), SpriteNames.ButtonGreen, "Collect", 42);
        cover.SetActive(false);
        return popup;
    }

    /// <summary>One reward kind of the chest: its picture and the amount under it; returns the amount's text.</summary>
    private static Text Reward(SceneObject noti, string name, float x, string icon)
    {
        var item = Node(noti, name, new Vector2(x, -20), new Vector2(130, 170));
        Picture(Node(item, "Icon", Top, new Vector2(0, -6), new Vector2(100, 100)), icon).PreserveAspect = true;
        var plate = Node(item, "Plate", Bottom, new Vector2(0, 6), new Vector2(120, 52));
        Picture(plate, ScreenSprites.Plate);
        return Label(Fill(plate, "Amount", 6), "0", 32, Color.White, bold: true, oneLine: true);
    }
}
