using System.Numerics;
using PairTrace.Core;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Scheduling;
using PairTrace.Engine.Tweens;
using PairTrace.Engine.UI;

namespace PairTrace.Board;

// Taps, the refusal notice and the shake, the drawn path, and the removal of a pair.
public sealed partial class Game
{
    private const float RemoveSeconds = 0.3f;

    /// <summary>A tap on a tile: select it, or pair it with the selected tile.</summary>
    public void OnToggle(Tile el)
    {
        activeTimer = true;
        if (blockSelect)
        {
            GamePlatform.Log.Info("pair trace 1");
            StartRoutine(ShowNotiNotCorrect());
            return;
        }

        var current = Exists(selected) ? selected : null;
        if (current is null)
        {
            selected = el;
            el.IsSelected = true;
            GamePlatform.Log.Info("pair trace 2");
            return;
        }

        if (current == el)
        {
            el.IsSelected = false;
            selected = null;
            GamePlatform.Log.Info("pair trace 3");
            StartRoutine(ShowNotiNotCorrect());
            return;
        }

        if (current.Type != el.Type)
        {
            current.IsSelected = false;
            selected = null;
            GamePlatform.Log.Info("pair trace 4");
            StartRoutine(ShowNotiNotCorrect());
            return;
        }

        var length = FindPath(current.point, el.point, _path);
        if (length == 0)
        {
            GameViewVibrate(DeselectAfterShake);
            return;
        }

        el.IsSelected = true;
        if (enableHint)
        {
            enableHint = false;
            for (var i = 0; i < matrix.Length; i++)
            {
                var tile = TileAt(i);
                if (tile is not null)
                    tile.IsHint = false;
            }
        }

        DrawConnectPath(_path, length);
        step += 1;
        RemoveTitles(current, el, _startMoveBoard);
    }

    public IEnumerator<Wait> ShowNotiNotCorrect()
    {
        notiNotCorrect.SetActive(true);
        yield return Wait.ForSeconds(1f);
        notiNotCorrect.SetActive(false);
    }

    /// <summary>Shakes <paramref name="target"/> ten times by up to 50 units, 0.025 s apart, then puts it back and runs <paramref name="then"/>.</summary>
    public IEnumerator<Wait> UIVibrate(LayoutRect target, Action then)
    {
        var p = target.AnchoredPosition;
        var random = GamePlatform.Services.Random;
        for (var i = 0; i < 10; i++)
        {
            var a = random.Range(-50f, 50f);
            var b = random.Range(-50f, 50f);
            target.AnchoredPosition = p + new Vector2(a, b);
            yield return Wait.ForSeconds(0.025f);
        }

        target.AnchoredPosition = p;
        then();
    }

    public void GameViewVibrate(Action then) => StartRoutine(UIVibrate(gameView, then));

    /// <summary>Draws the first <paramref name="length"/> points of <paramref name="path"/>: its segments as lines that fade out and a star on every cell of it, tiles and turns included.</summary>
    public void DrawConnectPath(Point[] path, int length)
    {
        var f = EffectScale;
        for (var i = 1; i < length; i++)
        {
            var from = path[i - 1];
            var to = path[i];
            var a = PointToPosition(from) * f;
            var b = PointToPosition(to) * f;

            // A segment is put away when it has faded, to be drawn again by a later path.
            var line = LinePool.Take(out var putLineBack);
            line.Rect.LocalScale = Vector2.One;
            line.Rect.AnchoredPosition = (a + b) * 0.5f;
            line.Rect.Size = new Vector2(Vector2.Distance(a, b), line.Rect.Height);
            if (a.X == b.X)
                line.Rect.LocalRotation = 90f;
            line.TweenColor(new Color(1f, 1f, 1f, 0.5f), 0.2f).SetDelay(0.1f).SetAutoRecycle().OnComplete(putLineBack);

            // Cell by cell along the segment, in whole numbers: the stars need no point objects of their own.
            var dx = Point.Normalize(to.x - from.x);
            var dy = Point.Normalize(to.y - from.y);
            var cells = Math.Abs(to.x - from.x) + Math.Abs(to.y - from.y);
            for (var k = 1; k <= cells; k++)
                SpawnStar(from.x + dx * k, from.y + dy * k, f);
        }

        SpawnStar(path[0].x, path[0].y, f);
    }

