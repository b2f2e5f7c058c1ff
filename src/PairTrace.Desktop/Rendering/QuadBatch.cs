using System.Numerics;
using PairTrace.Engine.Mathematics;
using Raylib_cs;
using Color = PairTrace.Engine.Mathematics.Color;

namespace PairTrace.Desktop.Rendering;

/// <summary>How a texture's pixels are stored, which picks the blend mode its quads are drawn with.</summary>
internal enum TextureAlpha
{
    /// <summary>Colours already multiplied by alpha (the generated atlas): no dark fringes where filtering meets transparency.</summary>
    Premultiplied,

    /// <summary>Plain alpha (Raylib's font textures).</summary>
    Straight,
}

/// <summary>
/// Sends textured quads and triangles to Raylib's batch, each under an affine map from its local space to window
/// pixels. Consecutive shapes of one texture and blend mode go to the GPU in one draw call, so callers keep
/// texture switches rare.
/// </summary>
internal sealed class QuadBatch
{
    private BlendMode _blend = BlendMode.Alpha;

    /// <summary>Starts a frame: Raylib's default blend mode is in force.</summary>
    public void BeginFrame() => _blend = BlendMode.Alpha;

    /// <summary>Leaves Raylib in its default blend mode.</summary>
    public void EndFrame() => SetBlend(BlendMode.Alpha);

    /// <summary>
    /// Draws the local rectangle [<paramref name="min"/>, <paramref name="max"/>] (y up) with the texture part whose
    /// normalised coordinates are <paramref name="uvMin"/> (at the rectangle's lower-left corner) to <paramref name="uvMax"/>.
    /// </summary>
    public void Quad(in TextureRef texture, in Affine2D toWindow, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color tint)
    {
        if (max.X <= min.X || max.Y <= min.Y)
            return;
        Begin(texture, tint);
        Vertex(toWindow, new Vector2(min.X, max.Y), uvMin.X, uvMax.Y);
        Vertex(toWindow, min, uvMin.X, uvMin.Y);
        Vertex(toWindow, new Vector2(max.X, min.Y), uvMax.X, uvMin.Y);
        Vertex(toWindow, max, uvMax.X, uvMax.Y);
        End();
    }

    /// <summary>Draws a triangle with a texture coordinate per corner.</summary>
    public void Triangle(in TextureRef texture, in Affine2D toWindow, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint)
    {
        Begin(texture, tint);
        Vertex(toWindow, a, uvA.X, uvA.Y);
        Vertex(toWindow, b, uvB.X, uvB.Y);
        Vertex(toWindow, c, uvC.X, uvC.Y);
        // Quads mode: the fourth corner repeats the third, which makes a triangle without leaving the batch.
        Vertex(toWindow, c, uvC.X, uvC.Y);
        End();
    }

    private void Begin(in TextureRef texture, Color tint)
    {
        SetBlend(texture.Alpha == TextureAlpha.Premultiplied ? BlendMode.AlphaPremultiply : BlendMode.Alpha);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        var a = Math.Clamp(tint.A, 0f, 1f);
        var m = texture.Alpha == TextureAlpha.Premultiplied ? a : 1f;
        Rlgl.Color4ub(ToByte(tint.R * m), ToByte(tint.G * m), ToByte(tint.B * m), ToByte(a));
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(in Affine2D toWindow, Vector2 local, float u, float v)
    {
        var p = toWindow.Apply(local);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void SetBlend(BlendMode mode)
    {
        if (mode == _blend)
            return;
        Raylib.EndBlendMode();
        if (mode != BlendMode.Alpha)
            Raylib.BeginBlendMode(mode);
        _blend = mode;
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}

/// <summary>A GPU texture as the batch needs it: its id and how its alpha is stored.</summary>
internal readonly record struct TextureRef(uint Id, TextureAlpha Alpha);
