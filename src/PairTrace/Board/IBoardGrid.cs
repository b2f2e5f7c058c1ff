namespace PairTrace.Board;

/// <summary>
/// The slots of a board as the connection rule and the pair search read them. Slots are row-major:
/// cell (x, y) is slot x + y × <see cref="col"/>.
/// </summary>
public interface IBoardGrid
{
    /// <summary>Number of rows.</summary>
    int row { get; }

    /// <summary>Number of columns.</summary>
    int col { get; }

    /// <summary>True when the slot holds no tile; a destroyed tile counts as none.</summary>
    bool IsEmptySlot(int slot);

    /// <summary>The picture type of the tile in an occupied slot; types are 0 or greater.</summary>
    int TypeAt(int slot);
}
