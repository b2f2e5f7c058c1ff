using PairTrace.Engine.Scene;

namespace PairTrace.Rewards;

/// <summary>The badge on the home screen's calendar button: shown while a reward can be claimed.</summary>
public sealed class DailyFreeBtn : Component
{
    public SceneObject iconOnDailyFree = null!;

    protected override void OnEnable()
    {
        iconOnDailyFree.SetActive(false);
        iconOnDailyFree.SetActive(DailyRewardPopup.AnythingToClaim());
    }
}
