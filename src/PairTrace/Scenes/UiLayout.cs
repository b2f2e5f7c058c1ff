using System.Numerics;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Scenes;

/// <summary>
/// Rows, columns and grids: an area arranges the children built under it in cells of one size, a spacing apart,
/// the block of cells aligned in the area (<see cref="UiKit.Centre"/>, <see cref="UiKit.Top"/>, ... as alignments).
/// A builder makes the area, lays it out here, then adds the cells in order with <see cref="Cell"/>.
/// </summary>
public static class UiLayout
{
    /// <summary>Arranges up to <paramref name="cells"/> children of <paramref name="area"/> side by side, left to right.</summary>
    public static GridLayout Row(SceneObject area, Vector2 cellSize, float spacing, int cells, Vector2? alignment = null) =>
        Grid(area, cellSize, new Vector2(spacing, 0f), cells, alignment);

    /// <summary>Arranges the children of <paramref name="area"/> one under the other, from the top.</summary>
    public static GridLayout Column(SceneObject area, Vector2 cellSize, float spacing, Vector2? alignment = null) =>
        Grid(area, cellSize, new Vector2(0f, spacing), 1, alignment);

    /// <summary>Arranges the children of <paramref name="area"/> <paramref name="columns"/> to a row, rows from the top.</summary>
    public static GridLayout Grid(SceneObject area, Vector2 cellSize, Vector2 spacing, int columns, Vector2? alignment = null)
    {
        var layout = area.AddComponent<GridLayout>();
        layout.CellSize = cellSize;
        layout.Spacing = spacing;
        layout.ColumnCount = columns;
        layout.Alignment = alignment ?? UiKit.Centre;
        return layout;
    }

    /// <summary>
    /// A scrolling list in <paramref name="area"/> (rankings, shop rows, levels): the area clips and scrolls by drag and
    /// wheel; its content, as wide as the area and as tall as its rows, arranges cells <paramref name="columns"/> to a
    /// row from the top. Add the cells with <see cref="Cell"/> on the returned layout's object.
    /// </summary>
    public static GridLayout ScrollList(SceneObject area, Vector2 cellSize, Vector2 spacing, int columns = 1)
    {
        // A clear sheet over the area, so that a drag between the rows scrolls too.
        UiKit.Picture(area, null, Color.Clear, raycastTarget: true);
        var view = area.AddComponent<ScrollView>();
        var content = new SceneObject("Content", area);
        content.Rect.AnchorMin = new Vector2(0f, 1f);
        content.Rect.AnchorMax = new Vector2(1f, 1f);
        content.Rect.Pivot = new Vector2(0.5f, 1f);
        content.Rect.SizeDelta = Vector2.Zero;
        view.Content = content;
        var layout = Grid(content, cellSize, spacing, columns, UiKit.Top);
        layout.FitHeight = true;
        return layout;
    }

    /// <summary>The next cell of a laid-out area; the layout gives it its place and size.</summary>
    public static SceneObject Cell(SceneObject area, string name)
    {
        var layout = area.GetComponent<GridLayout>()
            ?? throw new InvalidOperationException($"'{area.Name}' has no layout; make it a row, column or grid first.");
        var cell = UiKit.Node(area, name, Vector2.Zero, layout.CellSize);
        layout.Rebuild();
        return cell;
    }
}
