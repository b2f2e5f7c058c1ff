using PairTrace.Engine.UI;

namespace PairTrace.Board;

// Standing still behind a pausing popup: the countdown, the bombs and the end-of-level time bonus wait for it.
public sealed partial class Game : IPausable
{
    private readonly List<object> _pauseReasons = new(2);

    // A win that came while paused shows its time bonus draining and its screen once the last pause ends.
    private bool _winShowPending;

    /// <summary>True while anything holds the board paused.</summary>
    public bool IsPaused => _pauseReasons.Count > 0;

    /// <summary>Stops the countdown and the bombs for <paramref name="reason"/>; pauses of several reasons nest.</summary>
    public void Pause(object reason)
    {
        if (!_pauseReasons.Contains(reason))
            _pauseReasons.Add(reason);
    }

    /// <summary>Lifts the pause of <paramref name="reason"/>; the clock runs again once no reason is left, if it ran before.</summary>
    public void Resume(object reason)
    {
        _pauseReasons.Remove(reason);
        if (IsPaused || !_winShowPending)
            return;
        _winShowPending = false;
        ShowWin();
    }

    /// <summary>The countdown and the bombs run: the first tap was made, the level is in play, and nothing pauses it.</summary>
    public bool IsClockRunning => activeTimer && !IsPaused && CurrentGameState == CurrentGameState.PLAYING;
}
