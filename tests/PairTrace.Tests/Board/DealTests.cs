/*
 * Checks how a map turns into a dealt board and how the shuffle and hint boosters act on it. The
 * tests deal a board or lay one out from text, press the footer buttons or call Game directly, and
 * then read the matrix, the stored booster counts and the log. Several of them follow the locks:
 * blockSelect refuses taps while a shuffle moves the tiles, and usingBooster is held from a hint
 * until its pair is gone. Tiles and Layout give two views of the matrix, the tiles themselves and
 * their types by slot.
 */
using PairTrace.Board;
using PairTrace.Data;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Board;

public sealed class DealTests
{
    [Fact]
    public void Pairs_take_types_in_the_fixed_cycle()
    {
        var host = BoardHost.Started();
        var map = BoardHost.Map(6, 4, types: 3);
        // Points are column first, then row: (2, 5) is in the last of the six rows.
        map.pointsEmpty = [new(0, 0), new(3, 0), new(1, 2), new(2, 5)];
        var game = BoardHost.Board(host, map);

        var counts = new int[3];
        for (var i = 0; i < game.matrix.Length; i++)
        {
            if (game.TileAt(i) is { } tile)
                counts[tile.Type]++;
        }

        // 24 cells less 4 empty ones make 10 pairs. Going round the types 0, 1, 2, type 0 gets 4
        // pairs and the other two get 3, which is 8, 6 and 6 tiles.
        Assert.Equal([8, 6, 6], counts);
        foreach (var p in map.pointsEmpty)
            Assert.Null(game.TileAt(game.PointToIndex(p)));
    }

    /// <summary>
    /// 3 by 3 has 9 cells: with none marked empty 9 remain and 8 are dealt, with one marked 8
    /// remain and all are dealt, with two marked 7 remain and 6 are dealt.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0, 8)]
    [InlineData(3, 3, 1, 8)]
    [InlineData(3, 3, 2, 6)]
    [InlineData(4, 4, 0, 16)]
    public void An_odd_number_of_dealt_cells_leaves_one_more_cell_empty(int row, int col, int empties, int tiles)
    {
        var host = BoardHost.Started();
        var map = BoardHost.Map(row, col);
        for (var i = 0; i < empties; i++)
            map.pointsEmpty.Add(new Point(i, 0));
        var game = BoardHost.Board(host, map);

        Assert.Equal(tiles, game.TileCount());
    }

    [Fact]
    public void Bombs_then_hammers_go_to_the_first_tiles_dealt_and_tiles_are_named_by_type()
    {
        var host = BoardHost.Started();
        var map = BoardHost.Map(4, 4, types: 20);
        map.totalBomb = 2;
        map.bombTimer = 30;
        map.totalHammer = 1;
        var game = BoardHost.Board(host, map);

        // With more types than pairs, pair j is the only pair of type j.
        Assert.Equal([0, 1], game.bombTitles.Select(t => t.Type));
        Assert.All(game.bombTitles, t => Assert.Equal(30f, t.BombTimer));
        // The bombs took a tile each from pairs 0 and 1, so the one hammer falls to pair 2.
        var hammers = Tiles(game).Where(t => t.HasHammer).ToList();
        Assert.Equal(2, Assert.Single(hammers).Type);
        Assert.True(hammers[0].iconHammer.ActiveSelf);
        Assert.True(game.bombTitles[0].iconBomb.ActiveSelf);
        // 16 cells make 8 pairs, so type 7 is the last one dealt.
        Assert.Equal("Tile(7)", Tiles(game).First(t => t.Type == 7).Object.Name);
    }

    /// <summary>
    /// The seeds give different deals of the same map: 96 cells with a hole of four in the middle,
    /// 46 pairs of 24 types.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_deal_always_leaves_a_connectable_pair(int seed)
    {
        var host = BoardHost.Started(seed);
        var map = BoardHost.Map(12, 8, types: 24);
        map.pointsEmpty = [new(3, 5), new(4, 5), new(3, 6), new(4, 6)];
        var game = BoardHost.Board(host, map);

        Assert.True(game.FindTileConnectable(out var a, out var b));
        Assert.Equal(a!.Type, b!.Type);
    }

    [Fact]
    public void The_shuffle_booster_with_none_left_does_nothing()
    {
        var host = BoardHost.Started();
        SessionPref.SetSuffleTime(0);
        var game = BoardHost.Board(host, BoardHost.Map(4, 4, types: 2));
        // Taken before the click, to compare the type in every slot afterwards.
        var before = Layout(game);

        host.Click(game.Object.Find("UI/Footer/BG/Group/Shuffle")!);

        Assert.Equal(before, Layout(game));
        Assert.False(game.blockSelect);
    }

