using PairTrace.Engine.Scene;

namespace PairTrace.Board;

/// <summary>
/// Plays the board it sits on through the tiles' buttons, at a human pace: while taps are accepted it picks the
/// board's next pair and taps its two tiles <see cref="tapInterval"/> seconds apart. A tap goes only where a click
/// would reach (nothing modal over the board).
/// </summary>
public sealed class AutoPlayer : Component
{
    public float tapInterval = 0.35f;

    private IAutoPlayable _board = null!;
    private Tile? _first;
    private Tile? _second;
    private int _tapsLeft;
    private float _wait;

    /// <summary>Puts an automatic player on the current level board and mini game unless they have one; cheap enough to call every frame.</summary>
    public static void AttachToBoard()
    {
        AttachTo(Game.Instance);
        AttachTo(MiniGame.MiniGame.Instance);
    }

    /// <summary>Pairs tapped so far.</summary>
    public int Pairs { get; private set; }

    protected override void Awake() => _board = GetComponent<IAutoPlayable>()!;

    protected override void Update()
    {
        if (!_board.AcceptsTaps)
            return;
        _wait -= Time.DeltaTime;
        if (_wait > 0f || !Runtime.InputRouter.Reaches(_board.View))
            return;
        _wait = tapInterval;

        if (_tapsLeft == 0 || !Exists(_first) || !Exists(_second))
        {
            _tapsLeft = _board.ChoosePair(out _first, out _second) ? 2 : 0;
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
        Pairs++;
    }

    private static void AttachTo(Component? board)
    {
        if (board is not null && board.GetComponent<AutoPlayer>() is null)
            board.Object.AddComponent<AutoPlayer>();
    }
}
