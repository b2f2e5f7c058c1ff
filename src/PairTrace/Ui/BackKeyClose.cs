using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Ui;

/// <summary>The back key presses <see cref="closeButton"/> while nothing covers it, as a click on it would.</summary>
public sealed class BackKeyClose : Component
{
    public Button closeButton = null!;

    protected override void Update()
    {
        if (!Runtime.Input.WasKeyPressed(Key.Back) || !closeButton.Interactable || !closeButton.Object.ActiveInHierarchy)
            return;
        if (!Runtime.InputRouter.IsCovered(Object, closeButton.Rect.Position))
            closeButton.OnClick.Invoke();
    }
}
