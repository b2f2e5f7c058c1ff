using PairTrace.Engine.UI;
using PairTrace.Ui.Menu;

namespace PairTrace.Scenes.MenuDemo;

/// <summary>The demonstration's full-screen menu: its one button opens the settings popup.</summary>
public sealed class HomeMenu : BaseUIMenu
{
    public const string Greeting = "Opened from the home menu";

    private static readonly object[] SettingParams = [Greeting];

    public Button settingButton = null!;

    public void OnClickSetting() => CanvasManager.Push(GlobalInfo.SettingPopup, SettingParams);

    protected override void Awake() => settingButton.OnClick.AddListener(OnClickSetting);
}
