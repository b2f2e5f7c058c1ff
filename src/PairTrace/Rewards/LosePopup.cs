using System.Globalization;
using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Tweens;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Services;
using PairTrace.Ui;

namespace PairTrace.Rewards;

/// <summary>
/// The lose screen over the board: the level, the score and the chest bar, and a 10-second countdown in which more
/// time is free. When it runs out the chest stars are lost, more time is off for the rest of the level, and home or a
/// rewarded ad for 100 gold (then home) remain.
/// </summary>
public sealed class LosePopup : Component
{
    public const int AdGold = 100;
    public const int CountdownSeconds = 10;

    public Text levelTxt = null!;
    public Text scoreTxt = null!;
    public Button moreTimeButton = null!;
    public Button homeButton = null!;
    public Button adButton = null!;
    public Text counterTxt = null!;
    public int score;
    public Sprite? getMoreTimeOffSprite;
    public Image circleCounter = null!;
    public Text progressTxt = null!;
    public Image progressBar = null!;
    public int targetChest = 5;
    public LoadingPopup loadingPopup = null!;
    public NotiRewardAds notiReward = null!;
    public Game game = null!;
    public Overlay overlay = null!;

    /// <summary>Why the level was lost, under the title.</summary>
    public Text reasonText = null!;

    /// <summary>Shown in the ring in place of the countdown once it is over.</summary>
    public SceneObject timeUp = null!;

    private Action? _showInterInLose;

    public void InitUI(int score)
    {
        this.score = score;
        overlay.Open();
        reasonText.Content = game.gameplayUI.TimeRemaining <= 0f ? "Time ran out" : "A bomb went off";
        levelTxt.Content = "Level : <size=120%><b>" + (SessionPref.GetCurrentLevel() + 1).ToString(CultureInfo.InvariantCulture) + "</b></size>";
        scoreTxt.Content = "Score: <size=120%><b>" + score.ToString(CultureInfo.InvariantCulture) + "</b></size>";
        StartCountdown(CountdownSeconds, 0, CountdownSeconds, null);
        var card = overlay.Content!.Rect;
        card.LocalScale = System.Numerics.Vector2.Zero;
        card.TweenScale(1f, 0.25f).SetEase(Ease.OutBack).SetUnscaled();
    }

    /// <summary>Fills the chest bar with the chest stars.</summary>
    public void InitUI()
    {
        var stored = SessionPref.GetCurrentStar();
        progressBar.FillAmount = (float)stored / targetChest;
        progressTxt.Content = stored.ToString(CultureInfo.InvariantCulture) + "/" + targetChest.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Counts <see cref="counterTxt"/> from <paramref name="startValue"/> to <paramref name="endValue"/> while the ring
    /// empties; at the end the chest stars are cleared and more time is switched off. Nothing stops it.
    /// </summary>
    public void StartCountdown(int startValue, int endValue, float duration, Action? callBack)
    {
        counterTxt.Object.SetActive(true);
        timeUp.SetActive(false);
        homeButton.Object.SetActive(false);
        adButton.Object.SetActive(false);
        circleCounter.TweenFill(0f, duration);
        Tween.Between(startValue, endValue, duration, value => counterTxt.Content = TextCache.Numbers.Get(value))
            .SetEase(Ease.Linear)
            .SetTarget(counterTxt)
            .OnComplete(() =>
            {
                Log.Info("Countdown completed");
                DecreaseStar();
                if (getMoreTimeOffSprite is not null)
                    moreTimeButton.GetComponent<Image>()!.Sprite = getMoreTimeOffSprite;
                moreTimeButton.Interactable = false;
                counterTxt.Object.SetActive(false);
                timeUp.SetActive(true);
                homeButton.Object.SetActive(true);
                adButton.Object.SetActive(true);
                callBack?.Invoke();
            });
    }

    public void DecreaseStar()
    {
        progressBar.TweenFill(0f, 0.2f).OnComplete(() => progressTxt.Content = "0" + "/" + targetChest.ToString(CultureInfo.InvariantCulture));
        SessionPref.AddStar(-SessionPref.GetCurrentStar());
    }

    /// <summary>Restarts the bombs and adds 60 s, then hides the screen: the level goes on where it stopped.</summary>
    public void OnClickGetMoreTime()
    {
        game.ResetAllBomb();
        game.GetMoreTime();
        overlay.Close();
    }

    public void OnClickHome() => LoadHome();

    public void OnClickAdBtn() => notiReward.OfferAdGold(AdGold, isWin: false, LoadHome);

    protected override void Awake()
    {
        _showInterInLose = ShowInterInLose;
        moreTimeButton.OnClick.AddListener(OnClickGetMoreTime);
        homeButton.OnClick.AddListener(OnClickHome);
        adButton.OnClick.AddListener(OnClickAdBtn);
    }

    protected override void OnEnable() => Schedule(_showInterInLose!, 0.5f);

    private void ShowInterInLose()
    {
        Log.Info("1");
        AdPlacements.ShowInterstitialThen(InitUI);
    }

    private void LoadHome() => loadingPopup.ShowAndLoad(SceneNames.Home);
}
