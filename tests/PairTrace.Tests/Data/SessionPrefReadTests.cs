/*
 * Checks how SessionPref.ReadData turns two stored JSON documents, one under CURRENT_DATA_KEY and
 * one under INGAME_DATA_KEY, into the live player record, and how it repairs missing, null,
 * mistyped and unparseable content. Most tests fill a memory store through TestGame.Started, which
 * calls ReadData after the fill, and then look at the values SessionPref returns, the text left in
 * the store, and the host's log lines and player notices. SessionPref is static, so its getters
 * answer for the latest host, and making a new HeadlessHost drops the record read before. The
 * stage names have to be registered before ReadData runs, which TestGame.NewHost takes care of.
 */
using System.Text.Json.Nodes;
using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Platform;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Data;

public sealed class SessionPrefReadTests
{
    [Fact]
    public void First_start_creates_saves_and_extends_a_fresh_record()
    {
        var host = TestGame.NewHost();
        var saves = 0;
        // The handler has to be in place before ReadData, because the events it counts are raised
        // inside that call.
        Observer.AddEvent(ObserverKeys.UPDATE_DATA, _ => saves++);

        SessionPref.ReadData();

        // The event count and the store's own count agree: a first start raises UPDATE_DATA three
        // times and saves three times.
        Assert.Equal(3, saves);
        Assert.Equal(3, host.Store.SaveCount);
        Assert.True(TestGame.StoreHoldsLiveRecord(host.Store));
        var data = SessionPref.GetCurrentData();
        Assert.Equal(TestGame.StageNames, data.LevelData.levelDetails.Select(detail => detail.Name));
        // The stages are created by name only; a fresh record has no results in any of them.
        Assert.All(data.LevelData.levelDetails, detail => Assert.Empty(detail.LevelAchieved));
        Assert.Equal("Player", SessionPref.GetUserName());
        Assert.Equal((1, 1, 1, 1), (data.boosterData.refeshTimes, data.boosterData.changeThemeItemTimes, data.boosterData.hintTimes, data.boosterData.shuffleTimes));
        Assert.Equal([0], SessionPref.GetListOwnedThemeID());
        Assert.Equal((false, false, false), (SessionPref.IsActiveMusic(), SessionPref.IsActiveSFX(), SessionPref.IsActiveVibrate()));
        Assert.DoesNotContain(host.Log.Lines, line => line.Level == LogLevel.Error);
    }

    /// <summary>
    /// Each case stores just one of the two documents, so the same test covers the loss of either.
    /// </summary>
    [Theory]
    [InlineData(DataConstance.CURRENT_DATA_KEY)]
    [InlineData(DataConstance.INGAME_DATA_KEY)]
    public void A_lone_document_is_kept_the_missing_one_started_afresh_logged_and_told(string survivingKey)
    {
        var host = TestGame.Started(store =>
        {
            if (survivingKey == DataConstance.CURRENT_DATA_KEY)
                store.SetString(survivingKey, """{"CurrencyData":{"CurrentGold":500}}""");
            else
                store.SetString(survivingKey, """{"CurrentLevel":3,"CurrentThemeID":2,"LstOwnedThemeID":[0,2]}""");
        });

        var currentKept = survivingKey == DataConstance.CURRENT_DATA_KEY;
        // With the current document surviving, gold is 500 while level and theme fall to 0; with
        // the in-game one surviving, gold is 0 while level 3 and theme 2 are kept.
        Assert.Equal(currentKept ? (500, 0, 0) : (0, 3, 2), (SessionPref.GetCurrentGold(), SessionPref.GetCurrentLevel(), SessionPref.GetCurrentThemeID()));
        Assert.True(TestGame.StoreHoldsLiveRecord(host.Store));
        var warning = Assert.Single(host.Log.Lines, line => line.Level == LogLevel.Warning);
        // The warning names the document that was found, while the notice below tells the player
        // what the missing one held.
        Assert.Contains($"\"{survivingKey}\"", warning.Message, StringComparison.Ordinal);
        var notice = Assert.Single(host.PlayerNotices);
        Assert.Contains(currentKept ? "current level and themes were missing" : "progress, gold and boosters were missing", notice, StringComparison.Ordinal);
    }

