namespace PairTrace.Services.Sdk;

/// <summary>The screen edge a banner is anchored to.</summary>
public enum BannerPosition
{
    Top,
    Bottom,
}
