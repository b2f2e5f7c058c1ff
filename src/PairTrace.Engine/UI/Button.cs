namespace PairTrace.Engine.UI;

/// <summary>A widget that runs its <see cref="OnClick"/> listeners, in order, when clicked while interactable.</summary>
public sealed class Button : Widget
{
    public Signal OnClick { get; } = new();

    protected override void Activate() => OnClick.Invoke();
}
