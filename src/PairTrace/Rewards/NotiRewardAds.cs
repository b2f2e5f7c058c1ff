using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Scheduling;
using PairTrace.Engine.UI;
using PairTrace.Services;

namespace PairTrace.Rewards;

/// <summary>The notice of gold won by watching an ad: it stays <see cref="delayToDisable"/> seconds, hides, then runs <see cref="callBack"/>.</summary>
public sealed class NotiRewardAds : Component
{
    public const string WinText = "Congratulations, You got x200";
    public const string LoseText = "Congratulations, You got x100";

    public float delayToDisable = 2f;
    public Text notiTxt = null!;

    /// <summary>Runs after the notice has hidden itself.</summary>
    public Action? callBack { get; set; }

    public void SetTextNoti(bool isWin) => notiTxt.Content = isWin ? WinText : LoseText;

    /// <summary>
    /// Asks for a rewarded ad; watched to its end, it pays <paramref name="gold"/> and shows the notice of a win or a
    /// loss, which runs <paramref name="then"/> once it has hidden itself. An ad closed early pays nothing.
    /// </summary>
    public void OfferAdGold(int gold, bool isWin, Action then) => AdPlacements.ShowRewarded(completed =>
    {
        if (!completed)
            return;
        SessionPref.AddGold(gold);
        SetTextNoti(isWin);
        callBack = then;
        Object.SetActive(true);
    });

    protected override void OnEnable() => StartRoutine(HideLater());

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.ForSeconds(delayToDisable);
        Object.SetActive(false);
        callBack?.Invoke();
    }
}
