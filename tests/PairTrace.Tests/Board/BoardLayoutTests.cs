/*
 * Deals boards of several shapes and compares the rectangles of tiles, header, footer and notice
 * in one shared space. Bounds brings a scene object's local box into that space, and Overlap tests
 * two such boxes. Y grows upwards here, so the header lies at larger values than the tiles and the
 * footer at smaller ones.
 */
using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Scene;
using PairTrace.Scenes;

namespace PairTrace.Tests.Board;

/// <summary>What the board shows stays clear of what the player needs: tiles, the time and the buttons.</summary>
public sealed class BoardLayoutTests
{
    // The least room between the tiles and the header or the footer.
    private const float Margin = 8f;

    [Theory]
    [InlineData(12, 8)]
    [InlineData(10, 8)]
    [InlineData(4, 4)]
    public void Tiles_keep_clear_of_the_header_and_the_footer(int rows, int cols)
    {
        var host = BoardHost.Started();
        var game = BoardHost.Board(host, BoardHost.Map(rows, cols));
        var header = Bounds(game.Object.Find("UI/Header")!);
        var footer = Bounds(game.Object.Find("UI/Footer")!);

        foreach (var tile in DealTests.Tiles(game))
        {
            var (min, max) = Bounds(tile.Object);
            // A tile's top edge is held against the header's bottom edge, and below, its bottom
            // edge against the footer's top, each with Margin between.
            Assert.True(max.Y <= header.Min.Y - Margin, $"A tile reaches {max.Y}, the header starts at {header.Min.Y}.");
            Assert.True(min.Y >= footer.Max.Y + Margin, $"A tile reaches {min.Y}, the footer ends at {footer.Max.Y}.");
        }
    }

    [Fact]
    public void The_refusal_notice_on_the_largest_board_hides_no_tile_the_time_or_the_pause_button()
    {
        var host = BoardHost.Started();
        var game = BoardHost.Board(host, BoardHost.Map(BoardTemplate.MaxRows, BoardTemplate.MaxColumns));

        game.ShowNotiNotCorrect();
        host.Step();

        // Without this check a notice that never appeared would pass the overlap tests.
        Assert.True(game.notiNotCorrect.ActiveInHierarchy);
        var notice = Bounds(game.notiNotCorrect);
        Assert.All(DealTests.Tiles(game), tile => Assert.False(Overlap(notice, Bounds(tile.Object)), $"It covers the tile at {tile.point}."));
        Assert.False(Overlap(notice, Bounds(game.Object.Find("UI/Header/TimeBar")!)), "It covers the time bar.");
        Assert.False(Overlap(notice, Bounds(game.Object.Find("UI/Header/Counter")!)), "It covers the seconds.");
        Assert.False(Overlap(notice, Bounds(game.pauseButton.Object)), "It covers the pause button.");
    }

    private static (Vector2 Min, Vector2 Max) Bounds(SceneObject target)
    {
        var (min, max) = target.Rect.LocalBounds;
        // Two opposite corners describe the box only while the object is not tilted. They are
        // sorted again afterwards because a negative scale would swap them.
        var a = target.Rect.LocalToWorld.Apply(min);
        var b = target.Rect.LocalToWorld.Apply(max);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Boxes overlap when their ranges cross on both axes. The comparisons are strict, so boxes
    /// that only share an edge, such as 0 to 80 and 80 to 160, do not count.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
