namespace PairTrace.Board;

/// <summary>Whether a level is being played or has ended.</summary>
public enum CurrentGameState
{
    PLAYING = 0,
    PAUSE = 1,
    GAMEOVER = 2,
}
