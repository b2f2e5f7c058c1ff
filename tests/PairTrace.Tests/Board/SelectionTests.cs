/*
 * Plays small hand-written boards through taps and checks what follows: picking and putting down
 * tiles, refusals, the shake, removal with its lines and stars, scoring, winning, moving on and
 * shuffling. Most tests get their board from the Board helper, tap cells by column and row, then
 * step the host's time to reach the moment under test. Results are read from the Game object, the
 * host's log and the progress in SessionPref. Delays matter, because many effects are undone by
 * timed steps that run only while the host is stepped.
 */
using System.Numerics;
using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;

namespace PairTrace.Tests.Board;

public sealed class SelectionTests
{
    [Fact]
    public void Tapping_the_selected_tile_again_puts_it_down_with_the_refusal_notice()
    {
        var (host, game) = Board("AB / BA");

        host.Tap(game, 0, 0);
        // The log gets a separate numbered message for each outcome of a tap, so counting them
        // shows which branch ran: 2 for picking up, 3 for the same tile again, and 4 for a
        // different picture.
        Assert.Equal(1, host.Log.Count("pair trace 2"));
        host.Tap(game, 0, 0);

        Assert.Null(game.selected);
        Assert.False(game.matrix[0]!.IsSelected);
        Assert.Equal(1, host.Log.Count("pair trace 3"));
        Assert.True(game.notiNotCorrect.ActiveSelf);
        host.StepSeconds(1f, BoardHost.Frame);
        Assert.False(game.notiNotCorrect.ActiveSelf);
    }

    [Fact]
    public void Tapping_another_picture_puts_the_first_down_and_selects_nothing()
    {
        var (host, game) = Board("AB / BA");

        host.Tap(game, 0, 0);
        // Slot 1 holds a B, so the pictures differ. The second tile is not picked up in place of
        // the first, and the player has to start over.
        host.Tap(game, 1, 0);

        Assert.Null(game.selected);
        Assert.False(game.matrix[0]!.IsSelected);
        Assert.False(game.matrix[1]!.IsSelected);
        Assert.Equal(1, host.Log.Count("pair trace 4"));
        Assert.True(game.notiNotCorrect.ActiveSelf);
    }

    [Fact]
    public void Overlapping_refusal_notices_each_hide_it_a_second_after_their_own_start()
    {
        var (host, game) = Board("AB / BA");

        host.Tap(game, 0, 0);
        host.Tap(game, 1, 0);
        host.StepSeconds(0.5f, BoardHost.Frame);
        host.Tap(game, 0, 0);
        host.Tap(game, 0, 0);
        host.StepSeconds(0.6f, BoardHost.Frame);

        // The first notice's second is over: it is hidden although the second notice began half a second ago.
        Assert.False(game.notiNotCorrect.ActiveSelf);
        // This third notice starts at about 1.1 s and would hide itself at about 2.1 s. The check
        // at about 1.6 s can therefore only be met by the second notice's hide, due at about 1.5
        // s.
        game.ShowNotiNotCorrect();
        host.StepSeconds(0.5f, BoardHost.Frame);

        // The second notice's own hide comes now, half a second into the third.
        Assert.False(game.notiNotCorrect.ActiveSelf);
    }

    [Fact]
    public void The_first_tap_starts_the_countdown_even_when_it_is_refused()
    {
        var (host, game) = Board("AB / BA");
        // With selection blocked the tap picks nothing up, yet it must still start the timer, so
        // the timer cannot depend on a successful pick.
        game.BlockSelect();

        host.Tap(game, 0, 0);

        Assert.True(game.activeTimer);
        Assert.Equal(1, host.Log.Count("pair trace 1"));
        Assert.Null(game.selected);
    }

    [Fact]
    public void An_unconnectable_pair_shakes_the_view_and_then_puts_the_first_tile_down()
    {
        var (host, game) = Board("AXXX / XXXX / XXXA", row: 3, col: 4);
        var rest = game.gameView.AnchoredPosition;

        // The two As sit in opposite corners with every cell between them filled. A way round the
        // outside would need four lines: out, along, along the next side and back in.
        host.Tap(game, 0, 0);
        host.Tap(game, 3, 2);

        Assert.NotEqual(rest, game.gameView.AnchoredPosition);
        // The first tile stays selected while the view shakes and is put down only when the shake
        // ends.
        Assert.Same(game.matrix[0], game.selected);
        // Ten waits of 0.025 s take at least a frame each.
        host.StepSeconds(0.4f, BoardHost.Frame);
        Assert.Equal(rest, game.gameView.AnchoredPosition);
        Assert.Null(game.selected);
        Assert.False(game.matrix[0]!.IsSelected);
        // A pair that matches but cannot connect is answered by the shake alone: no notice
        // appears, and all 3 x 4 = 12 tiles remain.
        Assert.False(game.notiNotCorrect.ActiveSelf);
        Assert.Equal(12, game.TileCount());
    }

