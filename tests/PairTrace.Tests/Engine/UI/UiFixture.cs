using System.Numerics;
using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Tests.Engine.UI;

/// <summary>Builds small screens: a full-canvas root whose children are placed by their centre's offset from the canvas centre.</summary>
internal static class UiFixture
{
    public static readonly Vector2 CanvasCentre = new(360, 640);

    public static SceneObject Screen(string name = "Screen")
    {
        var root = new SceneObject(name);
        root.Rect.Stretch();
        return root;
    }

    /// <summary>An object with an image, centred <paramref name="offset"/> from its parent's centre.</summary>
    public static SceneObject Panel(string name, SceneObject parent, Vector2 offset, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.Rect.AnchoredPosition = offset;
        obj.Rect.SizeDelta = size;
        obj.AddComponent<Image>();
        return obj;
    }

    public static Button Button(string name, SceneObject parent, Vector2 offset, Vector2 size, List<string> clicks)
    {
        var button = Panel(name, parent, offset, size).AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }
}

/// <summary>Writes every pointer event its object receives into <see cref="Events"/> as "name:kind".</summary>
public sealed class PointerRecorder : Component, IPressReceiver, IReleaseReceiver, IHoverReceiver, IClickReceiver
{
    public List<string> Events { get; set; } = [];

    public void OnPress(PointerContact contact) => Events.Add($"{Object.Name}:press");

    public void OnRelease(PointerContact contact) => Events.Add($"{Object.Name}:release");

    public void OnPointerEnter(PointerContact contact) => Events.Add($"{Object.Name}:enter");

    public void OnPointerExit(PointerContact contact) => Events.Add($"{Object.Name}:exit");

    public void OnClick(PointerContact contact) => Events.Add($"{Object.Name}:click");
}
