/*
 * Plays the mini game through a headless host, from the tap on the challenge button to the payout,
 * the early close or a second deal. Shown opens the panel on a fixed clock and seed, and
 * RemovePairs clears a given number of pairs by tapping. Gold is checked in two places: the
 * running total on the board, and the saved gold, which grows only when the countdown ends or the
 * board is emptied. Stepping the host runs the countdown but leaves Clock.Now alone, so tests that
 * need another time of day assign it.
 */
using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Rewards;
using PairTrace.Scenes;
using PairTrace.Scenes.Economy;
using static PairTrace.Tests.Rewards.EconomyHost;
using MiniGameBoard = PairTrace.MiniGame.MiniGame;

namespace PairTrace.Tests.MiniGame;

public class MiniGameTests
{
    /// <summary>
    /// The closing tests compare the recorded last play with this time exactly, which works because
    /// stepping frames does not move the clock.
    /// </summary>
    private static readonly DateTime Start = At(2026, 3, 4, 20, 0);

    /// <summary>
    /// Returns the game already dealt and counting down. The click goes through the real challenge
    /// button, so it works only on a record that has no play for the day, and the step after it
    /// gives the panel a frame before a test looks at it.
    /// </summary>
    private static (HeadlessHost Host, MiniGameBoard Game, ChallageBtn Challenge) Shown(int seed = 1)
    {
        var host = Started(Start, seed);
        var root = new SceneObject("Home");
        var game = MiniGameScreen.Create(root);
        var challenge = MiniGameScreen.ChallengeButton(root, UiKit.Centre, System.Numerics.Vector2.Zero, game);
        // The panel, made hidden, counts as a popup just closed: presses are dropped for a moment after it.
        host.StepSeconds(0.5f);
        host.Click(challenge.challageBtn);
        host.Step();
        return (host, game, challenge);
    }

    /// <summary>
    /// Cells of the matrix can be null or hold a tile that no longer exists, and both are left out.
    /// The result is a snapshot, so read it again after tiles have been removed.
    /// </summary>
    private static List<Tile> Tiles(MiniGameBoard game) => game.matrix.Where(Component.Exists).Select(t => t!).ToList();

    /// <summary>Taps both tiles of <paramref name="pairs"/> pairs, the lowest types first, and lets them shrink away.</summary>
    private static void RemovePairs(HeadlessHost host, MiniGameBoard game, int pairs)
    {
        for (var i = 0; i < pairs; i++)
        {
            // The tiles are read afresh on each pass, because the lowest type left is the next to
            // go. The wait at the end of the pass must be long enough for the tapped pair to leave
            // the matrix, or the same two tiles would be picked again.
            var tiles = Tiles(game);
            var type = tiles.Min(t => t.Type);
            var pair = tiles.Where(t => t.Type == type).ToList();
            host.Click(pair[0]);
            host.Click(pair[1]);
            host.StepSeconds(0.35f);
        }
    }

    [Fact]
    public void A_play_deals_27_pairs_with_one_bomb_and_counts_down_from_120()
    {
        var (_, game, _) = Shown();
        var tiles = Tiles(game);

        Assert.Equal(54, tiles.Count);
        Assert.All(tiles.GroupBy(t => t.Type), group => Assert.Equal(2, group.Count()));
        // Together with the check for groups of two, this fixes the deal: types 0 to 26, each
        // exactly twice, 27 × 2 = 54.
        Assert.Equal(Enumerable.Range(0, 27), tiles.Select(t => t.Type).Distinct().Order());
        Assert.Single(tiles, t => t.HasBomb);
        Assert.True(game.FindTileConnectable(out _, out _));
        Assert.Equal("Total gold earned: 0", game.goldEarnedTxt.Content);
        // A frame or more has already run since the deal, so the time may be slightly under 120.
        Assert.InRange(game.remainingTime, 119, 120);
    }

