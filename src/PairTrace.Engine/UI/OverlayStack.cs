namespace PairTrace.Engine.UI;

/// <summary>
/// The open overlays in the order they were opened. An overlay pushes itself when its object becomes active and pops
/// itself when it goes inactive or is destroyed; the one below is told when it is covered and uncovered, and the input
/// router ends the press under way (and, after a pop, a second click of a double click).
/// </summary>
public sealed class OverlayStack
{
    private readonly List<Overlay> _open = [];
    private readonly InputRouter _router;

    internal OverlayStack(InputRouter router) => _router = router;

    public int Count => _open.Count;

    /// <summary>The overlay opened last, or null.</summary>
    public Overlay? Top => _open.Count > 0 ? _open[^1] : null;

    public bool Contains(Overlay overlay) => _open.Contains(overlay);

    internal void Push(Overlay overlay)
    {
        if (_open.Contains(overlay))
            return;
        var below = Top;
        _open.Add(overlay);
        _router.NotifyLayerChange(closed: false);
        below?.NotifyCovered(true);
    }

    internal void Pop(Overlay overlay)
    {
        var index = _open.IndexOf(overlay);
        if (index < 0)
            return;
        _open.RemoveAt(index);
        _router.NotifyLayerChange(closed: true);
        if (index == _open.Count && Top is { } uncovered)
            uncovered.NotifyCovered(false);
    }
}
