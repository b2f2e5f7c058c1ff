using System.Numerics;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Rewards;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes;

/// <summary>The pieces the win and lose screens share: the card with its ribbon title, the chest bar, and the reward notice.</summary>
internal static class OutcomeParts
{
    public static readonly Color Ink = new(0.27f, 0.16f, 0.08f);
    public static readonly Color SoftInk = new(0.5f, 0.36f, 0.24f);
    private static readonly Color RibbonOutline = new(0.45f, 0.08f, 0.12f, 0.7f);

    /// <summary>The chest bar: its group, the filled bar, the "stars/target" label and the chest at its end.</summary>
    public readonly record struct ChestBar(SceneObject Group, Image Bar, Text Label, SceneObject Chest);

    /// <summary>A centred card of <paramref name="size"/> with <paramref name="title"/> on a ribbon across its top edge.</summary>
    public static SceneObject Card(SceneObject root, string name, Vector2 size, string title)
    {
        var card = Node(root, name, new Vector2(0, 20), size);
        Picture(card, SpriteNames.Panel, raycastTarget: true);
        var ribbon = Node(card, "Ribbon", Top, new Vector2(0, 44), new Vector2(size.X + 60, 124));
        Picture(ribbon, ScreenSprites.Ribbon);
        var caption = Label(Node(ribbon, "Title", new Vector2(0, 10), new Vector2(size.X - 120, 64)), title, 50, Color.White, bold: true, oneLine: true);
        caption.OutlineWidth = 3;
        caption.OutlineColor = RibbonOutline;
        return card;
    }

    /// <summary>A rich-text line (its number in bold, 120 % size) in the card's ink.</summary>
    public static Text RichLine(SceneObject card, string name, float y, float fontSize)
    {
        var text = Label(Node(card, name, new Vector2(0, y), new Vector2(480, fontSize * 1.5f)), "", fontSize, Ink, oneLine: true);
        text.RichText = true;
        return text;
    }

    /// <summary>The chest bar at <paramref name="y"/>: a caption above it, the bar with its label, the chest picture at its right end.</summary>
    public static ChestBar ChestProgress(SceneObject card, float y)
    {
        var group = Node(card, "Progress", new Vector2(0, y), new Vector2(500, 110));
        Label(Node(group, "Caption", new Vector2(-40, 38), new Vector2(400, 34)), "Collect stars to open the chest", 24, SoftInk, bold: true, oneLine: true);
        var frame = Node(group, "Frame", new Vector2(-40, -14), new Vector2(400, 50));
        Picture(frame, ScreenSprites.ChestBarFrame);
        var bar = Picture(Fill(frame, "Fill", 7), ScreenSprites.ChestBarFill);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        var label = Label(Fill(frame, "Count", 4), "0/5", 28, Color.White, bold: true, oneLine: true);
        label.OutlineWidth = 2;
        label.OutlineColor = new Color(0.35f, 0.2f, 0.05f, 0.7f);
        Picture(Node(frame, "Star", new Vector2(0f, 0.5f), new Vector2(-6, 0), new Vector2(58, 58), Centre), SpriteNames.Star);
        var chest = Node(group, "ChestIcon", new Vector2(205, -10), new Vector2(104, 104));
        Picture(chest, ScreenSprites.Chest, raycastTarget: false).PreserveAspect = true;
        return new ChestBar(group, bar, label, chest);
    }

    /// <summary>A button with an icon on its left and a caption beside it.</summary>
    public static Button IconButton(SceneObject parent, string name, Vector2 position, Vector2 size, string sprite, string icon, string caption, float fontSize = 34)
    {
        var node = Node(parent, name, position, size);
        Picture(node, sprite, raycastTarget: true);
        var button = node.AddComponent<Button>();
        Picture(Node(node, "Icon", new Vector2(0f, 0.5f), new Vector2(18, 6), new Vector2(size.Y * 0.6f, size.Y * 0.6f)), icon).PreserveAspect = true;
        var label = Label(Node(node, "Caption", new Vector2(size.Y * 0.3f, 6), new Vector2(size.X - size.Y * 0.6f - 40, size.Y * 0.6f)), caption, fontSize, Color.White, bold: true, oneLine: true);
        label.OutlineWidth = 2;
        label.OutlineColor = new Color(0, 0, 0, 0.35f);
        return button;
    }

    /// <summary>The notice of gold won by an ad: a cover that takes every click, with a card saying how much; hidden.</summary>
    public static NotiRewardAds RewardNotice(SceneObject root)
    {
        var cover = Fill(root, "NotiRewardAds");
        Picture(cover, SpriteNames.Overlay, raycastTarget: true);
        var notice = cover.AddComponent<NotiRewardAds>();
        var card = Node(cover, "Card", new Vector2(0, 40), new Vector2(600, 300));
        Picture(card, SpriteNames.Panel);
        Picture(Node(card, "Rays", new Vector2(0, 150), new Vector2(300, 300)), ScreenSprites.Rays);
        Picture(Node(card, "Coin", new Vector2(0, 150), new Vector2(150, 150)), SpriteNames.Coin);
        notice.notiTxt = Label(Node(card, "Text", new Vector2(0, -40), new Vector2(520, 130)), "", 40, Ink, bold: true);
        notice.notiTxt.AutoShrink = true;
        cover.SetActive(false);
        return notice;
    }
}
