using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Tweens;

namespace PairTrace.Board;

// Dealing, shuffling until a pair connects, the hint booster and the booster lock.
public sealed partial class Game
{
    private const float ShuffleSeconds = 0.6f;

    private readonly List<Tile> _shuffleTiles = [];
    private readonly List<int> _shuffleSlots = [];

    /// <summary>Deals a new board: pairs in the fixed type cycle, designed-empty cells cleared, bombs and hammers marked, shuffled.</summary>
    public void Reset()
    {
        bombTitles.Clear();
        for (var i = 0; i < matrix.Length; i++)
        {
            var tile = TileAt(i);
            matrix[i] = null;
            if (tile is null)
                continue;
            // Disabled now rather than at the end of the frame, so the tiles give the booster lock back before the shuffle.
            tile.Object.SetActive(false);
            tile.Object.Destroy();
        }

        var n = matrix.Length - pointsEmpty.Count;
        if (n > 1)
        {
            var pairs = n / 2;
            for (var j = 0; j < pairs; j++)
            {
                var type = j % typeNumber;
                matrix[j] = Spawn(type, j);
                matrix[j + pairs] = Spawn(type, j + pairs);
            }
        }

        MakeEmptyPoint();

        for (var b = 0; b < totalBomb; b++)
        {
            var tile = FirstTile(skipBomb: true, skipHammer: false);
            if (tile is null)
                break;
            tile.HasBomb = true;
            tile.BombTimer = bombTimer;
            bombTitles.Add(tile);
        }

        for (var h = 0; h < totalHammer; h++)
        {
            var tile = FirstTile(skipBomb: true, skipHammer: true);
            if (tile is null)
                break;
            tile.HasHammer = true;
        }

        Shuffle(false, false);
    }

    /// <summary>The restart request of the pause menu: a new deal, nothing else of the level changes.</summary>
    public void ResetGameFunction(object? data)
    {
        GamePlatform.Log.Debug("call listener Reset Game");
        Reset();
    }

    public Tile Spawn(int type, int index)
    {
        var tile = tileTemplate.Instantiate(GameviewCanvas.Object);
        tile.Rect.LocalScale = System.Numerics.Vector2.One;
        tile.Button.OnClick.AddListener(() => OnToggle(tile));
        tile.Reset();
        tile.Type = type;
        tile.Object.Name = "Tile(" + type + ")";
        tile.SetIcon(themeData.AllThemes[defaultTheme].ItemTheme[type]);
        tile.point = IndexToPoint(index);
        tile.Rect.AnchoredPosition = PointToPosition(tile.point);
        tile.Rect.Size = size;
        return tile;
    }

    /// <summary>Moves each tile off a designed-empty cell to the first free slot that is not designed-empty.</summary>
    public void MakeEmptyPoint()
    {
        for (var i = 0; i < pointsEmpty.Count; i++)
        {
            var p = pointsEmpty[i];
            var slot = PointToIndex(p);
            var tile = TileAt(slot);
            if (tile is null)
                continue;
            var q = GetPointChangeWithEmpty();
            if (q is null)
                continue;
            tile.point = q;
            SetMatrix(q, tile);
            matrix[slot] = null;
            tile.Rect.AnchoredPosition = PointToPosition(q);
        }
    }

    /// <summary>The first cell, in slot order, with no tile and not designed-empty; none when there is no such cell.</summary>
    public Point? GetPointChangeWithEmpty()
    {
        for (var i = 0; i < matrix.Length; i++)
        {
            var p = IndexToPoint(i);
            if (TileAt(i) is null && !IsInPointEmpty(p))
                return p;
        }

        return null;
    }

    public bool IsInPointEmpty(Point p)
    {
        for (var i = 0; i < pointsEmpty.Count; i++)
        {
            if (pointsEmpty[i].Equals(p))
                return true;
        }

        return false;
    }

    public int TileCount()
    {
        var count = 0;
        for (var i = 0; i < matrix.Length; i++)
        {
            if (TileAt(i) is not null)
                count++;
        }

        return count;
    }