    [Fact]
    public void The_shuffle_booster_spends_one_and_refuses_taps_while_the_tiles_move()
    {
        var host = BoardHost.Started();
        SessionPref.SetSuffleTime(2);
        var game = BoardHost.Board(host, BoardHost.Map(4, 4, types: 2));

        host.Click(game.Object.Find("UI/Footer/BG/Group/Shuffle")!);

        Assert.Equal(1, SessionPref.GetCurrentShuffleTimes());
        Assert.Equal("1", game.shuffleQuantityTxt.Content);
        // The lock is on as soon as the button is pressed, before any frame has run.
        Assert.True(game.blockSelect);
        host.Click(game.matrix.First(t => t is not null)!);
        Assert.Equal(1, host.Log.Count("pair trace 1"));

        // By now the move has ended: taps are open again, and every tile must rest at the position
        // that belongs to its own point. A 4 by 4 deal leaves no slot empty, so the loop needs no
        // null check.
        host.StepSeconds(0.6f, BoardHost.Frame);

        Assert.False(game.blockSelect);
        for (var i = 0; i < game.matrix.Length; i++)
            Assert.Equal(game.PointToPosition(game.matrix[i]!.point), game.matrix[i]!.Rect.AnchoredPosition);
    }

    [Fact]
    public void The_hint_marks_every_tile_but_one_connectable_pair_and_holds_the_other_boosters()
    {
        var host = BoardHost.Started();
        SessionPref.SetHintTime(3);
        var game = BoardHost.Board(host, BoardHost.Map(4, 4, types: 4));
        var hint = game.Object.Find("UI/Footer/BG/Group/Hint")!;

        host.Click(hint);
        // The second press comes while the first hint is showing. It must not spend another, so 3
        // becomes 2 and not 1.
        host.Click(hint);

        Assert.Equal(2, SessionPref.GetCurrentHintTimes());
        // The marks go on the tiles to leave alone; the two without a mark are the hinted pair.
        var unmarked = Tiles(game).Where(t => !t.IsHint).ToList();
        Assert.Equal(2, unmarked.Count);
        Assert.NotNull(game.FindPath(unmarked[0].point, unmarked[1].point));
        Assert.All(Tiles(game).Where(t => t.IsHint), t => Assert.True(t.hint.Object.ActiveSelf));

        // Read here because this test does not set these two counts; the clicks below must leave
        // them as they are.
        var themes = SessionPref.GetCurrentChangeThemeItemTimes();
        var shuffles = SessionPref.GetCurrentShuffleTimes();
        host.Click(game.Object.Find("UI/Footer/BG/Group/ChangeTheme")!);
        host.Click(game.Object.Find("UI/Footer/BG/Group/Shuffle")!);
        Assert.Equal(themes, SessionPref.GetCurrentChangeThemeItemTimes());
        Assert.Equal(shuffles, SessionPref.GetCurrentShuffleTimes());

        // The player's next removal clears the marks; the removed tiles give the lock back.
        host.Click(unmarked[0]);
        host.Click(unmarked[1]);
        Assert.All(Tiles(game), t => Assert.False(t.IsHint));
        // Gives the pair time to leave the board, since the lock is released by the removed tiles
        // and not by the tap.
        host.StepSeconds(0.6f, BoardHost.Frame);
        Assert.False(game.usingBooster);
        Assert.True(host.Log.Count("call end using booster") >= 1);
    }

    [Fact]
    public void A_hint_pressed_while_a_pair_shrinks_leaves_the_leaving_tiles_out()
    {
        // The first two As are tapped and still shrinking when the hint is asked for. A hint that
        // took them for its pair would mark the other four tiles, and the pair it points to would
        // then vanish.
        var (host, game) = SelectionTests.Board("AAAABB", 1, 6);
        SessionPref.SetHintTime(3);

        host.Tap(game, 0, 0);
        host.Tap(game, 1, 0);
        host.StepSeconds(0.1f, BoardHost.Frame);
        game.Hint();
        host.StepSeconds(0.6f, BoardHost.Frame);

        // The pair left is the next two As; the Bs are marked, and the lock holds until the hinted pair goes.
        Assert.Equal(4, game.TileCount());
        Assert.False(game.TileAt(2)!.IsHint);
        Assert.False(game.TileAt(3)!.IsHint);
        Assert.True(game.TileAt(4)!.IsHint);
        Assert.True(game.TileAt(5)!.IsHint);
        Assert.True(game.usingBooster);
    }

