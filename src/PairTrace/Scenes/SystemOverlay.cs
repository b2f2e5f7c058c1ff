using System.Numerics;
using PairTrace.Engine.Hosting;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes;

/// <summary>The overlay kept across scene loads: the connectivity notice and the frame-time readout, drawn above every scene.</summary>
public static class SystemOverlay
{
    public const int SortOrder = 1000;

    public static void Create(Runtime runtime) => runtime.Build(() =>
    {
        var root = Canvas("System", SortOrder);
        runtime.Scenes.KeepAcrossLoads(root);
        root.AddComponent<FPSDisplay>();

        var popup = Popup(root, "NoInternetPanel", Vector2.Zero, new Vector2(600, 460), null);
        popup.PausesBelow = true;
        popup.OpenSeconds = 0f;
        popup.CloseSeconds = 0f;
        var card = popup.Content!;
        Label(Node(card, "Title", Top, new Vector2(0, -40), new Vector2(540, 80)), "No Internet", UiTheme.NoticeTitle);
        var message = Label(Node(card, "Message", new Vector2(0, 30), new Vector2(520, 140)), "Check your connection, then try again.", UiTheme.NoticeBody);
        message.Wrap = true;
        var retry = FocusButton(popup, Node(card, "Retry", Bottom, new Vector2(0, 50), new Vector2(300, 110)), SpriteNames.ButtonGreen, "Retry", 44);
        popup.BackButton = retry;
        var panel = popup.Object;

        var notice = root.AddComponent<NoInternet>();
        notice.noInternetPanel = panel;
        notice.retryButton = retry;
        return root;
    });
}
