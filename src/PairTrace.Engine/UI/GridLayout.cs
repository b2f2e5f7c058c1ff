using System.Numerics;
using PairTrace.Engine.Scene;

namespace PairTrace.Engine.UI;

/// <summary>
/// Arranges the active children of its object in cells of <see cref="CellSize"/>, <see cref="ColumnCount"/> to a row,
/// filling rows left to right, the block of cells placed inside <see cref="Padding"/> at <see cref="Alignment"/> (the
/// upper-left corner unless set). Each arranged child is anchored
/// to the upper-left corner and sized to the cell; its pivot is kept, so it scales about its own centre as before.
/// </summary>
/// <remarks>
/// <see cref="Rebuild"/> arranges at once. Otherwise the layout is applied in LateUpdate whenever the set or order of
/// active children, or a setting, has changed since the last arrangement; children's own moves in between are left alone.
/// Children whose destruction is pending are left out.
/// </remarks>
public sealed class GridLayout : Component
{
    private readonly List<SceneObject> _arranged = [];
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private RectPadding _padding;
    private Vector2 _alignment = new(0f, 1f);
    private int _columnCount = 1;
    private bool _fitHeight;
    private bool _dirty = true;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Change(ref _cellSize, value);
    }

    /// <summary>The gap between neighbouring cells, across (x) and down (y).</summary>
    public Vector2 Spacing
    {
        get => _spacing;
        set => Change(ref _spacing, value);
    }

    public RectPadding Padding
    {
        get => _padding;
        set => Change(ref _padding, value);
    }

    /// <summary>Where the block of cells sits in the padded rectangle: (0, 1) upper left, (0.5, 0.5) centred, (1, 0) lower right.</summary>
    public Vector2 Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    public int ColumnCount
    {
        get => _columnCount;
        set
        {
            if (value < 1)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A grid needs at least one column; give ColumnCount 1 or more.");
            Change(ref _columnCount, value);
        }
    }

    /// <summary>When on, each arrangement also sets the object's height to hold every row (about its pivot), as scroll content needs.</summary>
    public bool FitHeight
    {
        get => _fitHeight;
        set => Change(ref _fitHeight, value);
    }

    /// <summary>Positions the active children now.</summary>
    public void Rebuild()
    {
        _dirty = false;
        _arranged.Clear();
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsArranged(children[i]))
                _arranged.Add(children[i]);
        }

        var rows = (_arranged.Count + _columnCount - 1) / _columnCount;
        if (_fitHeight)
        {
            var height = _padding.Top + _padding.Bottom + rows * _cellSize.Y + Math.Max(0, rows - 1) * _spacing.Y;
            Rect.Size = new Vector2(Rect.Size.X, height);
        }

        var columns = Math.Min(_arranged.Count, _columnCount);
        var block = new Vector2(
            columns * _cellSize.X + Math.Max(0, columns - 1) * _spacing.X,
            rows * _cellSize.Y + Math.Max(0, rows - 1) * _spacing.Y);
        var room = Rect.Size - new Vector2(_padding.Left + _padding.Right, _padding.Top + _padding.Bottom) - block;
        var offset = new Vector2(room.X * _alignment.X, room.Y * (1f - _alignment.Y));
        for (var i = 0; i < _arranged.Count; i++)
            Place(_arranged[i].Rect, i % _columnCount, i / _columnCount, offset);
    }

    protected internal override void LateUpdate()
    {
        if (_dirty || ChildrenChanged())
            Rebuild();
    }

    private void Place(LayoutRect cell, int column, int row, Vector2 offset)
    {
        var pivot = cell.Pivot;
        var left = offset.X + _padding.Left + column * (_cellSize.X + _spacing.X);
        var top = offset.Y + _padding.Top + row * (_cellSize.Y + _spacing.Y);
        cell.AnchorMin = new Vector2(0, 1);
        cell.AnchorMax = new Vector2(0, 1);
        cell.SizeDelta = _cellSize;
        cell.AnchoredPosition = new Vector2(left + pivot.X * _cellSize.X, -top - (1 - pivot.Y) * _cellSize.Y);
    }

    private bool ChildrenChanged()
    {
        var children = Object.Children;
        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsArranged(children[i]))
                continue;
            if (index >= _arranged.Count || _arranged[index] != children[i])
                return true;
            index++;
        }

        return index != _arranged.Count;
    }

    private static bool IsArranged(SceneObject child) => child.ActiveSelf && !child.IsDestroyRequested;

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _dirty = true;
    }
}
