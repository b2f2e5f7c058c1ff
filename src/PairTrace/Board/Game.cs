using System.Numerics;
using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Effects;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Rewards;
using PairTrace.Screens;

namespace PairTrace.Board;

/// <summary>
/// The board controller of one level: its settings, the references of its scene objects, and the play state.
/// The rules live in the partial files beside this one: grid, deal and boosters, selection and removal,
/// scoring and level end, shifting, bombs and hammers, timer, pause.
/// </summary>
public sealed partial class Game : Component
{
    private static Game? _instance;

    public SceneObject notiNotCorrect = null!;
    public Image backGround = null!;
    public Template<Tile> tileTemplate = null!;
    public Template<Image> lineTemplate = null!;
    public ParticleBurst[] particleStars = [];
    public Template<Image> starTemplate = null!;
    public SceneObject? anchorStar;
    public SceneObject gameOver = null!;
    public WinPopup winPopup = null!;
    public LosePopup losePopup = null!;
    public SceneObject noMove = null!;
    public LayoutRect gameView = null!;
    public int typeNumber = 20;
    public int totalBomb;
    public int bombTimer = 60;
    public int totalHammer;
    public int defaultTheme;
    public ThemeData themeData = new();
    public Text levelTxt = null!;
    public Button pauseButton = null!;
    public SceneObject hammerEffect = null!;
    public SceneObject bombEffect = null!;
    public Toggle star2 = null!;
    public Toggle star3 = null!;
    public Text? scoreTxt;
    public Text changeThemeQuantityTxt = null!;
    public Text shuffleQuantityTxt = null!;
    public Text hintQuantityTxt = null!;
    public Text scoreTMPText = null!;
    public LayoutRect GameviewCanvas = null!;
    public LayoutRect GameplayCanvas = null!;
    public LayoutRect EffectCanvas = null!;
    public CurrentGameState CurrentGameState;
    public bool isWin;
    public bool activeTimer;
    public Vector2 size;
    public int currentStar = 1;
    public Tile? selected;
    public bool blockSelect;
    public bool enableHint;
    public bool isPause;
    public int row;
    public int col;
    public float timer = 120f;
    public int scoreTwoStar = 80;
    public int scoreThreeStar = 100;
    public Tile?[] matrix = [];
    public List<Tile> bombTitles = [];
    public List<Point> pointsEmpty = [];
    public List<BoardMoveData> boardMoveDatas = [];
    public int currentScore;
    public int step;
    public GameplayUI gameplayUI = null!;
    public RuleCard ruleCard = null!;
    public ShiftIndicator shiftIndicator = null!;
    public bool usingBooster;

    // Bus listeners and delayed calls, made once so that subscribing and scheduling allocate nothing.
    private readonly Action<object?> _onUpdateBooster;
    private readonly Action<object?> _onRestart;
    private readonly Action<object?> _onChangeTheme;
    private readonly Action<object?> _onEndUsingBooster;
    private readonly Action _afterGetItem;
    private readonly Action _enableSelect;
    private readonly Action _startMoveBoard;
    private readonly Action _shiftBoard;
    private readonly Action _hideNotiNotCorrect;
    private readonly Action _deselectAfterShake;
    private readonly Action _afterNoMove;
    private readonly Action _finishHammerStrike;

    // A pair's stars show for 0.8 s and its removal refuses taps for more than half of that: two paths at most at once.
    private const int PathsOnScreen = 2;
    private readonly Stack<PairRemoval> _removals = new();

    // The tiles of the pairs shrinking away: off the board already, not yet destroyed.
    private readonly List<Tile> _leavingTiles = new(4);
    private readonly Stack<Shake> _spareShakes = new();
    private readonly List<Shake> _runningShakes = [];

    // The completion of each hammer strike under way, in the order the strikes began.
    private readonly Queue<Action> _hammerStrikes = new(2);
    private GraphicPool<Image>? _linePool;
    private GraphicPool<Image>? _starPool;

    static Game() => ProcessState.Register(static () => _instance = null);

    public Game()
    {
        _onUpdateBooster = UpdateBoosterQuantity;
        _onRestart = ResetGameFunction;
        _onChangeTheme = UpdateTheme;
        _onEndUsingBooster = OnEndUsingBooster;
        _afterGetItem = AfterGetItem;
        _enableSelect = EnableSelect;
        _startMoveBoard = StartMoveBoard;
        _shiftBoard = ShiftBoard;
        _hideNotiNotCorrect = HideNotiNotCorrect;
        _deselectAfterShake = DeselectAfterShake;
        _afterNoMove = AfterNoMove;
        _finishHammerStrike = FinishHammerStrike;
        _pairSearch = new PairSearch(this);
        _pathFinder = new PathFinder(this);
    }

