using PairTrace.Engine.Scene;
using PairTrace.Services;

namespace PairTrace.Ui;

/// <summary>The home screen's ads: the start-up app-open ad on the first visit of a run, the banner on later ones.</summary>
public sealed class HomeAds : Component
{
    protected override void Start() => AdPlacements.ShowHomeAds();

    protected override void OnDestroy() => AdPlacements.HideHomeBannerBackdrop();
}
