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
/// texture go to the GPU in one draw call. The canvas's shapes, between <see cref="BeginCanvas"/> and
/// <see cref="EndCanvas"/>, are recorded first and drawn at its end, where they changed (<see cref="KeptCanvas"/>).
/// Raylib's own drawing goes after <see cref="Cover"/> or <see cref="EndFrame"/>, which send what is queued.
/// </summary>
internal sealed class QuadBatch(bool wholeCanvasEveryFrame = false) : IDisposable
{
    // The kept canvas is copied as it is, alpha included.
    private const int GlOne = 1;
    private const int GlZero = 0;
    private const int GlFuncAdd = 0x8006;

    private static readonly RaylibSink _toRaylib = new();
    private readonly Backdrop _backdrop = new();
    private readonly KeptCanvas _kept = new();
    private readonly QuadQueue _queue = new();
    private BlendMode _blend = BlendMode.Alpha;
    private float _windowWidth;
    private float _windowHeight;
    // What shapes are cut to as they are drawn or recorded, and the scissor in force.
    private PixelRect _scissor;
    private PixelRect _applied;
    private PixelRect _canvas;
    private Raylib_cs.Color _canvasColor;
    private bool _recording;

    /// <summary>The pixels covered by every shape drawn so far, within the window (those drawn over others counted again).</summary>
    public double CoveredPixels { get; private set; }

    /// <summary>Starts a frame in a window of this size: Raylib's default blend mode is in force, and no scissor.</summary>
    public void BeginFrame(int windowWidth, int windowHeight)
    {
        _blend = BlendMode.Alpha;
        _windowWidth = windowWidth;
        _windowHeight = windowHeight;
        _scissor = _applied = Window;
        _recording = false;
    }

    /// <summary>Counts <paramref name="pixels"/> drawn past the batch (Raylib's own rectangles and clears).</summary>
    public void Cover(double pixels)
    {
        SendQueued();
        CoveredPixels += pixels;
    }

    /// <summary>Cuts what is drawn from now on to <paramref name="rect"/>.</summary>
    public void Scissor(PixelRect rect)
    {
        _scissor = rect;
        if (!_recording)
            Apply(rect);
    }

    /// <summary>Lets what is drawn from now on reach the whole window again; what was queued before is drawn first.</summary>
    public void EndScissor()
    {
        SendQueued();
        _scissor = _applied = Window;
        Raylib.EndScissorMode();
    }

    /// <summary>
    /// Starts the canvas, <paramref name="canvas"/> of the window, which shows <paramref name="color"/> where its shapes
    /// draw nothing; they are recorded until <see cref="EndCanvas"/>.
    /// </summary>
    public void BeginCanvas(PixelRect canvas, Raylib_cs.Color color)
    {
        SendQueued();
        _canvas = _scissor = canvas;
        _canvasColor = color;
        _kept.Begin();
        _recording = true;
    }

    /// <summary>
    /// Draws the recorded canvas: over the kept picture where little changed, or all of it (see <see cref="KeptCanvas"/>).
    /// The scissor is off afterwards.
    /// </summary>
    public void EndCanvas()
    {
        _recording = false;
        var frame = _kept.Frame;
        var (width, height) = ((int)_windowWidth, (int)_windowHeight);
        var drawing = _kept.Plan(_canvas, width, height, wholeCanvasEveryFrame);
        if (drawing == CanvasDrawing.Keep && _kept.BeginKeeping(width, height))
        {
            DrawShapes(frame, _canvas, useBackdrop: false);
            SendQueued();
            _kept.EndKeeping();
            CopyToWindow(_kept.Texture);
        }
        else if (drawing == CanvasDrawing.Changes)
        {
            CopyToWindow(_kept.Texture);
            var changes = _kept.Changes.Rects;
            for (var i = 0; i < changes.Count; i++)
                DrawShapes(frame, changes[i], useBackdrop: false);
        }
        else
        {
            DrawShapes(frame, _canvas, useBackdrop: true);
        }

        _kept.Drawn();
        EndScissor();
    }

    /// <summary>Leaves Raylib in its default blend mode; a canvas left unfinished (its drawing failed) is dropped.</summary>
    public void EndFrame()
    {
        _recording = false;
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
        var quad = Make(
            texture, toWindow.Apply(new Vector2(min.X, max.Y)), toWindow.Apply(min), toWindow.Apply(new Vector2(max.X, min.Y)), toWindow.Apply(max),
            new(uvMin.X, uvMax.Y), uvMin, new(uvMax.X, uvMin.Y), uvMax, tint);
        Draw(texture, quad, opaque && tint.A >= 1f && texture.Alpha == TextureAlpha.Premultiplied);
    }

