namespace PairTrace.Services.Sdk;

/// <summary>A banner's size in canvas units (two per density-independent pixel on the 720-wide canvas).</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The standard 320 x 50 banner.</summary>
    public static AdSize Standard => new(640, 100);

    /// <summary>The anchored adaptive banner for the portrait orientation: the full width, about 50 dp per 360 dp of width.</summary>
    public static AdSize AnchoredAdaptive(int width) => new(width, (int)Math.Ceiling(width * 50f / 360f));

    public static AdSize Of(BannerSize size, int width) => size == BannerSize.Adaptive ? AnchoredAdaptive(width) : Standard;
}
