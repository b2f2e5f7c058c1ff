namespace PairTrace.Ui.Menu;

/// <summary>The drawing layers of the menu stack, bottom to top; the value is the index of the layer's container.</summary>
public enum eUILayer
{
    Background = 0,
    Menu = 1,
    Popup = 2,
    AlwaysOnTop = 3,
}
