using PairTrace.Board;

namespace PairTrace.Tests.Board;

/// <summary>A grid over a replaceable board that counts how often each slot's emptiness is read.</summary>
public sealed class ProbeGrid(TypeGrid board) : IBoardGrid
{
    public TypeGrid board { get; set; } = board;

    public Dictionary<int, int> probes { get; } = [];

    public int row => board.row;

    public int col => board.col;

    public bool IsEmptySlot(int slot)
    {
        probes[slot] = probes.GetValueOrDefault(slot) + 1;
        return board.IsEmptySlot(slot);
    }

    public int TypeAt(int slot) => board.TypeAt(slot);

    public int ProbesOf(int x, int y) => probes.GetValueOrDefault(x + y * col);
}
