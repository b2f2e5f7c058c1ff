using System.Numerics;
using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.UI;

namespace PairTrace.Board;

// The grid: slots, cells, positions and the cell size; the path finder and the pair search read the board through it.
public sealed partial class Game : IBoardGrid
{
    /// <summary>The largest cell, in canvas units.</summary>
    public const float MaxCellSize = 80f;

    private readonly PairSearch _pairSearch;
    private readonly PathFinder _pathFinder;

    // The path of the pair being removed; it is drawn at once and not kept, so every removal writes into it.
    private readonly Point[] _path = PathFinder.NewPathBuffer();

    int IBoardGrid.row => row;

    int IBoardGrid.col => col;

    public bool IsEmptySlot(int slot) => !Exists(matrix[slot]);

    public int TypeAt(int slot) => matrix[slot]!.Type;

    /// <summary>The tile in <paramref name="slot"/>, or none (a destroyed tile counts as none).</summary>
    public Tile? TileAt(int slot)
    {
        var tile = matrix[slot];
        return Exists(tile) ? tile : null;
    }

    public Point IndexToPoint(int index) => new(index % col, index / col);

    public int PointToIndex(Point p) => PointToIndex(p.x, p.y);

    public int PointToIndex(int x, int y) => x + y * col;

    /// <summary>The centre of a cell in the tiles' container: the board centred on its origin, 10 units down.</summary>
    public Vector2 PointToPosition(Point p) => PointToPosition(p.x, p.y);

    /// <summary>The centre of cell (<paramref name="x"/>, <paramref name="y"/>) in the tiles' container.</summary>
    public Vector2 PointToPosition(int x, int y) => new(
        size.X * x - size.X * (col - 1) * 0.5f,
        size.Y * (row - 1) * 0.5f - size.Y * y - 10f);

    public void SetMatrix(Point p, Tile? tile) => matrix[PointToIndex(p)] = tile;

    /// <summary>True while <paramref name="tile"/> holds its cell: not destroyed, and not on its way out with a removed pair.</summary>
    public bool IsOnBoard(Tile? tile) => Exists(tile) && matrix[PointToIndex(tile!.point)] == tile;

    /// <summary>The connection rule over this board: the corner points of the first path joining two cells, or none.</summary>
    public Point[]? FindPath(Point p1, Point p2) => _pathFinder.FindPath(p1, p2);

    /// <summary>The same path written into <paramref name="path"/> (see <see cref="PathFinder.FindPath(Point, Point, Point[])"/>); returns its number of points.</summary>
    public int FindPath(Point p1, Point p2, Point[] path) => _pathFinder.FindPath(p1, p2, path);

    /// <summary>Path effects are drawn in the effect layer, whose scale relative to the tiles' is hE / hG.</summary>
    public float EffectScale => EffectCanvas.Height / GameplayCanvas.Height;

    private void ComputeCellSize()
    {
        var s = MathF.Abs(GameplayCanvas.Height / EffectCanvas.Height * gameView.Height / row);
        var screenWidth = Runtime.CanvasSize.X;
        if (s * col > screenWidth)
        {
            GamePlatform.Log.Debug("Max");
            s = MathF.Abs(screenWidth / col);
        }

        s = MathF.Min(s, MaxCellSize);
        size = new Vector2(s, s);
    }

    private void ShowBackground() =>
        backGround.Sprite = BoardSprites.Load(BoardSprites.BackgroundPrefix + SessionPref.GetCurrentThemeID());
}
