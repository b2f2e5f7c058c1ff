using PairTrace.Board;

namespace PairTrace.Desktop.Art.Tiles;

/// <summary>
/// The tile picture sets, each a list of one painter per tile type. Within a set every picture has its own
/// silhouette, so the types are told apart by shape first and by colour second.
/// </summary>
internal static class TileArt
{
    /// <summary>Pixels (and canvas units) across a painted tile picture.</summary>
    public const int Size = 128;

    public static readonly Action<TileSketch>[][] Sets =
    [
        [.. FruitTiles.All, .. GardenTiles.All],
        [.. SeaTiles.All, .. SkyTiles.All],
        [.. GemTiles.All, .. ToyTiles.All],
    ];

    /// <summary>The sprites of every picture of every set, named by <see cref="BoardSprites.Tile"/>.</summary>
    public static IEnumerable<SpriteArt> Sprites()
    {
        for (var set = 0; set < Sets.Length; set++)
        {
            for (var type = 0; type < Sets[set].Length; type++)
            {
                var draw = Sets[set][type];
                yield return new SpriteArt(BoardSprites.Tile(set, type), Size, Size, default, (c, r) => TileSketch.Paint(c, r, draw));
            }
        }
    }
}