    /// <summary>Permutes the tiles over the occupied cells until some pair connects; as a booster use it spends one shuffle.</summary>
    public void Shuffle(bool useAnimation, bool isItem)
    {
        while (true)
        {
            if (usingBooster)
                return;
            if (isItem)
            {
                if (SessionPref.GetCurrentShuffleTimes() <= 0)
                    return;
                SessionPref.AddSuffleTime(-1);
                shuffleQuantityTxt.Content = TextCache.Numbers.Get(SessionPref.GetCurrentShuffleTimes());
            }

            _shuffleTiles.Clear();
            _shuffleSlots.Clear();
            for (var i = 0; i < matrix.Length; i++)
            {
                var tile = TileAt(i);
                if (tile is null)
                    continue;
                _shuffleTiles.Add(tile);
                _shuffleSlots.Add(i);
            }

            Utils.Shuffle(_shuffleSlots);
            for (var k = 0; k < _shuffleTiles.Count; k++)
            {
                var tile = _shuffleTiles[k];
                var slot = _shuffleSlots[k];
                matrix[slot] = tile;

                // The tile's own point moves with it, so that a shuffle allocates nothing.
                tile.point.x = slot % col;
                tile.point.y = slot / col;
            }

            // Fewer than two tiles can never connect; the board is about to be won, so leave it as it is.
            if (_shuffleTiles.Count < 2 || FindTileConnectable(out _, out _))
                break;
            useAnimation = true;
            isItem = false;
        }

        if (useAnimation)
            BlockSelect();
        for (var i = 0; i < matrix.Length; i++)
        {
            var tile = TileAt(i);
            if (tile is null)
                continue;
            var target = PointToPosition(tile.point);
            if (useAnimation)
                tile.SlideTo(target, ShuffleSeconds, Ease.InSine);
            else
                tile.Rect.AnchoredPosition = target;
            tile.Object.SetSiblingIndex(i);
        }

        // A path still fading stays drawn over the tiles that the new order put above it.
        LinePool.RaiseShown();
        StarPool.RaiseShown();

        if (useAnimation)
            Schedule(_enableSelect, ShuffleSeconds);
    }

    /// <summary>The first pair in slot order (lowest first slot, then lowest second) of equal tiles that a path joins.</summary>
    public bool FindTileConnectable(out Tile? first, out Tile? second) => _pairSearch.FindTileConnectable(matrix, out first, out second);

    /// <summary>The first tile in slot order and the next tile of its type, with no path required.</summary>
    public (Tile? first, Tile? second) FindTwoDuplicateTile()
    {
        _pairSearch.FindTwoDuplicateTile(out var a, out var b);
        return (a >= 0 ? matrix[a] : null, b >= 0 ? matrix[b] : null);
    }

    /// <summary>The hint booster: marks every tile but one connectable pair, and takes the booster lock.</summary>
    public void Hint()
    {
        if (enableHint || usingBooster)
            return;
        if (SessionPref.GetCurrentHintTimes() == 0)
            return;
        if (!FindTileConnectable(out var first, out var second))
            return;
        usingBooster = true;
        MarkAllBut(first!, second!);
        enableHint = true;
        SessionPref.AddHintTime(-1);
    }

    /// <summary>
    /// The end step's look at the hint: marks that no longer single out a connectable pair (a shift or the hammer
    /// broke it up) move to a pair that connects, at no cost; with none left they go and the lock is given back, so
    /// that the no-move shuffle is not refused.
    /// </summary>
    public void RenewHint()
    {
        if (!enableHint || HintedPairConnects())
            return;
        ClearHintMarks();
        if (FindTileConnectable(out var first, out var second))
        {
            MarkAllBut(first!, second!);
            return;
        }

        enableHint = false;
        usingBooster = false;
    }

    public void ClearHintMarks()
    {
        for (var i = 0; i < matrix.Length; i++)
        {
            var tile = TileAt(i);
            if (tile is not null)
                tile.IsHint = false;
        }
    }

    private void MarkAllBut(Tile first, Tile second)
    {
        for (var i = 0; i < matrix.Length; i++)
        {
            var tile = TileAt(i);
            if (tile is not null && tile != first && tile != second)
                tile.IsHint = true;
        }

        // A pair still shrinking is marked too: its going must not give the lock back before the hinted pair's.
        for (var i = 0; i < _leavingTiles.Count; i++)
            _leavingTiles[i].IsHint = true;
    }

    private bool HintedPairConnects()
    {
        Tile? first = null;
        Tile? second = null;
        for (var i = 0; i < matrix.Length; i++)
        {
            var tile = TileAt(i);
            if (tile is null || tile.IsHint)
                continue;
            if (second is not null)
                return false;
            if (first is null)
                first = tile;
            else
                second = tile;
        }

        return second is not null && first!.Type == second.Type && FindPath(first.point, second.point, _path) > 0;
    }

    public void OnEndUsingBooster(object? data)
    {
        GamePlatform.Log.Debug("call end using booster");
        usingBooster = false;
    }

    private Tile? FirstTile(bool skipBomb, bool skipHammer)
    {
        for (var i = 0; i < matrix.Length; i++)
        {
            var tile = TileAt(i);
            if (tile is null || (skipBomb && tile.HasBomb) || (skipHammer && tile.HasHammer))
                continue;
            return tile;
        }

        return null;
    }
}
