using System.Globalization;
using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Rewards;

/// <summary>
/// The daily reward calendar: seven day cells, Monday first. Today's cell is claimed free, an earlier unclaimed day of
/// this week late for 200 gold, later days are locked. Closing destroys it.
/// </summary>
public sealed class DailyRewardPopup : Component
{
    public Overlay overlay = null!;
    public DailyReward DailyReward = null!;
    public DailyRewardItem[] DailyRewardItems = [];
    public Button closeBtn = null!;
    public SceneObject notiNotEnoughGold = null!;

    /// <summary>Part of the authored screen; nothing shows it.</summary>
    public SceneObject notiCantClaimOldReward = null!;

    private readonly Action<object?> _initUI;

    public DailyRewardPopup() => _initUI = InitUI;

    /// <summary>True when <paramref name="index"/> is today and today's reward is not claimed.</summary>
    public static bool IsToday(int index)
    {
        var today = DailyRewardWeek.TodayIndex();
        return index == today && !SessionPref.IsClaimed(today);
    }

    /// <summary>True when <paramref name="index"/> is an earlier day of this week whose reward was not claimed.</summary>
    public static bool IsOldRewardCanUnlock(int index) => index < DailyRewardWeek.TodayIndex() && !SessionPref.IsClaimed(index);

    /// <summary>Whether anything can be claimed now, today's reward or a late one: the home badge.</summary>
    public static bool AnythingToClaim()
    {
        DailyRewardWeek.StartOverIfNewWeek();
        for (var i = 0; i < DataConstance.MAX_LEVEL_DAILY_REWARD; i++)
        {
            if (IsToday(i) || IsOldRewardCanUnlock(i))
                return true;
        }

        return false;
    }

    /// <summary>(Re)builds every cell from the clock and the record.</summary>
    public void InitUI(object? data)
    {
        DailyRewardWeek.StartOverIfNewWeek();
        InitMonday();
        var days = DailyReward.AllRewardDatas;
        for (var i = 0; i < days.Length; i++)
        {
            var item = DailyRewardItems[i];
            item.InitUI(days[i].RewardDatas, IsToday(i), IsOldRewardCanUnlock(i), i);
            item.callBackNotEnoughMoney = CallBackNotEnoughMoney;
        }
    }

    /// <summary>On a Monday, reads the last claim's date; the week's start-over is <see cref="DailyRewardWeek"/>'s.</summary>
    public void InitMonday()
    {
        if (DailyRewardWeek.TodayIndex() == 0)
            DateTime.TryParseExact(SessionPref.GetLastDate(), DailyRewardWeek.DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
    }

    /// <summary>Closes the calendar, which is destroyed once it has closed.</summary>
    public void ClosePopup() => overlay.Close();

    /// <summary>Shows the not-enough-gold notice (again from the start when it is still up).</summary>
    public void CallBackNotEnoughMoney()
    {
        notiNotEnoughGold.SetActive(false);
        notiNotEnoughGold.SetActive(true);
    }

    protected override void Awake()
    {
        closeBtn.OnClick.AddListener(ClosePopup);
        Observer.AddEvent(ObserverKeys.UPDATE_DAILY_REWARD_DATA, _initUI);
    }

    protected override void Start() => InitUI(null);

    protected override void OnDestroy() => Observer.RemoveActionEvent(ObserverKeys.UPDATE_DAILY_REWARD_DATA, _initUI);
}
