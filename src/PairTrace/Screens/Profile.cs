/*
 * Shows the player's stored name, avatar and counts, and writes changes back through SessionPref.
 * The counters are read again at each enable, while the name, the avatar and the chooser's entries
 * are set up once in Start. A pick in the chooser only moves lastID; it is saved and painted when
 * the callback of the rewarded ad runs.
 */
using System.Globalization;
using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Services;

namespace PairTrace.Screens;

/// <summary>
/// The profile: the editable name, the avatar with its chooser (a different avatar is confirmed by watching a rewarded
/// ad), the counters of what the player holds, and the reset of the level progress.
/// </summary>
public sealed class Profile : Component
{
    /// <summary>
    /// Index of the current pick in both lstAvatar and lstAvatarElement. It may differ from the
    /// saved avatar until the change is confirmed.
    /// </summary>
    public int lastID;
    public Button btnChangeAvatar = null!;
    public Button closeBtn = null!;
    public Button btnResetLevel = null!;
    public Image avatar = null!;
    public Image? avatarHome;
    /// <summary>
    /// Must hold at least one picture by Start: with none, the upper bound of the clamp is -1,
    /// below its lower bound of 0, and Math.Clamp throws.
    /// </summary>
    public Sprite[] lstAvatar = [];
    public Template<AvatarElement> avatarElementPrf = null!;
    public SceneObject avatarContainer = null!;
    public List<AvatarElement> lstAvatarElement = [];
    public TextInput inputName = null!;
    public SceneObject changeAvatarPopup = null!;
    public Text goldTxt = null!;
    public Text starTxt = null!;
    public Text hintTxt = null!;
    public Text suffleTxt = null!;
    public Text changeThemeTxt = null!;
    public Text themeTxt = null!;

    protected override void Awake()
    {
        btnChangeAvatar.OnClick.AddListener(OnClickChangeAvatar);
        inputName.OnEndEdit.AddListener(OnEndEditName);
        btnResetLevel.OnClick.AddListener(OnClickResetLevel);
    }

    protected override void OnEnable()
    {
        goldTxt.Content = Count(SessionPref.GetCurrentGold());
        hintTxt.Content = Count(SessionPref.GetCurrentHintTimes());
        suffleTxt.Content = Count(SessionPref.GetCurrentShuffleTimes());
        changeThemeTxt.Content = Count(SessionPref.GetCurrentChangeThemeItemTimes());
        themeTxt.Content = Count(SessionPref.GetListOwnedThemeID().Count);
        starTxt.Content = Count(SessionPref.GetCurrentStar());
    }

    protected override void Start()
    {
        // A saved number with no picture (a hand-edited save) shows the first avatar instead of failing.
        lastID = Math.Clamp(SessionPref.GetAvatarID(), 0, lstAvatar.Length - 1);
        inputName.SetTextWithoutNotify(SessionPref.GetUserName());
        avatar.Sprite = lstAvatar[lastID];
        for (var i = 0; i < lstAvatar.Length; i++)
        {
            var element = avatarElementPrf.Instantiate(avatarContainer);
            // Entries are added in picture order, so an entry's ID is also its index in
            // lstAvatarElement, which OnClickItemAvatar relies on.
            element.ID = i;
            element.callBackUseAvatar = OnClickItemAvatar;
            element.InitAvatar(lstAvatar[i]);
            lstAvatarElement.Add(element);
        }
    }

    public void OnClickItemAvatar(int id)
    {
        // Only a different pick clears the old mark, so clicking the chosen entry again leaves it
        // marked. With lastID 2, a click on entry 5 unmarks entry 2 and stores 5.
        if (id != lastID)
            lstAvatarElement[lastID].UnChooseAvatar();
        lastID = id;
    }

    public void OnClickChangeAvatar()
    {
        // No ad is asked for when the pick is already the saved avatar. A saved 12 with 8 pictures
        // was clamped to 7 in Start, so the two differ and the avatar on view can be confirmed.
        if (lastID == SessionPref.GetAvatarID())
            return;
        // The avatar changes on any completion, an ad closed early included.
        AdPlacements.ShowRewarded(_ =>
        {
            // lastID is read when the callback runs, not when the ad is requested, so a pick made
            // in between is the one saved.
            SessionPref.SetAvatarID(lastID);
            avatar.Sprite = lstAvatar[lastID];
            if (avatarHome is not null)
                avatarHome.Sprite = lstAvatar[lastID];
            changeAvatarPopup.SetActive(false);
        });
    }

    private void OnEndEditName(string name)
    {
        GamePlatform.Log.Info("New value: " + name);
        SessionPref.SetUserName(name);
    }

    private void OnClickResetLevel()
    {
        SessionPref.ResetLevelData();
        Object.SetActive(false);
    }

    private static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);
}
