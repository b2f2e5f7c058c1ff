using System.Numerics;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Mathematics;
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

        var panel = Fill(root, "NoInternetPanel");
        Picture(panel, SpriteNames.Overlay, raycastTarget: true);
        var card = Node(panel, "Card", Vector2.Zero, new Vector2(600, 460));
        Picture(card, SpriteNames.Panel);
        Label(Node(card, "Title", Top, new Vector2(0, -40), new Vector2(540, 80)), "No Internet", 52, new Color(0.25f, 0.27f, 0.38f), bold: true);
        var message = Label(Node(card, "Message", new Vector2(0, 30), new Vector2(520, 140)), "Check your connection, then try again.", 34, new Color(0.35f, 0.37f, 0.47f));
        message.Wrap = true;
        var retry = Button(Node(card, "Retry", Bottom, new Vector2(0, 50), new Vector2(300, 110)), SpriteNames.ButtonGreen, "Retry", 44);
        panel.SetActive(false);

        var notice = root.AddComponent<NoInternet>();
        notice.noInternetPanel = panel;
        notice.retryButton = retry;
        return root;
    });
}