    /// <summary>Removes a pair: scores it, shrinks and turns both tiles away, then runs <paramref name="onRemove"/> (after the hammer's bonus, if one of them was a hammer).</summary>
    public void RemoveTitles(Tile? first, Tile? second, Action onRemove)
    {
        selected = null;
        if (!Exists(first) || !Exists(second))
        {
            onRemove();
            return;
        }

        AddScore(2);
        BlockSelect();
        SetMatrix(first!.point, null);

        Shrink(first);
        var secondRotation = Shrink(second!);
        Burst(particleStars[0], first);
        Burst(particleStars[1], second!);

        secondRotation.OnComplete(TakeRemoval(first, second!, onRemove).Finish);
    }

    /// <summary>The end step of a removal: the win test and the no-move test, then the selection is cleared.</summary>
    public void AfterGetItem()
    {
        OnRemove();
        selected = null;
    }

    public void OnRemove()
    {
        // A level that ended while the pair was leaving is checked again when more time resumes it.
        if (CurrentGameState == CurrentGameState.GAMEOVER)
        {
            _endCheckPending = true;
            return;
        }

        if (TileCount() == 0)
        {
            Win();
            return;
        }

        if (FindTileConnectable(out _, out _))
            return;

        blockSelect = true;
        noMove.SetActive(true);
        noMove.Rect.LocalScale = new Vector2(0.7f, 0.7f);
        Tween.Sequence()
            .Append(noMove.Rect.TweenScale(1f, 0.3f).SetEase(Ease.OutBack))
            .AppendInterval(1f)
            .Append(noMove.Rect.TweenScale(0.7f, 0.3f).SetEase(Ease.InBack))
            .OnComplete(() =>
            {
                noMove.SetActive(false);
                Shuffle(true, false);
                blockSelect = false;
            });
    }

    private GraphicPool<Image> LinePool => _linePool ??= new GraphicPool<Image>(lineTemplate, gameView.Object);

    private GraphicPool<Image> StarPool => _starPool ??= new GraphicPool<Image>(starTemplate, gameView.Object);

    private PairRemoval TakeRemoval(Tile first, Tile second, Action onRemove)
    {
        var removal = _removals.Count > 0 ? _removals.Pop() : new PairRemoval(this);
        removal.first = first;
        removal.second = second;
        removal.onRemove = onRemove;
        return removal;
    }

    /// <summary>The end of a pair's shrink: both tiles go, then the hammer's bonus or <c>onRemove</c>.</summary>
    private void FinishRemoval(PairRemoval removal)
    {
        var (first, second, onRemove) = (removal.first!, removal.second!, removal.onRemove!);
        removal.first = removal.second = null;
        removal.onRemove = null;
        _removals.Push(removal);

        var hammer = first.HasHammer || second.HasHammer;
        first.Object.Destroy();
        second.Object.Destroy();
        if (hammer)
            StartRoutine(DestroyItemByHammer(onRemove));
        else
            onRemove();
    }

    private void DeselectAfterShake()
    {
        if (Exists(selected))
            selected!.IsSelected = false;
        selected = null;
    }

    private void SpawnStar(int x, int y, float f)
    {
        var star = StarPool.Take(out var putStarBack);
        star.Rect.LocalScale = Vector2.One;
        star.Rect.AnchoredPosition = PointToPosition(x, y) * f;
        star.Rect.TweenScale(0.3f, 0.5f).SetDelay(0.3f).SetAutoRecycle().OnComplete(putStarBack);
    }

    // The rotation is handed back for its completion action to be set, and not kept past that.
    private static ValueTween<float> Shrink(Tile tile)
    {
        tile.DisableRotate();
        tile.Rect.TweenScale(0f, RemoveSeconds).SetEase(Ease.InBack).SetAutoRecycle();
        return tile.Rect.TweenRotation(180f, RemoveSeconds).SetEase(Ease.InBack).SetUnscaled().SetAutoRecycle();
    }

    private static void Burst(Engine.Effects.ParticleBurst burst, Tile at)
    {
        burst.Rect.Position = at.Rect.Position;
        burst.Rewind();
        burst.Play();
    }

    /// <summary>A pair on its way out, kept for the next removal so that finishing one allocates no closure.</summary>
    private sealed class PairRemoval
    {
        public readonly Action Finish;
        public Tile? first;
        public Tile? second;
        public Action? onRemove;

        public PairRemoval(Game game) => Finish = () => game.FinishRemoval(this);
    }
}
