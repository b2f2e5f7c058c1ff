namespace PairTrace.Board;

/// <summary>
/// Finds pairs of equal tiles on a board: the connectable pair behind the hint, the shuffle and the no-move
/// check, and the first equal pair for the hammer. Results are slot indices, −1 for none.
/// </summary>
/// <remarks>
/// The connectable pair is the first of the slot-order double loop (lowest first slot, then lowest second
/// slot) whose types are equal and which the connection rule joins. Each search first links every tile to
/// the next later tile of its type, so only equal pairs are tested, in that same order. The buffers grow
/// with the board and the largest type and are reused, so searches after the first allocate nothing.
/// </remarks>
public sealed class PairSearch(IBoardGrid grid)
{
    private int[] _slotTypes = []; // per slot: the tile's type, −1 when empty
    private int[] _next = [];      // per occupied slot: the next later slot holding its type, −1 at the last
    private int[] _first = [];     // per type, while linking: the earliest slot seen so far

    /// <summary>
    /// The first pair, in slot order, of two tiles of equal type that a path joins
    /// (the board's <c>FindTileConnectable</c>).
    /// </summary>
    /// <returns>False, with both slots −1, when no pair qualifies.</returns>
    public bool FindTileConnectable(out int first, out int second)
    {
        var col = grid.col;
        var slots = grid.row * col;
        LinkByType(slots);

        // The board does not change during a search: the path tests read the copy of the slots made above.
        var rule = new ConnectionRule<SlotTypes>(grid.row, col, new SlotTypes(_slotTypes));
        for (var j = 0; j < slots; j++)
        {
            if (_slotTypes[j] < 0)
                continue;

            var xj = j % col;
            var yj = j / col;
            for (var k = _next[j]; k >= 0; k = _next[k])
            {
                if (rule.Trace(xj, yj, k % col, k / col, out _, out _, out _, out _) != 0)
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

    // One pass from the last slot to the first: copies the slots and chains the tiles of each type in
    // ascending slot order.
    private void LinkByType(int slots)
    {
        if (_slotTypes.Length < slots)
        {
            _slotTypes = new int[slots];
            _next = new int[slots];
        }

        Array.Fill(_first, -1);
        for (var s = slots - 1; s >= 0; s--)
        {
            if (grid.IsEmptySlot(s))
            {
                _slotTypes[s] = -1;
                continue;
            }

            var type = grid.TypeAt(s);
            if (type < 0)
                throw new InvalidOperationException($"Slot {s} holds a tile of type {type}; tile types start at 0.");
            if (type >= _first.Length)
            {
                var known = _first.Length;
                Array.Resize(ref _first, Math.Max(type + 1, known * 2));
                Array.Fill(_first, -1, known, _first.Length - known);
            }

            _slotTypes[s] = type;
            _next[s] = _first[type];
            _first[type] = s;
        }
    }

    private readonly struct SlotTypes(int[] types) : ISlotReader
    {
        public bool IsEmpty(int slot) => types[slot] < 0;
    }
}
