using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Rewards;

/// <summary>The home screen's calendar button: each tap opens a new calendar over <see cref="popupParent"/>.</summary>
public sealed class DailyRewardButton : Component
{
    public Template<DailyRewardPopup> dailyRewardPopupTemplate = null!;
    public Button button = null!;
    public SceneObject? popupParent;

    protected override void Awake() => button.OnClick.AddListener(() => dailyRewardPopupTemplate.Instantiate(popupParent));
}
