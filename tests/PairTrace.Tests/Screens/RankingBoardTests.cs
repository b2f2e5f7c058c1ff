/*
 * Checks the ranking board: the rank climbed on each showing, the scroll and flight of the
 * player's row, and the name and flag on it. Open can store a starting rank before the board is
 * built, then opens the overlay, and that showing already climbs and saves. The climb varies
 * between 5 and 9 places, so the tests check ranges and relations instead of one fixed rank.
 */
using PairTrace.Data;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using PairTrace.Tests.Services;
using PairTrace.Screens;

namespace PairTrace.Tests.Screens;

public sealed class RankingBoardTests
{
    /// <summary>
    /// A stored 500 ends between 500 − 9 = 491 and 500 − 5 = 495, while 4 stops at 1 because no
    /// rank lies above it. With nothing stored, 791 to 894 fits a start between 800 and 899.
    /// </summary>
    [Theory]
    [InlineData(null, 791, 894)]
    [InlineData(500, 491, 495)]
    [InlineData(4, 1, 1)]
    public void Each_showing_climbs_five_to_nine_places_and_stores_the_new_rank(int? stored, int lowest, int highest)
    {
        var (world, board) = Open(stored);

        var rank = world.Host.Store.GetInt(ScrollController.RANK_KEY);
        Assert.InRange(rank, lowest, highest);
        Assert.Equal(Text(board.playerItem._rankNumber), rank.ToString());
        // The rows just below read the players overtaken, one after another; the others are hidden.
        var fillers = board._listElements.Skip(1).SkipLast(1).Where(r => r.Object.ActiveSelf).Select(r => int.Parse(Text(r._rankNumber))).ToList();
        Assert.InRange(fillers.Count, 5, 9);
        // The filler rows continue straight on from the player's rank: a climb of 7 from 500 gives
        // rank 493 with rows 494 to 500.
        Assert.Equal(Enumerable.Range(rank + 1, fillers.Count), fillers);
        // The exact difference holds just where the climb isn't cut short at rank 1, so the row
        // that starts at 4 skips this check.
        if (stored is { } old && old - fillers.Count >= 1)
            Assert.Equal(old - fillers.Count, rank);
    }

    [Fact]
    public void The_list_scrolls_bottom_to_top_then_the_player_row_flies_to_the_top_slot_and_the_callback_runs_once()
    {
        var (world, board) = Open(stored: 300);
        var calls = 0;
        board.InitAnim(() => calls++);

        world.Host.StepSeconds(0.4f);
        Assert.InRange(board.scrollValue, 0.05f, 0.95f);
        // The player's row left the scrolled content: it stays put while the list runs beneath it.
        Assert.Same(board._scrollRect.Object, board.playerItem.Object.Parent);
        world.Host.StepSeconds(0.45f);
        Assert.Equal(1f, board.scrollValue);
        Assert.Equal(0, calls);
        // Read after the scroll has ended, since the top row moves with the list until then and
        // this is the place the player's row must reach.
        var top = board._listElements[0].Rect.Position;

        // The callback belongs to the end of the flight, not of the scroll: it hadn't run at 0.85
        // seconds and has run once by 1.35.
        world.Host.StepSeconds(0.5f);
        Assert.Equal(1, calls);
        Assert.Equal(top, board.playerItem.Rect.Position);

        // The player cannot move the list by hand.
        var list = PlayerActions.CentreOf(board._scrollRect.Object);
        world.Host.Drag(list, list + new System.Numerics.Vector2(0, -200));
        world.Host.Step();
        Assert.Equal(1f, board._scrollRect.VerticalNormalizedPosition);
    }

    [Fact]
    public void The_player_row_shows_the_name_and_the_flag_of_the_avatar_and_an_empty_name_keeps_the_row_name()
    {
        var (_, named) = Open(stored: 300, record: () => { SessionPref.SetUserName("Ann"); SessionPref.SetAvatarID(3); });
        Assert.Equal("Ann", Text(named.playerItem._namePlayer));
        Assert.Same(named._flags[3], named.playerItem._countryFlag.Sprite);

        // An empty stored name must not blank the row, so the text it already had stays.
        var (_, unnamed) = Open(stored: 300, record: () => SessionPref.SetUserName(""));
        Assert.NotEqual("", Text(unnamed.playerItem._namePlayer));
    }

    [Fact]
    public void The_rank_outlives_a_cleared_account()
    {
        // The rank lies in the platform store under its own key, and clearing the session data
        // leaves that key alone.
        var (world, _) = Open(stored: 300);
        var rank = world.Host.Store.GetInt(ScrollController.RANK_KEY);

        SessionPref.ClearData();

        Assert.Equal(rank, world.Host.Store.GetInt(ScrollController.RANK_KEY));
    }

    private static (ServiceWorld World, ScrollController Board) Open(int? stored, Action? record = null)
    {
        var (world, board) = ScreenHost.Open(RankingBuilder.Build, () =>
        {
            record?.Invoke();
            // A null rank leaves the key unwritten, which is the first-showing case.
            // Runtime.Current is used because this callback runs before ScreenHost.Open has
            // returned the world.
            if (stored is { } rank)
                Runtime.Current!.Platform.Store.SetInt(ScrollController.RANK_KEY, rank);
        });
        board.Object.GetComponent<Overlay>()!.Open();
        world.Host.StepFrames(2);
        return (world, board);
    }

    private static string Text(Text text) => text.Content;
}
