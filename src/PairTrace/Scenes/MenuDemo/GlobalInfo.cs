namespace PairTrace.Scenes.MenuDemo;

/// <summary>The paths of the menu demonstration.</summary>
public static class GlobalInfo
{
    public const string UIDataPath = "UI/";
    public const string HomeMenu = "Menu/HomeMenu";
    public const string SettingPopup = "Popup/SettingPopup";
}
