using PairTrace.Engine.Input;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;

namespace PairTrace.Engine.UI;

/// <summary>
/// The shared part of the pressable widgets: the interactable flag, the hover and press state, and a tint the host
/// multiplies into the widget's graphic. A widget that is not interactable still takes pointer hits (so nothing behind
/// it gets them) but does nothing when clicked.
/// </summary>
public abstract class Widget : Component, IPressReceiver, IReleaseReceiver, IHoverReceiver, IClickReceiver
{
    public bool Interactable { get; set; } = true;

    /// <summary>The pointer is over the widget.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>A press that began on the widget is in progress, wherever the pointer is now.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Held, with the pointer over the widget.</summary>
    public bool IsPressed => IsHeld && IsHovered;

    public WidgetState State =>
        !Interactable ? WidgetState.Disabled
        : IsPressed ? WidgetState.Pressed
        : IsHovered ? WidgetState.Hovered
        : WidgetState.Normal;

    public Color NormalTint { get; set; } = Color.White;

    public Color HoveredTint { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The tint of the current <see cref="State"/>.</summary>
    public Color Tint => State switch
    {
        WidgetState.Disabled => DisabledTint,
        WidgetState.Pressed => PressedTint,
        WidgetState.Hovered => HoveredTint,
        _ => NormalTint,
    };

    void IPressReceiver.OnPress(PointerContact contact) => IsHeld = true;

    void IReleaseReceiver.OnRelease(PointerContact contact) => IsHeld = false;

    void IHoverReceiver.OnPointerEnter(PointerContact contact) => IsHovered = true;

    void IHoverReceiver.OnPointerExit(PointerContact contact) => IsHovered = false;

    void IClickReceiver.OnClick(PointerContact contact)
    {
        if (Interactable)
            Activate();
    }

    /// <summary>Runs the widget's action; called for a click on an interactable widget.</summary>
    protected abstract void Activate();

    protected internal override void OnDisable()
    {
        IsHeld = false;
        IsHovered = false;
    }
}
