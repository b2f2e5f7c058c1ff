using System.Numerics;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Ui;

namespace PairTrace.Scenes;

/// <summary>
/// Small builders for laying out screens in code, as an editor would: positioned objects, images, labels, buttons and
/// popups. Colours and text styles come from <see cref="UiTheme"/>, rows and grids from <see cref="UiLayout"/>.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    private static readonly Action ButtonSound = static () => SoundManager.Instance.PlayEffect(SoundNames.Button);

    /// <summary>A root that covers the whole canvas, drawn in <paramref name="sortOrder"/> among roots.</summary>
    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var root = new SceneObject(name);
        root.Rect.AnchorMin = Vector2.Zero;
        root.Rect.AnchorMax = Vector2.Zero;
        root.Rect.Pivot = Vector2.Zero;
        root.Rect.SizeDelta = root.Runtime.CanvasSize;
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return root;
    }

    /// <summary>
    /// An object anchored at <paramref name="anchor"/> of its parent, offset by <paramref name="position"/>; pivoted at the
    /// same point of itself, or at <paramref name="pivot"/> when given (the centre, say, for a badge on a corner).
    /// </summary>
    public static SceneObject Node(SceneObject? parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Rect.AnchorMin = anchor;
        obj.Rect.AnchorMax = anchor;
        obj.Rect.Pivot = pivot ?? anchor;
        obj.Rect.SizeDelta = size;
        obj.Rect.AnchoredPosition = position;
        return obj;
    }

    /// <summary>An object centred in its parent, offset by <paramref name="position"/>.</summary>
    public static SceneObject Node(SceneObject? parent, string name, Vector2 position, Vector2 size) =>
        Node(parent, name, Centre, position, size);

    /// <summary>An object that covers its whole parent, inset by <paramref name="inset"/> on every side.</summary>
    public static SceneObject Fill(SceneObject? parent, string name, float inset = 0)
    {
        var obj = new SceneObject(name, parent);
        obj.Rect.Stretch();
        obj.Rect.OffsetMin = new Vector2(inset, inset);
        obj.Rect.OffsetMax = new Vector2(-inset, -inset);
        return obj;
    }

    public static Image Picture(SceneObject obj, string? sprite, Color? color = null, bool raycastTarget = false)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite is null ? null : Sprite(obj, sprite);
        image.Color = color ?? Color.White;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>A text; with <paramref name="oneLine"/> it never wraps and shrinks to fit its rectangle instead (counters, scores).</summary>
    public static Text Label(SceneObject obj, string content, float fontSize, Color? color = null, bool bold = false, HorizontalAlignment alignment = HorizontalAlignment.Center, bool oneLine = false)
    {
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        text.Bold = bold;
        text.HorizontalAlignment = alignment;
        if (oneLine)
        {
            text.Wrap = false;
            text.AutoShrink = true;
        }

        return text;
    }

    /// <summary>A text in <paramref name="style"/>; with <paramref name="oneLine"/> it never wraps and shrinks to fit instead.</summary>
    public static Text Label(SceneObject obj, string content, TextStyle style, HorizontalAlignment alignment = HorizontalAlignment.Center, bool oneLine = false)
    {
        var text = Label(obj, content, style.Size, style.Color, style.Bold, alignment, oneLine);
        text.OutlineWidth = style.OutlineWidth;
        text.OutlineColor = style.OutlineColor;
        return text;
    }

    /// <summary>A star that cannot be clicked: the empty picture, and the lit one over it while the toggle is on.</summary>
    public static Toggle StarToggle(SceneObject obj, string emptySprite, string litSprite)
    {
        Picture(obj, emptySprite);
        var toggle = obj.AddComponent<Toggle>();
        toggle.Interactable = false;
        var lit = Fill(obj, "On");
        Picture(lit, litSprite);
        toggle.OnGraphic = lit;
        return toggle;
    }

    /// <summary>A button with a background sprite and a centred caption (none when <paramref name="caption"/> is null).</summary>
    public static Button Button(SceneObject obj, string sprite, string? caption = null, float fontSize = 40)
    {
        Picture(obj, sprite, raycastTarget: true);
        var button = obj.AddComponent<Button>();
        button.OnClick.AddListener(ButtonSound);
        if (caption is not null)
            Label(Fill(obj, "Caption", 8), caption, UiTheme.ButtonCaption.WithSize(fontSize));
        return button;
    }

    /// <summary>
    /// A popup under <paramref name="parent"/>, hidden until opened: a holder over the whole parent carrying the
    /// <see cref="Overlay"/>, the dark cover that takes the pointer (left out without <paramref name="cover"/>, when
    /// something else lies behind it), a card at <paramref name="position"/> with <paramref name="title"/> near its top
    /// (none when null), and the focus ring the keys move over its buttons. Add the buttons with <see cref="FocusButton"/>.
    /// </summary>
    public static Overlay Popup(SceneObject parent, string name, Vector2 position, Vector2 cardSize, string? title, bool cover = true)
    {
        var holder = Fill(parent, name);
        var overlay = holder.AddComponent<Overlay>();
        if (cover)
            overlay.Cover = Picture(holder, SpriteNames.Overlay, raycastTarget: true);
        var card = Node(holder, "Card", position, cardSize);
        Picture(card, SpriteNames.Panel, raycastTarget: true);
        if (title is not null)
            Label(Node(card, "Title", Top, new Vector2(0, -45f), new Vector2(cardSize.X - 80f, 70)), title, UiTheme.Title, oneLine: true);
        overlay.Content = card;
        overlay.FocusRing = FocusRing(holder);
        holder.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// A full-canvas screen under <paramref name="parent"/> (level select, shop, ...), hidden until opened: a holder with
    /// an <see cref="Overlay"/> whose cover is <paramref name="background"/> (it takes the pointer), shown and hidden at
    /// once, and a focus ring. Its widgets go straight under the holder (<c>overlay.Object</c>).
    /// </summary>
    public static Overlay Screen(SceneObject parent, string name, string background)
    {
        var holder = Fill(parent, name);
        var overlay = holder.AddComponent<Overlay>();
        overlay.Cover = Picture(holder, background, raycastTarget: true);
        overlay.OpenSeconds = 0f;
        overlay.CloseSeconds = 0f;
        overlay.FocusRing = FocusRing(holder);
        holder.SetActive(false);
        return overlay;
    }

    /// <summary>A <see cref="Popup"/> with the theme's card: <see cref="UiTheme.PopupCardSize"/> at <see cref="UiTheme.PopupCardOffset"/>.</summary>
    public static Overlay CardPopup(SceneObject parent, string name, string title, bool cover = true) =>
        Popup(parent, name, UiTheme.PopupCardOffset, UiTheme.PopupCardSize, title, cover);

    /// <summary>A <see cref="CardPopup(SceneObject, string, string, bool)"/> with a <typeparamref name="T"/> on its holder.</summary>
    public static T CardPopup<T>(SceneObject parent, string name, string title, out Overlay overlay, bool cover = true)
        where T : Component, new()
    {
        overlay = CardPopup(parent, name, title, cover);
        return overlay.Object.AddComponent<T>();
    }

    /// <summary>A hidden focus ring for an <see cref="Overlay.FocusRing"/>; the overlay moves it over the focused button.</summary>
    public static SceneObject FocusRing(SceneObject holder)
    {
        var ring = Fill(holder, "FocusRing");
        Picture(ring, SpriteNames.FocusRing);
        ring.SetActive(false);
        return ring;
    }

    /// <summary>A button in <paramref name="overlay"/>'s focus order (see <see cref="Button(SceneObject, string, string?, float)"/>).</summary>
    public static Button FocusButton(Overlay overlay, SceneObject obj, string sprite, string caption, float fontSize = 34)
    {
        var button = Button(obj, sprite, caption, fontSize);
        overlay.AddFocusable(button);
        return button;
    }

    /// <summary>
    /// The round close button on the top-right corner of <paramref name="overlay"/>'s card, moved in as far as it takes to
    /// stay whole on the canvas when the card is wide; it closes the popup.
    /// </summary>
    public static Button CloseButton(Overlay overlay)
    {
        var card = overlay.Content!.Rect;
        var room = overlay.Object.Runtime.CanvasSize.X / 2 - 4 - (card.AnchoredPosition.X + card.SizeDelta.X / 2);
        var inset = Math.Min(-10f, room - 48);
        var close = Button(Node(overlay.Content, "Close", TopRight, new Vector2(inset, -10), new Vector2(96, 96), Centre), SpriteNames.IconButtonClose);
        close.OnClick.AddListener(overlay.Close);
        return close;
    }

    /// <summary>The registered sprite at <paramref name="path"/>, or a sprite of that name for the host to resolve.</summary>
    public static Sprite Sprite(SceneObject anyObject, string path) =>
        anyObject.Runtime.Platform.Resources.Load<Sprite>(path) ?? new Sprite(path);
}
