using System.Numerics;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes.Economy;

/// <summary>The common look of the reward and shop popups: a dimmed modal root, a card under a title ribbon, coin amounts, notices.</summary>
internal static class EconomyUi
{
    public const int PopupSortOrder = 40;

    public static readonly Color Ink = new(0.22f, 0.2f, 0.38f);
    public static readonly Color SoftInk = new(0.45f, 0.45f, 0.6f);
    public static readonly Color Gold = new(1f, 0.8f, 0.2f);
    private static readonly Color Outline = new(0.2f, 0.1f, 0.3f, 0.55f);

    /// <summary>A modal root over the whole canvas, dimmed, taking every click behind it: under <paramref name="parent"/>, or a root of its own.</summary>
    public static SceneObject ModalRoot(SceneObject? parent, string name)
    {
        var root = parent is null ? Canvas(name, PopupSortOrder) : Fill(parent, name);
        Picture(Fill(root, "Dim"), SpriteNames.Overlay, raycastTarget: true);
        return root;
    }

    /// <summary>A card centred at <paramref name="position"/> under a ribbon reading <paramref name="title"/>, with a close button at its corner.</summary>
    public static SceneObject Card(SceneObject root, Vector2 position, Vector2 size, string title, out Button close)
    {
        var card = Node(root, "Card", position, size);
        Picture(card, SpriteNames.Panel, raycastTarget: true);
        var ribbon = Node(card, "Ribbon", Top, new Vector2(0, 46), new Vector2(Math.Min(size.X + 40, 620), 120));
        Picture(ribbon, EconomySprites.Ribbon);
        Outlined(Node(ribbon, "Title", new Vector2(0, 8), new Vector2(ribbon.Rect.SizeDelta.X - 140, 80)), title, 52);
        close = Button(Node(card, "Close", TopRight, new Vector2(28, 28), new Vector2(92, 92)), SpriteNames.IconButtonClose);
        root.AddComponent<BackKeyClose>().closeButton = close;
        return card;
    }

    /// <summary>White bold text with a dark outline, for ribbons and buttons.</summary>
    public static Text Outlined(SceneObject obj, string content, float fontSize)
    {
        var text = Label(obj, content, fontSize, Color.White, bold: true, oneLine: true);
        text.OutlineWidth = 2.5f;
        text.OutlineColor = Outline;
        return text;
    }

    /// <summary>A coin followed by an amount, centred in <paramref name="obj"/>; returns the amount's text.</summary>
    public static Text CoinAmount(SceneObject obj, string amount, float fontSize, Color? color = null)
    {
        var height = obj.Rect.SizeDelta.Y;
        Picture(Node(obj, "Coin", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(height, height)), SpriteNames.Coin);
        var text = Label(Node(obj, "Amount", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(obj.Rect.SizeDelta.X - height - 6, height)), amount, fontSize, color ?? Ink, bold: true, HorizontalAlignment.Left, oneLine: true);
        return text;
    }

    /// <summary>The player's gold in a pill, following every change.</summary>
    public static void GoldPill(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var pill = Node(parent, "Gold", anchor, position, new Vector2(230, 80));
        Picture(pill, SpriteNames.Panel, new Color(1, 1, 1, 0.95f));
        Picture(Node(pill, "Coin", new Vector2(0f, 0.5f), new Vector2(6, 0), new Vector2(70, 70)), SpriteNames.Coin);
        var amount = Label(Node(pill, "Amount", new Vector2(1f, 0.5f), new Vector2(-22, 0), new Vector2(140, 56)), "0", 38, Ink, bold: true, HorizontalAlignment.Right, oneLine: true);
        pill.AddComponent<GoldCounter>().label = amount;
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
