namespace PairTrace.Board;

// The level's countdown as the board sets it, and more time after a loss.
public sealed partial class Game
{
    private const float MoreTimeSeconds = 60f;

    // Set when a removal ended while the level was over; more time then runs the win and no-move tests it skipped.
    private bool _endCheckPending;

    public void InitTimer()
    {
        gameplayUI.TotalSecondRaw = timer;
        gameplayUI.TimeRemaining = timer;
    }

    /// <summary>Resumes a lost level with 60 s more, on both the full time and the time left.</summary>
    public void GetMoreTime()
    {
        CurrentGameState = CurrentGameState.PLAYING;
        gameOver.SetActive(false);
        gameplayUI.TotalSecondRaw += MoreTimeSeconds;
        gameplayUI.TimeRemaining += MoreTimeSeconds;
        if (_endCheckPending)
        {
            _endCheckPending = false;
            OnRemove();
        }
    }
}
