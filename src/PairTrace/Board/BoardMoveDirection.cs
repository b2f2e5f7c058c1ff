namespace PairTrace.Board;

/// <summary>The edge the tiles slide toward after a removal.</summary>
public enum BoardMoveDirection
{
    NONE = 0,
    LEFT = 1,
    RIGHT = 2,
    UP = 3,
    DOWN = 4,
}
