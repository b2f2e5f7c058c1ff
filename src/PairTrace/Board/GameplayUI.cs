/*
 * Runs the level clock: each frame Update takes the elapsed time off timeRemaining, redraws the
 * bar and counter, and calls the board's Lose at zero. The board writes both times too, in
 * InitTimer and GetMoreTime, so the bar's ratio follows added time. StartCountdown animates only
 * the counter and leaves the clock alone.
 */
using PairTrace.Core;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Tweens;
using PairTrace.Engine.UI;
using PairTrace.Services;

namespace PairTrace.Board;

/// <summary>The level's countdown on the board's object: the time bar, the seconds counter, the loss when time runs out.</summary>
public sealed class GameplayUI : Component
{
    public Toggle? star1;
    public Toggle? star2;
    public Toggle? star3;
    public Image progressTime = null!;
    public Text counter = null!;
    public float totalSecondRaw;
    public float timeRemaining;
    public Game game = null!;

    /// <summary>
    /// Last number written to the counter, shared by the clock and StartCountdown; -1 lets a first
    /// 0 through.
    /// </summary>
    private int _shownSeconds = -1;

    public float TimeRemaining { get => timeRemaining; set => timeRemaining = value; }

    public float TotalSecondRaw { get => totalSecondRaw; set => totalSecondRaw = value; }

    public Image ProgressTime { get => progressTime; set => progressTime = value; }

    /// <summary>Shows <paramref name="counter"/> counting from <paramref name="start"/> to <paramref name="end"/> linearly, then runs <paramref name="callBack"/>.</summary>
    public void StartCountdown(int start, int end, float duration, Action? callBack)
    {
        counter.Object.SetActive(true);
        Tween.Between(start, end, duration, ShowSeconds)
            .SetEase(Ease.Linear)
            .SetTarget(counter)
            .OnComplete(() =>
            {
                GamePlatform.Log.Debug("Countdown completed");
                callBack?.Invoke();
            });
    }

    protected override void Start()
    {
        game = GetComponent<Game>()!;
        AdPlacements.ShowLevelBanner();
        totalSecondRaw = timeRemaining = Game.Instance!.timer;
    }

    protected override void Update()
    {
        // The zero test keeps Lose from running again every frame; once GetMoreTime adds seconds,
        // counting resumes.
        if (!game.IsClockRunning || timeRemaining <= 0f)
            return;
        timeRemaining -= Time.DeltaTime;
        progressTime.FillAmount = timeRemaining / totalSecondRaw;
        // The cast drops the fraction: 59.9 shows 59, and a last step to -0.01 shows 0.
        ShowSeconds((int)timeRemaining);
        if (timeRemaining <= 0f)
        {
            timeRemaining = 0f;
            game.Lose();
        }
    }

    private void ShowSeconds(int seconds)
    {
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        counter.Content = TextCache.Numbers.Get(seconds);
    }
}
