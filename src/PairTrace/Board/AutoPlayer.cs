using PairTrace.Engine.Hosting;
using PairTrace.Engine.Scene;

namespace PairTrace.Board;

/// <summary>
/// Plays the board it sits on through the tiles' buttons at the speed of its <see cref="pace"/>: while taps are
/// accepted it looks for a connectable pair (a bomb tile's first, then the first in slot order) and taps its two tiles.
/// A tap goes only where a click would reach (nothing modal over the board); a rule card over the board it puts away
/// with its "Got it", as a player would.
/// </summary>
public sealed class AutoPlayer : Component
{
    public PlayerPace pace = PlayerPace.Machine;

    private readonly Point[] _path = PathFinder.NewPathBuffer();
    private Game _game = null!;
    private Tile? _first;
    private Tile? _second;
    private int _tapsLeft;
    private float _wait;

    private static bool onEveryBoard;

    static AutoPlayer() => ProcessState.Register(static () => onEveryBoard = false);

    /// <summary>Every board the game scene creates gets an automatic player (set at start-up, see <see cref="BootOptions.Autoplay"/>).</summary>
    public static bool OnEveryBoard { get => onEveryBoard; set => onEveryBoard = value; }

    /// <summary>Pairs tapped so far.</summary>
    public int Pairs { get; private set; }

    protected override void Awake() => _game = GetComponent<Game>()!;

    protected override void Update()
    {
        if (_game.CurrentGameState != CurrentGameState.PLAYING || _game.blockSelect || _game.matrix.Length == 0)
            return;
        _wait -= Time.DeltaTime;
        if (_wait > 0f)
            return;
        if (!Runtime.InputRouter.Reaches(_game.gameView.Object))
        {
            // A rule card is put away as a player does, with its button; anything else over the board is waited out.
            if (_game.ruleCard.Shown is not null)
            {
                _game.ruleCard.gotItBtn.OnClick.Invoke();
                _wait = pace.TapSeconds;
            }

            return;
        }

        _wait = pace.TapSeconds;

        if (_tapsLeft == 0 || !Exists(_first) || !Exists(_second))
        {
            _tapsLeft = ChoosePair() ? 2 : 0;
            if (_tapsLeft == 0)
                _wait = pace.LookSeconds(_game.TileCount());
            return;
        }

        var selected = Exists(_game.selected) ? _game.selected : null;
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
        _wait = pace.LookSeconds(_game.TileCount());
        Pairs++;
    }

    private bool ChoosePair()
    {
        var bombs = _game.bombTitles;
        for (var b = 0; b < bombs.Count; b++)
        {
            var bomb = bombs[b];
            if (!Exists(bomb))
                continue;
            for (var s = 0; s < _game.matrix.Length; s++)
            {
                var other = _game.TileAt(s);
                if (other is null || other == bomb || other.Type != bomb.Type)
                    continue;
                if (_game.FindPath(bomb.point, other.point, _path) > 0)
                {
                    _first = bomb;
                    _second = other;
                    return true;
                }
            }
        }

        return _game.FindTileConnectable(out _first, out _second);
    }
}
