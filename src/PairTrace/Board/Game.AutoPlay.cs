/*
 * Lets an automatic player read the board and choose its next pair, leaving the tap itself to the
 * caller; the choice changes no tile or selection.
 */
namespace PairTrace.Board;

// What the automatic player reads: whether taps are taken, and the pair to tap (a bomb's first).
public sealed partial class Game : IAutoPlayable
{
    private readonly Point[] _autoPath = PathFinder.NewPathBuffer();

    /// <summary>
    /// A tap made while blockSelect is set would only bring up the refusal notice in OnToggle.
    /// </summary>
    public bool AcceptsTaps => CurrentGameState == CurrentGameState.PLAYING && !blockSelect && matrix.Length > 0;

    public Engine.Scene.SceneObject View => gameView.Object;

    public Tile? Selected => Exists(selected) ? selected : null;

    public int TilesLeft => TileCount();

    public bool PutAwayRuleCard()
    {
        if (ruleCard.Shown is null)
            return false;
        ruleCard.gotItBtn.OnClick.Invoke();
        return true;
    }

    public bool ChoosePair(out Tile? first, out Tile? second)
    {
        for (var b = 0; b < bombTitles.Count; b++)
        {
            var bomb = bombTitles[b];
            // The list keeps bombs whose pair has gone until the next deal, so destroyed ones are
            // passed over.
            if (!Exists(bomb))
                continue;
            for (var s = 0; s < matrix.Length; s++)
            {
                var other = TileAt(s);
                if (other is null || other == bomb || other.Type != bomb.Type)
                    continue;
                // Only the point count matters here: 2 to 4 for a path, 0 for none.
                if (FindPath(bomb.point, other.point, _autoPath) > 0)
                {
                    first = bomb;
                    second = other;
                    return true;
                }
            }
        }

        // With no bomb to pair, the first connectable pair in slot order is taken, or false is
        // returned.
        return FindTileConnectable(out first, out second);
    }
}
