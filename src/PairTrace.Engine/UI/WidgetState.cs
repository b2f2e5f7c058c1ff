namespace PairTrace.Engine.UI;

/// <summary>How a widget looks right now; the host draws it from this.</summary>
public enum WidgetState
{
    Normal,
    Hovered,

    /// <summary>Held by the pointer, with the pointer over it.</summary>
    Pressed,

    /// <summary>Not interactable; wins over the other states.</summary>
    Disabled,
}
