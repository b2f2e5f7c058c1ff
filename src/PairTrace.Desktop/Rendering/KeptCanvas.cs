namespace PairTrace.Desktop.Rendering;

/// <summary>
/// A picture of the canvas kept in a window-sized texture, so that a frame that differs little from it copies it to
/// the window and draws over it only where its shapes differ from the kept ones (<see cref="DamageRegion"/>). Each
/// pass over a changed rectangle draws it from the bottom up, so it comes out as a whole frame's drawing would make
/// it. While much moves from frame to frame, frames are drawn to the window as they are; once the picture comes to
/// rest far from the kept one, that frame is kept instead. The software driver rounds a blended pixel of a texture
/// one level apart from the window's at the odd pixel, so a kept part of the picture may differ that much from the
/// same part drawn straight to the window.
/// </summary>
internal sealed class KeptCanvas : IDisposable
{
    private readonly WindowTexture _texture = new();
    private readonly DamageRegion _moved = new();
    private CanvasFrame _kept = new();
    private CanvasFrame _last = new();
    private CanvasFrame _frame = new();
    private bool _holdsKept;

    /// <summary>The shapes of the frame being drawn.</summary>
    public CanvasFrame Frame => _frame;

    /// <summary>Where this frame differs from the kept picture, for <see cref="CanvasDrawing.Changes"/>.</summary>
    public DamageRegion Changes { get; } = new();

    public TextureRef Texture => _texture.Texture;

    /// <summary>Starts recording a frame's shapes.</summary>
    public void Begin() => _frame.Clear();

    /// <summary>Compares the recorded shapes with the kept and the last frame's and picks how to draw them.</summary>
    /// <param name="wholeEveryFrame">True to draw every frame to the window as it is.</param>
    public CanvasDrawing Plan(PixelRect canvas, int windowWidth, int windowHeight, bool wholeEveryFrame)
    {
        if (wholeEveryFrame || _texture.Unavailable || windowWidth <= 0 || windowHeight <= 0)
            return CanvasDrawing.ToWindow;
        if (!_holdsKept || !_texture.Fits(windowWidth, windowHeight))
            return CanvasDrawing.Keep;
        // Past half the canvas, copying the rest costs more than drawing it.
        Changes.Collect(_kept, _frame);
        if (Changes.Area * 2 <= canvas.Area)
            return CanvasDrawing.Changes;
        _moved.Collect(_last, _frame);
        return _moved.Area * 2 > canvas.Area ? CanvasDrawing.ToWindow : CanvasDrawing.Keep;
    }

    /// <summary>Turns drawing to the texture; false, drawing to the window still, when the driver cannot make it.</summary>
    public bool BeginKeeping(int windowWidth, int windowHeight) => _texture.Begin(windowWidth, windowHeight);

    /// <summary>Turns drawing back to the window: the texture now holds this frame's canvas.</summary>
    public void EndKeeping()
    {
        _texture.End();
        _kept.CopyFrom(_frame);
        _holdsKept = true;
    }

    /// <summary>Ends the frame; it becomes the last frame.</summary>
    public void Drawn() => (_last, _frame) = (_frame, _last);

    public void Dispose() => _texture.Dispose();
}

/// <summary>How <see cref="KeptCanvas.Plan"/> has a frame's canvas drawn.</summary>
internal enum CanvasDrawing
{
    /// <summary>Every shape to the window.</summary>
    ToWindow,

    /// <summary>Every shape into the texture, which is then copied to the window.</summary>
    Keep,

    /// <summary>The texture copied to the window, and the shapes over each changed rectangle drawn on it.</summary>
    Changes,
}
