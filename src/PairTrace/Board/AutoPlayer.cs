using PairTrace.Engine.Hosting;
using PairTrace.Engine.Scene;

namespace PairTrace.Board;

/// <summary>
/// Plays the board it sits on (a level's or the mini game's) through the tiles' buttons at the speed of its
/// <see cref="pace"/>: while taps are accepted it takes the board's next pair and taps its two tiles. A tap goes only
/// where a click would reach (nothing modal over the board); a rule card over the board it puts away with its
/// "Got it", as a player would.
/// </summary>
public sealed class AutoPlayer : Component
{
    public PlayerPace pace = PlayerPace.Machine;

    private IAutoPlayable _board = null!;
    private Tile? _first;
    private Tile? _second;
    private int _tapsLeft;
    private float _wait;

    private static bool onEveryBoard;

    static AutoPlayer() => ProcessState.Register(static () => onEveryBoard = false);

    /// <summary>Every board the game creates gets an automatic player (set at start-up, see <see cref="BootOptions.Autoplay"/>).</summary>
    public static bool OnEveryBoard { get => onEveryBoard; set => onEveryBoard = value; }

    /// <summary>Pairs tapped so far.</summary>
    public int Pairs { get; private set; }

    protected override void Awake() => _board = GetComponent<IAutoPlayable>()!;

    protected override void Update()
    {
        if (!_board.AcceptsTaps)
            return;
        _wait -= Time.DeltaTime;
        if (_wait > 0f)
            return;
        if (!Runtime.InputRouter.Reaches(_board.View))
        {
            // A rule card is put away as a player does, with its button; anything else over the board is waited out.
            if (_board.PutAwayRuleCard())
                _wait = pace.TapSeconds;
            return;
        }

        _wait = pace.TapSeconds;

        if (_tapsLeft == 0 || !Exists(_first) || !Exists(_second))
        {
            _tapsLeft = _board.ChoosePair(out _first, out _second) ? 2 : 0;
            if (_tapsLeft == 0)
                _wait = pace.LookSeconds(_board.TilesLeft);
            return;
        }

        var selected = _board.Selected;
        if (_tapsLeft == 2)
        {
            // Something else chosen first (by the player) is put down before the pair is tapped.
            if (selected is not null && selected != _first)
            {
                selected.Button.OnClick.Invoke();
                return;
            }

            if (selected is null)
                _first!.Button.OnClick.Invoke();
            _tapsLeft = 1;
            return;
        }

        _second!.Button.OnClick.Invoke();
        _tapsLeft = 0;
        _wait = pace.LookSeconds(_board.TilesLeft);
        Pairs++;
    }
}
