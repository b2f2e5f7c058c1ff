using PairTrace.Engine.Hosting;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes;

/// <summary>The overlay kept across scene loads: the connectivity notice and the frame-time readout, drawn above every scene.</summary>
public static class SystemOverlay
{
    public const int SortOrder = 1000;

    public static void Create(Runtime runtime) => runtime.Build(() =>
    {
        var root = Canvas("System", SortOrder);
        runtime.Scenes.KeepAcrossLoads(root);
        root.AddComponent<FPSDisplay>();
        NoInternetBuilder.Build(root);
        return root;
    });
}
