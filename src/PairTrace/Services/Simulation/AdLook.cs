/*
 * Gives placeholder ads a shared palette and code-built widgets. Box and Label each create a new
 * scene object under the given parent, set its rectangle and add one component; Button puts a
 * Label on top of a Box. Nothing is cached, so each call adds new objects to the scene tree.
 */
using System.Numerics;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Services.Simulation;

/// <summary>The colours and small widget builders of the placeholder ads.</summary>
internal static class AdLook
{
    /// <summary>
    /// The fourth component is the alpha: at 0.92 a little of what lies behind still shows through.
    /// </summary>
    public static readonly Color Backdrop = new(0.05f, 0.06f, 0.09f, 0.92f);
    public static readonly Color Card = new(0.97f, 0.97f, 0.95f);
    public static readonly Color Badge = new(0.98f, 0.76f, 0.18f);
    public static readonly Color Ink = new(0.13f, 0.14f, 0.18f);
    public static readonly Color Muted = new(0.42f, 0.44f, 0.5f);
    public static readonly Color Action = new(0.2f, 0.66f, 0.33f);
    public static readonly Color Close = new(0.3f, 0.32f, 0.38f);
    public static readonly Color Strip = new(0.16f, 0.18f, 0.24f);

    public static Image Box(string name, SceneObject parent, Color color, Vector2 size, Vector2 position)
    {
        var obj = new SceneObject(name, parent);
        obj.Rect.SizeDelta = size;
        obj.Rect.AnchoredPosition = position;
        var image = obj.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Text Label(string name, SceneObject parent, string content, float fontSize, Color color, Vector2 size, Vector2 position)
    {
        var obj = new SceneObject(name, parent);
        obj.Rect.SizeDelta = size;
        obj.Rect.AnchoredPosition = position;
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }

    public static Button Button(string name, SceneObject parent, string caption, Color color, Vector2 size, Vector2 position)
    {
        var image = Box(name, parent, color, size, position);
        // The caption gets the full box as its rectangle and a font tied to the height: a button
        // 100 high has text of size 42.
        var label = Label("Label", image.Object, caption, size.Y * 0.42f, Color.White, size, Vector2.Zero);
        label.Bold = true;
        // The button goes on the box's own object, so its Object is the coloured box, with the
        // caption as a child.
        return image.Object.AddComponent<Button>();
    }
}
