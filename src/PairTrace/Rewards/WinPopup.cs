using System.Globalization;
using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Scheduling;
using PairTrace.Engine.Tweens;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Services;
using PairTrace.Ui;

namespace PairTrace.Rewards;

/// <summary>
/// The win screen over the board: the level and score, the stars of this win revealed one by one, the chest bar
/// filling toward the next chest (and the chest when it is full), and three ways out: continue with
/// <see cref="rewardPassLevel"/> gold to the next level, home, or double gold through a rewarded ad and then home.
/// </summary>
public sealed class WinPopup : Component
{
    public const int DoubleGold = 200;

    public ChestRewardData chestRewardData = new();
    public SceneObject[] stars = [];
    public Text levelTxt = null!;
    public Text scoreTxt = null!;
    public Button continueButton = null!;
    public Button homeButton = null!;
    public Button adButton = null!;
    public Image progressBar = null!;
    public int targetChest = 5;
    public Text progressTxt = null!;
    public int star;
    public int score;
    public ChestPopup chestPopup = null!;
    public SceneObject progress = null!;
    public SceneObject chestIcon = null!;
    public int rewardPassLevel = 100;
    public LoadingPopup loadingPopup = null!;
    public NotiRewardAds notiReward = null!;
    public Game game = null!;
    public Overlay overlay = null!;

    private Action? _showInterInWin;

    /// <summary>Shows the screen after a win: <paramref name="oldStar"/> chest stars before it, <paramref name="star"/> won now.</summary>
    public void InitUI(int oldStar, int star, int score)
    {
        this.star = star;
        this.score = score;
        progressBar.FillAmount = (float)oldStar / targetChest;
        UpdateProgress();
        overlay.Open();
        levelTxt.Content = "Level : <size=120%><b>" + (SessionPref.GetCurrentLevel() + 1).ToString(CultureInfo.InvariantCulture) + "</b></size>";
        scoreTxt.Content = "Best: <size=120%><b>" + score.ToString(CultureInfo.InvariantCulture) + "</b></size>";
        var card = overlay.Content!.Rect;
        card.LocalScale = System.Numerics.Vector2.Zero;
        card.TweenScale(1f, 0.25f).SetEase(Ease.OutBack).SetUnscaled().OnComplete(() => StartRoutine(ShowStars()));
    }

    public void OnClickContinue()
    {
        SessionPref.AddGold(rewardPassLevel);
        loadingPopup.callBack = game.OnClickNext;
        loadingPopup.ShowAndLoad("");
    }

    public void OnClickHome() => LoadHome();

    public void OnClickX2Gold() => notiReward.OfferAdGold(DoubleGold, isWin: true, LoadHome);

    public void CallBackChestPopup()
    {
        progress.SetActive(false);
        chestIcon.SetActive(false);
    }

    protected override void Awake()
    {
        _showInterInWin = ShowInterInWin;
        continueButton.OnClick.AddListener(OnClickContinue);
        homeButton.OnClick.AddListener(OnClickHome);
        adButton.OnClick.AddListener(OnClickX2Gold);
        chestPopup.callBackClosePopup = CallBackChestPopup;
    }

    protected override void OnEnable() => Schedule(_showInterInWin!, 2f);

    private void UpdateProgress()
    {
        var stored = SessionPref.GetCurrentStar();
        progressTxt.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", stored, targetChest);
        progressBar.TweenFill(Math.Min((float)stored / targetChest, 1f), 0.8f).OnComplete(() =>
        {
            Log.Info("progress amount: " + progressBar.FillAmount.ToString(CultureInfo.InvariantCulture));
            if (progressBar.FillAmount >= 1f)
            {
                Log.Info("progress >= 1");
                GrantChest();
                Log.Info("after update");
                chestPopup.overlay.Open();
            }
            else
            {
                Log.Info("progress <= 1");
            }
        });
    }

    /// <summary>Grants every entry of the chest by its kind; each kind shows the quantity of its last entry.</summary>
    private void GrantChest()
    {
        int gold = 0, changeTheme = 0, hint = 0, shuffle = 0;
        foreach (var reward in chestRewardData.AllRewardDatas)
        {
            var quantity = reward.Quantity;
            switch (reward.RewardBooster)
            {
                case RewardBooster.Gold:
                    SessionPref.AddGold(quantity);
                    gold = quantity;
                    break;
                case RewardBooster.Change_Theme:
                    SessionPref.SetChangeThemeItemTimes(SessionPref.GetCurrentChangeThemeItemTimes() + quantity);
                    changeTheme = quantity;
                    break;
                case RewardBooster.Hint:
                    SessionPref.SetHintTime(SessionPref.GetCurrentHintTimes() + quantity);
                    hint = quantity;
                    break;
                case RewardBooster.Shuffle:
                    SessionPref.AddSuffleTime(quantity);
                    shuffle = quantity;
                    break;
            }
        }

        Log.Info("complete update text");
        chestPopup.UpdateReawrd(gold, hint, changeTheme, shuffle);
    }

    private IEnumerator<Wait> ShowStars()
    {
        for (var i = 0; i < star && i < stars.Length; i++)
        {
            var shown = stars[i];
            shown.SetActive(true);
            shown.Rect.LocalScale = System.Numerics.Vector2.Zero;
            shown.Rect.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetUnscaled();
            yield return Wait.ForSeconds(0.25f);
        }
    }

    private void ShowInterInWin() => AdPlacements.ShowInterstitial();

    private void LoadHome() => loadingPopup.ShowAndLoad(SceneNames.Home);
}