    [Fact]
    public void Any_two_equal_pictures_go_without_a_path_and_pay_one_gold_each()
    {
        var (host, game, _) = Shown();
        // Two equal tiles that no path joins: the board is full, so one that is not on an edge has no way out.
        var inner = Tiles(game).First(t => t.point.x is > 0 and < 5 && t.point.y is > 0 and < 8);
        var partner = Tiles(game).First(t => t != inner && t.Type == inner.Type);
        // Without this check the test could pass on a pair that happened to be joinable, and would
        // not show that the mini game ignores paths.
        Assert.Null(game.FindPath(inner.point, partner.point));

        host.Click(inner);
        // The logged number tells which way a tap went: 1 when a first tile is picked up, 2 when
        // the same tile is tapped again, 3 when the pictures differ.
        Assert.Contains("return 1", host.Log.Messages);
        host.Click(partner);
        // The gold is counted on the second tap, before the tiles have finished shrinking; the
        // board is counted only after the wait.
        Assert.Equal("Total gold earned: 1", game.goldEarnedTxt.Content);
        host.StepSeconds(0.35f);

        Assert.Equal(52, Tiles(game).Count);
        // Passes if the tile is destroyed, hidden or merely gone from the matrix, so the test does
        // not depend on how a tile is removed.
        Assert.False(Component.Exists(inner) && inner.Object.ActiveInHierarchy && Tiles(game).Contains(inner));
    }

    [Fact]
    public void Different_pictures_leave_nothing_selected_and_a_second_tap_puts_a_tile_down()
    {
        var (host, game, _) = Shown();
        var tiles = Tiles(game);
        var first = tiles[0];
        var other = tiles.First(t => t.Type != first.Type);

        host.Click(first);
        host.Click(first);
        Assert.Null(game.Selected);
        Assert.Contains("return 2", host.Log.Messages);
        // The second tap put the tile down, so it has to be picked up again before the tap on
        // another picture can be compared with it.
        host.Click(first);
        host.Click(other);
        Assert.Null(game.Selected);
        Assert.False(first.IsSelected || other.IsSelected);
        Assert.Contains("return 3", host.Log.Messages);
        Assert.Equal("Total gold earned: 0", game.goldEarnedTxt.Content);
    }

    [Fact]
    public void A_pair_on_its_way_out_cannot_be_paid_twice()
    {
        var (host, game, _) = Shown();
        var first = Tiles(game)[0];
        var second = Tiles(game).First(t => t != first && t.Type == first.Type);

        host.Click(first);
        host.Click(second);
        // Invoking the event calls the listeners without a pointer, so nothing in the input
        // handling can swallow the extra taps; the game's own logic has to turn them down.
        first.Button.OnClick.Invoke();
        second.Button.OnClick.Invoke();
        host.StepSeconds(0.35f);

        Assert.Equal(1, game.goldEarned);
    }

    [Fact]
    public void Twelve_pairs_pay_12_gold_when_the_countdown_ends_and_the_panel_closes()
    {
        var (host, game, challenge) = Shown();
        RemovePairs(host, game, 12);
        // Gold earned during the play is not saved yet; it reaches the record when the countdown
        // ends.
        Assert.Equal(0, SessionPref.GetCurrentGold());

        // Removing the pairs used 12 × 0.35 = 4.2 seconds, so 115.9 more bring the total to 120.1,
        // just past the end of the countdown.
        host.StepSeconds(120f - 12 * 0.35f + 0.1f, 1f / 30f);

        Assert.Equal(12, SessionPref.GetCurrentGold());
        Assert.Equal("+12", game.noti.Content);
        Assert.True(game.notiObject.ActiveSelf);
        Assert.False(game.Object.ActiveSelf);
        Assert.Equal(Start, SessionPref.getLastPlayGame());
        Assert.Equal(1, host.Log.Count("end minigame"));
        Assert.Equal(2, host.Log.Count("Countdown completed"));
        host.StepSeconds(1.1f);
        Assert.False(game.notiObject.ActiveSelf);
        // The clock still stands at the moment of the recorded play, so no time has elapsed and
        // the full 24 hours are shown.
        Assert.Equal("24:00:00", challenge.timeCountDownTxt.Content);
        Assert.False(challenge.challageBtn.Interactable);
    }

