using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Services.Sdk;

namespace PairTrace.Services.Simulation;

/// <summary>A placeholder banner: a strip at the top or bottom edge saying "Advertisement"; clicking it is a click on the ad.</summary>
public sealed class BannerStripView : Component
{
    public AdSize Size { get; private set; }

    public BannerPosition Position { get; private set; }

    public Button Strip { get; private set; } = null!;

    public static BannerStripView Create(SceneObject parent, AdSize size, BannerPosition position, string source, Action? onClicked)
    {
        var root = new SceneObject("Banner ad", parent);
        var rect = root.Rect;
        var edge = position == BannerPosition.Top ? 1f : 0f;
        rect.AnchorMin = new Vector2(0.5f, edge);
        rect.AnchorMax = new Vector2(0.5f, edge);
        rect.Pivot = new Vector2(0.5f, edge);
        rect.SizeDelta = new Vector2(size.Width, size.Height);
        root.AddComponent<Image>().Color = AdLook.Strip;
        var view = root.AddComponent<BannerStripView>();
        view.Size = size;
        view.Position = position;
        view.Strip = root.AddComponent<Button>();
        if (onClicked is not null)
            view.Strip.OnClick.AddListener(onClicked);

        var badge = AdLook.Box("Badge", root, AdLook.Badge, new Vector2(56, 34), new Vector2(-size.Width / 2f + 46, 0));
        AdLook.Label("Label", badge.Object, "Ad", 22, AdLook.Ink, badge.Rect.SizeDelta, Vector2.Zero).Bold = true;
        var title = AdLook.Label("Advertisement", root, "Advertisement", size.Height * 0.3f, Engine.Mathematics.Color.White, new Vector2(size.Width - 160, size.Height * 0.45f), new Vector2(10, size.Height * 0.17f));
        title.Bold = true;
        AdLook.Label("Source", root, "Banner from " + source, size.Height * 0.22f, AdLook.Badge, new Vector2(size.Width - 160, size.Height * 0.35f), new Vector2(10, -size.Height * 0.22f));
        return view;
    }
}