    [Fact]
    public void An_intact_record_tells_the_player_nothing()
    {
        var host = TestGame.Started();
        SessionPref.AddGold(5);

        // Restart copies both stored documents into a new host, so this read finds a complete pair
        // written by the game itself, which must not count as a loss.
        TestGame.Restart(host);

        Assert.Empty(host.PlayerNotices);
    }

    [Fact]
    public void A_damaged_stage_entry_is_reset_in_its_place_and_later_stages_keep_their_results()
    {
        TestGame.Started(store =>
        {
            // Three kinds of damage in one text: a string where stage entry 1 should be an object,
            // a string as a star count in entry 2, and a number among the booleans of ClaimData.
            store.SetString(DataConstance.CURRENT_DATA_KEY, """
                {"LevelData":{"levelDetails":[
                  {"Name":"Cancer","LevelAchieved":[{"StarAchieved":3,"BestScore":90}]},
                  "damaged",
                  {"Name":"Libra","LevelAchieved":[{"StarAchieved":"x","BestScore":5},{"StarAchieved":2,"BestScore":20}]}]},
                 "dailyRewardData":{"LastDate":"01/03/2026","ClaimData":[true,false,7,false,false,false,true]}}
                """);
            store.SetString(DataConstance.INGAME_DATA_KEY, "{}");
        });

        var details = SessionPref.GetCurrentData().LevelData.levelDetails;
        // Index 1 takes the default name of that position, Leo, so Libra stays at index 2; Pisces
        // and Taurus are then appended to reach the five default stages. Dropping the bad entry
        // instead would shift the results of Libra to another stage.
        Assert.Equal(["Cancer", "Leo", "Libra", "Pisces", "Taurus"], details.Select(detail => detail.Name));
        Assert.Equal([1, 0, 2, 0, 0], details.Select(detail => detail.LevelAchieved.Count));
        // Only the star count that did not fit falls to 0; the score of 5 beside it in the same
        // object is kept.
        Assert.Equal((0, 5), (details[2].LevelAchieved[0].StarAchieved, details[2].LevelAchieved[0].BestScore));
        Assert.Equal((2, 20), (details[2].LevelAchieved[1].StarAchieved, details[2].LevelAchieved[1].BestScore));
        // The 7 becomes false in its own place, so the list keeps its seven entries and the last
        // claim stays at index 6.
        Assert.Equal([true, false, false, false, false, false, true], SessionPref.GetDailyReward().ClaimData);
    }

    [Fact]
    public void An_unknown_member_nested_deeper_than_a_parser_goes_is_ignored()
    {
        // 3000 levels are far beyond the default limit of 64 in System.Text.Json, so a plain parse
        // of the whole text would throw.
        var deep = new string('[', 3000) + new string(']', 3000);
        var host = TestGame.Started(store =>
        {
            // The deep value appears both inside a known object and at the root, since unknown
            // members have to be skipped at either level.
            store.SetString(DataConstance.CURRENT_DATA_KEY, "{\"CurrencyData\":{\"CurrentGold\":500,\"extra\":" + deep + "},\"later\":{\"x\":" + deep + "}}");
            store.SetString(DataConstance.INGAME_DATA_KEY, "{\"CurrentLevel\":3}");
        });

        Assert.Equal((500, 3), (SessionPref.GetCurrentGold(), SessionPref.GetCurrentLevel()));
        // The comparison relies on LogLevel placing warnings and errors above Info.
        Assert.DoesNotContain(host.Log.Lines, line => line.Level > LogLevel.Info);
        Assert.Empty(host.PlayerNotices);
    }

    [Fact]
    public void A_half_surrogate_pair_in_the_player_name_is_replaced_and_the_rest_kept()
    {
        var host = TestGame.Started(store =>
        {
            // In a raw string literal the escape stays as six plain characters, so the stored text
            // is ordinary ASCII and the lone surrogate only arises when the JSON string is
            // decoded.
            store.SetString(DataConstance.CURRENT_DATA_KEY, """{"CurrencyData":{"CurrentGold":500},"accountData":{"userName":"Mai\uD800"}}""");
            store.SetString(DataConstance.INGAME_DATA_KEY, "{\"CurrentLevel\":3}");
        });

        Assert.Equal((500, 3, "Mai\uFFFD"), (SessionPref.GetCurrentGold(), SessionPref.GetCurrentLevel(), SessionPref.GetUserName()));
        // Replacing the character loses what was there, so the text is also kept aside and the
        // player told, although all other values were read.
        Assert.True(host.Store.HasKey(DataConstance.CURRENT_DATA_KEY + ".unreadable"));
        Assert.Single(host.PlayerNotices);
    }

