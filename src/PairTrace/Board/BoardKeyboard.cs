using System.Numerics;
using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;

namespace PairTrace.Board;

/// <summary>
/// Keyboard play: the arrow keys move a highlight over the cells, Space or Enter taps the tile under it through its
/// button, and H, S and T use the hint, shuffle and theme boosters; none of them while something covers the board.
/// </summary>
public sealed class BoardKeyboard : Component
{
    public Game game = null!;
    public SceneObject cursor = null!;

    private static readonly Key[] Keys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.Enter, Key.H, Key.S, Key.T];

    private int _x;
    private int _y;

    /// <summary>The cell under the highlight.</summary>
    public Point Cell => new(_x, _y);

    protected override void Update()
    {
        var input = Runtime.Input;
        if (game.CurrentGameState != CurrentGameState.PLAYING || game.matrix.Length == 0)
            return;

        // Under an ad or the connectivity notice the keys do nothing, as clicks on the board would not reach it; the
        // hit test runs only in a frame in which one of them went down.
        if (!AnyPressed(input) || Runtime.InputRouter.IsCovered(game.Object, game.gameView.Position))
            return;

        if (input.WasKeyPressed(Key.Left))
            Move(-1, 0);
        if (input.WasKeyPressed(Key.Right))
            Move(1, 0);
        if (input.WasKeyPressed(Key.Up))
            Move(0, -1);
        if (input.WasKeyPressed(Key.Down))
            Move(0, 1);
        if (input.WasKeyPressed(Key.Space) || input.WasKeyPressed(Key.Enter))
            Tap();
        if (input.WasKeyPressed(Key.H))
            game.Hint();
        if (input.WasKeyPressed(Key.S))
            game.Shuffle(true, true);
        if (input.WasKeyPressed(Key.T))
            game.ChangeTheme();
    }

    private static bool AnyPressed(InputState input)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            if (input.WasKeyPressed(Keys[i]))
                return true;
        }

        return false;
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