    [Fact]
    public void A_second_shake_during_the_first_leaves_the_view_where_it_rests()
    {
        var (host, game) = Board("AXXX / XXXX / XXAA", row: 3, col: 4);
        // The resting place is read before any shake. A second shake that took its own starting
        // point as the place to return to would leave the view off by the first one's offset.
        var rest = game.gameView.AnchoredPosition;

        host.Tap(game, 0, 0);
        host.Tap(game, 2, 2);
        host.StepSeconds(0.1f, BoardHost.Frame);
        Assert.NotEqual(rest, game.gameView.AnchoredPosition);
        // The first tile is still up: pairing it with the other A fails too and shakes again from the shaken place.
        host.Tap(game, 3, 2);
        host.StepSeconds(0.6f, BoardHost.Frame);

        Assert.Equal(rest, game.gameView.AnchoredPosition);
        Assert.Null(game.selected);
    }

    [Fact]
    public void A_removal_scores_two_draws_its_path_and_hands_back_after_the_shrink_and_a_quarter_second()
    {
        var (host, game) = Board("A.. / ... / ..A / BB.", row: 4, col: 3);

        // The two Bs in the last row stay behind as neighbours, so this removal leads neither to a
        // win nor to a shuffle that would disturb the timing below.
        host.Tap(game, 0, 0);
        host.Tap(game, 2, 2);

        // [(0,0), (0,2), (2,2)]: two lines, a star on each of the five cells.
        Assert.Equal(1, game.step);
        Assert.Equal(2, game.currentScore);
        Assert.Equal("Score: 2", game.scoreTMPText.Content);
        // Selection is blocked as soon as the pair is accepted, so no tap can reach the board
        // while the tiles shrink.
        Assert.True(game.blockSelect);
        Assert.Equal(2, game.ShownPieces("Line").Count);
        var stars = game.ShownPieces("Star").Select(c => c.Rect.AnchoredPosition).ToList();
        Assert.Equal(5, stars.Count);
        Assert.Contains(game.PointToPosition(new Point(0, 1)), stars);
        Assert.Contains(game.PointToPosition(new Point(1, 2)), stars);
        Assert.True(game.particleStars[0].IsPlaying);

        host.StepSeconds(0.34f, BoardHost.Frame);
        Assert.Null(game.TileAt(0));
        // Slots run row by row, so the tile at (2, 2) on a board three wide is slot 2 + 2 * 3 = 8.
        Assert.Null(game.TileAt(8));
        Assert.Empty(game.ShownPieces("Line"));
        Assert.True(game.blockSelect);

        // About 0.59 s after the tap the board accepts taps again, while the stars may last until
        // about 0.89 s. Input does not wait for them.
        host.StepSeconds(0.25f, BoardHost.Frame);
        Assert.False(game.blockSelect);
        host.StepSeconds(0.3f, BoardHost.Frame);
        Assert.Empty(game.ShownPieces("Star"));
    }

    [Fact]
    public void A_later_path_reuses_the_put_away_pieces_looking_fresh_and_drawn_above_the_tiles()
    {
        // [(0,0), (2,0), (2,2)]: the first corner is blocked, so the vertical segment comes last and is put away last.
        var (host, game) = Board("A.. / X.. / ..A / BB.", row: 4, col: 3);
        host.Tap(game, 0, 0);
        host.Tap(game, 2, 2);
        host.StepSeconds(1f, BoardHost.Frame);
        Assert.Empty(game.ShownPieces("Line"));
        Assert.Empty(game.ShownPieces("Star"));
        // Counted when the first path's pieces are put away and before the second is drawn. An
        // equal count at the end proves that the second path made no new objects.
        var made = game.gameView.Object.Children.Count;

        host.Tap(game, 0, 3);
        host.Tap(game, 1, 3);

        var line = Assert.Single(game.ShownPieces("Line"));
        // A piece keeps what its last use left on it, such as the turn of a vertical line, so
        // rotation, colour and scale must be set again on reuse. The line's place is the midpoint
        // of the two cells it joins.
        Assert.Equal(0f, line.Rect.LocalRotation);
        Assert.Equal(Color.White, line.GetComponent<Image>()!.Color);
        Assert.Equal((game.PointToPosition(new Point(0, 3)) + game.PointToPosition(new Point(1, 3))) * 0.5f, line.Rect.AnchoredPosition);
        var stars = game.ShownPieces("Star");
        Assert.Equal(2, stars.Count);
        Assert.All(stars, star => Assert.Equal(Vector2.One, star.Rect.LocalScale));
        Assert.Equal(
            [game.PointToPosition(new Point(0, 3)), game.PointToPosition(new Point(1, 3))],
            stars.Select(star => star.Rect.AnchoredPosition).OrderBy(p => p.X));
        Assert.Equal(made, game.gameView.Object.Children.Count);
        // Later siblings are drawn on top, so each reused piece must come after the highest tile
        // and not keep its old place in the order.
        var tiles = game.gameView.Object.Children.Where(c => c.GetComponent<Tile>() is not null).Max(c => c.SiblingIndex);
        Assert.True(line.SiblingIndex > tiles && stars.All(star => star.SiblingIndex > tiles), "The reused pieces are drawn under a tile.");
    }

