/*
 * Checks where GridLayout places the children of its container and how it can size that container.
 * The helpers build one fixed grid and read a cell's upper-left corner in canvas units, with y
 * pointing up, so lower rows have smaller y values. Some tests call Rebuild directly, others step
 * a host to show that a change among the children triggers the layout by itself. The expected
 * numbers follow from the sizes set in Grid, so changing those means working them out again.
 */
using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;

namespace PairTrace.Tests.Engine.UI;

public class GridLayoutTests
{
    /// <summary>A 500 x 500 grid whose upper-left corner sits at canvas (100, 1100): cells 100 x 80, spacing (10, 20), padding left 5, top 15, three columns.</summary>
    private static GridLayout Grid(out SceneObject container)
    {
        container = new SceneObject("Grid");
        // With both anchors on one point SizeDelta is the size itself, and the pivot (0, 1) makes
        // AnchoredPosition the place of the upper-left corner.
        container.Rect.AnchorMin = container.Rect.AnchorMax = Vector2.Zero;
        container.Rect.Pivot = new Vector2(0, 1);
        container.Rect.SizeDelta = new Vector2(500, 500);
        container.Rect.AnchoredPosition = new Vector2(100, 1100);
        var grid = container.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 20);
        grid.Padding = new RectPadding(5, 0, 15, 0);
        grid.ColumnCount = 3;
        return grid;
    }

    private static SceneObject[] Children(SceneObject container, int count)
    {
        var children = new SceneObject[count];
        for (var i = 0; i < count; i++)
            children[i] = new SceneObject($"Cell{i}", container);
        return children;
    }

    /// <summary>The canvas position of a cell's upper-left corner.</summary>
    private static Vector2 UpperLeft(SceneObject cell)
    {
        var (min, max) = cell.Rect.LocalBounds;
        // Y points up, so the upper edge is max.Y; the transform then includes the parent's
        // placement.
        return cell.Rect.LocalToWorld.Apply(new Vector2(min.X, max.Y));
    }

    /// <summary>The block of cells (as many columns as there are children, up to three) placed in the padded 495 x 485 area.</summary>
    [Theory]
    [InlineData(5, 0.5f, 0.5f, 192.5f, 932.5f)]
    [InlineData(5, 1f, 0f, 280f, 780f)]
    [InlineData(5, 0f, 1f, 105f, 1085f)]
    [InlineData(2, 0.5f, 0.5f, 247.5f, 882.5f)]
    public void Alignment_places_the_block_of_cells_in_the_padded_area(int count, float alignX, float alignY, float x, float y)
    {
        new HeadlessHost();
        var grid = Grid(out var container);
        // Five cells form a block of 3 * 100 + 2 * 10 = 320 by 2 * 80 + 20 = 180, which leaves 175
        // x 305 free. Centred, that gives 105 + 87.5 = 192.5 and 1085 - 152.5 = 932.5. A vertical
        // alignment of 1 means the top.
        grid.Alignment = new Vector2(alignX, alignY);
        var cells = Children(container, count);

        grid.Rebuild();

        Assert.Equal(new Vector2(x, y), UpperLeft(cells[0]));
    }

    /// <summary>
    /// One column is 100 + 10 = 110 further right and one row 80 + 20 = 100 further down, so index
    /// 4 (second row, second column) sits at 215, 985.
    /// </summary>
    [Theory]
    [InlineData(0, 105f, 1085f)]
    [InlineData(1, 215f, 1085f)]
    [InlineData(2, 325f, 1085f)]
    [InlineData(3, 105f, 985f)]
    [InlineData(4, 215f, 985f)]
    public void Rebuild_fills_rows_left_to_right_from_the_upper_left_corner(int index, float x, float y)
    {
        new HeadlessHost();
        var grid = Grid(out var container);
        var cells = Children(container, 5);

        grid.Rebuild();

        Assert.Equal(new Vector2(x, y), UpperLeft(cells[index]));
        Assert.Equal(new Vector2(100, 80), cells[index].Rect.Size);
    }

    [Fact]
    public void A_child_keeps_its_pivot_so_it_still_scales_about_its_own_centre()
    {
        new HeadlessHost();
        var grid = Grid(out var container);
        var cell = Children(container, 1)[0];

        grid.Rebuild();

        Assert.Equal(new Vector2(0.5f, 0.5f), cell.Rect.Pivot);
        // The pivot is the cell's centre: 105 + 50 and 1085 - 40.
        Assert.Equal(new Vector2(155, 1045), cell.Rect.Position);
    }

    [Fact]
    public void Inactive_and_dying_children_are_skipped_and_changes_are_laid_out_in_late_update()
    {
        var host = new HeadlessHost();
        var grid = Grid(out var container);
        var cells = Children(container, 4);
        host.Step();
        Assert.Equal(new Vector2(105, 985), UpperLeft(cells[3]));

        cells[0].SetActive(false);
        cells[1].Destroy();
        host.Step();

        // The hidden and the destroyed child leave no gap: the remaining two move up into the
        // first two places.
        Assert.Equal(new Vector2(105, 1085), UpperLeft(cells[2]));
        Assert.Equal(new Vector2(215, 1085), UpperLeft(cells[3]));

        var added = new SceneObject("Added", container);
        // Sibling order decides the place, so the newcomer takes the first cell and pushes the
        // last child to the third.
        added.SetSiblingIndex(0);
        host.Step();

        Assert.Equal(new Vector2(105, 1085), UpperLeft(added));
        Assert.Equal(new Vector2(325, 1085), UpperLeft(cells[3]));
    }

    [Fact]
    public void A_childs_own_move_is_left_alone_until_the_children_change()
    {
        var host = new HeadlessHost();
        Grid(out var container);
        var cells = Children(container, 2);
        host.Step();

        // Moving a child does not count as a change of the children, so the next step leaves it 30
        // above its cell, at 1085 + 30.
        cells[1].Rect.AnchoredPosition += new Vector2(0, 30);
        host.Step();

        Assert.Equal(new Vector2(215, 1115), UpperLeft(cells[1]));
    }

    /// <summary>
    /// Height is the top padding plus the rows and the gaps between them: seven children make three
    /// rows, 15 + 3 * 80 + 2 * 20 = 295. Without children only the padding of 15 remains.
    /// </summary>
    [Theory]
    [InlineData(0, 15f)]
    [InlineData(3, 95f)]
    [InlineData(4, 195f)]
    [InlineData(7, 295f)]
    public void Fit_height_sizes_the_container_to_its_rows(int children, float height)
    {
        new HeadlessHost();
        var grid = Grid(out var container);
        grid.FitHeight = true;
        Children(container, children);

        grid.Rebuild();

        Assert.Equal(height, container.Rect.Height);
    }

    [Fact]
    public void A_column_count_below_one_is_refused()
    {
        new HeadlessHost();
        var grid = Grid(out _);

        // The setter itself refuses the value, before any layout could divide the children into
        // zero columns.
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.ColumnCount = 0);
    }
}
