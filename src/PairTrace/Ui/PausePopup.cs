using PairTrace.Board;
using PairTrace.Core;
using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Services;

namespace PairTrace.Ui;

/// <summary>
/// The board's pause popup, opened by the pause button or the back key: the countdown and the bombs stand still
/// behind it; resume (or the back key again) goes on, restart deals the level again, home leaves for the home screen.
/// </summary>
public sealed class PausePopup : Component
{
    public Game game = null!;
    public SceneObject panel = null!;
    public Button resumeBtn = null!;
    public Button restartBtn = null!;
    public Button homeBtn = null!;
    public LoadingPopup loadingPopup = null!;

    private bool _timerWasActive;

    public bool IsOpen => panel.ActiveSelf;

    /// <summary>Shows the popup over a level in play and stops its clock; does nothing once the level is over.</summary>
    public void Open()
    {
        if (IsOpen || game.CurrentGameState != CurrentGameState.PLAYING)
            return;
        _timerWasActive = game.activeTimer;
        game.activeTimer = false;
        panel.SetActive(true);
        AdmobManager.Instance.DestroyBannerAd();
    }

    /// <summary>Hides the popup; the clock runs again if it ran before.</summary>
    public void Close()
    {
        if (!IsOpen)
            return;
        panel.SetActive(false);
        game.activeTimer = _timerWasActive;
    }

    public void OnClickRestart()
    {
        Observer.Notify(ObserverKeys.RESTART_GAME);
        Close();
    }

    public void OnClickHome()
    {
        AdmobManager.Instance.DestroyBannerAd();
        loadingPopup.Object.SetActive(true);
        loadingPopup.LoadSceneName(SceneNames.Home);
    }

    protected override void Awake()
    {
        game.pauseButton.OnClick.AddListener(Open);
        resumeBtn.OnClick.AddListener(Close);
        restartBtn.OnClick.AddListener(OnClickRestart);
        homeBtn.OnClick.AddListener(OnClickHome);
    }

    // The component stays active while its panel is hidden, so that the back key is heard either way.
    protected override void Update()
    {
        if (!Runtime.Input.WasKeyPressed(Key.Back) || loadingPopup.Object.ActiveSelf)
            return;
        if (IsOpen && !Runtime.InputRouter.IsCovered(panel, resumeBtn.Rect.Position))
            Close();
        else if (!IsOpen && !Runtime.InputRouter.IsCovered(game.Object, game.gameView.Position))
            Open();
    }
}
