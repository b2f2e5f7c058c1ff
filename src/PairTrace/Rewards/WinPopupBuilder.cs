using System.Numerics;
using PairTrace.Board;
using PairTrace.Content;
using PairTrace.Engine.Scene;
using PairTrace.Ui;
using static PairTrace.Rewards.OutcomeParts;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Rewards;

/// <summary>
/// Builds the win screen over the board's end-of-level cover: three star slots (the middle one larger and higher) over
/// rays, the level and score lines, the chest bar, double gold, then home and continue; the chest popup over it all.
/// Enter continues (the first in the focus order), the back key goes home.
/// </summary>
public static class WinPopupBuilder
{
    private static readonly Vector2 CardSize = new(600, 820);

    public static WinPopup Build(SceneObject root, Game game, LoadingPopup loading, NotiRewardAds notice)
    {
        var overlay = Popup(root, "WinPopup", CardSize, "Level complete!");
        var card = overlay.Content!;
        var popup = overlay.Object.AddComponent<WinPopup>();
        popup.game = game;
        popup.overlay = overlay;
        popup.loadingPopup = loading;
        popup.notiReward = notice;
        popup.chestRewardData = root.Runtime.Platform.Resources.Load<ChestRewardData>(GameContent.CHEST_REWARD_DATA_PATH) ?? new ChestRewardData();

        popup.stars = Stars(card);
        popup.levelTxt = RichLine(card, "Level", 140, 40);
        popup.scoreTxt = RichLine(card, "Score", 88, 34);

        var bar = ChestProgress(card, -30);
        (popup.progress, popup.progressBar, popup.progressTxt, popup.chestIcon) = (bar.Group, bar.Bar, bar.Label, bar.Chest);

        popup.continueButton = Button(Node(card, "Continue", new Vector2(60, -300), new Vector2(330, 110)), SpriteNames.ButtonGreen, "Continue", 40);
        overlay.AddFocusable(popup.continueButton);
        popup.adButton = IconButton(overlay, card, "DoubleGold", new Vector2(0, -170), new Vector2(440, 104), SpriteNames.ButtonOrange, ScreenSprites.IconVideo, "Gold x2");
        popup.homeButton = RoundButton(overlay, card, "Home", new Vector2(-190, -305), ScreenSprites.IconButtonHome);
        overlay.BackButton = popup.homeButton;

        popup.chestPopup = ChestPopupBuilder.Build(overlay.Object, CardSize);
        return popup;
    }

    /// <summary>Three empty star slots, each with its lit star hidden over it; returns the lit stars.</summary>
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
}
