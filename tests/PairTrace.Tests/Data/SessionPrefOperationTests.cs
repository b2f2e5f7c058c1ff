/*
 * Checks SessionPref's operations for what they change, when they save and what they announce
 * through Observer. Cases is a table of named operations, and one theory runs each entry: it
 * starts a game, runs the entry's Setup, subscribes to all observer keys, performs the operation,
 * then compares announcements, stored text, live values and log. The separate tests below cover
 * what spans several calls, such as a restart after an unsaved change or a listener that alters
 * the record.
 */
using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Data;

public sealed class SessionPrefOperationTests
{
    /// <summary>
    /// Each save announces this key with no payload, so it opens the expected list of every
    /// operation that saves, and appears once for each save.
    /// </summary>
    private static readonly (string, object?) Saved = (ObserverKeys.UPDATE_DATA, null);

    /// <summary>
    /// Each entry starts from a newly started game, then its own Setup: gold and stars are 0 and
    /// each booster count is 1. That is why adding 2 theme changes announces 3, and spending one
    /// hint announces 0.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["SetCurrentStage(2)"] = new(
            () => SessionPref.SetCurrentStage(2),
            [Saved, (ObserverKeys.CHANGE_STAGE_DATA, 2), (ObserverKeys.UPDATE_LEVEL_DATA, null)],
            Check: () => Assert.Equal(2, SessionPref.GetCurrentStage())),
        ["AddLevelAchieved(1, 3, 120) unlocks the next level"] = new(
            () => SessionPref.AddLevelAchieved(1, 3, 120),
            [Saved, (ObserverKeys.UPDATE_LEVEL_DATA, null)],
            Check: () =>
            {
                // Index 1 and the name "Leo" must reach the same stage. One result there unlocks
                // level index 1, while "Cancer", which has none, stays at 0.
                Assert.Equal(1, SessionPref.MaxUnlockedLevel(1));
                Assert.Equal(1, SessionPref.MaxUnlockedLevel("Leo"));
                Assert.Equal(0, SessionPref.MaxUnlockedLevel("Cancer"));
                var achieved = Assert.Single(SessionPref.GetLevelDetail(1).LevelAchieved);
                Assert.Equal((3, 120), (achieved.StarAchieved, achieved.BestScore));
            }),
        ["SetLevelAchieved(0, 1, 2, 90) overwrites one result"] = new(
            () => SessionPref.SetLevelAchieved(0, 1, 2, 90),
            [Saved, (ObserverKeys.UPDATE_LEVEL_DATA, null)],
            Setup: _ =>
            {
                // Two results are needed: the call overwrites the one at index 1, and the first,
                // (1, 50), shows that its neighbour is untouched.
                SessionPref.AddLevelAchieved(0, 1, 50);
                SessionPref.AddLevelAchieved(0, 1, 60);
            },
            Check: () =>
            {
                var results = SessionPref.GetLevelDetail(0).LevelAchieved;
                Assert.Equal([(1, 50), (2, 90)], results.Select(r => (r.StarAchieved, r.BestScore)));
            }),
        ["SetCurrentLevel(4) neither saves nor announces"] = new(
            () => SessionPref.SetCurrentLevel(4),
            [],
            Check: () =>
            {
                // The live value has moved to 4 while the stored text still says 0, since nothing
                // writes it until some later operation saves.
                Assert.Equal(4, SessionPref.GetCurrentLevel());
                Assert.Contains("\"CurrentLevel\":0", GamePlatform.Store.GetString(DataConstance.INGAME_DATA_KEY), StringComparison.Ordinal);
            }),
        ["AddGold(-200) on 150 leaves -50"] = new(
            () => SessionPref.AddGold(-200),
            [Saved, (ObserverKeys.ADD_GOLD_DATA, -200), (ObserverKeys.UPDATE_CURRENCY_DATA, null)],
            Setup: _ => SessionPref.AddGold(150),
            Check: () => Assert.Equal(-50, SessionPref.GetCurrentGold())),
        ["AddStar(-GetCurrentStar()) empties the chest under the gold key"] = new(
            () => SessionPref.AddStar(-SessionPref.GetCurrentStar()),
            [Saved, (ObserverKeys.ADD_GOLD_DATA, -5), (ObserverKeys.UPDATE_CURRENCY_DATA, null)],
            Setup: _ => SessionPref.AddStar(5),
            Check: () => Assert.Equal((0, 0), (SessionPref.GetCurrentStar(), SessionPref.GetCurrentGold()))),
        ["SetCurrentRefreshTimes(4)"] = new(
            () => SessionPref.SetCurrentRefreshTimes(4),
            [Saved, (ObserverKeys.UPDATE_BOOSTER_DATA, null)],
            Check: () => Assert.Equal(4, SessionPref.GetCurrentRefreshTime())),
        ["AddCurrentUndoTimes(2) adds to the refresh count"] = new(
            () => SessionPref.AddCurrentUndoTimes(2),
            [Saved, (ObserverKeys.UPDATE_BOOSTER_DATA, null)],
            Check: () => Assert.Equal(3, SessionPref.GetBoosterData().refeshTimes)),
        ["SetChangeThemeItemTimes(5) logs after saving"] = new(
            () => SessionPref.SetChangeThemeItemTimes(5),
            [Saved],
            Check: () => Assert.Equal(5, SessionPref.GetCurrentChangeThemeItemTimes()),
            LogLine: "after noti observer"),
        ["AddChangeThemeItemTimes(2)"] = new(
            () => SessionPref.AddChangeThemeItemTimes(2),
            [Saved, (ObserverKeys.ADD_CHANGE_THEME_DATA, 2), (ObserverKeys.UPDATE_CHANGE_THEME_DATA, 3), (ObserverKeys.UPDATE_BOOSTER_DATA, null)]),
        ["SetHintTime(6)"] = new(
            () => SessionPref.SetHintTime(6),
            [Saved],
            Check: () => Assert.Equal(6, SessionPref.GetCurrentHintTimes())),
        ["AddHintTime(-1) spends one"] = new(
            () => SessionPref.AddHintTime(-1),
            [Saved, (ObserverKeys.ADD_HINT_DATA, -1), (ObserverKeys.UPDATE_HINT_DATA, 0), (ObserverKeys.UPDATE_BOOSTER_DATA, null)],
            LogLine: "add hint -1 times"),
        ["SetSuffleTime(4)"] = new(
            () => SessionPref.SetSuffleTime(4),
            [Saved],
            Check: () => Assert.Equal(4, SessionPref.GetCurrentShuffleTimes())),
        ["AddSuffleTime(-1) announces nothing of its own"] = new(
            () => SessionPref.AddSuffleTime(-1),
            [Saved],
            Check: () => Assert.Equal(0, SessionPref.GetCurrentShuffleTimes())),
        ["ChangeMusicSetting() turns music on"] = new(
            SessionPref.ChangeMusicSetting,
            [Saved, (ObserverKeys.CHANGE_MUSIC_SETTING, true), (ObserverKeys.UPDATE_SOUND_SETTING, null), (ObserverKeys.UPDATE_SETTING, null)],
            Check: () => Assert.True(SessionPref.IsActiveMusic())),
        ["ChangeSFXSetting() turns sound off again"] = new(
            SessionPref.ChangeSFXSetting,
            [Saved, (ObserverKeys.CHANGE_SFX_SETTING, false), (ObserverKeys.UPDATE_SOUND_SETTING, null), (ObserverKeys.UPDATE_SETTING, null)],
            Setup: _ => SessionPref.ChangeSFXSetting(),
            Check: () => Assert.False(SessionPref.IsActiveSFX())),
        ["ChangeVibrateSetting()"] = new(
            SessionPref.ChangeVibrateSetting,
            [Saved],
            Check: () => Assert.True(SessionPref.IsActiveVibrate())),
        ["SetAvatarID(3)"] = new(() => SessionPref.SetAvatarID(3), [Saved], Check: () => Assert.Equal(3, SessionPref.GetAvatarID())),
        ["SetUserName(\"Mai\")"] = new(() => SessionPref.SetUserName("Mai"), [Saved], Check: () => Assert.Equal("Mai", SessionPref.GetUserName())),
        ["SetFbName(\"Mai\")"] = new(
            () => SessionPref.SetFbName("Mai"),
            [Saved],
            Check: () => Assert.Equal(("Mai", true), (SessionPref.GetUserName(), SessionPref.GetCurrentData().accountData.IsLogginFb))),
        ["DeleteFbName()"] = new(
            SessionPref.DeleteFbName,
            [Saved],
            Setup: _ => SessionPref.SetFbName("Mai"),
            Check: () => Assert.Equal(("Unknown", false), (SessionPref.GetUserName(), SessionPref.GetCurrentData().accountData.IsLogginFb))),
        ["SetCurrentThemeID(2)"] = new(() => SessionPref.SetCurrentThemeID(2), [Saved], Check: () => Assert.Equal(2, SessionPref.GetCurrentThemeID())),
        ["AddOwnedThemeID(3) twice keeps both"] = new(
            () => SessionPref.AddOwnedThemeID(3),
            [Saved],
            Setup: _ => SessionPref.AddOwnedThemeID(3),
            Check: () => Assert.Equal([0, 3, 3], SessionPref.GetListOwnedThemeID())),
        ["ClaimReward(2) marks Wednesday claimed today"] = new(
            () => SessionPref.ClaimReward(2),
            [Saved, (ObserverKeys.UPDATE_DAILY_REWARD_DATA, null)],
            Setup: host => host.Clock.Advance(TimeSpan.FromDays(2)),
            Check: () =>
            {
                // The flag follows the argument and the date follows the clock. Index 2 is
                // Wednesday in a week counted from Monday, while Setup has moved the clock two
                // days on from 4 March, so the last date becomes 6 March.
                Assert.Equal([false, false, true, false, false, false, false], SessionPref.GetDailyReward().ClaimData);
                Assert.True(SessionPref.IsClaimed(2));
                Assert.Equal("06/03/2026", SessionPref.GetLastDate());
            }),
        ["SetLastDate"] = new(() => SessionPref.SetLastDate("01/03/2026"), [Saved], Check: () => Assert.Equal("01/03/2026", SessionPref.GetLastDate())),
        ["SetClaimedFreeGoldTimes(2)"] = new(() => SessionPref.SetClaimedFreeGoldTimes(2), [Saved], Check: () => Assert.Equal(2, SessionPref.GetClaimedFreeGoldTimes())),
        ["SetLastDayClaimedFreeGold(63)"] = new(() => SessionPref.SetLastDayClaimedFreeGold(63), [Saved], Check: () => Assert.Equal(63, SessionPref.GetLastDayClaimedFreeGold())),
        ["ResetFreeGoldData(64) saves once"] = new(
            () => SessionPref.ResetFreeGoldData(64),
            [Saved],
            Setup: _ => SessionPref.SetClaimedFreeGoldTimes(3),
            Check: () => Assert.Equal((0, 64), (SessionPref.GetClaimedFreeGoldTimes(), SessionPref.GetLastDayClaimedFreeGold()))),
        ["SetLastDayDraw(63)"] = new(() => SessionPref.SetLastDayDraw(63), [Saved], Check: () => Assert.Equal(63, SessionPref.GetLastDayDraw())),
        ["SetLastPlayGame"] = new(
            () => SessionPref.SetLastPlayGame(new DateTime(2026, 3, 4, 9, 30, 15, DateTimeKind.Local)),
            [Saved],
            Check: () => Assert.Equal(new DateTime(2026, 3, 4, 9, 30, 15), SessionPref.getLastPlayGame())),
        ["SaveData() stores a change made without saving"] = new(
            SessionPref.SaveData,
            [Saved],
            Setup: _ => SessionPref.SetCurrentLevel(5),
            Check: () => Assert.Contains("\"CurrentLevel\":5", GamePlatform.Store.GetString(DataConstance.INGAME_DATA_KEY), StringComparison.Ordinal)),
        ["GetLevelDetail(1) only logs"] = new(
            () => Assert.Equal("Leo", SessionPref.GetLevelDetail(1).Name),
            [],
            LogLine: "stage: 1"),
        ["ResetLevelData() forgets levels only"] = new(
            SessionPref.ResetLevelData,
            [Saved, Saved, Saved, (ObserverKeys.RESETLEVEL, null)],
            Setup: _ =>
            {
                // Setup fills the level data to be forgotten along with gold, stars, hints and the
                // current level, which must all outlive the reset.
                SessionPref.AddLevelAchieved(0, 3, 100);
                SessionPref.AddLevelAchieved(2, 2, 80);
                SessionPref.SetCurrentStage(2);
                SessionPref.AddGold(40);
                SessionPref.AddStar(2);
                SessionPref.AddHintTime(4);
                SessionPref.SetCurrentLevel(1);
            },
            Check: () =>
            {
                Assert.Equal(0, SessionPref.GetCurrentStage());
                // The stage entries are still there, by name and in order; only their results are
                // gone.
                Assert.Equal(TestGame.StageNames, SessionPref.GetCurrentData().LevelData.levelDetails.Select(d => d.Name));
                Assert.All(SessionPref.GetCurrentData().LevelData.levelDetails, detail => Assert.Empty(detail.LevelAchieved));
                // The 5 hints are the starting 1 plus the 4 added in Setup. The current level
                // stays at 1 although the current stage goes back to 0.
                Assert.Equal((40, 2, 5, 1), (SessionPref.GetCurrentGold(), SessionPref.GetCurrentStar(), SessionPref.GetCurrentHintTimes(), SessionPref.GetCurrentLevel()));
            }),
        ["ClearData() returns everything to its defaults"] = new(
            SessionPref.ClearData,
            [Saved, Saved, Saved],
            Setup: _ =>
            {
                // These changes touch both stored records, the current data and the in-game data,
                // so clearing just one of them would fail the checks.
                SessionPref.AddLevelAchieved(0, 3, 100);
                SessionPref.AddGold(40);
                SessionPref.SetUserName("Mai");
                SessionPref.ChangeMusicSetting();
                SessionPref.AddOwnedThemeID(2);
                SessionPref.SetCurrentThemeID(2);
            },
            Check: () =>
            {
                // A new CurrentData has an empty stage list, so clearing must also fill in the
                // stages again; otherwise looking up a stage would find no entry.
                Assert.Equal(TestGame.StageNames, SessionPref.GetCurrentData().LevelData.levelDetails.Select(d => d.Name));
                Assert.Equal(0, SessionPref.MaxUnlockedLevel(0));
                // The name returns to the default "Player", not to the "Unknown" that DeleteFbName
                // leaves.
                Assert.Equal((0, "Player", false), (SessionPref.GetCurrentGold(), SessionPref.GetUserName(), SessionPref.IsActiveMusic()));
                Assert.Equal([0], SessionPref.GetListOwnedThemeID());
                Assert.Equal(0, SessionPref.GetCurrentThemeID());
            }),
    };

    /// <summary>
    /// Only the names are handed to xUnit, because it can serialise strings and list each as its
    /// own case, which it cannot do with the delegates in Case.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Operation_changes_saves_then_announces_in_order(string name)
    {
        var operation = Cases[name];
        var host = TestGame.Started();
        // Setup runs before the snapshots and subscriptions, so its own saves and announcements
        // are not counted against the operation.
        operation.Setup?.Invoke(host);
        var storeBefore = (host.Store.GetString(DataConstance.CURRENT_DATA_KEY), host.Store.GetString(DataConstance.INGAME_DATA_KEY));
        var savesBefore = host.Store.SaveCount;
        var heard = new List<(string, object?)>();
        var storedWhenHeard = new List<bool>();
        // Listening to all keys, and not just the expected ones, makes an unexpected announcement
        // fail the comparison too.
        foreach (var key in AllKeys())
        {
            Observer.AddEvent(key, data =>
            {
                heard.Add((key, data));
                // Evaluated at the moment of the announcement: a save must already have happened
                // and the store must match the live record. A listener that reads the store
                // therefore sees the new state, even between the several saves of ResetLevelData.
                storedWhenHeard.Add(host.Store.SaveCount > savesBefore && TestGame.StoreHoldsLiveRecord(host.Store));
            });
        }

        // Removes lines logged by starting and by Setup, so that the count at the end covers the
        // operation and its Check.
        host.Log.Clear();
        operation.Run();

        // Order, keys and payloads must all match. Payloads are boxed and compared by value and
        // type, so an int 2 would not equal a long 2.
        Assert.Equal(operation.Announcements, heard);
        Assert.All(storedWhenHeard, Assert.True);
        // An operation that announces must really alter the stored text, so a new case needs a
        // Setup or argument that differs from the current state; clearing an untouched record
        // would fail here. One that announces nothing must not save at all.
        if (heard.Count > 0)
            Assert.NotEqual(storeBefore, (host.Store.GetString(DataConstance.CURRENT_DATA_KEY), host.Store.GetString(DataConstance.INGAME_DATA_KEY)));
        else
            Assert.Equal(savesBefore, host.Store.SaveCount);
        // Check runs before the log is counted, so a Check that causes the case's own LogLine to
        // be written would break the count of one.
        operation.Check?.Invoke();
        if (operation.LogLine is { } line)
            Assert.Equal(1, host.Log.Count(line));
    }

    [Fact]
    public void A_level_set_without_a_save_is_lost_on_restart()
    {
        var host = TestGame.Started();
        SessionPref.SetCurrentLevel(2);
        // This save writes the level as well as the gold, so 2 is stored; the 4 set afterwards
        // exists only in memory and is gone after the restart.
        SessionPref.AddGold(1);
        SessionPref.SetCurrentLevel(4);

        TestGame.Restart(host);

        Assert.Equal(2, SessionPref.GetCurrentLevel());
        Assert.Equal(1, SessionPref.GetCurrentGold());
    }

    [Fact]
    public void Finding_a_stage_by_a_name_no_entry_has_says_which()
    {
        TestGame.Started();

        var error = Assert.Throws<ArgumentException>(() => SessionPref.MaxUnlockedLevel("Aries"));

        // The message must quote the name that was asked for, so that a mistyped stage can be told
        // from the error alone.
        Assert.Contains("\"Aries\"", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_listener_that_changes_the_record_sees_its_change_stored_by_the_next_save()
    {
        var host = TestGame.Started();
        // The listener runs after AddGold has saved, and SetCurrentLevel does not save, so level 7
        // reaches the store only through the explicit SaveData below.
        Observer.AddEvent(ObserverKeys.ADD_GOLD_DATA, _ => SessionPref.SetCurrentLevel(7));

        SessionPref.AddGold(10);
        SessionPref.SaveData();

        TestGame.Restart(host);
        Assert.Equal((10, 7), (SessionPref.GetCurrentGold(), SessionPref.GetCurrentLevel()));
    }

    /// <summary>
    /// Reads the key constants by reflection, so a new public key is covered without editing this
    /// test. Distinct matters if two constants share a string: the key would otherwise get two
    /// listeners, and each announcement would be recorded twice.
    /// </summary>
    private static IEnumerable<string> AllKeys() =>
        typeof(ObserverKeys).GetFields().Select(field => (string)field.GetValue(null)!).Distinct();

    /// <summary>
    /// Announcements is the complete expected sequence, including each Saved, and an empty array
    /// means the operation must not save. Setup receives the host so that it can move the clock.
    /// LogLine, if given, must be logged exactly once.
    /// </summary>
    private sealed record Case(
        Action Run,
        (string Key, object? Payload)[] Announcements,
        Action<HeadlessHost>? Setup = null,
        Action? Check = null,
        string? LogLine = null);
}
