/*
 * Runs bombs, hammers and the theme booster on a simulated board and checks the state after set
 * amounts of stepped time. The tests deal a board from a map or lay one out from text, tap or
 * click, step the host by frames, then read the game, its tiles, the popup and the log. The waits
 * add up: a later wait goes on from where the last one ended, so changing one shifts the checks
 * after it. Booster counts and the player's theme go through SessionPref, and Observer carries the
 * news of a change to the board.
 */
using System.Numerics;
using PairTrace.Board;
using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Board;

public sealed class BombHammerThemeTests
{
    [Fact]
    public void An_untouched_bomb_loses_the_level_after_its_time_with_the_explosion_first()
    {
        // The level has 300 s and the whole test takes about 72 s, so a loss here can come from a
        // bomb but not from the countdown.
        var host = BoardHost.Started();
        var map = BoardHost.Map(4, 4, types: 8);
        map.totalBomb = 2;
        map.bombTimer = 30;
        map.totalSecond = 300;
        var game = BoardHost.Board(host, map);

        // Longer than the 30 s of a bomb: still playing after 40 s shows that the bombs wait for
        // the first tap.
        host.StepSeconds(40f, BoardHost.Frame);
        Assert.Equal(CurrentGameState.PLAYING, game.CurrentGameState);

        // The first tap starts the bombs.
        host.Click(DealTests.Tiles(game).First());
        // 29.9 s and then 0.2 s put the two checks on either side of the 30 s mark.
        host.StepSeconds(29.9f, BoardHost.Frame);
        Assert.Equal(CurrentGameState.PLAYING, game.CurrentGameState);
        host.StepSeconds(0.2f, BoardHost.Frame);

        Assert.Equal(CurrentGameState.GAMEOVER, game.CurrentGameState);
        // Both bombs run out at the same moment, yet the loss is logged once.
        Assert.Equal(1, host.Log.Count("lose by bomb"));
        Assert.True(game.bombEffect.ActiveSelf);
        Assert.Contains(game.bombTitles, b => b.Rect.Position == game.bombEffect.Rect.Position);
        Assert.All(game.bombTitles, b => Assert.False(b.HasBomb));
        // The popup waits for the explosion; 1.5 s later the effect is gone and the popup has
        // taken its place.
        Assert.False(game.losePopup.Object.ActiveSelf);

        host.StepSeconds(1.5f, BoardHost.Frame);
        Assert.False(game.bombEffect.ActiveSelf);
        Assert.True(game.losePopup.Object.ActiveSelf);
        Assert.Equal("A bomb went off", game.losePopup.reasonText.Content);
        Assert.True(game.gameOver.ActiveSelf);
    }

    [Fact]
    public void A_bomb_matched_just_in_time_does_not_go_off_while_its_pair_shrinks()
    {
        // The lone B keeps the board from emptying. A win ends in GAMEOVER too, so without it the
        // last assertion could not tell a win from a blast.
        var (host, game) = SelectionTests.Board("A... / A... / .... / ...B", 4, 4);
        MakeBomb(game, game.matrix[0]!, 1f);

        host.Tap(game, 0, 0);
        // The second tap comes with about 0.15 s left on the 1 s bomb. The next wait runs to 1.35
        // s, past the bomb's time, while the matched pair is leaving.
        host.StepSeconds(0.85f, BoardHost.Frame);
        host.Tap(game, 0, 1);
        host.StepSeconds(0.5f, BoardHost.Frame);

        Assert.Equal(0, host.Log.Count("lose by bomb"));
        Assert.Equal(CurrentGameState.PLAYING, game.CurrentGameState);
    }

