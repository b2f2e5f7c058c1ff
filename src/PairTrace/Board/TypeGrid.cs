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

    public int row { get; }

    public int col { get; }

    /// <summary>The type in each slot, row-major; <see cref="Empty"/> marks an empty slot.</summary>
    public int[] types { get; }

    public bool IsEmptySlot(int slot) => types[slot] < 0;

    public int TypeAt(int slot) => types[slot];
}
