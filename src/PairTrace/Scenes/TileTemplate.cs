using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Effects;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes;

/// <summary>The templates the board copies: one tile, a segment of the drawn path and a star on a path cell.</summary>
public static class TileTemplate
{
    /// <summary>The border's rectangle in border-art units: the 160-unit tile plus room for the selection's glow.</summary>
    public const float BorderFrameSize = 200f;

    /// <summary>How far the picture sits inside the tile's sides, and above its bottom and below its top: it rests on the raised face, above the darker edge.</summary>
    public const float IconSideInset = 8f;
    public const float IconBottomInset = 12f;
    public const float IconTopInset = 5f;

    /// <summary>The thickness of a path segment in canvas units; its glow is part of the line's picture.</summary>
    public const float LineThickness = 26f;

    /// <summary>The dark red edge of the bomb's seconds, so the white digits stand out on the dark bomb and the cream face alike.</summary>
    private static readonly Color BombSecondsOutline = new(0.45f, 0.02f, 0.06f);

    /// <summary>The tile border's animations: "select" while chosen, "idle" otherwise.</summary>
    public static readonly SkeletonData BorderSkeleton = new(
        BoardSprites.TileBorder,
        new Dictionary<string, float> { [Board.Tile.SelectAnimation] = 0.8f, [Board.Tile.IdleAnimation] = 1.2f },
        ["default"]);

    /// <summary>The hammer icon's animations: a little wobble at rest, and the strike it plays now and then.</summary>
    public static readonly SkeletonData HammerSkeleton = new(
        BoardSprites.Hammer,
        new Dictionary<string, float> { ["idle01"] = 0.5f, ["idle02"] = HammerEffect.EffectSeconds },
        ["default"]);

    public static readonly Template<Tile> Tile = new(BuildTile);

    /// <summary>A segment of the path: a bright rounded bar whose caps keep their shape however long it is stretched.</summary>
    public static readonly Template<Image> Line = new(parent =>
        Picture(Node(parent, "Line", Vector2.Zero, new Vector2(100, LineThickness)), BoardSprites.PathLine));

    public static readonly Template<Image> PathStar = new(parent =>
        Picture(Node(parent, "Star", Vector2.Zero, new Vector2(44, 44)), BoardSprites.PathStar));

    private static Tile BuildTile(SceneObject? parent)
    {
        var node = Node(parent, "Tile", Vector2.Zero, new Vector2(Game.MaxCellSize, Game.MaxCellSize));
        var face = Picture(node, BoardSprites.TileFace, raycastTarget: true);
        node.AddComponent<Button>();
        var tile = node.AddComponent<Tile>();
        tile.face = face;
        tile.restingFace = face.Sprite!;
        tile.selectedFace = Sprite(node, BoardSprites.TileFaceSelected);

        // The border is art for a 160-unit tile (the tile scales it to its own width) with a margin for the glow.
        var border = Node(node, "Border", Vector2.Zero, new Vector2(BorderFrameSize, BorderFrameSize));
        tile.bg = border.AddComponent<SkeletonView>();
        tile.bg.Data = BorderSkeleton;

        // The picture sits on the raised face, above the darker bottom edge.
        var icon = Fill(node, "Icon");
        icon.Rect.OffsetMin = new Vector2(IconSideInset, IconBottomInset);
        icon.Rect.OffsetMax = new Vector2(-IconSideInset, -IconTopInset);
        tile.icon = Picture(icon, null);
        tile.icon.PreserveAspect = true;

        var hint = Fill(node, "Hint");
        tile.hint = Picture(hint, BoardSprites.HintVeil);
        hint.SetActive(false);

        // The countdown ring: a pale track from the start, filled red as the bomb's time runs; the bomb on top.
        var bomb = Node(node, "Bomb", TopRight, new Vector2(-13, -13), new Vector2(52, 52), Centre);
        Picture(Fill(bomb, "Track"), BoardSprites.BombRingTrack);
        tile.timerBomb = Picture(Fill(bomb, "Timer"), BoardSprites.BombRing);
        tile.timerBomb.FillMethod = FillMethod.Radial360;
        tile.timerBomb.FillAmount = 0f;
        Picture(Fill(bomb, "Body", 8f), BoardSprites.Bomb);
        var seconds = Node(bomb, "Seconds", new Vector2(-1, -3), new Vector2(46, 38));
        tile.timerBombText = Label(seconds, "", 31, Color.White, bold: true, oneLine: true);
        tile.timerBombText.OutlineWidth = 3f;
        tile.timerBombText.OutlineColor = BombSecondsOutline;
        tile.iconBomb = bomb;
        bomb.SetActive(false);

        var hammer = Node(node, "Hammer", TopLeft, new Vector2(15, -15), new Vector2(44, 44), Centre);
        var hammerView = hammer.AddComponent<SkeletonView>();
        hammerView.Data = HammerSkeleton;
        hammer.AddComponent<HammerEffect>().skeleton = hammerView;
        tile.iconHammer = hammer;
        hammer.SetActive(false);
        return tile;
    }
}
