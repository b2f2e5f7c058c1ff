using System.Globalization;
using PairTrace.Board;
using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Effects;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Services;
using PairTrace.Ui;

namespace PairTrace.Screens;

/// <summary>
/// The home screen: one stage at a time with its animated title and icon and the level the player reaches next in
/// it, the gold and the avatar, arrows to browse the stages (each press saves the stage shown) and play buttons that
/// open level select for it. It also starts the home ads.
/// </summary>
public sealed class Home : Singleton<Home>
{
    /// <summary>The skin of each stage, by stage number; their count is the number of stages offered.</summary>
    public static readonly IReadOnlyList<string> map_names = ["canner", "leo", "libra", "pisces", "taurus"];

    public SkeletonView skeletonTitle = null!;
    public SkeletonView skeletonIcon = null!;
    public Text currentLevelTxt = null!;
    public SceneObject preBtn = null!;
    public SceneObject nextBtn = null!;
    public Button btnStart = null!;
    public Button btnStart2 = null!;
    public LoadingPopup loadingPopup = null!;
    public Text goldTxt = null!;
    public Image avatar = null!;
    public Sprite[] lstAvatar = [];
    public int mapIdx;

    private readonly Action<object?> _onGoldValueChange;
    private readonly Action<object?> _onResetLevel;

    public Home()
    {
        _onGoldValueChange = OnGoldValueChange;
        _onResetLevel = _ => SetMapIndex(0);
    }

    public void OnPlay() => loadingPopup.ShowAndLoad(SceneNames.Map);

    public void OnNextMap()
    {
        if (mapIdx + 1 >= map_names.Count)
            return;
        SetMapIndex(mapIdx + 1);
        SessionPref.SetCurrentStage(mapIdx);
        preBtn.SetActive(true);
        nextBtn.SetActive(mapIdx != map_names.Count - 1);
    }

    public void OnPrevMap()
    {
        if (mapIdx - 1 < 0)
            return;
        SetMapIndex(mapIdx - 1);
        SessionPref.SetCurrentStage(mapIdx);
        nextBtn.SetActive(true);
        preBtn.SetActive(mapIdx != 0);
    }

    public void OnGoldValueChange(object? data) => goldTxt.Content = SessionPref.GetCurrentGold().ToString(CultureInfo.InvariantCulture);

    public void UpdateBtnPreNext()
    {
        Log.Info("index " + (mapIdx + 1).ToString(CultureInfo.InvariantCulture));
        if (mapIdx == 0)
        {
            nextBtn.SetActive(true);
            preBtn.SetActive(false);
        }
        else if (mapIdx + 1 <= map_names.Count)
        {
            preBtn.SetActive(true);
            nextBtn.SetActive(mapIdx != map_names.Count - 1);
        }
    }

    protected override void Awake()
    {
        btnStart.OnClick.AddListener(OnPlay);
        btnStart2.OnClick.AddListener(OnPlay);
    }

    protected override void Start()
    {
        SetMapIndex(0);
        OnGoldValueChange(null);
        // A saved stage outside the list (a damaged save) shows the nearest stage instead of failing.
        SetMapIndex(Math.Clamp(SessionPref.GetCurrentStage(), 0, map_names.Count - 1));
        if (lstAvatar.Length > 0)
            avatar.Sprite = lstAvatar[Math.Clamp(SessionPref.GetAvatarID(), 0, lstAvatar.Length - 1)];
        Observer.AddEvent(ObserverKeys.ADD_GOLD_DATA, _onGoldValueChange);
        Observer.AddEvent(ObserverKeys.RESETLEVEL, _onResetLevel);
        UpdateBtnPreNext();
        AdPlacements.ShowHomeAds();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Observer.RemoveEvent(ObserverKeys.ADD_GOLD_DATA);
        Observer.RemoveEvent(ObserverKeys.RESETLEVEL);
        AdPlacements.HideHomeBannerBackdrop();
    }

    private void SetMapIndex(int index)
    {
        mapIdx = index;
        var skin = map_names[index];
        GameState.Instance.MapName = skin;
        skeletonTitle.SetSkin(skin);
        skeletonIcon.SetSkin(skin);
        var achieved = SessionPref.GetLevelDetail(index).LevelAchieved.Count;
        currentLevelTxt.Content = "Level " + (achieved + 1).ToString(CultureInfo.InvariantCulture);
    }
}
