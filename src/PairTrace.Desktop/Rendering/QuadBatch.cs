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
/// pixels. Shapes are queued until the blend mode or the scissor changes (<see cref="QuadQueue"/>), and shapes of one
/// texture go to the GPU in one draw call. Raylib's own drawing goes after <see cref="Cover"/> or <see cref="EndFrame"/>,
/// which send what is queued.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    private static readonly RaylibSink _toRaylib = new();
    private readonly Backdrop _backdrop = new();
    private readonly QuadQueue _queue = new();
    private BlendMode _blend = BlendMode.Alpha;
    private float _windowWidth;
    private float _windowHeight;
    private PixelRect _scissor;
    private PixelRect _uncleared;
    private Action? _clear;

    /// <summary>The pixels covered by every shape drawn so far, within the window (those drawn over others counted again).</summary>
    public double CoveredPixels { get; private set; }

    /// <summary>Starts a frame in a window of this size: Raylib's default blend mode is in force.</summary>
    public void BeginFrame(int windowWidth, int windowHeight)
    {
        _blend = BlendMode.Alpha;
        _windowWidth = windowWidth;
        _windowHeight = windowHeight;
    }

    /// <summary>Counts <paramref name="pixels"/> drawn past the batch (Raylib's own rectangles and clears).</summary>
    public void Cover(double pixels)
    {
        SendQueued();
        CoveredPixels += pixels;
    }

    /// <summary>Cuts what is drawn from now on to <paramref name="rect"/>; what was queued before is drawn first.</summary>
    public void Scissor(PixelRect rect)
    {
        SendQueued();
        _scissor = rect;
        rect.Apply();
    }

    /// <summary>Lets what is drawn from now on reach the whole window again; what was queued before is drawn first.</summary>
    public void EndScissor()
    {
        SendQueued();
        _scissor = new PixelRect(0, 0, (int)_windowWidth, (int)_windowHeight);
        Raylib.EndScissorMode();
    }

    /// <summary>
    /// Has <paramref name="clear"/>, a clear of the whole window, run before the next shape, unless that shape is opaque
    /// and hides every pixel of the scissor's rectangle as it is now (as a scene's background does): then nothing is
    /// cleared that would not be seen. It runs at <see cref="EndFrame"/> at the latest.
    /// </summary>
    public void ClearBeforeNextShape(Action clear)
    {
        _uncleared = _scissor;
        _clear = clear;
    }

    /// <summary>Leaves Raylib in its default blend mode, any clear asked for done.</summary>
    public void EndFrame()
    {
        Clear();
        SendQueued();
        SetBlend(BlendMode.Alpha);
    }

    /// <summary>
    /// Draws the local rectangle [<paramref name="min"/>, <paramref name="max"/>] (y up) with the texture part whose
    /// normalised coordinates are <paramref name="uvMin"/> (at the rectangle's lower-left corner) to <paramref name="uvMax"/>.
    /// </summary>
    /// <param name="opaque">True when the texture part has no transparent pixel.</param>
    public void Quad(in TextureRef texture, in Affine2D toWindow, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color tint, bool opaque = false)
    {
        if (max.X <= min.X || max.Y <= min.Y)
            return;
        var a = toWindow.Apply(new Vector2(min.X, max.Y));
        var b = toWindow.Apply(min);
        var c = toWindow.Apply(new Vector2(max.X, min.Y));
        var d = toWindow.Apply(max);
        if (_clear is not null && opaque && tint.A >= 1f && texture.Alpha == TextureAlpha.Premultiplied && _scissor == _uncleared && Hides(a, b, c, d, _uncleared))
        {
            _clear = null;
            DrawBackdrop(new BackdropShape(texture.Id, a, b, c, d, uvMin, uvMax, tint, _scissor, (int)_windowWidth, (int)_windowHeight));
        }
        else
        {
            Clear();
            Queue(texture, a, b, c, d, uvMin, uvMax, tint);
        }

        CoverQuad(a, b, c, d);
    }

    /// <summary>Draws a triangle with a texture coordinate per corner.</summary>
    public void Triangle(in TextureRef texture, in Affine2D toWindow, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint)
    {
        var pa = toWindow.Apply(a);
        var pb = toWindow.Apply(b);
        var pc = toWindow.Apply(c);
        Clear();
        // Quads mode: the fourth corner repeats the third, which makes a triangle without leaving the batch.
        Queue(texture, pa, pb, pc, pc, uvA, uvB, uvC, uvC, tint);
        CoveredPixels += MathF.Abs(Cross(pa, pb, pc)) / 2f;
    }

    /// <summary>
    /// True when the quad a-b-c-d (window pixels, in drawing order around it) is an upright rectangle over the centre of
    /// every pixel of <paramref name="area"/>, with a quarter pixel to spare against rounding.
    /// </summary>
    internal static bool Hides(Vector2 a, Vector2 b, Vector2 c, Vector2 d, PixelRect area)
    {
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var upright = (a.X == b.X && c.X == d.X && b.Y == c.Y && a.Y == d.Y) || (a.Y == b.Y && c.Y == d.Y && b.X == c.X && a.X == d.X);
        return upright && min.X <= area.X + 0.25f && min.Y <= area.Y + 0.25f
            && max.X >= area.X + area.Width - 0.25f && max.Y >= area.Y + area.Height - 0.25f;
    }

    /// <summary>The frame's opaque first shape: drawn as it is, or copied from the backdrop once it holds still.</summary>
    private void DrawBackdrop(in BackdropShape shape)
    {
        var use = _backdrop.Use(shape);
        if (use == BackdropUse.Copy)
        {
            CopyBackdrop();
            return;
        }

        var keeping = false;
        if (use == BackdropUse.Keep)
        {
            // What is queued goes to the window before drawing turns to the kept texture.
            SendQueued();
            keeping = _backdrop.BeginKeeping(shape);
        }

        Queue(new TextureRef(shape.Texture, TextureAlpha.Premultiplied), shape.A, shape.B, shape.C, shape.D, shape.UvMin, shape.UvMax, shape.Tint);
        if (!keeping)
            return;
        SendQueued();
        _backdrop.EndKeeping(shape);
        CopyBackdrop();
    }

    // The kept texture's rows run bottom up, as the window's do.
    private void CopyBackdrop() =>
        Queue(_backdrop.Texture, Vector2.Zero, new Vector2(0f, _windowHeight), new Vector2(_windowWidth, _windowHeight), new Vector2(_windowWidth, 0f), Vector2.Zero, Vector2.One, Color.White);

    private void Queue(in TextureRef texture, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 uvMin, Vector2 uvMax, Color tint) =>
        Queue(texture, a, b, c, d, new(uvMin.X, uvMax.Y), uvMin, new(uvMax.X, uvMin.Y), uvMax, tint);

    private void SendQueued()
    {
        if (!_queue.IsEmpty)
            _queue.Send(_toRaylib);
    }

    private void Clear()
    {
        if (_clear is not { } clear)
            return;
        _clear = null;
        SendQueued();
        clear();
        CoveredPixels += _windowWidth * _windowHeight;
    }

    /// <summary>Queues a quad, in the blend mode its texture's alpha needs.</summary>
    private void Queue(in TextureRef texture, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD, Color tint)
    {
        var straight = texture.Alpha == TextureAlpha.Straight;
        SetBlend(straight ? BlendMode.Alpha : BlendMode.AlphaPremultiply);
        var alpha = Math.Clamp(tint.A, 0f, 1f);
        var m = straight ? 1f : alpha;
        _queue.Add(texture.Id, a, b, c, d, uvA, uvB, uvC, uvD, new Raylib_cs.Color(ToByte(tint.R * m), ToByte(tint.G * m), ToByte(tint.B * m), ToByte(alpha)));
    }

    // An upright rectangle is cut to the window; a turned one counts whole.
    private void CoverQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var area = MathF.Abs(Cross(a, b, c) + Cross(a, c, d)) / 2f;
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var box = (max.X - min.X) * (max.Y - min.Y);
        if (area >= box * 0.999f)
        {
            min = Vector2.Max(min, Vector2.Zero);
            max = Vector2.Min(max, new Vector2(_windowWidth, _windowHeight));
            area = max.X > min.X && max.Y > min.Y ? (max.X - min.X) * (max.Y - min.Y) : 0f;
        }

        CoveredPixels += area;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private void SetBlend(BlendMode mode)
    {
        if (mode == _blend)
            return;
        SendQueued();
        Raylib.EndBlendMode();
        if (mode != BlendMode.Alpha)
            Raylib.BeginBlendMode(mode);
        _blend = mode;
    }

    public void Dispose() => _backdrop.Dispose();

    /// <summary>Sends runs of quads to Raylib's batch: a texture switch there starts a new draw call.</summary>
    private sealed class RaylibSink : IQuadSink
    {
        public void BeginRun(uint texture)
        {
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
        }

        public void Quad(in QueuedQuad quad)
        {
            Rlgl.Color4ub(quad.Color.R, quad.Color.G, quad.Color.B, quad.Color.A);
            Vertex(quad.A, quad.UvA);
            Vertex(quad.B, quad.UvB);
            Vertex(quad.C, quad.UvC);
            Vertex(quad.D, quad.UvD);
        }

        public void EndRun()
        {
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        private static void Vertex(Vector2 window, Vector2 uv)
        {
            Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex2f(window.X, window.Y);
        }
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}

/// <summary>A GPU texture as the batch needs it: its id and how its alpha is stored.</summary>
internal readonly record struct TextureRef(uint Id, TextureAlpha Alpha);
