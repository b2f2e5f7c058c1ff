using PairTrace.Engine.Scene;

namespace PairTrace.Board;

/// <summary>
/// The sign beside the boosters that shows which way the tiles slide after the next pair: an arrow turned toward that
/// edge, hidden while the next pair shifts nothing. It is redrawn only when a pair changes the count of removals.
/// </summary>
public sealed class ShiftIndicator : Component
{
    public Game game = null!;

    /// <summary>The plate with the arrow; shown only while the next pair shifts.</summary>
    public SceneObject sign = null!;

    /// <summary>The arrow, drawn pointing up and turned toward the edge.</summary>
    public LayoutRect arrow = null!;

    private int _shownStep = -1;

    /// <summary>Where the tiles slide after the next pair; <see cref="BoardMoveDirection.NONE"/> while the sign is hidden.</summary>
    public BoardMoveDirection Shown { get; private set; }

    protected override void Update()
    {
        if (game.step == _shownStep)
            return;
        _shownStep = game.step;
        Shown = game.ShiftDirection(game.step + 1);
        sign.SetActive(Shown != BoardMoveDirection.NONE);
        arrow.LocalRotation = Shown switch
        {
            BoardMoveDirection.LEFT => 90f,
            BoardMoveDirection.DOWN => 180f,
            BoardMoveDirection.RIGHT => -90f,
            _ => 0f,
        };
    }
}
