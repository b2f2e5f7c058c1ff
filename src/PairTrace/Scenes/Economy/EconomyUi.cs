using System.Numerics;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes.Economy;

/// <summary>The common look of the reward and shop popups: a kit popup whose card hangs under a title ribbon, coin amounts, the gold, notices.</summary>
internal static class EconomyUi
{
    public const int PopupSortOrder = 40;

    // How far the close button's picture reaches right of its offset from the card's corner, plus a small margin.
    private const float CloseReach = 9f;

    /// <summary>
    /// An open popup with the card at <paramref name="position"/> under a ribbon reading <paramref name="title"/>, a close button at
    /// the card's corner (also the back key's) and the player's gold where home shows it, above the cover. It sits under <paramref name="parent"/>, or
    /// on a root of its own when none; with <paramref name="destroyWhenHidden"/> it (and that root) goes once it has closed.
    /// </summary>
    /// <param name="gold">The gold pill's amount; with <paramref name="followGold"/> it follows every change by itself.</param>
    public static Overlay RibbonPopup(SceneObject? parent, string name, Vector2 position, Vector2 size, string title, bool destroyWhenHidden, out Button close, out Text gold, bool followGold = true)
    {
        var host = parent ?? Canvas(name, PopupSortOrder);
        var overlay = Popup(host, name, position, size, null);
        var card = overlay.Content!;
        var ribbon = Node(card, "Ribbon", Top, new Vector2(0, 46), new Vector2(Math.Min(size.X + 40, 620), 120));
        Picture(ribbon, EconomySprites.Ribbon);
        Label(Node(ribbon, "Title", new Vector2(0, 8), new Vector2(ribbon.Rect.SizeDelta.X - 140, 80)), title, UiTheme.Ribbon, oneLine: true);
        // Out over the card's corner, but never past the canvas's right edge, where a wide card would cut it.
        var overhang = Math.Min(28f, host.Runtime.CanvasSize.X / 2 - CloseReach - position.X - size.X / 2);
        close = Button(Node(card, "Close", TopRight, new Vector2(overhang, 28), new Vector2(92, 92)), SpriteNames.IconButtonClose);
        overlay.BackButton = close;
        gold = GoldPill(overlay.Object, TopLeft, UiTheme.GoldPillOffset, followGold);
        if (destroyWhenHidden)
            overlay.Object.AddComponent<DestroyWhenHidden>().target = parent is null ? host : overlay.Object;
        return overlay;
    }

    /// <summary>White bold text with a dark outline, for ribbons, sectors and buttons.</summary>
    public static Text Outlined(SceneObject obj, string content, float fontSize) =>
        Label(obj, content, UiTheme.BigCaption.WithSize(fontSize), oneLine: true);

    /// <summary>A coin followed by an amount, centred in <paramref name="obj"/>; returns the amount's text.</summary>
    public static Text CoinAmount(SceneObject obj, string amount, TextStyle style)
    {
        var height = obj.Rect.SizeDelta.Y;
        Picture(Node(obj, "Coin", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(height, height)), SpriteNames.Coin);
        return Label(Node(obj, "Amount", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(obj.Rect.SizeDelta.X - height - 6, height)), amount, style, HorizontalAlignment.Left, oneLine: true);
    }

    /// <summary>The player's gold in a pill, following every change with <paramref name="follow"/>; returns the amount's text.</summary>
    public static Text GoldPill(SceneObject parent, Vector2 anchor, Vector2 position, bool follow = true)
    {
        var pill = Node(parent, "Gold", anchor, position, new Vector2(240, 80));
        Picture(pill, SpriteNames.Panel, UiTheme.WhiteSoft);
        Picture(Node(pill, "Coin", new Vector2(0f, 0.5f), new Vector2(6, 0), new Vector2(70, 70)), SpriteNames.Coin);
        var amount = Label(Node(pill, "Amount", new Vector2(1f, 0.5f), new Vector2(-22, 0), new Vector2(140, 56)), "0", UiTheme.HomeFigure, HorizontalAlignment.Right, oneLine: true);
        if (follow)
            pill.AddComponent<GoldCounter>().label = amount;
        return amount;
    }

    /// <summary>A banner of <paramref name="message"/>, hidden until shown; with <paramref name="selfHiding"/> it hides itself a second after each showing.</summary>
    public static SceneObject Notice(SceneObject parent, Vector2 position, string message, string sprite = SpriteNames.ButtonRed, bool selfHiding = true)
    {
        var notice = Node(parent, "Notice", position, new Vector2(480, 104));
        Picture(notice, sprite);
        Outlined(Node(notice, "Text", new Vector2(0, 4), new Vector2(420, 64)), message, 38);
        if (selfHiding)
            notice.AddComponent<Noti>();
        notice.SetActive(false);
        return notice;
    }
}