    [Fact]
    public void A_bomb_shows_its_whole_seconds_left_and_throbs_only_in_its_last_ten_and_more_time_hides_them()
    {
        // The bomb sits on the B at (1, 0), and the tap on the A at (0, 0) starts its clock, so
        // the bomb tile itself is not touched.
        var (host, game) = SelectionTests.Board("AB.. / A... / .... / ...B", 4, 4);
        var bomb = MakeBomb(game, game.matrix[1]!, 30f);

        host.Tap(game, 0, 0);
        // 19.5 s leave 10.5 s, still outside the last ten, so there is no number and the icon
        // keeps its size.
        host.StepSeconds(19.5f, BoardHost.Frame);
        Assert.Equal("", bomb.timerBombText.Content);
        Assert.Equal(Vector2.One, bomb.iconBomb.Rect.LocalScale);

        // At 20.1 s about 9.9 s are left. The text rounds up and shows 10; later 5.4 s show as 6.
        host.StepSeconds(0.6f, BoardHost.Frame);
        Assert.Equal("10", bomb.timerBombText.Content);
        Assert.True(bomb.iconBomb.Rect.LocalScale.X > 1f);

        host.StepSeconds(4.5f, BoardHost.Frame);
        Assert.Equal("6", bomb.timerBombText.Content);

        // Reaches 32.6 s, which is past the blast at 30 s and leaves time for the explosion to
        // give way to the popup.
        host.StepSeconds(8f, BoardHost.Frame);
        Assert.True(game.losePopup.Object.ActiveSelf);
        host.Click(game.losePopup.moreTimeButton);
        // One frame lets the tile redraw with its refilled timer, which is above ten seconds
        // again.
        host.Step(BoardHost.Frame);
        Assert.True(bomb.iconBomb.ActiveSelf);
        Assert.Equal("", bomb.timerBombText.Content);
        Assert.Equal(Vector2.One, bomb.iconBomb.Rect.LocalScale);
    }

    [Fact]
    public void Removing_one_bomb_leaves_the_other_counting_and_more_time_restores_every_remaining_bomb()
    {
        var (host, game) = SelectionTests.Board("AB.. / A... / .... / ...B", 4, 4);
        var first = game.matrix[0]!;
        var second = game.matrix[1]!;
        MakeBomb(game, first, 10f);
        MakeBomb(game, second, 10f);

        // Matching the two As takes the first bomb off the board and also starts the clock of the
        // second one, on the B.
        host.Tap(game, 0, 0);
        host.Tap(game, 0, 1);
        host.StepSeconds(5f, BoardHost.Frame);
        Assert.InRange(second.CurrentBombTimer, 4.8f, 5.1f);
        // The fill is the share of time left: about 5 s of 10 s gives 0.5. The ranges leave room
        // for whole frames.
        Assert.InRange(second.timerBomb.FillAmount, 0.49f, 0.52f);

        // 10.5 s in all, so the second bomb has gone off. A count of 1 shows that the removed bomb
        // did not add a loss of its own.
        host.StepSeconds(5.5f, BoardHost.Frame);
        Assert.Equal(1, host.Log.Count("lose by bomb"));
        host.StepSeconds(1.6f, BoardHost.Frame);
        Assert.True(game.losePopup.Object.ActiveSelf);

        host.Click(game.losePopup.moreTimeButton);

        Assert.False(game.losePopup.overlay.IsOpen);
        Assert.False(game.gameOver.ActiveSelf);
        Assert.Equal(CurrentGameState.PLAYING, game.CurrentGameState);
        Assert.True(second.HasBomb);
        Assert.True(second.iconBomb.ActiveSelf);
        // The timer is back at its full 10 s, not at the moment of the blast; otherwise the level
        // would be lost again at once.
        Assert.InRange(second.CurrentBombTimer, 9.9f, 10f);
        // The overlay reads closed right after the click, while the popup's object is checked only
        // after a short wait.
        host.StepSeconds(0.2f, BoardHost.Frame);
        Assert.False(game.losePopup.Object.ActiveSelf);
    }

    [Fact]
    public void A_hammer_strikes_the_first_equal_pair_after_the_pair_goes()
    {
        // The hammer is on the upper A. Once the As are gone, the first tile is the C in slot 0,
        // whose partner is in slot 8. The D pair ends earlier, in slot 4, but the strike goes by
        // the first tile and not by the nearest pair.
        var (host, game) = SelectionTests.Board("CDA. / D.A. / C...", 3, 4);
        game.matrix[2]!.HasHammer = true;
        var lines = 0;

        host.Tap(game, 2, 0);
        host.Tap(game, 2, 1);
        // Counted right after the match, because the line has faded by the time the strike is
        // over.
        lines = game.ShownPieces("Line").Count;
        host.StepSeconds(0.4f, BoardHost.Frame);
        Assert.True(game.hammerEffect.ActiveSelf);
        // The As are gone and the struck pair still stands: two Cs and two Ds.
        Assert.Equal(4, game.TileCount());
        host.StepSeconds(0.967f, BoardHost.Frame);

        Assert.False(game.hammerEffect.ActiveSelf);
        Assert.Equal(1, lines);
        Assert.Empty(game.ShownPieces("Line"));
        host.StepSeconds(0.4f, BoardHost.Frame);
        // The first tile in slot order is a C; the next C is at (0, 2).
        Assert.Equal(".D.. / D... / ....", ShiftTests.Text(game));
        Assert.Equal(4, game.currentScore);
        // Two pairs have left the board, but the strike does not count as a step of the player.
        Assert.Equal(1, game.step);
    }