    [Fact]
    public void A_path_around_the_edge_draws_its_stars_outside_the_cells()
    {
        var (host, game) = Board("AXA / XXX / XXX", row: 3, col: 3);

        host.Tap(game, 0, 0);
        host.Tap(game, 2, 0);

        // The X between the As blocks the straight way, so the path leaves the board through row
        // -1. Its five cells are (0,0), (0,-1), (1,-1), (2,-1) and (2,0), joined by two vertical
        // lines and one horizontal.
        var stars = game.ShownPieces("Star").Select(c => c.Rect.AnchoredPosition).ToList();
        Assert.Equal(5, stars.Count);
        Assert.Contains(game.PointToPosition(new Point(0, -1)), stars);
        Assert.Contains(game.PointToPosition(new Point(1, -1)), stars);
        Assert.Contains(game.PointToPosition(new Point(2, -1)), stars);
        var vertical = game.ShownPieces("Line").Where(c => c.Rect.LocalRotation == 90f).ToList();
        Assert.Equal(2, vertical.Count);
    }

    /// <summary>
    /// Each pair scores 2 and the thresholds are 20 and 30, both inclusive: 9 pairs give 18 and one
    /// star, 10 give exactly 20 and two, 14 give 28 and still two, 15 give 30 and three.
    /// </summary>
    [Theory]
    [InlineData(9, 1, false, false)]
    [InlineData(10, 2, true, false)]
    [InlineData(14, 2, true, false)]
    [InlineData(15, 3, true, true)]
    public void Stars_light_at_the_thresholds(int pairs, int stars, bool second, bool third)
    {
        var (_, game) = Board("AA", row: 1, col: 2);
        game.scoreTwoStar = 20;
        game.scoreThreeStar = 30;

        for (var i = 0; i < pairs; i++)
            game.AddScore(2);

        Assert.Equal(stars, game.currentStar);
        Assert.Equal(second, game.star2.IsOn);
        Assert.Equal(third, game.star3.IsOn);
    }

    [Fact]
    public void A_win_adds_the_ceiling_of_the_seconds_left_and_stores_a_first_clear()
    {
        var (host, game) = Board("AA", row: 1, col: 2);
        game.scoreTwoStar = 20;
        game.scoreThreeStar = 30;
        game.AddScore(20);
        // The bonus rounds up: 4.2 seconds count as 5, so 20 + 5 = 25, which passes the two-star
        // mark of 20 but not the 30 for three.
        game.gameplayUI.TimeRemaining = 4.2f;

        game.Win();

        Assert.Equal(25, game.currentScore);
        Assert.Equal(2, game.currentStar);
        var stored = Assert.Single(SessionPref.GetLevelDetail(0).LevelAchieved);
        Assert.Equal((2, 25), (stored.StarAchieved, stored.BestScore));
        // The chest stars are stored with the result, not a second later with the screen.
        Assert.Equal(2, SessionPref.GetCurrentStar());
        // The screen follows about a second after the win: still hidden at 0.5 s, shown at 1.05 s.
        // Its stars are checked another second later.
        host.StepSeconds(0.5f, BoardHost.Frame);
        Assert.False(game.winPopup.Object.ActiveSelf);
        host.StepSeconds(0.55f, BoardHost.Frame);
        Assert.True(game.gameOver.ActiveSelf);
        Assert.True(game.winPopup.Object.ActiveSelf);
        Assert.Equal("Score: 25", game.scoreTMPText.Content);
        Assert.Equal(2, SessionPref.GetCurrentStar());
        Assert.Equal("2/5", game.winPopup.progressTxt.Content);
        Assert.Equal("Best: <size=120%><b>25</b></size>", game.winPopup.scoreTxt.Content);
        host.StepSeconds(1f, BoardHost.Frame);
        Assert.Equal([true, true, false], game.winPopup.stars.Select(s => s.ActiveSelf));
    }

