namespace PairTrace.Engine.Tweens;

/// <summary>How a looping tween begins each new loop.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops alternate forward and backward along the same curve.</summary>
    Yoyo,

    /// <summary>Each loop starts where the last ended and adds the same change again.</summary>
    Incremental,
}