    [Fact]
    public void A_record_without_boosters_reads_back_with_one_of_each()
    {
        var host = TestGame.Started(store =>
        {
            // The member is absent here, not null; the null case has a test of its own below.
            store.SetString(DataConstance.CURRENT_DATA_KEY, WithoutMember(StoredRecordWithGold(77), "boosterData"));
            store.SetString(DataConstance.INGAME_DATA_KEY, """{"CurrentLevel":2}""");
        });

        var booster = SessionPref.GetBoosterData();
        Assert.Equal((1, 1, 1, 1), (booster.refeshTimes, booster.changeThemeItemTimes, booster.hintTimes, booster.shuffleTimes));
        Assert.Equal((77, 2), (SessionPref.GetCurrentGold(), SessionPref.GetCurrentLevel()));
        // The repair must reach the store as well as the live record, hence the look at the stored
        // text.
        Assert.Contains("\"boosterData\":{\"refeshTimes\":1", host.Store.GetString(DataConstance.CURRENT_DATA_KEY), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("LevelData")]
    [InlineData("boosterData")]
    [InlineData("CurrencyData")]
    [InlineData("SettingData")]
    [InlineData("dailyRewardData")]
    [InlineData("luckyDrawData")]
    [InlineData("accountData")]
    [InlineData("freeGoldData")]
    [InlineData("miniGameData")]
    public void An_explicit_null_member_is_repaired_and_the_rest_is_kept(string member)
    {
        var host = TestGame.Started(store =>
        {
            // Nulling CurrencyData takes the gold with it, so that case expects 0 at the end; the
            // other members leave the 77 untouched.
            var record = JsonNode.Parse(StoredRecordWithGold(member == "CurrencyData" ? 0 : 77))!.AsObject();
            // Assigning null to a JsonObject member keeps the key and writes an explicit JSON
            // null, whereas Remove would drop the key.
            record[member] = null;
            store.SetString(DataConstance.CURRENT_DATA_KEY, record.ToJsonString());
            store.SetString(DataConstance.INGAME_DATA_KEY, """{"CurrentLevel":2}""");
        });

        var stored = host.Store.GetString(DataConstance.CURRENT_DATA_KEY);
        // This searches the whole text, so it also fails if a member other than the one under test
        // is stored as null.
        Assert.DoesNotContain("null", stored, StringComparison.Ordinal);
        Assert.Equal(member == "CurrencyData" ? 0 : 77, SessionPref.GetCurrentGold());
        Assert.Equal(2, SessionPref.GetCurrentLevel());
        // Five stages are expected even when LevelData itself was null, as the default stages are
        // filled in after the repair.
        Assert.Equal(5, SessionPref.GetCurrentData().LevelData.levelDetails.Count);
    }

    [Fact]
    public void Missing_stage_entries_are_appended_by_position_and_existing_ones_kept()
    {
        TestGame.Started(store =>
        {
            store.SetString(DataConstance.CURRENT_DATA_KEY, """
                {"LevelData":{"CurrentStageLevel":1,"levelDetails":[
                  {"Name":"Aries","LevelAchieved":[{"StarAchieved":3,"BestScore":90}]},
                  {"Name":"Leo","LevelAchieved":[]},
                  {"Name":"Gemini","LevelAchieved":[{"StarAchieved":1,"BestScore":10},{"StarAchieved":2,"BestScore":20}]}]}}
                """);
            store.SetString(DataConstance.INGAME_DATA_KEY, "{}");
        });

        var details = SessionPref.GetCurrentData().LevelData.levelDetails;
        // Filling up goes by index, not by name: three entries exist, so only the default names at
        // indexes 3 and 4 are added. Cancer and Libra are not added, though no entry bears those
        // names, and Aries and Gemini are not renamed.
        Assert.Equal(["Aries", "Leo", "Gemini", "Pisces", "Taurus"], details.Select(detail => detail.Name));
        Assert.Equal([1, 0, 2, 0, 0], details.Select(detail => detail.LevelAchieved.Count));
        Assert.Equal(90, details[0].LevelAchieved[0].BestScore);
        Assert.Equal(1, SessionPref.GetCurrentStage());
    }

    [Fact]
    public void Stage_entries_beyond_the_default_names_stay()
    {
        var host = TestGame.Started();
        SessionPref.GetCurrentData().LevelData.levelDetails.Add(new LevelPref.LevelDetail { Name = "Virgo" });
        // Index 5 is the entry just added in memory. Restart carries over stored text alone, so
        // that entry and its result survive only if this call saves the record.
        SessionPref.AddLevelAchieved(5, 2, 40);

        TestGame.Restart(host);

        // The count stays at six: the five default names are a minimum to fill up to, and longer
        // lists are not cut.
        Assert.Equal(6, SessionPref.GetCurrentData().LevelData.levelDetails.Count);
        Assert.Equal(1, SessionPref.MaxUnlockedLevel("Virgo"));
    }

    /// <summary>
    /// The cases are a truncated object, two valid JSON texts whose root is not an object, and an
    /// empty text, which differs from a missing key.
    /// </summary>
    [Theory]
    [InlineData(DataConstance.CURRENT_DATA_KEY, "{\"LevelData\":")]
    [InlineData(DataConstance.CURRENT_DATA_KEY, "null")]
    [InlineData(DataConstance.CURRENT_DATA_KEY, "[1,2]")]
    [InlineData(DataConstance.INGAME_DATA_KEY, "")]
    public void An_unreadable_document_is_kept_aside_logged_and_started_afresh_while_the_other_is_kept(string key, string text)
    {
        var host = TestGame.Started(store =>
        {
            store.SetString(DataConstance.CURRENT_DATA_KEY, StoredRecordWithGold(77));
            store.SetString(DataConstance.INGAME_DATA_KEY, "{}");
            // Both documents are intact at first; this overwrites one of them, so that the other
            // can show it is read independently.
            store.SetString(key, text);
        });

        Assert.Equal(text, host.Store.GetString(key + ".unreadable"));
        var error = Assert.Single(host.Log.Lines, line => line.Level == LogLevel.Error);
        Assert.Contains($"\"{key}\"", error.Message, StringComparison.Ordinal);
        Assert.Contains($"\"{key}.unreadable\"", error.Message, StringComparison.Ordinal);
        // The gold lives in the current document, so 77 survives only when the in-game one was
        // damaged.
        Assert.Equal(key == DataConstance.INGAME_DATA_KEY ? 77 : 0, SessionPref.GetCurrentGold());
        Assert.Equal(5, SessionPref.GetCurrentData().LevelData.levelDetails.Count);
        Assert.True(TestGame.StoreHoldsLiveRecord(host.Store));
    }

    /// <summary>
    /// A null, a text and a fraction are each tried where a whole number belongs; the second
    /// argument is the JSON path the warning has to give.
    /// </summary>
    [Theory]
    [InlineData("\"Star\":null", "$.CurrencyData.Star")]
    [InlineData("\"CurrentGold\":\"lots\"", "$.CurrencyData.CurrentGold")]
    [InlineData("\"Star\":1.5", "$.CurrencyData.Star")]
    public void A_value_that_does_not_fit_resets_that_member_alone_and_keeps_the_text_aside(string badMember, string path)
    {
        // A record with gold, a cleared level and a hint count, one currency member of which is damaged.
        var record = new CurrentData();
        record.CurrencyData.CurrentGold = 77;
        record.CurrencyData.Star = 9;
        record.boosterData.hintTimes = 4;
        record.LevelData.levelDetails.Add(new LevelPref.LevelDetail { Name = "Cancer", LevelAchieved = [new LevelPref.LevelAchieved { StarAchieved = 3, BestScore = 58 }] });
        // Takes the name between the first two quotation marks, so "Star":1.5 gives Star.
        var member = badMember[1..badMember.IndexOf('"', 1)];
        // The pattern runs from the quoted name up to the next comma or closing brace, which is
        // enough for a plain number: "Star":9 becomes "Star":null.
        var text = System.Text.RegularExpressions.Regex.Replace(RecordJson.Write(record), "\"" + member + "\":[^,}]+", badMember);
        // Regex.Replace returns its input unchanged when nothing matches, so without this check
        // the test could go on with an undamaged record.
        Assert.Contains(badMember, text, StringComparison.Ordinal);
        var host = TestGame.Started(store =>
        {
            store.SetString(DataConstance.CURRENT_DATA_KEY, text);
            // The second document is damaged too, which lets the test see that one notice covers
            // both.
            store.SetString(DataConstance.INGAME_DATA_KEY, "{\"LstOwnedThemeID\":[0,\"x\",2]}");
        });

        Assert.Equal(member == "CurrentGold" ? 0 : 77, SessionPref.GetCurrentGold());
        Assert.Equal(member == "Star" ? 0 : 9, SessionPref.GetCurrentStar());
        Assert.Equal(4, SessionPref.GetCurrentHintTimes());
        Assert.Equal((3, 58), (SessionPref.GetLevelDetail(0).LevelAchieved[0].StarAchieved, SessionPref.GetLevelDetail(0).LevelAchieved[0].BestScore));
        // A list element that does not fit is dropped here, not reset: a 0 in its place would hand
        // out theme 0 a second time.
        Assert.Equal([0, 2], SessionPref.GetInGameData().LstOwnedThemeID);
        Assert.Equal(text, host.Store.GetString(DataConstance.CURRENT_DATA_KEY + ".unreadable"));
        // The filter on the key keeps a warning about the in-game document out of the count.
        var warning = Assert.Single(host.Log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains(DataConstance.CURRENT_DATA_KEY, StringComparison.Ordinal));
        Assert.Contains(path, warning.Message, StringComparison.Ordinal);
        var notice = Assert.Single(host.PlayerNotices);
        Assert.Contains("1 saved value of your progress, gold and boosters could not be read and was reset", notice, StringComparison.Ordinal);
        Assert.Contains($"\"{DataConstance.CURRENT_DATA_KEY}.unreadable\" and \"{DataConstance.INGAME_DATA_KEY}.unreadable\"", notice, StringComparison.Ordinal);
        Assert.DoesNotContain(host.Log.Lines, line => line.Level == LogLevel.Error);
        Assert.True(TestGame.StoreHoldsLiveRecord(host.Store));
    }

    [Fact]
    public void Earlier_unreadable_documents_are_not_overwritten()
    {
        const string key = DataConstance.CURRENT_DATA_KEY;
        var host = TestGame.Started(store =>
        {
            // The first copy has no number and the second ends in -2, so the next free name ends
            // in -3.
            store.SetString(key + ".unreadable", "first");
            store.SetString(key + ".unreadable-2", "second");
            store.SetString(key, "third");
            store.SetString(DataConstance.INGAME_DATA_KEY, "fourth");
        });

        Assert.Equal(("first", "second", "third"), (host.Store.GetString(key + ".unreadable"), host.Store.GetString(key + ".unreadable-2"), host.Store.GetString(key + ".unreadable-3")));
        // Names are counted per key: the in-game document still gets the plain suffix.
        Assert.Equal("fourth", host.Store.GetString(DataConstance.INGAME_DATA_KEY + ".unreadable"));
        Assert.Equal(2, host.Log.Lines.Count(line => line.Level == LogLevel.Error));
    }

    [Fact]
    public void A_new_host_forgets_the_record()
    {
        TestGame.Started();
        SessionPref.AddGold(10);

        // Constructing the host is enough to drop the record; the gold added above shows that one
        // was live until then.
        _ = new HeadlessHost();

        var error = Assert.Throws<InvalidOperationException>(() => SessionPref.GetCurrentGold());
        Assert.Contains("ReadData", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Reading_without_the_stage_names_registered_says_what_to_do()
    {
        // Made directly, not through TestGame.NewHost, because that would register the content.
        _ = new HeadlessHost();

        var error = Assert.Throws<InvalidOperationException>(SessionPref.ReadData);

        Assert.Contains("GameContent.Register", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Writes through RecordJson so the text has the shape the game stores. A new CurrentData has
    /// no stage entries, so stages seen after reading it back were added by ReadData.
    /// </summary>
    private static string StoredRecordWithGold(int gold)
    {
        var record = new CurrentData();
        record.CurrencyData.CurrentGold = gold;
        return RecordJson.Write(record);
    }

    private static string WithoutMember(string json, string member)
    {
        var record = JsonNode.Parse(json)!.AsObject();
        // Remove returns false for an unknown name, so a member renamed in the record fails here
        // and does not leave the test running on a complete record.
        Assert.True(record.Remove(member));
        return record.ToJsonString();
    }
}
