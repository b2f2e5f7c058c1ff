namespace PairTrace.Board;

/// <summary>
/// Finds pairs of equal tiles on a board: the connectable pair behind the hint, the shuffle and the no-move
/// check, and the first equal pair for the hammer. Results are slot indices, −1 for none.
/// </summary>
/// <remarks>
/// The connectable pair is the first of the slot-order double loop (lowest first slot, then lowest second
/// slot) whose types are equal and which the connection rule joins. Slots are grouped by type once per
/// search so that only equal pairs are tested, in that same order. The buffers grow with the board and the
/// largest type and are reused, so searches after the first allocate nothing.
/// </remarks>
public sealed class PairSearch(IBoardGrid grid)
{
    private readonly PathFinder _pathFinder = new(grid);

    private int[] _slotTypes = [];  // per slot: the tile's type, −1 when empty
    private int[] _grouped = [];    // occupied slots, grouped by type, ascending within a type
    private int[] _groupStart = []; // per type: its first entry in _grouped; entry [types] ends the last group
    private int[] _cursor = [];     // per type: the next entry of its group

    /// <summary>
    /// The first pair, in slot order, of two tiles of equal type that a path joins
    /// (the board's <c>FindTileConnectable</c>).
    /// </summary>
    /// <returns>False, with both slots −1, when no pair qualifies.</returns>
    public bool FindTileConnectable(out int first, out int second)
    {
        var col = grid.col;
        var slots = grid.row * col;
        GroupByType(slots);

        for (var j = 0; j < slots; j++)
        {
            var type = _slotTypes[j];
            if (type < 0)
                continue;

            // Slots are visited in ascending order, so j is the cursor's entry and the rest of the group
            // holds the later slots of the same type.
            var end = _groupStart[type + 1];
            var next = ++_cursor[type];
            if (next == end)
                continue;

            var xj = j % col;
            var yj = j / col;
            for (var m = next; m < end; m++)
            {
                var k = _grouped[m];
                if (_pathFinder.HasPath(xj, yj, k % col, k / col))
                {
                    first = j;
                    second = k;
                    return true;
                }
            }
        }

        first = second = -1;
        return false;
    }

    /// <summary>
    /// The first tile in slot order and the next one after it of the same type, with no path required
    /// (the board's <c>FindTwoDuplicateTile</c>). The second slot is −1 when that type has no other tile;
    /// both are −1 on an empty board.
    /// </summary>
    public void FindTwoDuplicateTile(out int first, out int second)
    {
        var slots = grid.row * grid.col;
        first = second = -1;
        for (var s = 0; s < slots; s++)
        {
            if (grid.IsEmptySlot(s))
                continue;
            if (first < 0)
            {
                first = s;
            }
            else if (grid.TypeAt(s) == grid.TypeAt(first))
            {
                second = s;
                return;
            }
        }
    }

    // Counting sort of the occupied slots by type; leaves every cursor at the start of its group.
    private void GroupByType(int slots)
    {
        if (_slotTypes.Length < slots)
        {
            _slotTypes = new int[slots];
            _grouped = new int[slots];
        }

        var types = 0;
        for (var s = 0; s < slots; s++)
        {
            if (grid.IsEmptySlot(s))
            {
                _slotTypes[s] = -1;
                continue;
            }

            var type = grid.TypeAt(s);
            if (type < 0)
                throw new InvalidOperationException($"Slot {s} holds a tile of type {type}; tile types start at 0.");
            _slotTypes[s] = type;
            if (type >= types)
                types = type + 1;
        }

        if (_groupStart.Length < types + 1)
        {
            _groupStart = new int[types + 1];
            _cursor = new int[types];
        }

        Array.Clear(_cursor, 0, types);
        for (var s = 0; s < slots; s++)
        {
            if (_slotTypes[s] >= 0)
                _cursor[_slotTypes[s]]++;
        }

        var start = 0;
        for (var t = 0; t < types; t++)
        {
            _groupStart[t] = start;
            start += _cursor[t];
            _cursor[t] = _groupStart[t];
        }

        _groupStart[types] = start;

        for (var s = 0; s < slots; s++)
        {
            var type = _slotTypes[s];
            if (type >= 0)
                _grouped[_cursor[type]++] = s;
        }

        for (var t = 0; t < types; t++)
            _cursor[t] = _groupStart[t];
    }
}