    [Fact]
    public void A_hammer_in_the_last_pair_finds_nothing_and_the_level_is_won()
    {
        var (host, game) = SelectionTests.Board("AA", 1, 2);
        game.matrix[0]!.HasHammer = true;

        host.Tap(game, 0, 0);
        host.Tap(game, 1, 0);
        // Longer than the 1.367 s after which the strike in the test above has ended, so a hammer
        // looking for a pair on the empty board has had its turn.
        host.StepSeconds(1.7f, BoardHost.Frame);

        Assert.True(game.isWin);
    }

    /// <summary>
    /// The three cases close the cycle: 0 to 1, 1 to 2, and 2 back to 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void The_theme_booster_moves_the_tiles_to_the_next_picture_set(int from, int to)
    {
        var host = BoardHost.Started();
        SessionPref.SetChangeThemeItemTimes(2);
        var map = BoardHost.Map(2, 2, types: 2);
        map.defaultTheme = from;
        var game = BoardHost.Board(host, map);

        host.Click(game.Object.Find("UI/Footer/BG/Group/ChangeTheme")!);

        Assert.Equal(to, game.defaultTheme);
        // The tiles keep their types; the sprite name is worked out from the new theme and the
        // tile's own type.
        Assert.All(DealTests.Tiles(game), t => Assert.Equal(BoardSprites.Tile(to, t.Type), t.icon.Sprite!.Name));
        Assert.Equal(1, SessionPref.GetCurrentChangeThemeItemTimes());
        Assert.Equal("1", game.changeThemeQuantityTxt.Content);
    }

    [Fact]
    public void The_background_follows_the_player_s_theme_and_the_counts_follow_the_record()
    {
        var host = BoardHost.Started();
        var game = BoardHost.Board(host, BoardHost.Map(2, 2));
        Assert.Equal("BG/0", game.backGround.Sprite!.Name);

        // Writing the record and notifying are separate steps: the setters store the values, and
        // the notifications that follow are what the board listens to.
        SessionPref.SetCurrentThemeID(3);
        Observer.Notify(ObserverKeys.CHANGE_THEME);
        SessionPref.SetHintTime(7);
        Observer.Notify(ObserverKeys.UPDATE_BOOSTER_DATA);

        Assert.Equal("BG/3", game.backGround.Sprite!.Name);
        Assert.Equal("7", game.hintQuantityTxt.Content);
    }

    [Fact]
    public void Leaving_the_scene_takes_the_board_s_listeners_off_by_whole_key()
    {
        var host = BoardHost.Started();
        BoardHost.Level(host, 0, 0);

        host.Runtime.Scenes.Load(PairTrace.Scenes.SceneNames.Home);
        // Cleared after the scene change, so the counts below cover just the two notifications
        // that follow. A listener left behind would write its line to the log.
        host.Log.Clear();
        Observer.Notify(ObserverKeys.RESTART_GAME);
        Observer.Notify(ObserverKeys.ENDUSINGBOOSTER);

        Assert.Null(Game.Instance);
        Assert.Equal(0, host.Log.Count("call listener Reset Game"));
        Assert.Equal(0, host.Log.Count("call end using booster"));
    }

    /// <summary>
    /// Arms a tile on a board laid out from text. BombTimer is set before ResetBombTimer so that
    /// the reset works with the new time, and the tile joins bombTitles, the game's list of bombs.
    /// The callers do this before the first tap, which starts the countdown.
    /// </summary>
    private static Tile MakeBomb(Game game, Tile tile, float seconds)
    {
        tile.BombTimer = seconds;
        tile.ResetBombTimer();
        game.bombTitles.Add(tile);
        return tile;
    }
}
