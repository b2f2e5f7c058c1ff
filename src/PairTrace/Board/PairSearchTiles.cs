namespace PairTrace.Board;

/// <summary>The pair search over a board's slots of tiles, answering with the tiles rather than their slots.</summary>
public static class PairSearchTiles
{
    /// <summary>The first pair in slot order (lowest first slot, then lowest second) of equal tiles of <paramref name="matrix"/> that a path joins.</summary>
    public static bool FindTileConnectable(this PairSearch search, Tile?[] matrix, out Tile? first, out Tile? second)
    {
        if (search.FindTileConnectable(out var a, out var b))
        {
            first = matrix[a];
            second = matrix[b];
            return true;
        }

        first = second = null;
        return false;
    }
}
