using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Effects;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using static PairTrace.Scenes.UiBuild;

namespace PairTrace.Scenes;

/// <summary>The templates the board copies: one tile, a segment of the drawn path and a star on a path cell.</summary>
public static class TileTemplate
{
    /// <summary>The tile border's animations: "select" while chosen, "idle" otherwise.</summary>
    public static readonly SkeletonData BorderSkeleton = new(
        "TileBorder",
        new Dictionary<string, float> { [Board.Tile.SelectAnimation] = 0.8f, [Board.Tile.IdleAnimation] = 1.2f },
        ["default"]);

    /// <summary>The hammer icon's animations: a rest pose and the flourish it plays now and then.</summary>
    public static readonly SkeletonData HammerSkeleton = new(
        "Hammer",
        new Dictionary<string, float> { ["idle01"] = 0.5f, ["idle02"] = HammerEffect.EffectSeconds },
        ["default"]);

    public static readonly Template<Tile> Tile = new(BuildTile);

    public static readonly Template<Image> Line = new(parent =>
    {
        var line = Node("Line", parent, Vector2.Zero, new Vector2(100, 12));
        return Picture(line, null, new Color(1f, 0.86f, 0.25f));
    });

    public static readonly Template<Image> PathStar = new(parent =>
    {
        var star = Node("Star", parent, Vector2.Zero, new Vector2(40, 40));
        return Picture(star, BoardSprites.PathStar, Color.White);
    });

    private static Tile BuildTile(SceneObject? parent)
    {
        var node = Node("Tile", parent, Vector2.Zero, new Vector2(Game.MaxCellSize, Game.MaxCellSize));
        Picture(node, BoardSprites.TileFace, Color.White, raycast: true);
        node.AddComponent<Button>();
        var tile = node.AddComponent<Tile>();

        var border = Node("Border", node, Vector2.Zero, new Vector2(Board.Tile.BorderArtSize, Board.Tile.BorderArtSize));
        tile.bg = border.AddComponent<SkeletonView>();
        tile.bg.Data = BorderSkeleton;

        tile.icon = Picture(Stretched("Icon", node, 7f), null, Color.White);
        tile.icon.PreserveAspect = true;

        var hint = Stretched("Hint", node);
        tile.hint = Picture(hint, BoardSprites.HintVeil, Color.White);
        hint.SetActive(false);

        var bomb = Node("Bomb", node, new Vector2(1f, 1f), new Vector2(-16, -16), new Vector2(34, 34));
        Picture(bomb, BoardSprites.Bomb, Color.White);
        var ring = Stretched("Timer", bomb, -4f);
        tile.timerBomb = Picture(ring, BoardSprites.BombRing, Color.White);
        tile.timerBomb.FillMethod = FillMethod.Radial360;
        tile.timerBomb.FillAmount = 0f;
        tile.iconBomb = bomb;
        bomb.SetActive(false);

        var hammer = Node("Hammer", node, new Vector2(0f, 1f), new Vector2(16, -16), new Vector2(34, 34));
        Picture(hammer, BoardSprites.Hammer, Color.White);
        hammer.AddComponent<SkeletonView>().Data = HammerSkeleton;
        hammer.AddComponent<HammerEffect>();
        tile.iconHammer = hammer;
        hammer.SetActive(false);
        return tile;
    }
}
