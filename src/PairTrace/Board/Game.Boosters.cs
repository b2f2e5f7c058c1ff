using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Scheduling;
using PairTrace.Ui;

namespace PairTrace.Board;

// Bomb countdowns, the hammer's bonus pair, the theme booster, the background and the booster counts.
public sealed partial class Game
{
    /// <summary>How long the hammer strike shows before its bonus pair leaves.</summary>
    public const float HammerStrikeSeconds = 0.967f;
    private const float BombEffectSeconds = 1.5f;
    private const float BombTickSeconds = 10f;

    protected override void Update()
    {
        if (!IsClockRunning)
            return;
        var tick = false;
        for (var i = 0; i < bombTitles.Count; i++)
        {
            // A bomb matched in time stops with its pair, while the pair still shrinks.
            var bomb = bombTitles[i];
            if (!IsOnBoard(bomb))
                continue;
            var before = bomb.CurrentBombTimer;
            bomb.UpdateBombTimer();
            tick |= CrossesTickSecond(before, bomb.CurrentBombTimer);
            if (bomb.CurrentBombTimer > 0f)
                continue;
            HideAllBombIcon();
            bombEffect.Rect.Position = bomb.Rect.Position;
            LoseByBomb();
            CurrentGameState = CurrentGameState.GAMEOVER;
            return;
        }

        if (tick)
            SoundManager.Instance.PlayEffect(SoundNames.BombTick);
    }

    /// <summary>A bomb ticks once a second over its last <see cref="BombTickSeconds"/> seconds.</summary>
    private static bool CrossesTickSecond(float before, float after) =>
        after > 0f && after <= BombTickSeconds && MathF.Ceiling(after) < MathF.Ceiling(before);

    public void HideAllBombIcon()
    {
        for (var i = 0; i < bombTitles.Count; i++)
        {
            if (Exists(bombTitles[i]))
                bombTitles[i].HasBomb = false;
        }
    }

    public void LoseByBomb()
    {
        GamePlatform.Log.Debug("lose by bomb");
        SoundManager.Instance.PlayEffect(SoundNames.Explosion);
        StartRoutine(ShowBombEffect());
    }

    public IEnumerator<Wait> ShowBombEffect()
    {
        bombEffect.SetActive(true);
        yield return Wait.ForSeconds(BombEffectSeconds);
        bombEffect.SetActive(false);
        Lose();
    }

    /// <summary>Gives every bomb still on the board its full time and its mark again.</summary>
    public void ResetAllBomb()
    {
        for (var i = 0; i < bombTitles.Count; i++)
        {
            if (Exists(bombTitles[i]))
                bombTitles[i].ResetBombTimer();
        }
    }

    /// <summary>The hammer's strike: after the effect, the first tile in slot order and the next of its picture go too.</summary>
    public void DestroyItemByHammer(Action onRemove)
    {
        hammerEffect.SetActive(true);
        SoundManager.Instance.PlayEffect(SoundNames.Hammer);
        _hammerStrikes.Enqueue(onRemove);
        Schedule(_finishHammerStrike, HammerStrikeSeconds);
    }

    private void FinishHammerStrike()
    {
        hammerEffect.SetActive(false);
        var (first, second) = FindTwoDuplicateTile();
        RemoveTitles(first, second, _hammerStrikes.Dequeue());
    }

    /// <summary>The theme booster: every tile shows the next picture set.</summary>
    public void ChangeTheme()
    {
        if (usingBooster || SessionPref.GetCurrentChangeThemeItemTimes() == 0)
            return;
        defaultTheme = defaultTheme + 1 > themeData.AllThemes.Length - 1 ? 0 : defaultTheme + 1;
        var pictures = themeData.AllThemes[defaultTheme].ItemTheme;
        for (var i = 0; i < matrix.Length; i++)
        {
            var tile = TileAt(i);
            if (tile is not null)
                tile.SetIcon(pictures[tile.Type]);
        }

        SessionPref.AddChangeThemeItemTimes(-1);
    }

    public void UpdateTheme(object? data) => ShowBackground();

    public void UpdateBoosterQuantity(object? data)
    {
        changeThemeQuantityTxt.Content = TextCache.Numbers.Get(SessionPref.GetCurrentChangeThemeItemTimes());
        hintQuantityTxt.Content = TextCache.Numbers.Get(SessionPref.GetCurrentHintTimes());
        shuffleQuantityTxt.Content = TextCache.Numbers.Get(SessionPref.GetCurrentShuffleTimes());
    }
}
