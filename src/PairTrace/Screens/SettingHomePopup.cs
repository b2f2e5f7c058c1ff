using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Screens;

/// <summary>
/// The home screen's settings: the switches of <see cref="Setting"/> and a clear-account action confirmed in a second
/// step. A cleared account opens home afresh, so what is on view shows the new record.
/// </summary>
public sealed class SettingHomePopup : Component
{
    public Setting settingBase = null!;
    public Button btnClearAccount = null!;
    public SceneObject confirmNoti = null!;
    public Button confirmBtn = null!;

    /// <summary>What to do once the account is cleared: rebuild the screens that show the record.</summary>
    public Action? onAccountCleared;

    protected override void Awake()
    {
        btnClearAccount.OnClick.AddListener(() => confirmNoti.SetActive(true));
        confirmBtn.OnClick.AddListener(OnClickConfirm);
    }

    public void OnClickConfirm()
    {
        SessionPref.ClearData();
        Object.SetActive(false);
        confirmNoti.SetActive(false);
        onAccountCleared?.Invoke();
    }
}
