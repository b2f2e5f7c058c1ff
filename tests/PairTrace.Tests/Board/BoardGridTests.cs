/*
 * Checks the board's geometry and the life of single tiles on a headless host. Each test starts a
 * host with BoardHost.Started, deals a board of the wanted rows and columns, and reads positions,
 * sizes and tile state from the Game. Time passes only when the host is stepped or clicked, so
 * destruction and spinning are checked after a known number of frames.
 */
using System.Numerics;
using PairTrace.Board;
using PairTrace.Core;
using PairTrace.Engine.Testing;
using PairTrace.Scenes;

namespace PairTrace.Tests.Board;

public sealed class BoardGridTests
{
    /// <summary>
    /// The board has 9 rows of 6, and a slot is x + y * 6: 13 is 1 + 2 * 6 and 53, the last, is 5 +
    /// 8 * 6. Both directions are checked, so the two conversions stay inverses.
    /// </summary>
    [Theory]
    [InlineData(13, 1, 2)]
    [InlineData(53, 5, 8)]
    [InlineData(0, 0, 0)]
    public void Slots_are_row_major(int slot, int x, int y)
    {
        var host = BoardHost.Started();
        var game = BoardHost.Board(host, BoardHost.Map(9, 6));

        Assert.Equal(new Point(x, y), game.IndexToPoint(slot));
        Assert.Equal(slot, game.PointToIndex(new Point(x, y)));
    }

    [Fact]
    public void Cells_are_centred_on_the_container_and_shifted_ten_units_down()
    {
        var host = BoardHost.Started();
        var game = BoardHost.Board(host, BoardHost.Map(3, 3));

        Assert.Equal(new Vector2(80, 80), game.size);
        // With cells of 80 the corner of a 3 x 3 board lies one cell left and one up from the
        // middle, (-80, 80), then ten down. Slot 4 is the middle cell, (1, 1), so its tile must
        // sit where PointToPosition puts that cell.
        Assert.Equal(new Vector2(-80, 70), game.PointToPosition(new Point(0, 0)));
        Assert.Equal(new Vector2(0, -10), game.PointToPosition(new Point(1, 1)));
        Assert.Equal(new Vector2(0, -10), game.TileAt(4)!.Rect.AnchoredPosition);
    }

    [Theory]
    [InlineData(3, 3, 80f, true)]   // 320 per row is wider than 720 / 3: "Max", 240, then the cap of 80
    [InlineData(10, 8, 80f, false)] // 86 per row, capped
    [InlineData(12, 8, BoardTemplate.ViewHeight / 12, false)] // fits the view exactly
    [InlineData(16, 2, BoardTemplate.ViewHeight / 16, false)] // taller boards get smaller cells
    [InlineData(1, 10, 72f, true)]  // a wide board: 720 / 10
    public void The_cell_size_fits_the_view_height_then_the_screen_width_then_the_cap(int row, int col, float size, bool max)
    {
        var host = BoardHost.Started();
        var game = BoardHost.Board(host, BoardHost.Map(row, col));

        Assert.Equal(new Vector2(size, size), game.size);
        // Several rows end at 80 by different routes; the count of "Max" in the log shows whether
        // the screen width came into play.
        Assert.Equal(max ? 1 : 0, host.Log.Count("Max"));
        Assert.Equal(new Vector2(size, size), game.TileAt(0)!.Rect.Size);
    }

    [Fact]
    public void A_slot_that_still_refers_to_a_destroyed_tile_reads_as_empty()
    {
        var host = BoardHost.Started();
        var game = BoardHost.Board(host, BoardHost.Map(2, 2));
        var tile = game.matrix[0]!;

        tile.Object.Destroy();
        host.Step();

        // The matrix still holds the old reference, so code that reads it directly would see a
        // tile. TileAt, IsEmptySlot and TileCount must look past it, which leaves 3 of the 4 slots
        // filled.
        Assert.Same(tile, game.matrix[0]);
        Assert.Null(game.TileAt(0));
        Assert.True(game.IsEmptySlot(0));
        Assert.Equal(3, game.TileCount());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Destroying_a_tile_notifies_end_of_booster_use_unless_it_carries_the_hint(bool hinted, int notices)
    {
        var host = BoardHost.Started();
        var game = BoardHost.Board(host, BoardHost.Map(2, 2));
        var heard = 0;
        Observer.AddEvent(ObserverKeys.ENDUSINGBOOSTER, _ => heard++);
        var tile = game.matrix[0]!;
        // The flag has to be set before the tile is destroyed, since it decides between the notice
        // and the log line.
        tile.IsHint = hinted;

        tile.Object.Destroy();
        host.Step();

        Assert.Equal(notices, heard);
        Assert.Equal(hinted ? 1 : 0, host.Log.Count("not End Using Booster"));
    }

    [Fact]
    public void A_selected_tile_spins_at_100_degrees_a_second_and_stands_upright_when_put_down()
    {
        var host = BoardHost.Started();
        var game = BoardHost.Board(host, BoardHost.Map(2, 2));
        var tile = game.matrix[0]!;
        Assert.Equal(BoardSprites.TileFace, tile.face.Sprite!.Name);

        host.Click(tile);
        // 30 frames of 0.01 s turn the tile 30 degrees, and the click's 1/60 s adds about 1.67,
        // hence the range around 31.67.
        host.StepFrames(30, 0.01f);

        Assert.True(tile.IsSelected);
        Assert.Equal(Tile.SelectAnimation, tile.bg.GetCurrent(0)!.Animation);
        // Under the selection's glow the face has no sheen.
        Assert.Equal(BoardSprites.TileFaceSelected, tile.face.Sprite!.Name);
        // The click's own frame (1/60 s) turns it too.
        Assert.InRange(tile.Rect.LocalRotation, 31.6f, 31.7f);

        // A second click on the same tile puts it down; rotation, animation and face must be back
        // with no further step.
        host.Click(tile);

        Assert.Equal(0f, tile.Rect.LocalRotation);
        Assert.Equal(Tile.IdleAnimation, tile.bg.GetCurrent(0)!.Animation);
        Assert.Equal(BoardSprites.TileFace, tile.face.Sprite!.Name);
    }

    [Fact]
    public void The_border_is_scaled_from_its_160_unit_art_to_the_cell()
    {
        var host = BoardHost.Started();
        var game = BoardHost.Board(host, BoardHost.Map(10, 8));
        host.Step();

        // A 10 x 8 board has cells of 80, and 80 / 160 = 0.5.
        Assert.Equal(new Vector2(0.5f, 0.5f), game.matrix[0]!.bg.Rect.LocalScale);
    }
}
