using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Rewards;

/// <summary>The pieces the win and lose screens share: the popup with its ribbon title, rich-text lines, the chest bar and icon buttons.</summary>
internal static class OutcomeParts
{
    private const float CardRise = 20;
    private const float RibbonRise = 44;
    private const float RibbonHeight = 124;

    /// <summary>The ribbon of a card of <paramref name="cardSize"/>: its size.</summary>
    public static Vector2 RibbonSize(Vector2 cardSize) => new(cardSize.X + 60, RibbonHeight);

    /// <summary>The ribbon of a card of <paramref name="cardSize"/>: its centre, from the canvas centre (a screen over the card puts its own title there).</summary>
    public static Vector2 RibbonCentre(Vector2 cardSize) => new(0, CardRise + cardSize.Y / 2 + RibbonRise - RibbonHeight / 2);

    /// <summary>The chest bar: its group, the filled bar, the "stars/target" label and the chest at its end.</summary>
    public readonly record struct ChestBar(SceneObject Group, Image Bar, Text Label, SceneObject Chest);

    /// <summary>
    /// A modal popup over the board's end-of-level cover with a card of <paramref name="size"/> and <paramref name="title"/>
    /// on a ribbon across its top edge. It opens at once: the screen scales its card in itself.
    /// </summary>
    public static Overlay Popup(SceneObject root, string name, Vector2 size, string title)
    {
        var overlay = UiKit.Popup(root, name, new Vector2(0, CardRise), size, null, cover: false);
        overlay.OpenSeconds = 0f;
        var ribbon = Node(overlay.Content!, "Ribbon", Top, new Vector2(0, RibbonRise), RibbonSize(size));
        Picture(ribbon, EconomySprites.Ribbon);
        Label(Node(ribbon, "Title", new Vector2(0, 10), new Vector2(size.X - 120, 64)), title, UiTheme.Ribbon, oneLine: true);
        return overlay;
    }

    /// <summary>A line whose rich-text tags are drawn (a figure in bold at 120 %).</summary>
    public static Text RichLine(SceneObject card, string name, float y, float fontSize)
    {
        var text = Label(Node(card, name, new Vector2(0, y), new Vector2(480, fontSize * 1.5f)), "", UiTheme.OutcomeLine.WithSize(fontSize), oneLine: true);
        text.RichText = true;
        return text;
    }

    /// <summary>The chest bar at <paramref name="y"/>: a caption above it, the bar with its count, the chest at its right end.</summary>
    public static ChestBar ChestProgress(SceneObject card, float y)
    {
        var group = Node(card, "Progress", new Vector2(0, y), new Vector2(500, 110));
        Label(Node(group, "Caption", new Vector2(-40, 38), new Vector2(400, 34)), "Collect stars to open the chest", UiTheme.OutcomeCaption, oneLine: true);
        var frame = Node(group, "Frame", new Vector2(-40, -14), new Vector2(400, 50));
        Picture(frame, ScreenSprites.ChestBarFrame);
        var bar = Picture(Fill(frame, "Fill", 7), ScreenSprites.ChestBarFill);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        var label = Label(Fill(frame, "Count", 4), "0/5", UiTheme.ChestBarCount, oneLine: true);
        Picture(Node(frame, "Star", new Vector2(0f, 0.5f), new Vector2(-6, 0), new Vector2(58, 58), Centre), SpriteNames.Star);
        var chest = Node(group, "ChestIcon", new Vector2(205, -10), new Vector2(104, 104));
        Picture(chest, ScreenSprites.Chest).PreserveAspect = true;
        return new ChestBar(group, bar, label, chest);
    }

    /// <summary>A button in <paramref name="overlay"/>'s focus order with an icon on its left and a caption beside it.</summary>
    public static Button IconButton(Overlay overlay, SceneObject parent, string name, Vector2 position, Vector2 size, string sprite, string icon, string caption)
    {
        var node = Node(parent, name, position, size);
        var button = Button(node, sprite);
        Picture(Node(node, "Icon", new Vector2(0f, 0.5f), new Vector2(18, 6), new Vector2(size.Y * 0.6f, size.Y * 0.6f)), icon).PreserveAspect = true;
        Label(Node(node, "Caption", new Vector2(size.Y * 0.3f, 6), new Vector2(size.X - size.Y * 0.6f - 40, size.Y * 0.6f)), caption, UiTheme.ButtonCaption, oneLine: true);
        overlay.AddFocusable(button);
        return button;
    }

    /// <summary>A round button without a caption in <paramref name="overlay"/>'s focus order.</summary>
    public static Button RoundButton(Overlay overlay, SceneObject parent, string name, Vector2 position, string sprite)
    {
        var button = Button(Node(parent, name, position, new Vector2(112, 112)), sprite);
        overlay.AddFocusable(button);
        return button;
    }
}
