using System.Globalization;
using PairTrace.Data;
using PairTrace.Engine.Effects;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Scheduling;
using PairTrace.Engine.UI;

namespace PairTrace.Rewards;

/// <summary>
/// The chest opened by a full chest bar: the chest opens half a second after the popup shows, the amounts won and the
/// close button appear 3 s after it, and then the chest stars drop to 0.
/// </summary>
public sealed class ChestPopup : Component
{
    public const string OpenAnimation = "open";

    public SceneObject noti = null!;
    public Text goldTxt = null!;
    public Text hintTxt = null!;
    public Text changeThemeTxt = null!;
    public Text suffleTxt = null!;
    public Text notiContentTxt = null!;
    public Button closeBtn = null!;
    public SkeletonView chestAnim = null!;
    public Overlay overlay = null!;

    /// <summary>Runs when the popup is closed, before it hides.</summary>
    public Action? callBackClosePopup { get; set; }

    public void UpdateReawrd(int gold, int hint, int changeTheme, int suffle)
    {
        goldTxt.Content = gold.ToString(CultureInfo.InvariantCulture);
        hintTxt.Content = hint.ToString(CultureInfo.InvariantCulture);
        changeThemeTxt.Content = changeTheme.ToString(CultureInfo.InvariantCulture);
        suffleTxt.Content = suffle.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateNotiContent(string content) => notiContentTxt.Content = content;

    public void OnClickCloseBtn()
    {
        callBackClosePopup?.Invoke();
        overlay.Close();
    }

    protected override void Awake() => closeBtn.OnClick.AddListener(OnClickCloseBtn);

    protected override void OnEnable()
    {
        // Shown again, the chest starts closed.
        chestAnim.SetToSetupPose();
        StartRoutine(PlayOpening());
        StartRoutine(Reveal());
    }

    private IEnumerator<Wait> PlayOpening()
    {
        yield return Wait.ForSeconds(0.5f);
        chestAnim.SetAnimation(0, OpenAnimation, false);
    }

    private IEnumerator<Wait> Reveal()
    {
        closeBtn.Object.SetActive(false);
        noti.SetActive(false);
        yield return Wait.ForSeconds(3f);
        closeBtn.Object.SetActive(true);
        noti.SetActive(true);
        SessionPref.AddStar(-SessionPref.GetCurrentStar());
    }
}
