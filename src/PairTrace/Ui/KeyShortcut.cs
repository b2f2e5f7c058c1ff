using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Ui;

/// <summary>Presses the button on its object when one of <see cref="Keys"/> reaches it, as a click would: shown, interactable, nothing modal over it.</summary>
public sealed class KeyShortcut : Component, IKeyReceiver
{
    public Key[] Keys = [];

    bool IKeyReceiver.OnKey(Key key)
    {
        if (Array.IndexOf(Keys, key) < 0)
            return false;
        var button = GetComponent<Button>()!;
        if (!button.Interactable || !Runtime.InputRouter.Reaches(Object))
            return false;
        button.OnClick.Invoke();
        return true;
    }
}
