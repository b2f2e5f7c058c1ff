using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Ui;

/// <summary>Freezes game time behind a notice while the network is unreachable; Retry (or a periodic check) lifts it.</summary>
public sealed class NoInternet : Component
{
    public SceneObject noInternetPanel = null!;
    public Button retryButton = null!;

    protected override void Awake() => retryButton.OnClick.AddListener(CheckInternet);

    protected override void Start()
    {
        CheckInternet();
        // The repeat runs on game time, so while the notice stops time only Retry can clear it.
        ScheduleRepeating(CheckInternet, 0f, Platform.Random.Range(1f, 5f));
    }

    public void CheckInternet()
    {
        var reachable = Platform.Network.IsReachable;
        noInternetPanel.SetActive(!reachable);
        Time.TimeScale = reachable ? 1f : 0f;
    }
}
