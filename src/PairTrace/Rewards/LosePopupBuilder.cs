using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Ui;
using static PairTrace.Rewards.OutcomeParts;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Rewards;

/// <summary>
/// Builds the lose screen over the board's end-of-level cover: why and where the level was lost, the countdown in its
/// ring, more time, the chest bar, then home and the gold ad. Enter takes more time while it is on; the back key goes
/// home once it shows.
/// </summary>
public static class LosePopupBuilder
{
    public static LosePopup Build(SceneObject root, Game game, LoadingPopup loading, NotiRewardAds notice)
    {
        var overlay = Popup(root, "LosePopup", new Vector2(600, 900), "Level failed");
        var card = overlay.Content!;
        var popup = overlay.Object.AddComponent<LosePopup>();
        popup.game = game;
        popup.overlay = overlay;
        popup.loadingPopup = loading;
        popup.notiReward = notice;

        popup.reasonText = Label(Node(card, "Reason", new Vector2(0, 335), new Vector2(480, 44)), "", UiTheme.OutcomeCaption.WithSize(30), oneLine: true);
        popup.levelTxt = RichLine(card, "Level", 278, 38);
        popup.scoreTxt = RichLine(card, "Score", 228, 32);

        var ring = Node(card, "Ring", new Vector2(0, 62), new Vector2(230, 230));
        Picture(ring, ScreenSprites.RingTrack);
        popup.circleCounter = Picture(Fill(ring, "Fill"), ScreenSprites.Ring);
        popup.circleCounter.FillMethod = FillMethod.Radial360;
        popup.counterTxt = Label(Fill(ring, "Counter", 40), "10", UiTheme.Countdown, oneLine: true);
        popup.timeUp = Node(ring, "TimeUp", Vector2.Zero, new Vector2(170, 170));
        Label(Node(popup.timeUp, "Text", new Vector2(0, -4), new Vector2(150, 100)), "Time's up", UiTheme.OutcomeMessage.WithSize(38) with { Color = UiTheme.CountdownInk });
        popup.timeUp.SetActive(false);

        popup.moreTimeButton = IconButton(overlay, card, "MoreTime", new Vector2(0, -118), new Vector2(420, 104), SpriteNames.ButtonGreen, ScreenSprites.IconClock, "More time");
        popup.getMoreTimeOffSprite = Sprite(card, SpriteNames.ButtonGrey);

        var bar = ChestProgress(card, -240);
        (popup.progressBar, popup.progressTxt) = (bar.Bar, bar.Label);

        popup.homeButton = RoundButton(overlay, card, "Home", new Vector2(-190, -372), ScreenSprites.IconButtonHome);
        popup.adButton = IconButton(overlay, card, "AdGold", new Vector2(60, -368), new Vector2(330, 104), SpriteNames.ButtonOrange, ScreenSprites.IconVideo, "+100 Gold");
        overlay.BackButton = popup.homeButton;
        return popup;
    }
}
