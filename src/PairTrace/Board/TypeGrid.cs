using PairTrace.Engine.Platform;

namespace PairTrace.Board;

/// <summary>
/// A board held as plain tile types, one per slot (−1 for an empty slot): the shape the path finder and the
/// pair search read, for checks and simulations that run without tiles.
/// </summary>
public sealed class TypeGrid : IBoardGrid
{
    public const int Empty = -1;

    public TypeGrid(int row, int col)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(row);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(col);
        this.row = row;
        this.col = col;
        types = new int[row * col];
        Array.Fill(types, Empty);
    }

    /// <summary>
    /// A full board dealt as the board deals: pair j has type j mod <paramref name="types"/> in slots j and j + pairs
    /// (an odd last slot stays empty), then a uniform in-place shuffle drawn from <paramref name="random"/>.
    /// </summary>
    public static TypeGrid Dealt(IRandomSource random, int row, int col, int types)
    {
        var board = new TypeGrid(row, col);
        var cells = board.types;
        var pairs = cells.Length / 2;
        for (var j = 0; j < pairs; j++)
        {
            cells[j] = j % types;
            cells[j + pairs] = j % types;
        }

        for (var i = 0; i < cells.Length; i++)
        {
            var k = random.Range(i, cells.Length);
            (cells[i], cells[k]) = (cells[k], cells[i]);
        }

        return board;
    }

    public int row { get; }

    public int col { get; }

    /// <summary>The type in each slot, row-major; <see cref="Empty"/> marks an empty slot.</summary>
    public int[] types { get; }

    public bool IsEmptySlot(int slot) => types[slot] < 0;

    public int TypeAt(int slot) => types[slot];
}
