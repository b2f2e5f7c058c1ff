/*
 * Builds the notice's popup under the given root and hands its panel and retry button to a
 * NoInternet component, which does the checking.
 */
using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Scenes;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Ui;

/// <summary>Builds the connectivity notice: a card saying "No Internet" with a retry button, which stops everything under it while it shows.</summary>
public static class NoInternetBuilder
{
    public static NoInternet Build(SceneObject root)
    {
        var popup = Popup(root, "NoInternetPanel", Vector2.Zero, new Vector2(600, 460), null);
        popup.PausesBelow = true;
        // With zero opening and closing times, the panel comes and goes at once when CheckInternet
        // toggles it.
        popup.OpenSeconds = 0f;
        popup.CloseSeconds = 0f;
        var card = popup.Content!;
        Label(Node(card, "Title", Top, new Vector2(0, -40), new Vector2(540, 80)), "No Internet", UiTheme.NoticeTitle);
        var message = Label(Node(card, "Message", new Vector2(0, 30), new Vector2(520, 140)), "Check your connection, then try again.", UiTheme.NoticeBody);
        message.Wrap = true;
        var retry = FocusButton(popup, Node(card, "Retry", Bottom, new Vector2(0, 50), new Vector2(300, 110)), SpriteNames.ButtonGreen, "Retry", 44);
        // Retry's click runs CheckInternet, which hides the panel only when the network is
        // reachable.
        popup.BackButton = retry;

        // Sits on the root, not the panel, so hiding the panel does not disable the component that
        // repeats the check.
        var notice = root.AddComponent<NoInternet>();
        notice.noInternetPanel = popup.Object;
        notice.retryButton = retry;
        return notice;
    }
}