    [Fact]
    public void Closing_after_five_pairs_pays_nothing_but_records_the_play()
    {
        var (host, game, challenge) = Shown();
        RemovePairs(host, game, 5);
        host.Clock.Now = Start.AddMinutes(1);

        host.Click(game.pauseBtn);
        // This is longer than the whole countdown, so a countdown that kept running after the
        // close would give itself away by paying the five gold.
        host.StepSeconds(125f, 1f / 30f);

        Assert.Equal(0, SessionPref.GetCurrentGold());
        // The time recorded is that of the close, not that of the opening a minute earlier.
        Assert.Equal(Start.AddMinutes(1), SessionPref.getLastPlayGame());
        Assert.Equal("Total gold earned: 0", game.goldEarnedTxt.Content);
        Assert.DoesNotContain("end minigame", host.Log.Messages);
        Assert.False(challenge.challageBtn.Interactable);
    }

    [Fact]
    public void An_emptied_board_pays_at_once_and_only_once()
    {
        var (host, game, _) = Shown();
        RemovePairs(host, game, 27);

        // Clearing the board takes 27 × 0.35 = 9.45 seconds, so this gold cannot have come from
        // the end of the countdown.
        Assert.Equal(27, SessionPref.GetCurrentGold());
        Assert.Contains("count == 0", host.Log.Messages);
        Assert.True(game.Object.ActiveSelf);
        // The panel stays open after the early payout, so the countdown still runs out; it must
        // close the panel without paying a second time.
        host.StepSeconds(121f, 1f / 30f);
        Assert.Equal(27, SessionPref.GetCurrentGold());
        Assert.Equal(1, host.Log.Count("end minigame"));
        Assert.False(game.Object.ActiveSelf);
    }

    [Fact]
    public void Showing_the_panel_again_deals_a_new_board_and_restarts_the_countdown()
    {
        var (host, game, _) = Shown();
        // The first play is left well used, so that anything carried over would show: 48 tiles, 3
        // gold and about 89 seconds in place of 54, 0 and 120.
        RemovePairs(host, game, 3);
        host.StepSeconds(30f, 1f / 30f);
        host.Click(game.pauseBtn);
        host.Step();

        game.Object.SetActive(true);
        host.Step();

        Assert.Equal(54, Tiles(game).Count);
        Assert.Equal("Total gold earned: 0", game.goldEarnedTxt.Content);
        Assert.InRange(game.remainingTime, 119, 120);
    }

    [Fact]
    public void The_automatic_player_plays_the_whole_countdown_and_earns_one_gold_per_pair()
    {
        var (host, game, challenge) = Shown(seed: 7);
        var player = game.Object.AddComponent<AutoPlayer>();
        // Moves the time that the play will be recorded with to 20:02, so that one minute later
        // the label reads 23:59:00.
        host.Clock.Now = Start.AddMinutes(2);

        host.StepSeconds(121f, 1f / 30f);

        // How many pairs the player manages depends on its pace, so only a range is fixed, with
        // the full board of 27 as its top. The payout is then compared with the player's own
        // count.
        Assert.InRange(player.Pairs, 20, 27);
        Assert.Equal(player.Pairs, SessionPref.GetCurrentGold());
        Assert.Equal("+" + player.Pairs, game.noti.Content);
        host.Clock.Now = Start.AddMinutes(3);
        host.Step();
        Assert.Equal("23:59:00", challenge.timeCountDownTxt.Content);
    }

    [Fact]
    public void The_back_key_closes_the_panel_as_its_close_button_does()
    {
        var (host, game, _) = Shown();
        RemovePairs(host, game, 2);

        host.PressKey(PairTrace.Engine.Input.Key.Back);
        host.Step();

        Assert.False(game.Object.ActiveSelf);
        Assert.True(game.isEndMiniGame);
        // The two pairs already removed are forfeited, just as when the close button is used.
        Assert.Equal(0, SessionPref.GetCurrentGold());
    }
}
