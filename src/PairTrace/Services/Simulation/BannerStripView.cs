/*
 * Builds a placeholder banner from scene nodes and remembers the size and edge it was made with.
 * Create does all the work in one pass: it places the strip, turns the whole strip into a button,
 * then adds a badge and two lines of text. The view has no per-frame logic and does not remove
 * itself.
 */
using System.Numerics;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Services.Sdk;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Services.Simulation;

/// <summary>A placeholder banner: a strip at the top or bottom edge saying "Advertisement"; clicking it is a click on the ad.</summary>
public sealed class BannerStripView : Component
{
    public AdSize Size { get; private set; }

    public BannerPosition Position { get; private set; }

    /// <summary>The strip itself; clicking it is a click on the ad.</summary>
    public Button Button { get; private set; } = null!;

    public static BannerStripView Create(SceneObject parent, AdSize size, BannerPosition position, string source, Action? onClicked)
    {
        var root = Node(parent, "Banner ad", position == BannerPosition.Top ? Top : Bottom, Vector2.Zero, new Vector2(size.Width, size.Height));
        // The strip's picture is the raycast target for the button added to the same node below.
        Picture(root, null, UiTheme.AdStrip, raycastTarget: true);
        var view = root.AddComponent<BannerStripView>();
        view.Size = size;
        view.Position = position;
        view.Button = root.AddComponent<Button>();
        if (onClicked is not null)
            view.Button.OnClick.AddListener(onClicked);

        var badge = Node(root, "Badge", new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(56, 34));
        Picture(badge, null, UiTheme.AdBadge);
        Label(Fill(badge, "Label"), "Ad", 22, UiTheme.AdStrip, bold: true);
        // Text follows the strip's height while the badge stays fixed. At 100 high this line is
        // offset by 17 with font size 30, and the source line by -22 with size 22.
        Label(Node(root, "Advertisement", new Vector2(10, size.Height * 0.17f), new Vector2(size.Width - 160, size.Height * 0.45f)), "Advertisement", size.Height * 0.3f, Color.White, bold: true);
        Label(Node(root, "Source", new Vector2(10, -size.Height * 0.22f), new Vector2(size.Width - 160, size.Height * 0.35f)), "Banner from " + source, size.Height * 0.22f, UiTheme.AdBadge);
        return view;
    }
}
