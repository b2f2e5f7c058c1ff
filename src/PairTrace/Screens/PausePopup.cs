using PairTrace.Board;
using PairTrace.Core;
using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Scenes.Economy;
using PairTrace.Shop;
using PairTrace.Services;
using PairTrace.Ui;

namespace PairTrace.Screens;

/// <summary>
/// The board's pause popup, opened by the pause button or the back key: the board stands still behind it (its popup
/// pauses what is under it); resume (or the back key again) goes on, restart deals the level again, home leaves for
/// the home screen, the theme shop opens the shop on its themes over the popup; the switches of the settings sit below.
/// </summary>
public sealed class PausePopup : Component, IKeyReceiver
{
    public Game game = null!;
    public Overlay panel = null!;
    public Button resumeBtn = null!;
    public Button restartBtn = null!;
    public Button homeBtn = null!;
    public Button themeShopBtn = null!;
    public Setting setting = null!;
    public ShopUI? _shopUI;
    public LoadingPopup loadingPopup = null!;

    public bool IsOpen => panel.IsOpen;

    /// <summary>Shows the popup over a level in play; does nothing once the level is over.</summary>
    public void Open()
    {
        if (IsOpen || game.CurrentGameState != CurrentGameState.PLAYING)
            return;
        panel.Open();
        AdmobManager.Instance.DestroyBannerAd();
    }

    /// <summary>Hides the popup; the board goes on once it is gone, its clock only if it ran before.</summary>
    public void Close() => panel.Close();

    public void OnClickRestart()
    {
        Observer.Notify(ObserverKeys.RESTART_GAME);
        Close();
    }

    /// <summary>Opens the shop on its theme tab over the popup; closing the shop comes back to the popup.</summary>
    public void OnClickThemeShop() => _shopUI = ShopScreen.OpenOnThemes(Object);

    public void OnClickHome()
    {
        AdmobManager.Instance.DestroyBannerAd();
        loadingPopup.Object.SetActive(true);
        loadingPopup.LoadSceneName(SceneNames.Home);
    }

    // The back key reaches this (the popup's holder, always active) only while nothing above takes it.
    bool IKeyReceiver.OnKey(Key key)
    {
        if (key != Key.Back || game.CurrentGameState != CurrentGameState.PLAYING)
            return false;
        Open();
        return true;
    }

    protected override void Awake()
    {
        game.pauseButton.OnClick.AddListener(Open);
        resumeBtn.OnClick.AddListener(Close);
        restartBtn.OnClick.AddListener(OnClickRestart);
        homeBtn.OnClick.AddListener(OnClickHome);
        themeShopBtn.OnClick.AddListener(OnClickThemeShop);
    }
}
