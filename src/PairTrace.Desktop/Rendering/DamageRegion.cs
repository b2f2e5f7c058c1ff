namespace PairTrace.Desktop.Rendering;

/// <summary>
/// Where two frames of the canvas may differ, as a few rectangles that share no pixel: the reach of every shape that
/// one of them draws and the other does not draw at that place in its order. Any other pixel is covered by the same
/// shapes in the same order in both, so it comes out the same.
/// </summary>
internal sealed class DamageRegion
{
    /// <summary>More rectangles than this are merged, the pair that grows least first: each one is a pass over the shapes.</summary>
    public const int MaxRects = 8;

    private readonly List<PixelRect> _rects = new(MaxRects + 1);

    public IReadOnlyList<PixelRect> Rects => _rects;

    /// <summary>The pixels of all the rectangles.</summary>
    public long Area
    {
        get
        {
            long area = 0;
            foreach (var rect in _rects)
                area += rect.Area;
            return area;
        }
    }

    /// <summary>Becomes the region where <paramref name="now"/> may differ from <paramref name="before"/>.</summary>
    public void Collect(CanvasFrame before, CanvasFrame now)
    {
        _rects.Clear();
        if (before.Count == now.Count)
        {
            // The same number of shapes: most likely the same scene, some of them moved or changed.
            for (var i = 0; i < now.Count; i++)
                AddChange(before[i], now[i]);
            return;
        }

        // Shapes came or went: those between the common start and the common end differ.
        var shorter = Math.Min(before.Count, now.Count);
        var start = 0;
        while (start < shorter && before[start] == now[start])
            start++;
        var end = 0;
        while (end < shorter - start && before[before.Count - 1 - end] == now[now.Count - 1 - end])
            end++;
        for (var i = start; i < before.Count - end; i++)
            Add(before[i].Reach());
        for (var i = start; i < now.Count - end; i++)
            Add(now[i].Reach());
    }

    /// <summary>Adds <paramref name="rect"/>, merged with every rectangle it overlaps.</summary>
    public void Add(PixelRect rect)
    {
        if (rect.IsEmpty)
            return;
        for (var i = 0; i < _rects.Count; i++)
        {
            if (!_rects[i].Overlaps(rect))
                continue;
            rect = rect.Union(_rects[i]);
            _rects.RemoveAt(i);
            // The larger rectangle may overlap ones already passed.
            i = -1;
        }

        _rects.Add(rect);
        if (_rects.Count > MaxRects)
            MergeCheapestPair();
    }

    private void AddChange(in CanvasShape before, in CanvasShape now)
    {
        if (before == now)
            return;
        Add(before.Reach());
        Add(now.Reach());
    }

    private void MergeCheapestPair()
    {
        var (first, second, growth) = (0, 1, long.MaxValue);
        for (var i = 0; i < _rects.Count; i++)
        {
            for (var j = i + 1; j < _rects.Count; j++)
            {
                var grows = _rects[i].Union(_rects[j]).Area - _rects[i].Area - _rects[j].Area;
                if (grows < growth)
                    (first, second, growth) = (i, j, grows);
            }
        }

        var merged = _rects[first].Union(_rects[second]);
        _rects.RemoveAt(second);
        _rects.RemoveAt(first);
        Add(merged);
    }
}
