/*
 * Runs SessionPref's seen-introduction calls against the in-memory store of a test host. Tests
 * mark introductions, restart or seed the store with prepared text, and compare the live record
 * with the stored JSON. Both must agree after a load as well as after a change, even when parts of
 * the stored list had to be dropped.
 */
using PairTrace.Data;

namespace PairTrace.Tests.Data;

/// <summary>The introductions a player has seen: kept in the record across starts, read from older and damaged records.</summary>
public sealed class IntroductionsSeenTests
{
    [Fact]
    public void An_introduction_marked_seen_is_saved_once_and_still_seen_after_a_restart()
    {
        var host = TestGame.Started();
        Assert.False(SessionPref.HasSeenIntroduction(IntroductionNames.Tutorial));

        SessionPref.MarkIntroductionSeen(IntroductionNames.Tutorial);
        SessionPref.MarkIntroductionSeen(IntroductionNames.Bomb);
        // Taken after both first-time marks, so the repeated Tutorial mark below must add no save.
        var saves = host.Store.SaveCount;
        SessionPref.MarkIntroductionSeen(IntroductionNames.Tutorial);

        Assert.Equal(saves, host.Store.SaveCount);
        Assert.True(TestGame.StoreHoldsLiveRecord(host.Store));
        // Matching the end of the text fixes three things at once: the list is the last member,
        // names stand in the order they were marked, and the repeated one appears once.
        Assert.EndsWith("""
            "seenIntroductions":["tutorial","bomb"]}
            """, host.Store.GetString(DataConstance.CURRENT_DATA_KEY), StringComparison.Ordinal);
        TestGame.Restart(host);
        Assert.True(SessionPref.HasSeenIntroduction(IntroductionNames.Tutorial));
        Assert.True(SessionPref.HasSeenIntroduction(IntroductionNames.Bomb));
        Assert.False(SessionPref.HasSeenIntroduction(IntroductionNames.Hammer));
    }

    /// <summary>
    /// The last argument is true where a value has the wrong type: a string instead of the list, or
    /// a number and an object inside it. A null counts as absent and is dropped without a notice,
    /// so [null,"bomb"] reads as "bomb" with false.
    /// </summary>
    [Theory]
    // A record written before the member existed, and one with a name a later version wrote.
    [InlineData("""{"CurrencyData":{"CurrentGold":70}}""", new string[0], false)]
    [InlineData("""{"CurrencyData":{"CurrentGold":70},"seenIntroductions":["shift","combo"]}""", new[] { "shift", "combo" }, false)]
    // Damaged values: each resets alone, the gold beside them stays.
    [InlineData("""{"CurrencyData":{"CurrentGold":70},"seenIntroductions":"shift"}""", new string[0], true)]
    [InlineData("""{"CurrencyData":{"CurrentGold":70},"seenIntroductions":[3,"bomb",{"a":1}]}""", new[] { "bomb" }, true)]
    [InlineData("""{"CurrencyData":{"CurrentGold":70},"seenIntroductions":[null,"bomb"]}""", new[] { "bomb" }, false)]
    [InlineData("""{"CurrencyData":{"CurrentGold":70},"seenIntroductions":null}""", new string[0], false)]
    public void A_stored_list_of_introductions_reads_with_each_damaged_value_reset_alone(string stored, string[] seen, bool mended)
    {
        var host = TestGame.Started(store =>
        {
            // Seeded through the callback so that the text is already there when the game first
            // reads its record.
            store.SetString(DataConstance.CURRENT_DATA_KEY, stored);
            store.SetString(DataConstance.INGAME_DATA_KEY, """{"CurrentLevel":2}""");
        });

        Assert.Equal(seen, SessionPref.GetCurrentData().seenIntroductions);
        Assert.Equal(70, SessionPref.GetCurrentGold());
        Assert.Equal(2, SessionPref.GetCurrentLevel());
        Assert.Equal(mended, host.PlayerNotices.Count == 1);
        Assert.Equal(mended, host.Store.HasKey(DataConstance.CURRENT_DATA_KEY + ".unreadable"));
        // Loading also brings the store up to date, so the mended or completed record is what the
        // next start will read.
        Assert.True(TestGame.StoreHoldsLiveRecord(host.Store));
    }

    [Fact]
    public void Clearing_the_account_forgets_the_introductions_and_a_level_reset_keeps_them()
    {
        TestGame.Started();
        SessionPref.MarkIntroductionSeen(IntroductionNames.Connection);

        // The reset has to come first, because ClearData removes the mark that the reset is shown
        // to keep.
        SessionPref.ResetLevelData();
        Assert.True(SessionPref.HasSeenIntroduction(IntroductionNames.Connection));
        SessionPref.ClearData();
        Assert.False(SessionPref.HasSeenIntroduction(IntroductionNames.Connection));
    }
}