    /// <summary>The board set up last; none once it is destroyed.</summary>
    public static Game? Instance => Exists(_instance) ? _instance : null;

    public int TypeNumber { get => typeNumber; set => typeNumber = value; }

    public int TotalBomb { get => totalBomb; set => totalBomb = value; }

    public int TotalHammer { get => totalHammer; set => totalHammer = value; }

    public float Timer { get => timer; set => timer = value; }

    public bool IsPause { get => isPause; set => isPause = value; }

    public int BombTimer { get => bombTimer; set => bombTimer = value; }

    public int CurrentStar { get => currentStar; set => currentStar = value; }

    public int DefaultTheme { get => defaultTheme; set => defaultTheme = value; }

    public bool ActiveTimer { get => activeTimer; set => activeTimer = value; }

    /// <summary>Copies a level's settings onto the board, as the template's author sets them.</summary>
    public void ApplySettings(MapData map)
    {
        row = map.row;
        col = map.col;
        typeNumber = map.typeNumber;
        totalBomb = map.totalBomb;
        bombTimer = map.bombTimer;
        totalHammer = map.totalHammer;
        timer = map.totalSecond;
        defaultTheme = map.defaultTheme;
        scoreThreeStar = map.scoreThreeStar;
        scoreTwoStar = map.scoreTwoStar;
        pointsEmpty = new List<Point>(map.pointsEmpty.Count);
        for (var i = 0; i < map.pointsEmpty.Count; i++)
            pointsEmpty.Add(map.pointsEmpty[i].Clone());
        boardMoveDatas = new List<BoardMoveData>(map.boardMoveData);
    }

    protected override void Awake()
    {
        _instance = this;
        gameplayUI = GetComponent<GameplayUI>()!;
        InitTimer();
        GameviewCanvas = Object.Find("Gameplay")!.Rect;

        var boosters = Object.Find("UI/Footer/BG/Group")!.Children;
        boosters[0].GetComponent<Button>()!.OnClick.AddListener(ChangeTheme);
        boosters[1].GetComponent<Button>()!.OnClick.AddListener(Hint);
        boosters[2].GetComponent<Button>()!.OnClick.AddListener(() => Shuffle(true, true));

        GameplayCanvas = Object.Find("Gameplay")!.Rect;
        EffectCanvas = Object.Find("Effect")!.Rect;

        // The board gives the pause button no behaviour; the pause popup adds its own.

        Observer.AddEvent(ObserverKeys.UPDATE_BOOSTER_DATA, _onUpdateBooster);
        Observer.AddEvent(ObserverKeys.RESTART_GAME, _onRestart);
        Observer.AddEvent(ObserverKeys.CHANGE_THEME, _onChangeTheme);
        UpdateBoosterQuantity(null);
    }

    protected override void Start()
    {
        CurrentGameState = CurrentGameState.PLAYING;
        ShowBackground();
        matrix = new Tile?[row * col];
        bombTitles = [];
        ComputeCellSize();
        Reset();
        // The paths' segments and stars are made now, so that drawing a path in play makes none.
        LinePool.Prepare(PathsOnScreen * (PathFinder.MaxPathLength - 1));
        StarPool.Prepare(PathsOnScreen * PathFinder.MostCells(col, row));
        // A shift slides every tile at once while the stars of the paths on screen grow: their tweens are made now.
        Runtime.Tweens.PrepareVector2Tweens(matrix.Length + PathsOnScreen * PathFinder.MostCells(col, row));
        levelTxt.Content = TextCache.Numbers.Get(SessionPref.GetCurrentLevel() + 1);
        Observer.AddEvent(ObserverKeys.ENDUSINGBOOSTER, _onEndUsingBooster);
    }

    protected override void OnDestroy()
    {
        Observer.RemoveEvent(ObserverKeys.RESTART_GAME);
        Observer.RemoveEvent(ObserverKeys.CHANGE_THEME);
        Observer.RemoveEvent(ObserverKeys.UPDATE_BOOSTER_DATA);
        Observer.RemoveEvent(ObserverKeys.ENDUSINGBOOSTER);
    }

    public void BlockSelect() => blockSelect = true;

    public void EnableSelect() => blockSelect = false;
}
