using System.Numerics;
using Raylib_cs;
using Color = PairTrace.Engine.Mathematics.Color;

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
    private BackdropShape _previous;
    private BackdropShape _keptShape;
    private RenderTexture2D _kept;
    private bool _unavailable;

    /// <summary>The texture that holds the kept shape, at the window's size.</summary>
    public TextureRef Texture => new(_kept.Texture.Id, TextureAlpha.Premultiplied);

    /// <summary>How to draw this frame's first opaque shape; each frame's shape is remembered for the next.</summary>
    public BackdropUse Use(in BackdropShape shape)
    {
        // A minimised window may measure nothing: no texture is made for it.
        if (_unavailable || shape.WindowWidth <= 0 || shape.WindowHeight <= 0)
            return BackdropUse.Draw;
        var repeated = shape == _previous;
        _previous = shape;
        if (_kept.Id != 0 && shape == _keptShape)
            return BackdropUse.Copy;
        return repeated ? BackdropUse.Keep : BackdropUse.Draw;
    }

    /// <summary>
    /// Sends what is drawn from now on to the kept texture (made at the shape's window size), until
    /// <see cref="EndKeeping"/>; false, drawing to the window still, when the driver cannot make such a texture.
    /// </summary>
    public bool BeginKeeping(in BackdropShape shape)
    {
        if (_kept.Id != 0 && (_kept.Texture.Width != shape.WindowWidth || _kept.Texture.Height != shape.WindowHeight))
            Unload();
        if (_kept.Id == 0)
            _kept = Raylib.LoadRenderTexture(shape.WindowWidth, shape.WindowHeight);
        if (_kept.Id == 0 || !Rlgl.FramebufferComplete(_kept.Id))
        {
            // Without a texture to draw into, every frame draws its shape as it is.
            Unload();
            _unavailable = true;
            return false;
        }

        // The texture holds nothing until the shape is drawn into it.
        _keptShape = default;
        Raylib.BeginTextureMode(_kept);
        return true;
    }

    /// <summary>Draws to the window again; the kept texture holds <paramref name="shape"/>, drawn since <see cref="BeginKeeping"/>.</summary>
    public void EndKeeping(in BackdropShape shape)
    {
        Raylib.EndTextureMode();
        _keptShape = shape;
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (_kept.Id != 0)
            Raylib.UnloadRenderTexture(_kept);
        _kept = default;
        _keptShape = default;
    }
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

/// <summary>Everything a kept shape's pixels depend on: its texture part, corners, tint, scissor and window size.</summary>
internal readonly record struct BackdropShape(
    uint Texture, Vector2 A, Vector2 B, Vector2 C, Vector2 D, Vector2 UvMin, Vector2 UvMax, Color Tint, PixelRect Area, int WindowWidth, int WindowHeight);
