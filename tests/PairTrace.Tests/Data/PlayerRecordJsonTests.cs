/*
 * Pins the JSON form of the two player records, CurrentData and InGameData, in both directions.
 * Writing is compared with exact text, so member order and the lack of whitespace count. Reading
 * goes through RecordJson.TryRead with partial, unknown or null members, or through SessionPref
 * and a restart. A host is created first in each test, since default dates come from its clock.
 */
using PairTrace.Data;

namespace PairTrace.Tests.Data;

public sealed class PlayerRecordJsonTests
{
    // One member per line here; the stored text has no whitespace at all.
    private static readonly string FreshCurrentData = """
        {"LevelData":{"CurrentTheme":0,"CurrentStageLevel":0,"levelDetails":[]},
        "CurrencyData":{"CurrentGold":0,"Star":0},
        "SettingData":{"ActiveMusic":false,"ActiveSFX":false,"ActiveVibrate":false},
        "boosterData":{"refeshTimes":1,"changeThemeItemTimes":1,"hintTimes":1,"shuffleTimes":1},
        "luckyDrawData":{"lastDaySpin":0},
        "accountData":{"avatarID":0,"userName":"Player","IsLogginFb":false},
        "dailyRewardData":{"LastDate":"04/03/2026","ClaimData":[false,false,false,false,false,false,false]},
        "freeGoldData":{"claimedFreeGoldTimes":0,"lastDay":0},
        "miniGameData":{"lastPlayGame":"2026-03-03T10:00:00"},
        "seenIntroductions":[]}
        """.Replace("\n", "", StringComparison.Ordinal);

    [Fact]
    public void A_fresh_record_is_written_compact_with_members_in_declaration_order()
    {
        // The host's clock supplies the dates in the expected text: LastDate is the current day,
        // written day first, and lastPlayGame lies one day before TestGame.Start.
        var host = TestGame.NewHost();

        Assert.Equal(FreshCurrentData, RecordJson.Write(new CurrentData()));
        Assert.Equal("""{"CurrentLevel":0,"CurrentThemeID":0,"LstOwnedThemeID":[0]}""", RecordJson.Write(new InGameData()));
        // One line for the one CurrentData built above: neither writing it nor building an
        // InGameData logs the date again.
        Assert.Equal(1, host.Log.Count("date: 04/03/2026"));
    }

    [Fact]
    public void Stage_entries_and_results_are_written_in_declaration_order()
    {
        TestGame.Started();
        SessionPref.AddLevelAchieved(0, 3, 120);

        var text = RecordJson.Write(SessionPref.GetCurrentData());

        Assert.Contains("""{"Name":"Cancer","LevelAchieved":[{"StarAchieved":3,"BestScore":120}]}""", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// One tick is 100 nanoseconds, so 1234567 ticks become .1234567 and 5000000 become .5 with
    /// trailing zeros cut; zero ticks leave no fraction. In much of Europe 02:30 on 25 October 2026
    /// occurs twice as summer time ends, and the text carries no offset to tell them apart.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 1, 23, 59, 58, 0, "2026-03-01T23:59:58")]
    [InlineData(2026, 10, 25, 2, 30, 0, 1234567, "2026-10-25T02:30:00.1234567")]
    [InlineData(2024, 2, 29, 0, 0, 0, 5000000, "2024-02-29T00:00:00.5")]
    public void Last_play_time_is_stored_as_local_time_and_reads_back_the_same(int year, int month, int day, int hour, int minute, int second, int ticks, string stored)
    {
        var host = TestGame.Started();
        var played = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local).AddTicks(ticks);

        SessionPref.SetLastPlayGame(played);
        Assert.Contains($"\"lastPlayGame\":\"{stored}\"", host.Store.GetString(DataConstance.CURRENT_DATA_KEY), StringComparison.Ordinal);

        // With the clock three days on, a default taken from it could not equal the stored time,
        // so a match proves the value was read.
        TestGame.Restart(host, now: TestGame.Start.AddDays(3));
        var read = SessionPref.getLastPlayGame();
        Assert.Equal(played, read);
        // DateTime equality compares ticks and ignores Kind, so Kind needs its own check.
        Assert.Equal(DateTimeKind.Local, read.Kind);
    }

    [Fact]
    public void A_last_play_time_with_an_offset_reads_as_that_instant_on_the_local_clock()
    {
        TestGame.NewHost();

        Assert.True(RecordJson.TryRead("""{"miniGameData":{"lastPlayGame":"2026-03-04T10:00:00Z"}}""", out CurrentData? data, out _, out _));

        // The expected value is converted with the machine's own time zone, which lets the test
        // pass wherever it runs.
        Assert.Equal(new DateTime(2026, 3, 4, 10, 0, 0, DateTimeKind.Utc).ToLocalTime(), data.miniGameData.lastPlayGame);
    }

    [Fact]
    public void Absent_members_keep_their_defaults_and_unknown_members_are_ignored()
    {
        TestGame.NewHost();
        const string text = """{"CurrencyData":{"CurrentGold":70,"gems":5},"future":{"x":[1,2]},"accountData":{"userName":"Mai"}}""";

        Assert.True(RecordJson.TryRead(text, out CurrentData? data, out _, out _));

        // CurrencyData is present but lacks Star, so defaults are kept member by member and not
        // just for whole missing objects.
        Assert.Equal((70, 0), (data.CurrencyData.CurrentGold, data.CurrencyData.Star));
        Assert.Equal(("Mai", 0, false), (data.accountData.userName, data.accountData.avatarID, data.accountData.IsLogginFb));
        Assert.Equal(1, data.boosterData.hintTimes);
        Assert.Equal(TestGame.Start.AddDays(-1), data.miniGameData.lastPlayGame);
        Assert.Equal(7, data.dailyRewardData.ClaimData.Length);
    }

    /// <summary>
    /// The last text holds no null but a list of two claims, which must still come back with seven
    /// entries.
    /// </summary>
    [Theory]
    [InlineData("""{"luckyDrawData":null,"accountData":null,"freeGoldData":null,"miniGameData":null}""")]
    [InlineData("""{"LevelData":{"levelDetails":[null,{"Name":null,"LevelAchieved":[null]}]},"accountData":{"userName":null}}""")]
    [InlineData("""{"LevelData":{"levelDetails":null},"dailyRewardData":{"LastDate":null,"ClaimData":null}}""")]
    [InlineData("""{"dailyRewardData":{"ClaimData":[true,true]}}""")]
    public void Explicit_nulls_are_replaced_so_nothing_reads_a_missing_value(string text)
    {
        TestGame.NewHost();

        Assert.True(RecordJson.TryRead(text, out CurrentData? data, out _, out _));

        var written = RecordJson.Write(data);
        // Searching the rewritten text finds a null left at any depth, including inside the stage
        // entries.
        Assert.DoesNotContain("null", written, StringComparison.Ordinal);
        Assert.Equal(7, data.dailyRewardData.ClaimData.Length);
        Assert.True(RecordJson.TryRead("""{"LstOwnedThemeID":null}""", out InGameData? inGame, out _, out _));
        // A null list falls back to owning theme 0, as in a fresh record, and not to an empty
        // list.
        Assert.Equal([0], inGame.LstOwnedThemeID);
    }
}
