namespace PairTrace.Board;

/// <summary>The settings of one level, as its board template carries them.</summary>
public sealed class MapData
{
    public int row;
    public int col;

    /// <summary>Picture types dealt, in the cycle 0, 1, …, typeNumber − 1 over the pairs.</summary>
    public int typeNumber = 20;

    public int totalBomb;

    /// <summary>Seconds each bomb tile counts down.</summary>
    public int bombTimer = 60;

    public int totalHammer;

    /// <summary>The level's countdown in seconds.</summary>
    public int totalSecond = 120;

    /// <summary>Index of the picture set the tiles show.</summary>
    public int defaultTheme;

    public int scoreThreeStar = 100;
    public int scoreTwoStar = 80;

    /// <summary>Cells left empty by the deal.</summary>
    public List<Point> pointsEmpty = [];

    /// <summary>Shifting rules in priority order.</summary>
    public List<BoardMoveData> boardMoveData = [];

    /// <summary>The number of cells the deal fills: every cell but the designed-empty ones.</summary>
    public int DealtCells => row * col - pointsEmpty.Count;
}
