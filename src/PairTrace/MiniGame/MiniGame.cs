using System.Globalization;
using System.Numerics;
using PairTrace.Board;
using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Effects;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Tweens;
using PairTrace.Engine.UI;

namespace PairTrace.MiniGame;

/// <summary>
/// The timed gold mini game on its panel: a 9 × 6 board dealt as the level board deals, <see cref="playTime"/> seconds
/// to remove pairs of equal pictures (no path needed), one gold per pair. Each showing of the panel is a new play.
/// The board's rules live in the partial file beside this one.
/// </summary>
public sealed partial class MiniGame : Component
{
    public const int row = 9;
    public const int col = 6;

    private static MiniGame? _instance;

    public Template<Tile> tileTemplate = null!;
    public ParticleBurst[] particleStars = [];
    public LayoutRect gameView = null!;
    public int typeNumber = 40;
    public Sprite[] dict = [];
    public Vector2 size = new(86, 86);
    public int totalBomb = 1;
    public int playTime = 120;
    public int remainingTime = 120;
    public Text counter = null!;
    public Image progressBar = null!;
    public int goldEarned;
    public Text goldEarnedTxt = null!;
    public Text noti = null!;
    public SceneObject notiObject = null!;
    public Tile? selected;
    public bool enableHint;
    public Tile?[] matrix = new Tile?[row * col];
    public List<Tile> bombTitles = [];
    public bool isEndMiniGame;
    public Button pauseBtn = null!;
    public Tween? tween;

    // Set once this play has paid out, so that the countdown's end after an emptied board pays nothing more.
    private bool _paidOut;

    static MiniGame() => ProcessState.Register(static () => _instance = null);

    /// <summary>The mini game whose panel is shown; none while it is hidden or once destroyed.</summary>
    public static MiniGame? Instance => Exists(_instance) && _instance!.Object.ActiveInHierarchy ? _instance : null;

    /// <summary>True while the countdown of a play runs.</summary>
    public bool IsPlaying => tween is { IsActive: true };

    public void StartCountdown(int start, int end, float duration, Action callBack)
    {
        counter.Object.SetActive(true);
        tween = Tween.Between(start, end, duration, value =>
            {
                remainingTime = value;
                counter.Content = value.ToString(CultureInfo.InvariantCulture);
                progressBar.FillAmount = (float)remainingTime / playTime;
            })
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(() =>
            {
                Log.Info("Countdown completed");
                callBack();
            });
    }

    public void EndMiniGame()
    {
        _paidOut = true;
        SessionPref.AddGold(goldEarned);
        Log.Info("end minigame");
        noti.Content = "+" + goldEarned.ToString(CultureInfo.InvariantCulture);
        notiObject.SetActive(false);
        notiObject.SetActive(true);
        SessionPref.SetLastPlayGame(GamePlatform.Clock.Now);
    }

    public void OnClickPauseBtn()
    {
        Object.SetActive(false);
        SessionPref.SetLastPlayGame(GamePlatform.Clock.Now);
        isEndMiniGame = true;
    }

    public void ResetGameDisplay()
    {
        goldEarned = 0;
        goldEarnedTxt.Content = "Total gold earned: 0";
    }

    protected override void Awake()
    {
        _instance = this;
        pauseBtn.OnClick.AddListener(OnClickPauseBtn);
    }

    protected override void OnEnable()
    {
        _instance = this;
        isEndMiniGame = false;
        _paidOut = false;
        remainingTime = playTime;
        Reset();
        StartCountdown(playTime, 0, playTime, OnCountdownEnd);
    }

    protected override void OnDisable()
    {
        ResetGameDisplay();
        tween?.Kill();
        tween = null;
    }

    private void OnCountdownEnd()
    {
        Log.Info("Countdown completed");
        if (isEndMiniGame)
            return;
        // An emptied board paid when its last pair went; the panel now closes without paying again.
        if (!_paidOut)
            EndMiniGame();
        Object.SetActive(false);
    }
}
