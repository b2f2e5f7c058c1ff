using System.Numerics;
using PairTrace.Data;
using PairTrace.Engine.Tweens;
using PairTrace.Engine.UI;
using PairTrace.Ui;
using PairTrace.Scenes;

namespace PairTrace.Board;

// Score and stars, the win with its stored result, the loss, and the step to the next level.
public sealed partial class Game
{
    private static readonly TextCache ScoreTexts = new("Score: ");

    private int _starsBeforeWin;
    private float _timeLeftAtWin;

    public void AddScore(int value)
    {
        currentScore += value;
        scoreTMPText.Content = ScoreTexts.Get(currentScore);
        if (!star2.IsOn && currentScore >= scoreTwoStar)
            LightStar(star2);
        if (!star3.IsOn && currentScore >= scoreThreeStar)
            LightStar(star3);
        currentStar = currentScore >= scoreThreeStar ? 3 : currentScore < scoreTwoStar ? 1 : 2;
    }

    /// <summary>Counts <paramref name="text"/> up from <paramref name="start"/> to <paramref name="end"/> as "Score: N".</summary>
    public void StartCountUp(Text text, int start, int end, float duration) =>
        Tween.Between(start, end, duration, value => text.Content = ScoreTexts.Get(value)).SetTarget(text);

    public void Win()
    {
        isWin = true;
        CurrentGameState = CurrentGameState.GAMEOVER;
        SoundManager.Instance.PlayEffect(SoundNames.Win);

        var timeLeft = gameplayUI.TimeRemaining;
        AddScore((int)MathF.Ceiling(timeLeft));

        var stage = SessionPref.GetCurrentStage();
        var level = SessionPref.GetCurrentLevel();
        var achieved = SessionPref.GetLevelDetail(stage).LevelAchieved;
        if (level == achieved.Count)
            SessionPref.AddLevelAchieved(stage, currentStar, currentScore);
        else if (level < achieved.Count && currentScore > achieved[level].BestScore)
            SessionPref.SetLevelAchieved(stage, level, currentStar, currentScore);

        // The stars are stored with the result, so that leaving during the second before the win screen keeps them.
        _starsBeforeWin = SessionPref.GetCurrentStar();
        _timeLeftAtWin = timeLeft;
        SessionPref.AddStar(currentStar);

        if (IsPaused)
            _winShowPending = true;
        else
            ShowWin();
    }

    // The time left drains into the score, then the win screen opens.
    private void ShowWin()
    {
        StartCountUp(scoreTMPText, currentScore - (int)MathF.Ceiling(_timeLeftAtWin), currentScore, 0.9f);
        gameplayUI.StartCountdown((int)_timeLeftAtWin, 0, 0.9f, null);
        gameplayUI.progressTime.TweenFill(0f, 1f).OnComplete(() =>
        {
            gameOver.SetActive(true);
            winPopup.InitUI(_starsBeforeWin, currentStar, currentScore);
        });
    }

    public void Lose()
    {
        isWin = false;
        CurrentGameState = CurrentGameState.GAMEOVER;
        SoundManager.Instance.PlayEffect(SoundNames.Lose);
        gameOver.SetActive(true);
        losePopup.InitUI(currentScore);
    }

    /// <summary>After a win: the stage's next level, or level select after its last; otherwise the same level again.</summary>
    public void OnClickNext()
    {
        if (!isWin)
        {
            Runtime.Scenes.Load(SceneNames.Game);
            return;
        }

        var stage = SessionPref.GetCurrentStage();
        var level = SessionPref.GetCurrentLevel();
        if (level + 1 >= QuickDataAccess.Instance!.LevelData.Stages[stage].boardTemplates.Length)
        {
            Runtime.Scenes.Load(SceneNames.Lobby);
            return;
        }

        SessionPref.SetCurrentLevel(level + 1);
        Runtime.Scenes.Load(SceneNames.Game);
    }

    private static void LightStar(Toggle star)
    {
        star.IsOn = true;
        star.Rect.LocalScale = new Vector2(0.75f, 0.75f);
        star.Rect.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetAutoRecycle();
    }
}
