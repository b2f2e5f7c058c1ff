/*
 * Reads and changes stage results, gold, chest stars and booster counts in the shared records
 * Current and InGame. Methods that announce a change first alter the field, then call SaveData and
 * only then notify Observer, so handlers reading back see the new value. Unlocking has no flag of
 * its own: it follows from the length of a stage's result list, which AddLevelAchieved extends and
 * SetLevelAchieved leaves alone. Add methods take a difference and Set methods a replacement, both
 * without limits.
 */
using PairTrace.Core;

namespace PairTrace.Data;

// Stage and level progress, gold and chest stars, booster counts.
public static partial class SessionPref
{
    public static int GetCurrentStage() => Current.LevelData.CurrentStageLevel;

    /// <summary>
    /// The index is stored unchecked, but lookups in levelDetails throw for one outside the list,
    /// so pass only a stage that has an entry.
    /// </summary>
    public static void SetCurrentStage(int stageLevel)
    {
        Current.LevelData.CurrentStageLevel = stageLevel;
        SaveData();
        Observer.Notify(ObserverKeys.CHANGE_STAGE_DATA, stageLevel);
        Observer.Notify(ObserverKeys.UPDATE_LEVEL_DATA);
    }

    public static LevelPref.LevelDetail GetLevelDetail(int stage)
    {
        GamePlatform.Log.Debug("stage: " + stage);
        // Hands out the stored entry itself, so edits to it change the record without a save or a
        // notification.
        return Current.LevelData.levelDetails[stage];
    }

    /// <summary>The number of cleared levels of the first stage entry named <paramref name="StageName"/>.</summary>
    public static int MaxUnlockedLevel(string StageName)
    {
        var details = Current.LevelData.levelDetails;
        for (var i = 0; i < details.Count; i++)
        {
            if (details[i].Name == StageName)
                return details[i].LevelAchieved.Count;
        }

        // Throwing keeps an unknown name apart from a known stage with nothing cleared, which
        // returns 0.
        throw new ArgumentException($"No stage entry is named \"{StageName}\"; pass a name from \"{DEFAULT_PREF_DATA_PATH}\".", nameof(StageName));
    }

    /// <summary>
    /// The count is also the index of the newest playable level: with 3 results, levels 0 to 2 are
    /// cleared and level 3 is open.
    /// </summary>
    public static int MaxUnlockedLevel(int StageIndex) => Current.LevelData.levelDetails[StageIndex].LevelAchieved.Count;

    /// <summary>Stores the result of the stage's next level, which unlocks the one after it.</summary>
    public static void AddLevelAchieved(int StageIndex, int star, int score)
    {
        // An entry's position is its level number, so add each level once and in order. With 3
        // results stored, this one becomes level 3 and opens level 4; a replay goes through
        // SetLevelAchieved.
        Current.LevelData.levelDetails[StageIndex].LevelAchieved.Add(new LevelPref.LevelAchieved { StarAchieved = star, BestScore = score });
        SaveData();
        Observer.Notify(ObserverKeys.UPDATE_LEVEL_DATA);
    }

    public static void SetLevelAchieved(int StageIndex, int level, int star, int score)
    {
        // The level must already have a result, otherwise the indexer throws before anything is
        // saved. Both values are overwritten without comparison, so the caller decides whether a
        // new score is better.
        var achieved = Current.LevelData.levelDetails[StageIndex].LevelAchieved[level];
        achieved.StarAchieved = star;
        achieved.BestScore = score;
        SaveData();
        Observer.Notify(ObserverKeys.UPDATE_LEVEL_DATA);
    }

    public static int GetCurrentLevel() => InGame.CurrentLevel;

    /// <summary>Sets the level the board plays next; it reaches the store with the next save of any operation.</summary>
    public static void SetCurrentLevel(int selectLevel) => InGame.CurrentLevel = selectLevel;

    public static int GetCurrentGold() => Current.CurrencyData.CurrentGold;

