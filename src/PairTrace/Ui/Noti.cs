using PairTrace.Engine.Scene;
using PairTrace.Engine.Scheduling;

namespace PairTrace.Ui;

/// <summary>Hides its object one second of game time after each showing.</summary>
public sealed class Noti : Component
{
    protected override void OnEnable() => StartRoutine(HideLater());

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.ForSeconds(1f);
        Object.SetActive(false);
    }
}
