namespace PairTrace.Engine.UI;

/// <summary>Draws a sprite (or a plain rectangle of its colour when it has none) over its object's rectangle.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Reverses the fill direction (see <see cref="UI.FillMethod"/>).</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>The shown part, from 0 to 1 (clamped).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's aspect ratio inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }
}