    public static void AddGold(int value)
    {
        // A negative value spends gold, and the caller has to check the balance first. With 250
        // gold and a value of -200, 50 remains and the first key below carries -200.
        Current.CurrencyData.CurrentGold += value;
        SaveData();
        Observer.Notify(ObserverKeys.ADD_GOLD_DATA, value);
        Observer.Notify(ObserverKeys.UPDATE_CURRENCY_DATA);
    }

    public static int GetCurrentStar() => Current.CurrencyData.Star;

    /// <summary>Adds chest stars; announced under "Add Gold Data" so the gold displays refresh too.</summary>
    public static void AddStar(int value)
    {
        Current.CurrencyData.Star += value;
        SaveData();
        // The number sent here counts stars, so a handler that shows gold has to read
        // GetCurrentGold instead.
        Observer.Notify(ObserverKeys.ADD_GOLD_DATA, value);
        Observer.Notify(ObserverKeys.UPDATE_CURRENCY_DATA);
    }

    public static BoosterData GetBoosterData() => Current.boosterData;

    public static int GetCurrentRefreshTime() => Current.boosterData.refeshTimes;

    public static void SetCurrentRefreshTimes(int value)
    {
        Current.boosterData.refeshTimes = value;
        SaveData();
        Observer.Notify(ObserverKeys.UPDATE_BOOSTER_DATA);
    }

    /// <summary>
    /// Changes refeshTimes, the same counter that SetCurrentRefreshTimes replaces; BoosterData
    /// keeps no separate undo count.
    /// </summary>
    public static void AddCurrentUndoTimes(int value)
    {
        Current.boosterData.refeshTimes += value;
        SaveData();
        Observer.Notify(ObserverKeys.UPDATE_BOOSTER_DATA);
    }

    public static int GetCurrentChangeThemeItemTimes() => Current.boosterData.changeThemeItemTimes;

    /// <summary>
    /// Saves and logs without notifying Observer, so a caller that needs displays to refresh has to
    /// see to that itself.
    /// </summary>
    public static void SetChangeThemeItemTimes(int value)
    {
        Current.boosterData.changeThemeItemTimes = value;
        SaveData();
        GamePlatform.Log.Debug("after noti observer");
    }

    public static void AddChangeThemeItemTimes(int value)
    {
        var booster = Current.boosterData;
        booster.changeThemeItemTimes += value;
        SaveData();
        // The first key carries the difference and the second the resulting count: with 1 owned
        // and a value of 2, handlers receive 2 and then 3.
        Observer.Notify(ObserverKeys.ADD_CHANGE_THEME_DATA, value);
        Observer.Notify(ObserverKeys.UPDATE_CHANGE_THEME_DATA, booster.changeThemeItemTimes);
        Observer.Notify(ObserverKeys.UPDATE_BOOSTER_DATA);
    }

    public static int GetCurrentHintTimes() => Current.boosterData.hintTimes;

    /// <summary>
    /// Replaces the count silently; AddHintTime is the variant that tells observers.
    /// </summary>
    public static void SetHintTime(int value)
    {
        Current.boosterData.hintTimes = value;
        SaveData();
    }

    public static void AddHintTime(int value)
    {
        GamePlatform.Log.Debug("add hint " + value + " times");
        var booster = Current.boosterData;
        booster.hintTimes += value;
        SaveData();
        // As with the theme booster, the difference goes out first, then the new total, then the
        // general key without a value.
        Observer.Notify(ObserverKeys.ADD_HINT_DATA, value);
        Observer.Notify(ObserverKeys.UPDATE_HINT_DATA, booster.hintTimes);
        Observer.Notify(ObserverKeys.UPDATE_BOOSTER_DATA);
    }

    public static int GetCurrentShuffleTimes() => Current.boosterData.shuffleTimes;

    public static void SetSuffleTime(int value)
    {
        Current.boosterData.shuffleTimes = value;
        SaveData();
    }

    /// <summary>Changes the shuffle count without an announcement: the board redraws its own counter.</summary>
    public static void AddSuffleTime(int value)
    {
        Current.boosterData.shuffleTimes += value;
        SaveData();
    }
}
