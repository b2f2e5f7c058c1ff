/*
 * Pays gold for completed rewarded ads and keeps the day's count in SessionPref. Each time the
 * popup is enabled it starts the count over if the day has changed, then redraws the progress and
 * the button from the stored count. A tap asks AdPlacements for an ad, whose callback leads to
 * OnSuccessClaimFreeGold.
 */
using System.Globalization;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Scheduling;
using PairTrace.Engine.UI;
using PairTrace.Services;

namespace PairTrace.Rewards;

/// <summary>The free-gold popup: 100 gold per rewarded ad watched to the end, up to <see cref="maxClaimFreeGoldTimes"/> a day.</summary>
public sealed class FreeGold : Component
{
    public const int GoldPerClaim = 100;
    public const float MessageSeconds = 1.5f;

    public Text progressValue = null!;
    public int maxClaimFreeGoldTimes = 5;
    public Image progressFill = null!;
    public SceneObject notiGetFreeGold = null!;
    public Button claimFreeGoldBtn = null!;
    public Sprite disableClaimFreeGoldBtn = null!;
    public Overlay overlay = null!;

    public void InitFreeGoldPopup()
    {
        var day = LuckyWheelBtn.DayOfYear();
        // The test is for a different day, not a later one, so the step from day 365 to day 1 at
        // New Year also resets the count.
        if (day != SessionPref.GetLastDayClaimedFreeGold())
            SessionPref.ResetFreeGoldData(day);
        UpdateProgress();
        UpdateBtnClaimStatus();
    }

    public void UpdateProgress()
    {
        var count = SessionPref.GetClaimedFreeGoldTimes();
        progressValue.Content = count.ToString(CultureInfo.InvariantCulture) + "/" + maxClaimFreeGoldTimes.ToString(CultureInfo.InvariantCulture);
        // The cast avoids integer division: 2 of 5 fills 0.4 of the bar, where whole numbers would
        // give 0.
        progressFill.FillAmount = (float)count / maxClaimFreeGoldTimes;
    }

    public void UpdateBtnClaimStatus()
    {
        if (SessionPref.GetClaimedFreeGoldTimes() < maxClaimFreeGoldTimes)
            return;
        claimFreeGoldBtn.GetComponent<Image>()!.Sprite = disableClaimFreeGoldBtn;
        claimFreeGoldBtn.Interactable = false;
    }

    public void OnClickClaimFreeGold() => AdPlacements.ShowRewarded(completed =>
    {
        // An ad that was not completed changes neither the gold nor the count.
        if (completed)
            OnSuccessClaimFreeGold();
    });

    public void OnSuccessClaimFreeGold()
    {
        StartRoutine(ShowNotiGetReward());
        SessionPref.AddGold(GoldPerClaim);
        // Must come before the two updates, which read the count back: the fifth claim stores 5,
        // fills the bar and disables the button.
        SessionPref.SetClaimedFreeGoldTimes(SessionPref.GetClaimedFreeGoldTimes() + 1);
        UpdateProgress();
        UpdateBtnClaimStatus();
    }

    public IEnumerator<Wait> ShowNotiGetReward()
    {
        notiGetFreeGold.SetActive(true);
        yield return Wait.ForSeconds(MessageSeconds);
        notiGetFreeGold.SetActive(false);
    }

    protected override void Awake() => claimFreeGoldBtn.OnClick.AddListener(OnClickClaimFreeGold);

    protected override void OnEnable() => InitFreeGoldPopup();
}
