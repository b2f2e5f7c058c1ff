using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Scheduling;
using PairTrace.Engine.Tweens;
using PairTrace.Engine.UI;
using PairTrace.Services;

namespace PairTrace.Rewards;

/// <summary>
/// The lucky wheel: eight equal sectors under a turning arrow. One free spin per calendar day, then one spin per
/// rewarded ad; the sector the arrow stops on is granted and announced in a short message.
/// </summary>
public sealed class LuckyDraw : Component
{
    public const float MessageSeconds = 1.5f;
    public const float MessageTweenSeconds = 0.5f;

    public int[] targetRotations = [0, 45, 90, 135, 180, 225, 270, 315];
    public LayoutRect arrow = null!;
    public float rotationDurationPerRound = 1f;
    public float additionalRounds = 5f;
    public Ease rotationEase = Ease.OutQuint;
    public SceneObject notiPopup = null!;
    public SceneObject notiBg = null!;
    public Text rewardTxt = null!;
    public Button spinBtn = null!;
    public Button watchAdsBtn = null!;
    public LuckyWheelBtn? luckyWheelBtn;
    public Overlay overlay = null!;

    /// <summary>Closes the wheel; it takes no taps while a spin runs, so that no reward is lost.</summary>
    public Button closeBtn = null!;

    /// <summary>True from a spin's start until its reward is granted; spins asked for meanwhile are ignored.</summary>
    public bool IsSpinning { get; private set; }

    public void SpinWheel()
    {
        if (IsSpinning)
            return;
        IsSpinning = true;
        Log.Info("spin");
        spinBtn.Interactable = false;
        watchAdsBtn.Interactable = false;
        closeBtn.Interactable = false;
        var angle = targetRotations[Platform.Random.Range(0, targetRotations.Length)];
        // The arrow starts from the same look within the first turn, so that every spin makes its full turns.
        arrow.LocalRotation %= 360f;
        arrow.TweenRotation(additionalRounds * 360f + angle, rotationDurationPerRound * (additionalRounds + 1f))
            .SetEase(rotationEase)
            .SetTarget(this)
            .OnComplete(() => OnSpinComplete(angle));
    }

    public void OnSpinComplete(int resultRotation)
    {
        Log.Info("Lucky Draw Completed!");
        GetReward(resultRotation);
        IsSpinning = false;
        spinBtn.Interactable = true;
        watchAdsBtn.Interactable = true;
        closeBtn.Interactable = true;
    }

    public void GetReward(int rotaion)
    {
        switch (rotaion)
        {
            case 0:
                GrantGold(80);
                break;
            case 45:
                SessionPref.SetSuffleTime(SessionPref.GetCurrentShuffleTimes() + 1);
                Announce("You got 1 suffle successfully!", "get reward suffle");
                break;
            case 90:
                GrantGold(240);
                break;
            case 135:
                SessionPref.SetHintTime(SessionPref.GetCurrentHintTimes() + 1);
                Announce("You got 1 hint successfully!", "get reward hint");
                break;
            case 180:
                GrantGold(160);
                break;
            case 225:
            case 315:
                SessionPref.SetChangeThemeItemTimes(SessionPref.GetCurrentChangeThemeItemTimes() + 1);
                Announce("You got 1 change mode time successfully!", "get reward change mode");
                break;
            case 270:
                GrantGold(120);
                break;
            default:
                Log.Info("not define " + rotaion);
                break;
        }

        StartRoutine(DelayShowNoti());
        SessionPref.SetLastDayDraw(GetCurrentDay());
        CheckLastSpin();
    }

    /// <summary>Offers the free spin when today's was not taken, else the ad spin; refreshes the home badge.</summary>
    public void CheckLastSpin()
    {
        var free = SessionPref.GetLastDayDraw() != GetCurrentDay();
        spinBtn.Object.SetActive(free);
        watchAdsBtn.Object.SetActive(!free);
        if (Exists(luckyWheelBtn))
            luckyWheelBtn!.UpdateStatusBtn();
    }

    /// <summary>Today's day of the year, 1 to 366.</summary>
    public int GetCurrentDay() => LuckyWheelBtn.DayOfYear();

    /// <summary>Shows the free spin button in place of the ad button; no control of the screen calls it.</summary>
    public void OnClickWatchAds()
    {
        spinBtn.Object.SetActive(true);
        watchAdsBtn.Object.SetActive(false);
    }

    public IEnumerator<Wait> DelayShowNoti()
    {
        notiBg.SetActive(true);
        notiPopup.SetActive(true);
        notiPopup.Rect.LocalScale = new System.Numerics.Vector2(1.5f);
        notiPopup.Rect.TweenScale(1f, MessageTweenSeconds).SetEase(Ease.OutBack).SetTarget(this);
        yield return Wait.ForSeconds(MessageSeconds);
        notiPopup.Rect.TweenScale(0f, MessageTweenSeconds).SetEase(Ease.InBack).SetTarget(this).OnComplete(() => notiBg.SetActive(false));
    }

    protected override void Awake()
    {
        closeBtn.OnClick.AddListener(overlay.Close);
        spinBtn.OnClick.AddListener(SpinWheel);
        watchAdsBtn.OnClick.AddListener(() => AdPlacements.ShowRewarded(_ => SpinWheel()));
    }

    protected override void OnEnable() => CheckLastSpin();

    private void GrantGold(int gold)
    {
        SessionPref.AddGold(gold);
        Announce("You got " + gold + " Golds successfully!", "get reward " + gold + " Golds");
    }

    private void Announce(string message, string logLine)
    {
        rewardTxt.Content = message;
        Log.Info(logLine);
    }
}
