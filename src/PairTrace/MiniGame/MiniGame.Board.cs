using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Tweens;

namespace PairTrace.MiniGame;

// The board: dealing and shuffling as the level board does, the hint, and taps that remove any two equal pictures.
public sealed partial class MiniGame : IBoardGrid, IAutoPlayable
{
    private const float ShuffleSeconds = 0.6f;

    private readonly List<Tile> _shuffleTiles = [];
    private readonly List<int> _shuffleSlots = [];
    private PairSearch? _pairSearch;
    private PathFinder? _pathFinder;

    int IBoardGrid.row => row;

    int IBoardGrid.col => col;

    public bool AcceptsTaps => IsPlaying;

    public Engine.Scene.SceneObject View => gameView.Object;

    public Tile? Selected => Exists(selected) ? selected : null;

    public bool IsEmptySlot(int slot) => !Exists(matrix[slot]);

    public int TypeAt(int slot) => matrix[slot]!.Type;

    public Tile? TileAt(int slot) => Exists(matrix[slot]) ? matrix[slot] : null;

    public int TilesLeft
    {
        get
        {
            var count = 0;
            for (var i = 0; i < matrix.Length; i++)
            {
                if (TileAt(i) is not null)
                    count++;
            }

            return count;
        }
    }

    /// <summary>The centre of cell (x, y) in <see cref="gameView"/>: the board centred on its origin.</summary>
    public Vector2 PointToPosition(Point p) => new(
        size.X * p.x - size.X * (col - 1) * 0.5f,
        size.Y * (row - 1) * 0.5f - size.Y * p.y);

    /// <summary>The connection rule over this board.</summary>
    public Point[]? FindPath(Point p1, Point p2) => PathFinderOf().FindPath(p1, p2);

    /// <summary>The first pair in slot order of equal tiles that a path joins.</summary>
    public bool FindTileConnectable(out Tile? first, out Tile? second) =>
        (_pairSearch ??= new PairSearch(this)).FindTileConnectable(matrix, out first, out second);