    [Fact]
    public void A_shuffle_keeps_a_fading_path_drawn_over_the_tiles()
    {
        // A few tiles in the last row of a large board: their slot numbers pass the number of the view's children.
        var rows = string.Join(" / ", Enumerable.Repeat("........", 11)) + " / AABCBC..";
        // The row starts at slot 88. After the As go, four tiles are left in slots 90 to 93, far
        // more than the view has children, so a slot number cannot serve as a tile's place among
        // them.
        var (host, game) = SelectionTests.Board(rows, 12, 8);
        SessionPref.SetSuffleTime(1);

        host.Tap(game, 0, 11);
        host.Tap(game, 1, 11);
        host.StepSeconds(0.6f, BoardHost.Frame);
        game.Shuffle(true, true);

        var stars = game.ShownPieces("Star");
        // Makes sure that a path is still fading; without stars there would be nothing to compare
        // with.
        Assert.NotEmpty(stars);
        var lowestStar = stars.Min(star => star.SiblingIndex);
        // A higher sibling index is drawn later, so all tiles must come before the lowest star.
        Assert.All(Tiles(game), tile => Assert.True(tile.Object.SiblingIndex < lowestStar));
    }

    /// <summary>
    /// A refused hint must not take the lock it would hold while showing, or the theme booster
    /// below would be refused too.
    /// </summary>
    [Fact]
    public void With_no_hint_left_the_hint_does_nothing_and_the_other_boosters_still_work()
    {
        var host = BoardHost.Started();
        SessionPref.SetHintTime(0);
        SessionPref.SetChangeThemeItemTimes(1);
        var game = BoardHost.Board(host, BoardHost.Map(4, 4, types: 4));

        host.Click(game.Object.Find("UI/Footer/BG/Group/Hint")!);
        Assert.False(game.enableHint);
        Assert.All(Tiles(game), t => Assert.False(t.IsHint));

        host.Click(game.Object.Find("UI/Footer/BG/Group/ChangeTheme")!);
        Assert.Equal(1, game.defaultTheme);
        Assert.Equal(0, SessionPref.GetCurrentChangeThemeItemTimes());
    }

    [Fact]
    public void Restarting_under_the_hint_deals_an_unmarked_board_and_keeps_the_hint_refused()
    {
        var host = BoardHost.Started();
        SessionPref.SetHintTime(3);
        var game = BoardHost.Board(host, BoardHost.Map(4, 4, types: 4));
        // Spends one of the three hints and takes the booster lock before the restart.
        game.Hint();

        PairTrace.Core.Observer.Notify(PairTrace.Core.ObserverKeys.RESTART_GAME);
        host.Step();

        Assert.Equal(1, host.Log.Count("call listener Reset Game"));
        Assert.Equal(16, game.TileCount());
        Assert.All(Tiles(game), t => Assert.False(t.IsHint));
        Assert.False(game.usingBooster);
        // The count stays at 2 although usingBooster is already false, so the hint is refused by
        // something other than that lock.
        game.Hint();
        Assert.Equal(2, SessionPref.GetCurrentHintTimes());
    }

    /// <summary>
    /// In a single row the F stands between the two Ds and no detour is tried, so no path joins
    /// them. They are returned all the same, because this search compares types alone.
    /// </summary>
    [Fact]
    public void The_first_equal_pair_in_slot_order_needs_no_path()
    {
        var host = BoardHost.Started();
        var game = BoardHost.Board(host, BoardHost.Map(1, 3));
        BoardHost.Arrange(host, game, "DFD");

        var (first, second) = game.FindTwoDuplicateTile();

        Assert.Same(game.matrix[0], first);
        Assert.Same(game.matrix[2], second);
    }

    /// <summary>
    /// Skips empty slots. The query runs anew each time it is read, so a kept result follows later
    /// changes of the matrix; call ToList to hold on to one moment.
    /// </summary>
    internal static IEnumerable<Tile> Tiles(Game game) => game.matrix.Where(t => PairTrace.Engine.Scene.Component.Exists(t)).Select(t => t!);

    /// <summary>
    /// Writes the types in slot order with a dot for an empty slot, such as "0,1,.,1". It compares
    /// types and not tile objects, so two equal tiles changing places do not show.
    /// </summary>
    private static string Layout(Game game) => string.Join(",", game.matrix.Select(t => t is null ? "." : t.Type.ToString(System.Globalization.CultureInfo.InvariantCulture)));
}
