namespace PairTrace.Engine.UI;

/// <summary>
/// Draws a text inside its object's rectangle. With <see cref="RichText"/> on, the tags &lt;b&gt;, &lt;size=120%&gt; and
/// &lt;color=#rrggbb&gt; style parts of it; text the player typed must be shown with <see cref="RichText"/> off.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 36;

    public bool Bold { get; set; }

    public bool RichText { get; set; }

    /// <summary>Breaks lines at word boundaries to fit the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the font (down to half) when the text would not fit.</summary>
    public bool AutoShrink { get; set; }

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>An outline drawn around the glyphs, in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Mathematics.Color OutlineColor { get; set; } = Mathematics.Color.Black;
}
