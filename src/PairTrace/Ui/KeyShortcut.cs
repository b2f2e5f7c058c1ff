using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Ui;

/// <summary>Presses the button on its object when one of <see cref="Keys"/> goes down, where a click would reach it: shown, interactable, nothing over it.</summary>
public sealed class KeyShortcut : Component
{
    public Key[] Keys = [];

    private Button _button = null!;

    protected override void Awake() => _button = GetComponent<Button>()!;

    protected override void Update()
    {
        var input = Runtime.Input;
        for (var i = 0; i < Keys.Length; i++)
        {
            if (!input.WasKeyPressed(Keys[i]))
                continue;
            if (_button.Interactable && !Runtime.InputRouter.IsCovered(Object, Rect.Position))
                _button.OnClick.Invoke();
            return;
        }
    }
}
