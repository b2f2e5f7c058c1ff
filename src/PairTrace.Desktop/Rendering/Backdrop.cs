namespace PairTrace.Desktop.Rendering;

/// <summary>
/// The opaque shape a frame starts with (a scene's background over the whole canvas), kept in a window-sized texture
/// once it has stayed the same from one frame to the next, and from then on copied texel for texel. A scaled picture
/// samples four scattered texels a pixel, the copy one, in order, which a software driver draws in less time. An opaque
/// shape's pixels do not depend on what lay under it, and the copy is drawn under the same scissor as the shape it
/// keeps, so the picture stays the same: byte for byte in the default window; at other scales the texture's drawing
/// may round a filtered texel one level apart from the window's at the odd pixel.
/// </summary>
internal sealed class Backdrop : IDisposable
{
    private readonly WindowTexture _kept = new();
    private BackdropShape _previous;
    private BackdropShape _keptShape;

    /// <summary>The texture that holds the kept shape, at the window's size.</summary>
    public TextureRef Texture => _kept.Texture;

    /// <summary>How to draw this frame's first opaque shape; each frame's shape is remembered for the next.</summary>
    public BackdropUse Use(in BackdropShape shape)
    {
        // A minimised window may measure nothing: no texture is made for it.
        if (_kept.Unavailable || shape.WindowWidth <= 0 || shape.WindowHeight <= 0)
            return BackdropUse.Draw;
        var repeated = shape == _previous;
        _previous = shape;
        if (shape == _keptShape)
            return BackdropUse.Copy;
        return repeated ? BackdropUse.Keep : BackdropUse.Draw;
    }

    /// <summary>
    /// Sends what is drawn from now on to the kept texture (made at the shape's window size), until
    /// <see cref="EndKeeping"/>; false, drawing to the window still, when the driver cannot make such a texture.
    /// </summary>
    public bool BeginKeeping(in BackdropShape shape)
    {
        // The texture holds nothing until the shape is drawn into it.
        _keptShape = default;
        return _kept.Begin(shape.WindowWidth, shape.WindowHeight);
    }

    /// <summary>Draws to the window again; the kept texture holds <paramref name="shape"/>, drawn since <see cref="BeginKeeping"/>.</summary>
    public void EndKeeping(in BackdropShape shape)
    {
        _kept.End();
        _keptShape = shape;
    }

    public void Dispose() => _kept.Dispose();
}

/// <summary>What <see cref="Backdrop.Use"/> asks of the batch.</summary>
internal enum BackdropUse
{
    /// <summary>The shape changed since the last frame: draw it as it is.</summary>
    Draw,

    /// <summary>The shape is the last frame's: draw it into the kept texture, then copy that.</summary>
    Keep,

    /// <summary>The kept texture holds the shape: copy it.</summary>
    Copy,
}

/// <summary>Everything a kept shape's pixels depend on: its texture, corners, texture coordinates, colour, scissor and window size.</summary>
internal readonly record struct BackdropShape(uint Texture, QueuedQuad Quad, PixelRect Area, int WindowWidth, int WindowHeight);
