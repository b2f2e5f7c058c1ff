using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Rewards;

/// <summary>Builds the notice of gold won by an ad: a cover that takes every click and key, and a card with a coin over rays; hidden.</summary>
public static class NotiRewardAdsBuilder
{
    public static NotiRewardAds Build(SceneObject root)
    {
        var holder = Fill(root, "NotiRewardAds");
        var overlay = holder.AddComponent<Overlay>();
        overlay.Cover = Picture(holder, SpriteNames.Overlay, raycastTarget: true);
        // It goes by itself; the back key does not cut it short.
        overlay.BackAction = static () => { };
        var notice = holder.AddComponent<NotiRewardAds>();
        var card = Node(holder, "Card", new Vector2(0, 40), new Vector2(600, 300));
        Picture(card, SpriteNames.Panel);
        overlay.Content = card;
        Picture(Node(card, "Rays", new Vector2(0, 150), new Vector2(300, 300)), ScreenSprites.Rays);
        Picture(Node(card, "Coin", new Vector2(0, 150), new Vector2(150, 150)), SpriteNames.Coin);
        notice.notiTxt = Label(Node(card, "Text", new Vector2(0, -40), new Vector2(520, 130)), "", UiTheme.OutcomeMessage);
        notice.notiTxt.AutoShrink = true;
        holder.SetActive(false);
        return notice;
    }
}
