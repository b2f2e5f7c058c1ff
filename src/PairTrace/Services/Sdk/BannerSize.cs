namespace PairTrace.Services.Sdk;

/// <summary>How a mediation banner is sized: the fixed standard banner or the full-width adaptive one.</summary>
public enum BannerSize
{
    Standard,
    Adaptive,
}
