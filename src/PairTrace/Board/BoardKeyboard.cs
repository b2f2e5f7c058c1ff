using System.Numerics;
using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;

namespace PairTrace.Board;

/// <summary>
/// Keyboard and gamepad play: the arrow keys move a highlight over the cells, Space or Enter taps the tile under it
/// through its button, and H, S and T use the hint, shuffle and theme boosters. The keys come from the input router,
/// so nothing drawn over the board that takes keys (a popup, an ad, a notice) lets them through. The highlight shows
/// from the first arrow key until the next press of the pointer.
/// </summary>
public sealed class BoardKeyboard : Component, IKeyReceiver
{
    public Game game = null!;
    public SceneObject cursor = null!;

    private int _x;
    private int _y;

    /// <summary>The cell under the highlight.</summary>
    public Point Cell => new(_x, _y);

    bool IKeyReceiver.OnKey(Key key)
    {
        if (game.CurrentGameState != CurrentGameState.PLAYING || game.matrix.Length == 0)
            return false;
        switch (key)
        {
            case Key.Left:
                Move(-1, 0);
                return true;
            case Key.Right:
                Move(1, 0);
                return true;
            case Key.Up:
                Move(0, -1);
                return true;
            case Key.Down:
                Move(0, 1);
                return true;
            case Key.Space or Key.Enter:
                Tap();
                return true;
            case Key.H:
                game.Hint();
                return true;
            case Key.S:
                game.Shuffle(true, true);
                return true;
            case Key.T:
                game.ChangeTheme();
                return true;
            default:
                return false;
        }
    }

    protected override void Update()
    {
        if (cursor.ActiveSelf && !Runtime.InputRouter.KeysInUse)
            cursor.SetActive(false);
    }

    private void Move(int dx, int dy)
    {
        // The first arrow shows the highlight where it stands; later ones move it, stopping at the board's edges.
        if (cursor.ActiveSelf)
        {
            _x = Math.Clamp(_x + dx, 0, game.col - 1);
            _y = Math.Clamp(_y + dy, 0, game.row - 1);
        }

        cursor.SetActive(true);
        cursor.Rect.Size = game.size + new Vector2(10f, 10f);
        cursor.Rect.AnchoredPosition = game.PointToPosition(Cell) * game.EffectScale;
    }

    private void Tap()
    {
        if (!cursor.ActiveSelf)
        {
            Move(0, 0);
            return;
        }

        game.TileAt(game.PointToIndex(_x, _y))?.Button.OnClick.Invoke();
    }
}
