namespace PairTrace.Board;

/// <summary>One shifting rule: after the player's <see cref="fromStep"/>-th to <see cref="toStep"/>-th removal (inclusive) the tiles slide toward <see cref="direction"/>.</summary>
public sealed class BoardMoveData
{
    public int fromStep;
    public int toStep;
    public BoardMoveDirection direction;

    /// <summary>True when the rule covers <paramref name="step"/> removals.</summary>
    public bool Covers(int step) => fromStep <= step && step <= toStep;
}
