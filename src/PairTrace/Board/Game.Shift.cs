using PairTrace.Engine.Tweens;

namespace PairTrace.Board;

// Shifting: after a removal the tiles slide toward the edge that the level's first matching rule names.
public sealed partial class Game
{
    private const float EndStepDelay = 0.25f;
    private const float ShiftWait = 0.2f;
    private const float ShiftSlideSeconds = 0.1f;

    // The directions of the shifts waiting for their turn, one per scheduled shift, in the order they were scheduled.
    private readonly Queue<BoardMoveDirection> _pendingShifts = new();

    /// <summary>After a removal: the shift of the level's first rule covering this step, <see cref="ShiftWait"/> seconds on, or the end step.</summary>
    public void StartMoveBoard()
    {
        var direction = ShiftDirection(step);
        if (direction == BoardMoveDirection.NONE)
        {
            ScheduleEndStep(EndStepDelay);
            return;
        }

        _pendingShifts.Enqueue(direction);
        Schedule(_shiftBoard, ShiftWait);
    }

    /// <summary>Where the tiles slide after the removal that makes <paramref name="removals"/> pairs: the first rule covering it, <see cref="BoardMoveDirection.NONE"/> when none does.</summary>
    public BoardMoveDirection ShiftDirection(int removals)
    {
        for (var i = 0; i < boardMoveDatas.Count; i++)
        {
            if (boardMoveDatas[i].Covers(removals))
                return boardMoveDatas[i].direction;
        }

        return BoardMoveDirection.NONE;
    }

    /// <summary>True when some rule of the level makes the tiles slide.</summary>
    public bool Shifts
    {
        get
        {
            for (var i = 0; i < boardMoveDatas.Count; i++)
            {
                if (boardMoveDatas[i].direction != BoardMoveDirection.NONE)
                    return true;
            }

            return false;
        }
    }

    /// <summary>Slides every tile as far as it goes toward <paramref name="direction"/>'s edge, then schedules the end step; <see cref="BoardMoveDirection.NONE"/> only schedules the end step.</summary>
    public void MoveBoard(BoardMoveDirection direction)
    {
        if (direction == BoardMoveDirection.NONE)
        {
            ScheduleEndStep(EndStepDelay);
            return;
        }

        var (dx, dy) = direction switch
        {
            BoardMoveDirection.LEFT => (-1, 0),
            BoardMoveDirection.RIGHT => (1, 0),
            BoardMoveDirection.UP => (0, -1),
            _ => (0, 1),
        };
        var ascending = direction is BoardMoveDirection.LEFT or BoardMoveDirection.UP;
        var horizontal = direction is BoardMoveDirection.LEFT or BoardMoveDirection.RIGHT;
        var passes = horizontal ? col : row;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var n = 0; n < matrix.Length; n++)
            {
                var slot = ascending ? n : matrix.Length - 1 - n;
                if (TileAt(slot) is not null)
                    SyncTilePoint(dx, dy, slot, horizontal);
            }
        }

        SyncAllTilePosition();
    }

    /// <summary>Moves the tile of <paramref name="index"/> one cell by (<paramref name="dx"/>, <paramref name="dy"/>) when that cell is on the board and free.</summary>
    /// <returns>True when the tile moved.</returns>
    public bool SyncTilePoint(int dx, int dy, int index, bool horizontal)
    {
        var tile = matrix[index]!;
        var tx = tile.point.x + dx;
        var ty = tile.point.y + dy;
        if (horizontal ? tx < 0 || tx >= col : ty < 0 || ty >= row)
            return false;
        var target = PointToIndex(tx, ty);
        if (TileAt(target) is not null)
            return false;
        tile.point.x = tx;
        tile.point.y = ty;
        matrix[target] = tile;
        matrix[index] = null;
        return true;
    }

    public void SyncAllTilePosition()
    {
        for (var i = 0; i < matrix.Length; i++)
        {
            var tile = TileAt(i);
            if (tile is null)
                continue;
            // A tile the shift did not move, standing still where it belongs, would slide nowhere: no tween for it.
            var target = PointToPosition(tile.point);
            if (tile.Rect.AnchoredPosition != target || tile.IsSliding)
                tile.SlideTo(target, ShiftSlideSeconds);
        }

        ScheduleEndStep(ShiftSlideSeconds);
    }

    private void ShiftBoard() => MoveBoard(_pendingShifts.Dequeue());

    // Taps open before the end step runs, so that a no-move notice raised by it keeps them refused.
    private void ScheduleEndStep(float delay)
    {
        Schedule(_enableSelect, delay);
        Schedule(_afterGetItem, delay);
    }
}
