/*
 * Shows the state of one calendar day and carries out its claim. DailyRewardPopup calls InitUI
 * with the day's bundle and with flags worked out from the date and the saved record. A tap runs
 * OnClickClaim, which takes the price of a late day, grants the bundle, records the claim, then
 * lifts the lid and opens a list of the same entries.
 */
using System.Globalization;
using System.Numerics;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Tweens;
using PairTrace.Engine.UI;

namespace PairTrace.Rewards;

/// <summary>One day cell of the calendar: its claim button, the gift box's lid, the highlight, the day label or late price, the claimed mark.</summary>
public sealed class DailyRewardItem : Component
{
    public const float LidSeconds = 0.5f;
    public static readonly Vector2 LidOpen = new(0, 50);

    public Button Button = null!;
    public LayoutRect top = null!;
    public SceneObject effect = null!;
    public SceneObject day = null!;
    public SceneObject moneyToGet = null!;
    public SceneObject claim = null!;
    public Text price = null!;

    /// <summary>The padlock over a day that can be neither claimed now nor late.</summary>
    public SceneObject locked = null!;
    public Template<ClaimRewardPopup> claimRewardPopupTemplate = null!;

    /// <summary>Where the list of what was received opens: the calendar's root.</summary>
    public SceneObject popupParent = null!;
    /// <summary>
    /// Called when a late claim is refused for lack of gold; the calendar sets it after InitUI to
    /// show its notice.
    /// </summary>
    public Action? callBackNotEnoughMoney;
    public RewardData[] rewardDatas = [];
    public bool isOldRewardCanUnlock;
    public int index;

    public RewardData[] RewardDatas { get => rewardDatas; set => rewardDatas = value; }

    public void InitUI(RewardData[] rewardDatas, bool active, bool isOldRewardCanUnlock, int index)
    {
        ActiveButton(active);
        this.rewardDatas = rewardDatas;
        this.isOldRewardCanUnlock = isOldRewardCanUnlock;
        this.index = index;
        var claimed = SessionPref.IsClaimed(index);
        claim.SetActive(claimed);
        if (claimed)
        {
            Button.Interactable = false;
            top.AnchoredPosition = Vector2.Zero;
        }

        // Skipped for the active day, because passing false here would turn off the button that
        // ActiveButton has just enabled. For other days this call has the last word on
        // Interactable: a late day gets a live button and the price, the rest a dead button and
        // the day label.
        if (!active)
            ActiveOldRewardButton(isOldRewardCanUnlock);
        // On a Wednesday (index 2), Friday (4) is neither active, late nor claimed, so it is
        // locked; an unclaimed Tuesday (1) is late and shows its price instead.
        locked.SetActive(!active && !isOldRewardCanUnlock && !claimed);
    }

    public void ActiveButton(bool active)
    {
        Button.Interactable = active;
        effect.SetActive(active);
    }

    public void ActiveOldRewardButton(bool isOld)
    {
        Button.Interactable = isOld;
        day.SetActive(!isOld);
        moneyToGet.SetActive(isOld);
        price.Content = DataConstance.GOLD_BUY_OLD_REWARD.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A balance equal to the price is enough and leaves 0.
    /// </summary>
    public bool IsEnoughGoldBuyOldReward() => SessionPref.GetCurrentGold() >= DataConstance.GOLD_BUY_OLD_REWARD;

    public void OnClickClaim()
    {
        if (isOldRewardCanUnlock)
        {
            if (!IsEnoughGoldBuyOldReward())
            {
                callBackNotEnoughMoney?.Invoke();
                // Leaving here keeps the day unclaimed and the button live, so the player can try
                // again once there is enough gold.
                return;
            }

            SessionPref.AddGold(-DataConstance.GOLD_BUY_OLD_REWARD);
        }

        // The grant and the record come before the animation, so the reward does not depend on the
        // lid tween finishing; the tween only opens the list.
        GetAllItem();
        // The callback runs half a second later and InitUI may replace rewardDatas by then, so the
        // local keeps the entries that were granted.
        var bundle = rewardDatas;
        SessionPref.ClaimReward(index);
        Button.Interactable = false;
        top.AnchoredPosition = Vector2.Zero;
        top.TweenAnchoredPosition(LidOpen, LidSeconds).SetTarget(this).OnComplete(() =>
        {
            var popup = claimRewardPopupTemplate.Instantiate(popupParent);
            popup.rewardDatas = bundle;
        });
        effect.SetActive(false);
    }

    /// <summary>Grants every entry of the bundle, in order.</summary>
    public void GetAllItem()
    {
        for (var i = 0; i < rewardDatas.Length; i++)
            GetItem(rewardDatas[i]);
    }

    public static void GetItem(RewardData reward)
    {
        // A kind without a case grants nothing and raises no error, so a new kind needs its own
        // case here.
        switch (reward.RewardBooster)
        {
            case RewardBooster.Gold:
                SessionPref.AddGold(reward.Quantity);
                break;
            case RewardBooster.Change_Theme:
                SessionPref.AddChangeThemeItemTimes(reward.Quantity);
                break;
            case RewardBooster.Hint:
                SessionPref.AddHintTime(reward.Quantity);
                break;
            case RewardBooster.Shuffle:
                SessionPref.AddSuffleTime(reward.Quantity);
                break;
        }
    }

    protected override void Awake() => Button.OnClick.AddListener(OnClickClaim);
}
