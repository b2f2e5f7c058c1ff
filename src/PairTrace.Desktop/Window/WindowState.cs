using PairTrace.Desktop.Rendering;

namespace PairTrace.Desktop.Window;

/// <summary>
/// Where the window was and how large (its inner area in screen pixels, as it is when not fullscreen), and whether it
/// was fullscreen: kept when the program ends and restored at the next start.
/// </summary>
public readonly record struct WindowState(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>
    /// This state moved onto the monitor it overlaps most (the first monitor when it overlaps none, say because that
    /// monitor was unplugged), shrunk to fit it and grown to the smallest readable window.
    /// </summary>
    public WindowState FitTo(IReadOnlyList<PixelRect> monitors)
    {
        if (monitors.Count == 0)
            return this;
        var window = new PixelRect(X, Y, Width, Height);
        var best = monitors[0];
        var bestOverlap = 0L;
        foreach (var monitor in monitors)
        {
            var overlap = window.Intersect(monitor);
            var area = (long)overlap.Width * overlap.Height;
            if (area > bestOverlap)
                (best, bestOverlap) = (monitor, area);
        }

        var width = Math.Max(WindowSize.MinimumWidth, Math.Min(Width, best.Width));
        var height = Math.Max(WindowSize.MinimumHeight, Math.Min(Height, best.Height));
        if (bestOverlap == 0)
            return this with { X = best.X + (best.Width - width) / 2, Y = best.Y + (best.Height - height) / 2, Width = width, Height = height };
        var x = Math.Clamp(X, best.X, Math.Max(best.X, best.X + best.Width - width));
        var y = Math.Clamp(Y, best.Y, Math.Max(best.Y, best.Y + best.Height - height));
        return this with { X = x, Y = y, Width = width, Height = height };
    }
}
