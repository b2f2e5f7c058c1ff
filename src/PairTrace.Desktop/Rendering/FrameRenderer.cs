using PairTrace.Desktop.Art;
using PairTrace.Desktop.Window;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Platform;
using PairTrace.Engine.UI;
using Raylib_cs;

namespace PairTrace.Desktop.Rendering;

/// <summary>Draws a whole frame: bars, the scene tree on the letterboxed canvas, the immediate-mode labels, the host notice; or the error screen.</summary>
internal sealed class FrameRenderer : IDisposable
{
    /// <summary>The colour of the bars around the canvas.</summary>
    public static readonly Raylib_cs.Color BarColor = new(10, 11, 17, 255);

    /// <summary>What the canvas shows where the scene draws nothing.</summary>
    public static readonly Raylib_cs.Color CanvasColor = new(27, 32, 51, 255);

    private readonly QuadBatch _batch;
    private readonly ImmediateGui _gui = new();
    private readonly List<IImmediateGuiClient> _guiClients = [];
    private readonly ImmediateGuiPainter _guiPainter;
    private readonly ILog _log;
    private readonly TextDrawer _texts;

    /// <param name="wholeCanvasEveryFrame">True to draw all of the canvas every frame, not only where it changed.</param>
    public FrameRenderer(FontSet fonts, HostNotice notice, ILog log, bool wholeCanvasEveryFrame = false)
    {
        _batch = new QuadBatch(wholeCanvasEveryFrame);
        Notice = notice;
        Fonts = fonts;
        Layouter = new TextLayouter(fonts);
        Painter = new TextPainter(fonts, _batch);
        _guiPainter = new ImmediateGuiPainter(Painter);
        Drawers = new ComponentDrawers();
        _texts = new TextDrawer(Layouter, Painter);
        Drawers.Register(_texts);
        Scene = new SceneRenderer(Drawers, _batch);
        _log = log;
    }

    public FontSet Fonts { get; }

    public TextLayouter Layouter { get; }

    public TextPainter Painter { get; }

    public ComponentDrawers Drawers { get; }

    public SceneRenderer Scene { get; }

    public HostNotice Notice { get; }

    public SpriteAtlas? Atlas { get; private set; }

    /// <summary>Starts drawing sprites from <paramref name="atlas"/>.</summary>
    public void UseAtlas(SpriteAtlas atlas)
    {
        Atlas = atlas;
        Drawers.Register(new ImageDrawer(atlas, _batch, _log));
        Drawers.Register(new ParticleDrawer(atlas, _batch));
        Drawers.Register(new SkeletonDrawer(atlas, _batch, ArtLibrary.Motions()));
        Drawers.Register(new TextInputDrawer(Layouter, _texts, atlas, _batch));
    }

    /// <summary>Draws one frame between Raylib's BeginDrawing and EndDrawing.</summary>
    public void Render(Runtime runtime, in Letterbox letterbox, int windowWidth, int windowHeight, bool showGui, ErrorScreen? error)
    {
        _batch.BeginFrame(windowWidth, windowHeight);
        try
        {
            if (error is not null)
            {
                Raylib.ClearBackground(BarColor);
                _batch.Cover(windowWidth * windowHeight);
                error.Paint(Layouter, Painter, windowWidth, windowHeight);
            }
            else
            {
                DrawCanvas(runtime, letterbox, windowWidth, windowHeight);
                if (showGui)
                    DrawGui(runtime, letterbox);
            }

            _batch.EndFrame();
            Notice.Paint(Layouter, Painter, windowWidth);
        }
        finally
        {
            _batch.EndFrame();
        }
    }

    /// <summary>The pixels drawn since the renderer was made, the clears included; a pixel drawn over is counted again.</summary>
    public double CoveredPixels => _batch.CoveredPixels;

    private void DrawCanvas(Runtime runtime, in Letterbox letterbox, int windowWidth, int windowHeight)
    {
        var x = (int)letterbox.OffsetX;
        var y = (int)letterbox.OffsetY;
        var w = (int)MathF.Ceiling(letterbox.Width);
        var h = (int)MathF.Ceiling(letterbox.Height);
        // The canvas shows its colour where the scene draws nothing; whatever lies outside it stays off the bars.
        var canvas = new PixelRect(x, y, w, h);
        _batch.BeginCanvas(canvas, CanvasColor);
        Scene.Draw(runtime.Scenes.AllRoots(), letterbox.CanvasToWindow, canvas);
        _batch.EndCanvas();
        Bar(0, 0, x, windowHeight);
        Bar(x + w, 0, windowWidth - x - w, windowHeight);
        Bar(x, 0, w, y);
        Bar(x, y + h, w, windowHeight - y - h);
    }

    private void Bar(int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;
        Raylib.DrawRectangle(x, y, width, height, BarColor);
        _batch.Cover(width * height);
    }

    private void DrawGui(Runtime runtime, in Letterbox letterbox)
    {
        _gui.Begin(runtime.CanvasSize.X, runtime.CanvasSize.Y);
        _guiClients.Clear();
        runtime.Scenes.FindAll(_guiClients);
        for (var i = 0; i < _guiClients.Count; i++)
            _guiClients[i].OnGui(_gui);
        _guiPainter.Paint(_gui, letterbox);
    }

    public void Dispose()
    {
        _batch.Dispose();
        Atlas?.Dispose();
        Fonts.Dispose();
    }
}
