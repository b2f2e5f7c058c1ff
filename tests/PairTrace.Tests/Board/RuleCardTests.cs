/*
 * Checks when the rule card opens on a level, how it pauses play and how it is put away. Each test
 * starts a host whose player has met no rules, marks some introductions as seen where needed,
 * loads a level and steps a moment so that the card can open. The seen marks in SessionPref
 * outlive a level, which is why they decide what a second load shows. Cards are dismissed by
 * button, by key or by the automatic player.
 */
using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Input;
using PairTrace.Engine.Testing;
using static PairTrace.Data.IntroductionNames;

namespace PairTrace.Tests.Board;

/// <summary>The card that explains a rule on the first level that brings it, once per player, over the standing board.</summary>
public sealed class RuleCardTests
{
    /// <summary>
    /// Each row gives the stage, the level, the names marked as seen beforehand and the names
    /// expected, in the order their cards appear. For example, stage 4 with only Connection seen
    /// brings three cards: Shift, Bomb, then Hammer.
    /// </summary>
    public static TheoryData<int, int, string[], string[]> Levels => new()
    {
        { 0, 0, [], [Connection] },
        { 1, 0, [], [Connection, Shift] },
        { 1, 0, [Connection], [Shift] },
        { 2, 0, [Connection], [Bomb] },
        { 3, 0, [Connection], [Hammer] },
        { 4, 0, [Connection], [Shift, Bomb, Hammer] },
        // Bombs met already; the shifting this level adds is new.
        { 2, 4, [Connection, Bomb], [Shift] },
        { 4, 0, [Connection, Shift, Bomb, Hammer], [] },
        // Its tiles shift for ten pairs, then stand.
        { 2, 9, [Connection, Bomb], [Shift] },
        { 0, 5, [Connection], [] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_shows_one_card_after_another_for_each_rule_met_there_first_and_never_again(int stage, int level, string[] seen, string[] expected)
    {
        var host = BoardHost.Started(rulesMet: false);
        foreach (var name in seen)
            SessionPref.MarkIntroductionSeen(name);
        var game = BoardHost.Level(host, stage, level);
        host.StepSeconds(0.3f, BoardHost.Frame);

        var shown = new List<string>();
        // Shown is read again right after each click, so the next card must already be up by then.
        // The cap of five lies above the longest expected list, so a card that kept coming back
        // would end as a failed comparison and not as an endless loop.
        while (game.ruleCard.Shown is { } card && shown.Count < 5)
        {
            shown.Add(card.Name);
            Assert.True(game.IsPaused);
            Assert.Equal(card.Title, game.ruleCard.title.Content);
            host.Click(game.ruleCard.gotItBtn);
            Assert.True(SessionPref.HasSeenIntroduction(card.Name));
        }

        host.StepSeconds(0.3f, BoardHost.Frame);
        Assert.Equal(expected, shown);
        Assert.False(game.IsPaused);
        Assert.False(game.ruleCard.panel.Object.ActiveSelf);

        // The same host is kept, and with it the stored marks. NotSame proves that a new Game was
        // loaded, so the missing card is not just the old object's state.
        var again = BoardHost.Level(host, stage, level);
        host.StepSeconds(0.3f, BoardHost.Frame);
        Assert.NotSame(game, again);
        Assert.Null(again.ruleCard.Shown);
        Assert.False(again.IsPaused);
    }

    [Fact]
    public void The_board_stands_still_behind_the_card_and_plays_once_the_back_key_puts_it_away()
    {
        var host = BoardHost.Started(rulesMet: false);
        SessionPref.MarkIntroductionSeen(Connection);
        var game = BoardHost.Level(host, 2, 0);
        host.StepSeconds(0.3f, BoardHost.Frame);
        Assert.Equal(Bomb, game.ruleCard.Shown?.Name);
        var bomb = game.bombTitles[0];
        // Both clocks are read while the card is up and must be exactly the same after three more
        // seconds.
        var (seconds, bombSeconds) = (game.gameplayUI.TimeRemaining, bomb.CurrentBombTimer);

        // The card's cover takes the tap meant for the tile under it.
        host.Click(bomb);
        host.StepSeconds(3f, BoardHost.Frame);
        Assert.Null(game.selected);
        Assert.False(game.IsClockRunning);
        Assert.Equal((seconds, bombSeconds), (game.gameplayUI.TimeRemaining, bomb.CurrentBombTimer));

        host.PressKey(Key.Back);
        // Clicks reach the board again a little after the card is gone.
        host.StepSeconds(0.8f, BoardHost.Frame);
        Assert.True(SessionPref.HasSeenIntroduction(Bomb));
        host.Click(bomb);
        host.StepSeconds(2f, BoardHost.Frame);
        Assert.Same(bomb, game.selected);
        // Two seconds were stepped after the tap alone, so a drop of more than 1.5 leaves some
        // slack for the moment the clocks start.
        Assert.True(game.gameplayUI.TimeRemaining < seconds - 1.5f);
        Assert.True(bomb.CurrentBombTimer < bombSeconds - 1.5f);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_space_puts_the_card_away_before_any_arrow_has_shown_the_focus(Key key)
    {
        var host = BoardHost.Started(rulesMet: false);
        var game = BoardHost.Level(host, 0, 0);
        host.StepSeconds(0.3f, BoardHost.Frame);
        Assert.Equal(Connection, game.ruleCard.Shown?.Name);

        // No arrow key comes first, so the button has to react to the key without any visible
        // focus.
        host.PressKey(key);
        host.StepSeconds(0.8f, BoardHost.Frame);

        Assert.True(SessionPref.HasSeenIntroduction(Connection));
        Assert.False(game.ruleCard.panel.IsOpen);
    }

    [Fact]
    public void The_automatic_player_puts_each_card_away_with_its_button_and_wins()
    {
        var host = BoardHost.Started(rulesMet: false);
        var game = BoardHost.Level(host, 4, 0);
        game.Object.AddComponent<AutoPlayer>();

        // The test itself clicks nothing after adding the player. A card left standing would keep
        // the board paused, so the level could not end in a win.
        host.RunUntil(() => game.CurrentGameState == CurrentGameState.GAMEOVER, "the level to end", 30 * 600, BoardHost.Frame);

        Assert.True(game.isWin);
        Assert.All(new[] { Connection, Shift, Bomb, Hammer }, name => Assert.True(SessionPref.HasSeenIntroduction(name), name));
    }
}
