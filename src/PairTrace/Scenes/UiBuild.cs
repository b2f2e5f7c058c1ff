using System.Numerics;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Scenes;

/// <summary>Small builders for authored scene objects: placed rectangles, images, texts and buttons.</summary>
internal static class UiBuild
{
    /// <summary>An object anchored at <paramref name="anchor"/> of its parent, its centre <paramref name="position"/> from there.</summary>
    public static SceneObject Node(string name, SceneObject? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = new SceneObject(name, parent);
        node.Rect.AnchorMin = anchor;
        node.Rect.AnchorMax = anchor;
        node.Rect.AnchoredPosition = position;
        node.Rect.SizeDelta = size;
        return node;
    }

    /// <summary>An object centred in its parent.</summary>
    public static SceneObject Node(string name, SceneObject? parent, Vector2 position, Vector2 size) =>
        Node(name, parent, new Vector2(0.5f, 0.5f), position, size);

    /// <summary>An object covering its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static SceneObject Stretched(string name, SceneObject? parent, float inset = 0f)
    {
        var node = new SceneObject(name, parent);
        node.Rect.Stretch();
        node.Rect.SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return node;
    }

    public static Image Picture(SceneObject node, string? sprite, Color color, bool raycast = false)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = sprite is null ? null : new Sprite(sprite);
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text Label(SceneObject node, string content, float fontSize, Color color, bool bold = false)
    {
        var text = node.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = bold;
        text.Wrap = false;
        text.AutoShrink = true;
        return text;
    }

    /// <summary>A button with a picture and, when given, a caption over it.</summary>
    public static Button Button(SceneObject node, string sprite, string? caption = null, float fontSize = 34)
    {
        Picture(node, sprite, Color.White, raycast: true);
        var button = node.AddComponent<Button>();
        if (caption is not null)
        {
            var label = Label(Stretched("Label", node), caption, fontSize, Color.White, bold: true);
            label.OutlineWidth = 2f;
            label.OutlineColor = new Color(0f, 0f, 0f, 0.45f);
        }

        return button;
    }

    /// <summary>A star toggle: an empty star, with a lit one shown while it is on.</summary>
    public static Toggle Star(SceneObject node, string emptySprite, string litSprite)
    {
        Picture(node, emptySprite, Color.White);
        var toggle = node.AddComponent<Toggle>();
        toggle.Interactable = false;
        var lit = Stretched("On", node);
        Picture(lit, litSprite, Color.White);
        toggle.OnGraphic = lit;
        return toggle;
    }
}