    /// <summary>Draws a triangle with a texture coordinate per corner.</summary>
    public void Triangle(in TextureRef texture, in Affine2D toWindow, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint)
    {
        var pc = toWindow.Apply(c);
        // Quads mode: the fourth corner repeats the third, which makes a triangle without leaving the batch.
        Draw(texture, Make(texture, toWindow.Apply(a), toWindow.Apply(b), pc, pc, uvA, uvB, uvC, uvC, tint), opaque: false);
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

    private PixelRect Window => new(0, 0, (int)_windowWidth, (int)_windowHeight);

    private void Draw(in TextureRef texture, in QueuedQuad quad, bool opaque)
    {
        if (_recording)
        {
            _kept.Frame.Add(new CanvasShape(texture, quad, _scissor, opaque));
            return;
        }

        Queue(texture, quad);
        CoverQuad(quad, Window);
    }

    /// <summary>Copies a kept canvas to the window's canvas as it is, alpha included.</summary>
    private void CopyToWindow(in TextureRef texture)
    {
        Apply(_canvas);
        SetBlend(BlendMode.Custom);
        _queue.Add(texture.Id, OverWindow());
        CoveredPixels += _canvas.Area;
    }

    /// <summary>
    /// Draws the shapes of <paramref name="frame"/> over <paramref name="area"/> (of the canvas), from the bottom up: the
    /// canvas's colour first, unless the first shape is opaque over all of the canvas.
    /// </summary>
    /// <param name="useBackdrop">True when the first shape, drawn to the window over all of the canvas, may be copied from the backdrop.</param>
    private void DrawShapes(CanvasFrame frame, PixelRect area, bool useBackdrop)
    {
        var first = frame.Count > 0 ? frame[0] : default;
        var covered = first.Opaque && first.Scissor == _canvas
            && Hides(first.Quad.A, first.Quad.B, first.Quad.C, first.Quad.D, _canvas);
        Apply(area, always: true);
        if (!covered)
        {
            // A clear is not queued: what is queued is drawn first.
            SendQueued();
            Rlgl.DrawRenderBatchActive();
            Raylib.ClearBackground(_canvasColor);
            CoveredPixels += area.Area;
        }

        for (var i = 0; i < frame.Count; i++)
        {
            ref readonly var shape = ref frame[i];
            var cut = shape.Scissor.Intersect(area);
            if (!shape.Reach().Overlaps(cut))
                continue;
            Apply(cut);
            if (i == 0 && covered && useBackdrop)
                DrawBackdrop(new BackdropShape(shape.Texture.Id, shape.Quad, shape.Scissor, (int)_windowWidth, (int)_windowHeight));
            else
                Queue(shape.Texture, shape.Quad);
            CoverQuad(shape.Quad, cut);
        }
    }

    /// <summary>The canvas's opaque first shape: drawn as it is, or copied from the backdrop once it holds still.</summary>
    private void DrawBackdrop(in BackdropShape shape)
    {
        var use = _backdrop.Use(shape);
        if (use == BackdropUse.Copy)
        {
            Queue(_backdrop.Texture, OverWindow());
            return;
        }

        var keeping = false;
        if (use == BackdropUse.Keep)
        {
            // What is queued goes to the window before drawing turns to the kept texture.
            SendQueued();
            keeping = _backdrop.BeginKeeping(shape);
        }

        Queue(new TextureRef(shape.Texture, TextureAlpha.Premultiplied), shape.Quad);
        if (!keeping)
            return;
        SendQueued();
        _backdrop.EndKeeping(shape);
        Queue(_backdrop.Texture, OverWindow());
    }

    /// <summary>A quad over the window that draws a <see cref="WindowTexture"/> texel for texel.</summary>
    private QueuedQuad OverWindow()
    {
        var (w, h) = (_windowWidth, _windowHeight);
        return new QueuedQuad(Vector2.Zero, new(0f, h), new(w, h), new(w, 0f), Vector2.UnitY, Vector2.Zero, Vector2.UnitX, Vector2.One, Raylib_cs.Color.White);
    }

    private void SendQueued()
    {
        if (!_queue.IsEmpty)
            _queue.Send(_toRaylib);
    }

    /// <summary>Makes <paramref name="rect"/> the scissor, sending what was queued under the last one first.</summary>
    private void Apply(PixelRect rect, bool always = false)
    {
        if (rect == _applied && !always)
            return;
        SendQueued();
        rect.Apply();
        _applied = rect;
    }

    /// <summary>A quad in window pixels with its colour as the texture's alpha needs it.</summary>
    private static QueuedQuad Make(in TextureRef texture, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD, Color tint)
    {
        var alpha = Math.Clamp(tint.A, 0f, 1f);
        var m = texture.Alpha == TextureAlpha.Straight ? 1f : alpha;
        return new QueuedQuad(a, b, c, d, uvA, uvB, uvC, uvD, new Raylib_cs.Color(ToByte(tint.R * m), ToByte(tint.G * m), ToByte(tint.B * m), ToByte(alpha)));
    }

    /// <summary>Queues a quad, in the blend mode its texture's alpha needs.</summary>
    private void Queue(in TextureRef texture, in QueuedQuad quad)
    {
        SetBlend(texture.Alpha == TextureAlpha.Straight ? BlendMode.Alpha : BlendMode.AlphaPremultiply);
        _queue.Add(texture.Id, quad);
    }

    // An upright rectangle is cut to the area it is drawn in; a turned one counts whole.
    private void CoverQuad(in QueuedQuad quad, PixelRect area)
    {
        var (a, b, c, d) = (quad.A, quad.B, quad.C, quad.D);
        var covered = MathF.Abs(Cross(a, b, c) + Cross(a, c, d)) / 2f;
        var (min, max) = quad.Bounds();
        if (covered >= (max.X - min.X) * (max.Y - min.Y) * 0.999f)
            covered = area.Cut(min, max).Area;
        CoveredPixels += covered;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>Sets the blend mode; <see cref="BlendMode.Custom"/> is a plain copy.</summary>
    private void SetBlend(BlendMode mode)
    {
        if (mode == _blend)
            return;
        SendQueued();
        Raylib.EndBlendMode();
        if (mode == BlendMode.Custom)
            Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        if (mode != BlendMode.Alpha)
            Raylib.BeginBlendMode(mode);
        _blend = mode;
    }

    public void Dispose()
    {
        _backdrop.Dispose();
        _kept.Dispose();
    }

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
