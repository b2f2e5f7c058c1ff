/*
 * Gives static access to the settings, profile, themes and daily records held in the shared
 * objects Current and InGame. Getters read those objects directly; setters change them in memory
 * and then call SaveData, and the ones that notify Observer do so after that call, so handlers
 * read the new state. Values are stored as passed, which leaves range checks to the caller. The
 * daily counters sit beside the day they belong to, and comparing that day with today is the
 * caller's work as well.
 */
using PairTrace.Core;

namespace PairTrace.Data;

// Settings, profile, themes, the daily features' bookkeeping and the introductions seen.
public static partial class SessionPref
{
    public static bool IsActiveMusic() => Current.SettingData.ActiveMusic;

    public static bool IsActiveSFX() => Current.SettingData.ActiveSFX;

    public static bool IsActiveVibrate() => Current.SettingData.ActiveVibrate;

    public static void ChangeMusicSetting()
    {
        var settings = Current.SettingData;
        settings.ActiveMusic = !settings.ActiveMusic;
        SaveData();
        // This key carries the new state; the two general keys below carry nothing, so their
        // handlers have to read the setting back.
        Observer.Notify(ObserverKeys.CHANGE_MUSIC_SETTING, settings.ActiveMusic);
        Observer.Notify(ObserverKeys.UPDATE_SOUND_SETTING);
        Observer.Notify(ObserverKeys.UPDATE_SETTING);
    }

    public static void ChangeSFXSetting()
    {
        var settings = Current.SettingData;
        settings.ActiveSFX = !settings.ActiveSFX;
        SaveData();
        Observer.Notify(ObserverKeys.CHANGE_SFX_SETTING, settings.ActiveSFX);
        Observer.Notify(ObserverKeys.UPDATE_SOUND_SETTING);
        Observer.Notify(ObserverKeys.UPDATE_SETTING);
    }

    /// <summary>
    /// Notifies no observer, unlike the music and sound toggles, so a display of this setting has
    /// to read IsActiveVibrate again.
    /// </summary>
    public static void ChangeVibrateSetting()
    {
        var settings = Current.SettingData;
        settings.ActiveVibrate = !settings.ActiveVibrate;
        SaveData();
    }

    public static int GetAvatarID() => Current.accountData.avatarID;

    public static void SetAvatarID(int ID)
    {
        Current.accountData.avatarID = ID;
        SaveData();
    }

    public static string GetUserName() => Current.accountData.userName;

    public static void SetUserName(string name)
    {
        Current.accountData.userName = name;
        SaveData();
    }

    /// <summary>
    /// Overwrites the current user name without keeping it, so DeleteFbName cannot bring it back
    /// and writes a fixed name instead.
    /// </summary>
    public static void SetFbName(string name)
    {
        var account = Current.accountData;
        account.userName = name;
        account.IsLogginFb = true;
        SaveData();
    }

    public static void DeleteFbName()
    {
        var account = Current.accountData;
        account.userName = "Unknown";
        account.IsLogginFb = false;
        SaveData();
    }

    public static int GetCurrentThemeID() => InGame.CurrentThemeID;

    public static void SetCurrentThemeID(int value)
    {
        InGame.CurrentThemeID = value;
        SaveData();
    }

    /// <summary>
    /// Returns the record's own list, not a copy: a caller's change to it alters the record at once
    /// but is saved only by a later SaveData.
    /// </summary>
    public static List<int> GetListOwnedThemeID() => InGame.LstOwnedThemeID;

    /// <summary>Appends the theme to the owned list, even when it is there already.</summary>
    public static void AddOwnedThemeID(int id)
    {
        InGame.LstOwnedThemeID.Add(id);
        SaveData();
    }

    public static DailyRewardPref GetDailyReward() => Current.dailyRewardData;

    /// <summary>Whether the reward of weekday <paramref name="index"/> (0 is Monday) was claimed.</summary>
    public static bool IsClaimed(int index) => Current.dailyRewardData.ClaimData[index];

    /// <summary>Marks weekday <paramref name="index"/> claimed today and announces "Update Daily Reward Data".</summary>
    public static void ClaimReward(int index)
    {
        var daily = Current.dailyRewardData;
        // An index outside 0 to 6 throws here, before anything is changed or saved.
        daily.ClaimData[index] = true;
        // Takes today's date, not the date of the claimed weekday: claiming Monday (index 0) on a
        // Thursday stores Thursday's date.
        daily.LastDate = daily.ConvertDataToString(GamePlatform.Clock.Today);
        SaveData();
        Observer.Notify(ObserverKeys.UPDATE_DAILY_REWARD_DATA);
    }

    public static string GetLastDate() => Current.dailyRewardData.LastDate;

    /// <summary>
    /// The text is stored unparsed; pass the "dd/MM/yyyy" form that ConvertDataToString produces.
    /// </summary>
    public static void SetLastDate(string value)
    {
        Current.dailyRewardData.LastDate = value;
        SaveData();
    }

    public static int GetClaimedFreeGoldTimes() => Current.freeGoldData.claimedFreeGoldTimes;

    public static void SetClaimedFreeGoldTimes(int value)
    {
        Current.freeGoldData.claimedFreeGoldTimes = value;
        SaveData();
    }

    /// <summary>
    /// A new record holds 0, which is no day of the year, so it cannot match today before a first
    /// value is set.
    /// </summary>
    public static int GetLastDayClaimedFreeGold() => Current.freeGoldData.lastDay;

    public static void SetLastDayClaimedFreeGold(int value)
    {
        Current.freeGoldData.lastDay = value;
        SaveData();
    }

    /// <summary>Starts the free-gold counter of <paramref name="day"/> at zero, with one save.</summary>
    public static void ResetFreeGoldData(int day)
    {
        var freeGold = Current.freeGoldData;
        freeGold.claimedFreeGoldTimes = 0;
        freeGold.lastDay = day;
        SaveData();
    }

    public static int GetLastDayDraw() => Current.luckyDrawData.lastDaySpin;

    public static void SetLastDayDraw(int day)
    {
        Current.luckyDrawData.lastDaySpin = day;
        SaveData();
    }

    public static DateTime getLastPlayGame() => Current.miniGameData.lastPlayGame;

    /// <summary>
    /// Pass local time. The stored text has no offset and is read back as local, so 10:00 UTC would
    /// return as 10:00 local time.
    /// </summary>
    public static void SetLastPlayGame(DateTime value)
    {
        Current.miniGameData.lastPlayGame = value;
        SaveData();
    }

    /// <summary>Whether the player has seen introduction <paramref name="name"/>, one of <see cref="IntroductionNames"/>.</summary>
    public static bool HasSeenIntroduction(string name) => Current.seenIntroductions.Contains(name);

    /// <summary>Remembers that the player has seen introduction <paramref name="name"/>; saves only when that is news.</summary>
    public static void MarkIntroductionSeen(string name)
    {
        // This check keeps a name from being added twice; the comparison is case-sensitive.
        if (HasSeenIntroduction(name))
            return;
        Current.seenIntroductions.Add(name);
        SaveData();
    }
}
