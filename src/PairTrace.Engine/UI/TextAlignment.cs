/*
 * Choices for placing a Text within its rectangle.
 */
namespace PairTrace.Engine.UI;

public enum HorizontalAlignment
{
    /// <summary>
    /// The enum's zero value, though Text starts at Center.
    /// </summary>
    Left,
    Center,
    Right,
}

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
