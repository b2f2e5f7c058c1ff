using PairTrace.Engine.UI;
using PairTrace.Ui.Menu;

namespace PairTrace.Scenes.MenuDemo;

/// <summary>The demonstration's popup: logs (and shows) its first init parameter when it is a string and closes itself from its close button.</summary>
public sealed class SettingPopup : BaseUIMenu
{
    public Button closeButton = null!;
    public Text message = null!;

    public override void Init(object[]? initParams)
    {
        if (initParams is { Length: > 0 } && initParams[0] is string text)
        {
            Log.Debug(text);
            message.Content = text;
        }
    }

    protected override void Awake() => closeButton.OnClick.AddListener(Pop);
}
