/*
 * Builds the lose popup under a given root and returns its LosePopup component, hidden. Create
 * takes the game, loading popup and reward notice from the caller, stores them on the component,
 * then fills one card from top to bottom with pieces from OutcomeParts and UiKit, assigning each
 * part the popup has to change later to a field.
 */
using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Rewards;
using PairTrace.Ui;
using static PairTrace.Scenes.OutcomeParts;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes;

/// <summary>The lose screen's look: why and where the level was lost, the countdown ring, more time, the chest bar, home and the ad.</summary>
internal static class LoseScreen
{
    public static LosePopup Create(SceneObject root, Game game, LoadingPopup loading, NotiRewardAds notice)
    {
        var holder = Fill(root, "LosePopup");
        var popup = holder.AddComponent<LosePopup>();
        popup.game = game;
        popup.loadingPopup = loading;
        popup.notiReward = notice;

        var card = Card(holder, "Card", new Vector2(600, 900), "Level failed");
        popup.reasonText = Label(Node(card, "Reason", new Vector2(0, 335), new Vector2(480, 44)), "", 30, SoftInk, bold: true, oneLine: true);
        popup.levelTxt = RichLine(card, "Level", 278, 38);
        popup.scoreTxt = RichLine(card, "Score", 228, 32);

        // The pieces are stacked by offsets from the card's centre: the ring spans 177 down to
        // -53, the button below it -66 to -170, and the chest bar -185 to -295. Resizing one means
        // moving its neighbours.
        var ring = Node(card, "Ring", new Vector2(0, 62), new Vector2(230, 230));
        Picture(ring, ScreenSprites.RingTrack);
        popup.circleCounter = Picture(Fill(ring, "Fill"), ScreenSprites.Ring);
        popup.circleCounter.FillMethod = FillMethod.Radial360;
        // The inset of 40 leaves a 150-unit square for the digits inside the 230-unit ring.
        popup.counterTxt = Label(Fill(ring, "Counter", 40), "10", 96, new Color(0.95f, 0.4f, 0.2f), bold: true, oneLine: true);
        popup.counterTxt.OutlineWidth = 3;
        popup.counterTxt.OutlineColor = Color.White;

        popup.moreTimeButton = IconButton(card, "MoreTime", new Vector2(0, -118), new Vector2(420, 104), SpriteNames.ButtonGreen, ScreenSprites.IconClock, "More time");
        popup.getMoreTimeOffSprite = Sprite(card, SpriteNames.ButtonGrey);

        // Only the bar and its label are handed to the popup; the chest picture stays as built.
        var bar = ChestProgress(card, -240);
        (popup.progressBar, popup.progressTxt) = (bar.Bar, bar.Label);

        popup.homeButton = Button(Node(card, "Home", new Vector2(-190, -372), new Vector2(112, 112)), ScreenSprites.IconButtonHome);
        popup.adButton = IconButton(card, "AdGold", new Vector2(60, -368), new Vector2(330, 104), SpriteNames.ButtonOrange, ScreenSprites.IconVideo, "+100 Gold");
        holder.SetActive(false);
        return popup;
    }
}
