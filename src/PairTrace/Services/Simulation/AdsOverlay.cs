using System.Numerics;
using PairTrace.Core;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Services.Sdk;
using PairTrace.Ui;

namespace PairTrace.Services.Simulation;

/// <summary>
/// The layer the placeholder ads are drawn on: a root kept across scene loads whose canvas sorts above every scene
/// and popup. Full-screen ads go on top of banners; one full-screen ad is shown at a time.
/// </summary>
public sealed class AdsOverlay : SingletonDontDestroy<AdsOverlay>
{
    public const int SortOrder = 30000;

    private SceneObject banners = null!;
    private FullScreenAdView? shown;

    /// <summary>A full-screen ad is on the screen.</summary>
    public bool IsShowingFullScreen => Exists(shown) && !shown!.Object.IsDestroyRequested;

    public FullScreenAdView? Shown => IsShowingFullScreen ? shown : null;

    public FullScreenAdView ShowFullScreen(FullScreenAdKind kind, string source, Action<bool> onClosed, Action? onClicked = null)
    {
        shown = FullScreenAdView.Create(Object, kind, source, onClosed, onClicked);
        return shown;
    }

    /// <summary>A banner strip, drawn below any full-screen ad.</summary>
    public BannerStripView CreateBanner(AdSize size, BannerPosition position, string source, Action? onClicked) =>
        BannerStripView.Create(banners, size, position, source, onClicked);

    /// <summary>An inactive dark strip along the bottom edge, drawn behind the banners: the banner backdrop.</summary>
    public SceneObject CreateBannerBackdrop(int height)
    {
        var backdrop = new SceneObject("Banner backdrop", banners);
        backdrop.SetSiblingIndex(0);
        var rect = backdrop.Rect;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(0, height);
        backdrop.AddComponent<Image>().Color = UiTheme.AdSheet;
        backdrop.SetActive(false);
        return backdrop;
    }

    protected override void Awake()
    {
        Object.Rect.Stretch();
        Object.AddComponent<Canvas>().SortOrder = SortOrder;
        banners = new SceneObject("Banners", Object);
        banners.Rect.Stretch();
    }
}
