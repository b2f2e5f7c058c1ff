using PairTrace.Engine.Scene;

namespace PairTrace.Board;

/// <summary>A board the <see cref="AutoPlayer"/> can play through its tiles' buttons.</summary>
public interface IAutoPlayable
{
    /// <summary>True while a tap on a tile would be taken.</summary>
    bool AcceptsTaps { get; }

    /// <summary>The tiles' container: taps are made only while a click there would reach it.</summary>
    SceneObject View { get; }

    /// <summary>The tile chosen first of a pair, or none.</summary>
    Tile? Selected { get; }

    /// <summary>The tiles still on the board: a person takes longer to find a pair on a fuller one.</summary>
    int TilesLeft { get; }

    /// <summary>Presses "Got it" on a rule card shown over the board, as a player would; false when none is shown.</summary>
    bool PutAwayRuleCard();

    /// <summary>The pair to tap next, false when there is none.</summary>
    bool ChoosePair(out Tile? first, out Tile? second);
}
