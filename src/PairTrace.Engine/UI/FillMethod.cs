namespace PairTrace.Engine.UI;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,

    /// <summary>A band from the left (or right, with <see cref="Image.FillFromEnd"/>) edge.</summary>
    Horizontal,

    /// <summary>A band from the bottom (or top) edge.</summary>
    Vertical,

    /// <summary>A pie from the top, clockwise (counter-clockwise with <see cref="Image.FillFromEnd"/>).</summary>
    Radial360,
}