    /// <summary>A connectable pair when there is one, else any two equal tiles: here no path is needed.</summary>
    public bool ChoosePair(out Tile? first, out Tile? second)
    {
        if (FindTileConnectable(out first, out second))
            return true;
        for (var a = 0; a < matrix.Length; a++)
        {
            if (TileAt(a) is not { } one)
                continue;
            for (var b = a + 1; b < matrix.Length; b++)
            {
                if (TileAt(b) is { } other && other.Type == one.Type)
                {
                    first = one;
                    second = other;
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Deals all 54 slots as 27 pairs, marks the first <see cref="totalBomb"/> tiles with a bomb (no timer), shuffles.</summary>
    public void Reset()
    {
        bombTitles.Clear();
        selected = null;
        enableHint = false;
        for (var i = 0; i < matrix.Length; i++)
        {
            var tile = TileAt(i);
            matrix[i] = null;
            if (tile is not null)
            {
                tile.Object.SetActive(false);
                tile.Object.Destroy();
            }
        }

        var pairs = matrix.Length / 2;
        for (var j = 0; j < pairs; j++)
        {
            var type = j % typeNumber;
            matrix[j] = Spawn(type, j);
            matrix[j + pairs] = Spawn(type, j + pairs);
        }

        for (var b = 0; b < totalBomb && b < matrix.Length; b++)
        {
            matrix[b]!.HasBomb = true;
            bombTitles.Add(matrix[b]!);
        }

        Shuffle(false);
    }

    public Tile Spawn(int type, int index)
    {
        var tile = tileTemplate.Instantiate(gameView.Object);
        tile.Rect.LocalScale = Vector2.One;
        tile.Button.OnClick.AddListener(() => OnToggle(tile));
        tile.Reset();
        tile.Type = type;
        tile.Object.Name = "Tile(" + type + ")";
        tile.SetIcon(dict[type]);
        tile.point = new Point(index % col, index / col);
        tile.Rect.AnchoredPosition = PointToPosition(tile.point);
        return tile;
    }

    /// <summary>Permutes the tiles over their cells until some pair connects; animated when a first attempt failed.</summary>
    public void Shuffle(bool useAnimation)
    {
        while (true)
        {
            _shuffleTiles.Clear();
            _shuffleSlots.Clear();
            for (var i = 0; i < matrix.Length; i++)
            {
                if (TileAt(i) is { } tile)
                {
                    _shuffleTiles.Add(tile);
                    _shuffleSlots.Add(i);
                }
            }

            Utils.Shuffle(_shuffleSlots);
            for (var k = 0; k < _shuffleTiles.Count; k++)
            {
                var slot = _shuffleSlots[k];
                matrix[slot] = _shuffleTiles[k];
                _shuffleTiles[k].point = new Point(slot % col, slot / col);
            }

            if (_shuffleTiles.Count < 2 || FindTileConnectable(out _, out _))
                break;
            useAnimation = true;
        }

        for (var i = 0; i < matrix.Length; i++)
        {
            if (TileAt(i) is not { } tile)
                continue;
            var target = PointToPosition(tile.point);
            if (useAnimation)
                tile.SlideTo(target, ShuffleSeconds, Ease.InSine);
            else
                tile.Rect.AnchoredPosition = target;
        }
    }

    /// <summary>Marks every tile but the first connectable pair; nothing without one.</summary>
    public void Hint()
    {
        if (!FindTileConnectable(out var first, out var second))
            return;
        for (var i = 0; i < matrix.Length; i++)
        {
            if (TileAt(i) is { } tile && tile != first && tile != second)
                tile.IsHint = true;
        }

        enableHint = true;
    }

    public void OnToggle(Tile el)
    {
        // A tile of a pair on its way out is no longer on the board.
        if (!el.Button.Interactable)
            return;
        if (!Exists(selected))
        {
            selected = el;
            el.IsSelected = true;
            Log.Info("return 1");
            return;
        }

        if (el == selected)
        {
            el.IsSelected = false;
            selected = null;
            Log.Info("return 2");
            return;
        }

        if (el.Type != selected!.Type)
        {
            selected.IsSelected = false;
            selected = null;
            Log.Info("return 3");
            return;
        }

        el.IsSelected = true;
        if (enableHint)
        {
            for (var i = 0; i < matrix.Length; i++)
            {
                if (TileAt(i) is { } tile)
                    tile.IsHint = false;
            }

            enableHint = false;
        }

        RemoveTitles(selected, el, OnRemove);
        selected = null;
    }

    public void RemoveTitles(Tile first, Tile second, Action onRemove)
    {
        matrix[first.point.x + first.point.y * col] = null;
        // A pair on its way out takes no more taps, so that it cannot be removed (and paid) twice.
        first.Button.Interactable = false;
        second.Button.Interactable = false;
        var from = first.Rect.LocalScale.X;
        Tween.Sequence()
            .Append(Tween.Between(from, 1.1f, 0.1f, factor => ScalePair(first, second, factor)))
            .Append(Tween.Between(1.1f, 0.6f, 0.2f, factor => ScalePair(first, second, factor)))
            .SetTarget(this)
            .OnComplete(() =>
            {
                matrix[second.point.x + second.point.y * col] = null;
                first.Object.Destroy();
                second.Object.Destroy();
                onRemove();
            });
        goldEarned++;
        goldEarnedTxt.Content = "Total gold earned: " + goldEarned;
        Burst(particleStars[0], first);
        Burst(particleStars[1], second);
    }

    public void OnRemove()
    {
        if (TileCount() != 0 || _paidOut)
            return;
        Log.Info("count == 0");
        EndMiniGame();
    }

    // The mini game brings no new rule: it shows no rule cards.
    public bool PutAwayRuleCard() => false;

    public int TileCount()
    {
        var count = TilesLeft;
        Log.Info("counter: " + count);
        return count;
    }

    private static void ScalePair(Tile first, Tile second, float factor)
    {
        var scale = new Vector2(factor, factor);
        first.Rect.LocalScale = scale;
        second.Rect.LocalScale = scale;
    }

    private static void Burst(Engine.Effects.ParticleBurst burst, Tile at)
    {
        burst.Rect.Position = at.Rect.Position;
        burst.Rewind();
        burst.Play();
    }

    private PathFinder PathFinderOf() => _pathFinder ??= new PathFinder(this);
}
