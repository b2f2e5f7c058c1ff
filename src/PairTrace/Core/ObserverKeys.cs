namespace PairTrace.Core;

/// <summary>Every key of the event bus. Publishers and listeners name keys only through this table.</summary>
public static class ObserverKeys
{
    /// <summary>After every save of the player record; no data.</summary>
    public static readonly string UPDATE_DATA = "Update Data";

    /// <summary>Level results or the chosen stage changed; no data.</summary>
    public static readonly string UPDATE_LEVEL_DATA = "Update Level Data";

    /// <summary>The chosen stage changed; data: the new stage index.</summary>
    public static readonly string CHANGE_STAGE_DATA = "Change Theme Data";

    public static readonly string UNLOCK_LEVEL_DATA = "Unlock Theme Data";

    /// <summary>A background theme was put to use; no data.</summary>
    public static readonly string CHANGE_THEME = "Change Theme";

    /// <summary>Gold or chest stars changed; no data.</summary>
    public static readonly string UPDATE_CURRENCY_DATA = "Update Currency Data";

    /// <summary>Gold (or chest stars) changed; data: the amount added.</summary>
    public static readonly string ADD_GOLD_DATA = "Add Gold Data";

    /// <summary>A booster count changed; no data.</summary>
    public static readonly string UPDATE_BOOSTER_DATA = "Update Booster Data";

    /// <summary>Data: the change-theme uses added.</summary>
    public static readonly string ADD_CHANGE_THEME_DATA = "Add Change Theme Data";

    /// <summary>Data: the new change-theme count.</summary>
    public static readonly string UPDATE_CHANGE_THEME_DATA = "Update Change Theme Data";

    /// <summary>Data: the hints added.</summary>
    public static readonly string ADD_HINT_DATA = "Add Hint Data";

    /// <summary>Data: the new hint count.</summary>
    public static readonly string UPDATE_HINT_DATA = "Update Hint Data";

    public static readonly string ADD_SHUFFLE_DATA = "Add Shuffle Data";

    public static readonly string UPDATE_SHUFFLE_DATA = "Update Shuffle Data";

    /// <summary>A setting switch changed; no data.</summary>
    public static readonly string UPDATE_SETTING = "Update Setting Data";

    /// <summary>The music or sound switch changed; no data.</summary>
    public static readonly string UPDATE_SOUND_SETTING = "Update Sound Setting Data";

    /// <summary>Data: the new music switch state.</summary>
    public static readonly string CHANGE_MUSIC_SETTING = "Change Music Setting Data";

    /// <summary>Data: the new sound-effects switch state.</summary>
    public static readonly string CHANGE_SFX_SETTING = "Change SFX Setting Data";

    /// <summary>A daily reward was claimed; no data.</summary>
    public static readonly string UPDATE_DAILY_REWARD_DATA = "Update Daily Reward Data";

    public static readonly string START_GAME = "Start Game";

    public static readonly string TAP_ITEM = "Tap Item";

    public static readonly string CONNECT_SUCCESS = "Connect Success";

    public static readonly string CONNECT_FAIL = "Connect Fail";

    public static readonly string LOST_STAR = "Lost Star";

    /// <summary>Deal a new board; no data.</summary>
    public static readonly string RESTART_GAME = "Restart Game";

    public static readonly string GAME_OVER = "Game Over";

    public static readonly string TIME_OUT = "Time Out";

    public static readonly string WIN_GAME = "Win Game";

    public static readonly string LOSE_GAME = "Lose Game";

    /// <summary>The shop could not sell for lack of gold; no data.</summary>
    public static readonly string SHOWNOTENOUGHGOLDINSHOP = "Show Not Enough Gold In Shop";

    /// <summary>A booster use ended; no data.</summary>
    public static readonly string ENDUSINGBOOSTER = "End Using Booster";

    /// <summary>All level progress was forgotten; no data.</summary>
    public static readonly string RESETLEVEL = "Reset Level";
}