    [Theory]
    [InlineData(40, 40, false)]
    [InlineData(40, 41, true)]
    [InlineData(40, 12, false)]
    public void A_win_on_a_cleared_level_stores_only_a_better_score(int best, int score, bool stored)
    {
        var (_, game) = Board("AA", row: 1, col: 2);
        // Two cleared levels are stored first, so level 0 counts as a replay. Win must then update
        // its entry in place and not append a third.
        SessionPref.AddLevelAchieved(0, 1, best);
        SessionPref.AddLevelAchieved(0, 1, 5);
        SessionPref.SetCurrentLevel(0);
        game.AddScore(score);
        // With no time left there is no bonus, so the final score is exactly the one given in the
        // row.
        game.gameplayUI.TimeRemaining = 0f;

        game.Win();

        var entry = SessionPref.GetLevelDetail(0).LevelAchieved[0];
        Assert.Equal(stored ? score : best, entry.BestScore);
        Assert.Equal(2, SessionPref.GetLevelDetail(0).LevelAchieved.Count);
    }

    [Fact]
    public void Next_after_the_last_level_of_a_stage_loads_level_select_and_keeps_the_level()
    {
        var host = BoardHost.Started();
        // Levels count from 0 and 11 is the last index of this stage, so there is no next level to
        // move to.
        var game = BoardHost.Level(host, 1, 11);
        game.isWin = true;

        game.OnClickNext();
        host.Step();

        Assert.Equal(11, SessionPref.GetCurrentLevel());
        Assert.Equal(PairTrace.Scenes.SceneNames.Lobby, host.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Next_after_a_won_level_loads_the_next_level_and_after_a_loss_the_same_one()
    {
        var host = BoardHost.Started();
        var game = BoardHost.Level(host, 0, 3);
        game.isWin = true;

        game.OnClickNext();
        host.Step(BoardHost.Frame);
        host.Step(BoardHost.Frame);

        Assert.Equal(4, SessionPref.GetCurrentLevel());
        var next = Game.Instance!;
        Assert.NotSame(game, next);
        Assert.Equal(BoardHost.Levels(host).Stages[0].levels[4].row, next.row);

        // The newly loaded game has not been won, so the same call now loads level 4 again and
        // does not advance to 5.
        next.OnClickNext();
        host.Step(BoardHost.Frame);
        host.Step(BoardHost.Frame);
        Assert.Equal(4, SessionPref.GetCurrentLevel());
    }

    [Fact]
    public void A_board_without_moves_shows_the_notice_then_shuffles()
    {
        // After A A goes, B C / C B is left: no pair connects.
        var (host, game) = Board("AA.. / .BC. / .CB. / ....", row: 4, col: 4);

        host.Tap(game, 0, 0);
        host.Tap(game, 1, 0);
        // The Bs and the Cs face each other diagonally, each blocking the other's corners, and a
        // way round would take four lines. The check for moves runs once the removal is over, so
        // the notice is up by 0.6 s.
        host.StepSeconds(0.6f, BoardHost.Frame);

        Assert.True(game.noMove.ActiveSelf, string.Join("\n", host.Log.Messages));
        Assert.True(game.blockSelect);
        host.StepSeconds(1.65f, BoardHost.Frame);
        Assert.False(game.noMove.ActiveSelf);
        Assert.False(game.blockSelect);
        // A shuffle has to leave at least one pair that connects, or the player would be stuck
        // again.
        Assert.True(game.FindTileConnectable(out _, out _));
    }

    [Fact]
    public void Clearing_the_board_wins_the_level()
    {
        var (host, game) = Board("AA", row: 1, col: 2);

        host.Tap(game, 0, 0);
        host.Tap(game, 1, 0);
        host.StepSeconds(0.6f, BoardHost.Frame);

        Assert.True(game.isWin);
        Assert.Equal(CurrentGameState.GAMEOVER, game.CurrentGameState);
    }

    /// <summary>
    /// Builds a started host and a board of the given size, then arranges it by the text. Rows are
    /// parted by slashes, equal letters are equal pictures and a dot is an empty cell. The row and
    /// col arguments must match the text, and the defaults fit only a 2 x 2 board.
    /// </summary>
    internal static (HeadlessHost Host, Game Game) Board(string rows, int row = 2, int col = 2)
    {
        var host = BoardHost.Started();
        var game = BoardHost.Board(host, BoardHost.Map(row, col));
        BoardHost.Arrange(host, game, rows);
        return (host, game);
    }
}
