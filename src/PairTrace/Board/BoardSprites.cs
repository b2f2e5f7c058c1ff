using System.Globalization;
using PairTrace.Core;
using PairTrace.Engine.UI;

namespace PairTrace.Board;

/// <summary>The resource paths of the board's pictures; the host paints a sprite for each name.</summary>
public static class BoardSprites
{
    /// <summary>Background pictures are "BG/" followed by the theme id.</summary>
    public const string BackgroundPrefix = "BG/";

    /// <summary>Tile pictures are "Tiles/&lt;set&gt;/&lt;type&gt;".</summary>
    public const string TilePrefix = "Tiles/";

    /// <summary>The number of picture sets and of pictures in each.</summary>
    public const int TileSets = 3;
    public const int TilesPerSet = 40;

    /// <summary>The tile's face at rest, with its sheen.</summary>
    public const string TileFace = "Board/TileFace";

    /// <summary>The face under the selection's glow, without the sheen.</summary>
    public const string TileFaceSelected = "Board/TileFace/select";

    /// <summary>The border's skeleton; the host draws "Board/TileBorder/select" (at rest the border shows nothing).</summary>
    public const string TileBorder = "Board/TileBorder";
    public const string HintVeil = "Board/HintVeil";
    public const string Bomb = "Board/Bomb";
    public const string BombRing = "Board/BombRing";
    public const string BombRingTrack = "Board/BombRingTrack";

    /// <summary>The hammer icon's skeleton and its picture.</summary>
    public const string Hammer = "Board/Hammer";
    public const string PathLine = "Board/PathLine";
    public const string PathStar = "Board/PathStar";
    public const string Cursor = "Board/Cursor";
    public const string BoosterTheme = "Board/BoosterTheme";
    public const string BoosterHint = "Board/BoosterHint";
    public const string BoosterShuffle = "Board/BoosterShuffle";
    public const string Badge = "Board/Badge";
    public const string HudPanel = "Board/HudPanel";
    public const string FooterPanel = "Board/FooterPanel";
    public const string LevelPlate = "Board/LevelPlate";
    public const string ScorePlate = "Board/ScorePlate";
    public const string CounterPlate = "Board/CounterPlate";
    public const string Clock = "Board/Clock";
    public const string TimeFrame = "Board/TimeFrame";
    public const string TimeFill = "Board/TimeFill";
    public const string NoticeRefused = "Board/NoticeRefused";
    public const string NoticeNoMove = "Board/NoticeNoMove";
    public const string Explosion = "Board/Explosion";
    public const string HammerStrike = "Board/HammerStrike";
    public const string Sparkle = "Board/Sparkle";

    /// <summary>The shift sign's round plate and its arrow, which points up.</summary>
    public const string ShiftPlate = "Board/ShiftPlate";
    public const string ShiftArrow = "Board/ShiftArrow";

    /// <summary>The particle style of the bursts at removed tiles: four-pointed sparkles among soft glints.</summary>
    public const string SparkleStyle = "sparkle";

    /// <summary>The name of picture <paramref name="type"/> of set <paramref name="set"/>.</summary>
    public static string Tile(int set, int type) =>
        string.Create(CultureInfo.InvariantCulture, $"{TilePrefix}{set}/{type}");

    /// <summary>The sprite registered at <paramref name="path"/>, or one that only names it (the host may paint it later).</summary>
    public static Sprite Load(string path) => GamePlatform.Resources.Load<Sprite>(path) ?? new Sprite(path);
}
