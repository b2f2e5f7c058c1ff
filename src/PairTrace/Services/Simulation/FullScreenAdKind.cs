namespace PairTrace.Services.Simulation;

/// <summary>The kinds of full-screen placeholder ad.</summary>
public enum FullScreenAdKind
{
    /// <summary>Closable after <see cref="FullScreenAdView.InterstitialCloseDelay"/> seconds.</summary>
    Interstitial,

    /// <summary>Counts down <see cref="FullScreenAdView.RewardDelay"/> seconds, then offers the reward; closable from the start.</summary>
    Rewarded,

    /// <summary>Closable at once, with a button back to the game.</summary>
    AppOpen,
}
