using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Ui;

/// <summary>A black overlay that fades from opaque to <see cref="minValue"/> by <see cref="distance"/> per frame, then hides.</summary>
public sealed class AurtoBlur : Component
{
    public byte minValue;
    public byte distance = 15;
    public byte valueA = 255;
    public Action? callBack;

    private Image image = null!;

    protected override void Awake() => image = GetComponent<Image>()!;

    protected override void OnEnable()
    {
        valueA = 255;
        image.Color = new Color(0, 0, 0, 1);
    }

    protected override void Update()
    {
        // Computed in int so a step past zero stops at the floor instead of wrapping to opaque.
        valueA = (byte)Math.Max(minValue, valueA - distance);
        image.Color = new Color(0, 0, 0, valueA / 255f);
        if (valueA <= minValue)
        {
            Object.SetActive(false);
            callBack?.Invoke();
        }
    }
}
