using System.Numerics;
using PairTrace.Core;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Tweens;
using PairTrace.Engine.UI;
using PairTrace.Ui;

namespace PairTrace.Board;

// Taps, the refusal notice and the shake, the drawn path, and the removal of a pair.
public sealed partial class Game
{
    private const float RemoveSeconds = 0.3f;
    private const float RefusalSeconds = 1f;
    private const int ShakeMoves = 10;
    private const float ShakeInterval = 0.025f;
    private const float ShakeReach = 50f;
    private const float NoMoveGrowSeconds = 0.3f;
    private const float NoMoveHoldSeconds = 1f;

    private static readonly Vector2 NoMoveSmall = new(0.7f, 0.7f);

    /// <summary>A tap on a tile: select it, or pair it with the selected tile.</summary>
    public void OnToggle(Tile el)
    {
        activeTimer = true;
        if (blockSelect)
        {
            GamePlatform.Log.Debug("pair trace 1");
            ShowNotiNotCorrect();
            return;
        }

        var current = Exists(selected) ? selected : null;
        if (current is null)
        {
            selected = el;
            el.IsSelected = true;
            GamePlatform.Log.Debug("pair trace 2");
            SoundManager.Instance.PlayEffect(SoundNames.Tap);
            return;
        }

        if (current == el)
        {
            el.IsSelected = false;
            selected = null;
            GamePlatform.Log.Debug("pair trace 3");
            ShowNotiNotCorrect();
            return;
        }

        if (current.Type != el.Type)
        {
            current.IsSelected = false;
            selected = null;
            GamePlatform.Log.Debug("pair trace 4");
            ShowNotiNotCorrect();
            return;
        }

        var length = FindPath(current.point, el.point, _path);
        if (length == 0)
        {
            SoundManager.Instance.PlayEffect(SoundNames.Refuse);
            GameViewVibrate(_deselectAfterShake);
            return;
        }

        el.IsSelected = true;
        if (enableHint)
        {
            enableHint = false;
            ClearHintMarks();
        }

        SoundManager.Instance.PlayEffect(SoundNames.Match);
        DrawConnectPath(_path, length);
        step += 1;
        RemoveTitles(current, el, _startMoveBoard);
    }

    /// <summary>The refusal notice: shown now and hidden a second later; overlapping notices each hide it a second after their own start.</summary>
    public void ShowNotiNotCorrect()
    {
        SoundManager.Instance.PlayEffect(SoundNames.Refuse);
        notiNotCorrect.SetActive(true);
        Schedule(_hideNotiNotCorrect, RefusalSeconds);
    }

    /// <summary>Shakes <paramref name="target"/> ten times by up to 50 units, 0.025 s apart, then puts it back and runs <paramref name="then"/>.</summary>
    public void UIVibrate(LayoutRect target, Action then)
    {
        var shake = _spareShakes.Count > 0 ? _spareShakes.Pop() : new Shake(this);
        shake.target = target;
        shake.home = RestingPosition(target);
        shake.movesLeft = ShakeMoves;
        shake.then = then;
        _runningShakes.Add(shake);
        StepShake(shake);
    }

    public void GameViewVibrate(Action then) => UIVibrate(gameView, then);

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

        // Both slots empty now, so that a booster pressed while the pair shrinks sees neither tile.
        SetMatrix(first!.point, null);
        SetMatrix(second!.point, null);
        _leavingTiles.Add(first);
        _leavingTiles.Add(second);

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

        RenewHint();
        if (FindTileConnectable(out _, out _))
            return;

        blockSelect = true;
        noMove.SetActive(true);
        noMove.Rect.LocalScale = NoMoveSmall;

        // Two recycled tweens, the second waiting out the first and the hold, in place of a sequence: no allocation.
        noMove.Rect.TweenScale(1f, NoMoveGrowSeconds).SetEase(Ease.OutBack).SetAutoRecycle();
        noMove.Rect.TweenScale(NoMoveSmall.X, NoMoveGrowSeconds)
            .SetDelay(NoMoveGrowSeconds + NoMoveHoldSeconds)
            .SetEase(Ease.InBack)
            .SetAutoRecycle()
            .OnComplete(_afterNoMove);
    }

    private void AfterNoMove()
    {
        noMove.SetActive(false);
        Shuffle(true, false);
        blockSelect = false;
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

        _leavingTiles.Remove(first);
        _leavingTiles.Remove(second);
        var hammer = first.HasHammer || second.HasHammer;
        first.Object.Destroy();
        second.Object.Destroy();
        if (hammer)
            DestroyItemByHammer(onRemove);
        else
            onRemove();
    }

    private void DeselectAfterShake()
    {
        if (Exists(selected))
            selected!.IsSelected = false;
        selected = null;
    }

    private void StepShake(Shake shake)
    {
        if (shake.movesLeft > 0)
        {
            shake.movesLeft--;
            var random = GamePlatform.Services.Random;
            var a = random.Range(-ShakeReach, ShakeReach);
            var b = random.Range(-ShakeReach, ShakeReach);
            shake.target.AnchoredPosition = shake.home + new Vector2(a, b);
            Schedule(shake.Step, ShakeInterval);
            return;
        }

        shake.target.AnchoredPosition = shake.home;
        var then = shake.then;
        shake.target = null!;
        shake.then = null!;
        _runningShakes.Remove(shake);
        _spareShakes.Push(shake);
        then();
    }

    // A shake that starts while another moves the same target comes back to where that one will, not to where it was thrown.
    private Vector2 RestingPosition(LayoutRect target)
    {
        for (var i = 0; i < _runningShakes.Count; i++)
        {
            if (_runningShakes[i].target == target)
                return _runningShakes[i].home;
        }

        return target.AnchoredPosition;
    }

    private void HideNotiNotCorrect() => notiNotCorrect.SetActive(false);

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

    /// <summary>A shake under way, kept for the next one so that shaking allocates nothing once warm.</summary>
    private sealed class Shake
    {
        public readonly Action Step;
        public LayoutRect target = null!;
        public Vector2 home;
        public int movesLeft;
        public Action then = null!;

        public Shake(Game game) => Step = () => game.StepShake(this);
    }
}
