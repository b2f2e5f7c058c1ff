using Raylib_cs;

namespace PairTrace.Desktop.Rendering;

/// <summary>
/// A texture of the window's size that drawing can be turned to, made when first needed and made again when the
/// window's size changes. Its rows run bottom up, as the window's do.
/// </summary>
internal sealed class WindowTexture : IDisposable
{
    private RenderTexture2D _target;

    /// <summary>True once the driver could not make the texture: it is not asked again.</summary>
    public bool Unavailable { get; private set; }

    public TextureRef Texture => new(_target.Texture.Id, TextureAlpha.Premultiplied);

    /// <summary>True when the texture is made, at this size.</summary>
    public bool Fits(int width, int height) => _target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height;

    /// <summary>
    /// Sends what is drawn from now on to the texture (made at this size), until <see cref="End"/>; false, drawing to
    /// the window still, when the driver cannot make such a texture.
    /// </summary>
    public bool Begin(int width, int height)
    {
        if (Unavailable)
            return false;
        if (!Fits(width, height))
        {
            Unload();
            _target = Raylib.LoadRenderTexture(width, height);
        }

        if (_target.Id == 0 || !Rlgl.FramebufferComplete(_target.Id))
        {
            Unload();
            Unavailable = true;
            return false;
        }

        Raylib.BeginTextureMode(_target);
        return true;
    }

    /// <summary>Draws to the window again.</summary>
    public void End() => Raylib.EndTextureMode();

    public void Dispose() => Unload();

    private void Unload()
    {
        if (_target.Id != 0)
            Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
