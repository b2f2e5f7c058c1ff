using System.Numerics;
using Raylib_cs;

namespace PairTrace.Desktop.Rendering;

/// <summary>
/// The quads drawn since the batch last changed the blend mode or the scissor, queued so that they reach the GPU in as
/// few runs of one texture as their order allows: a quad joins the last run of its texture unless its box meets the box
/// of a run queued after that one, which it must stay above; otherwise it starts a run of its own. Quads whose boxes do
/// not meet cover no pixel in common, so the picture is the same as when each quad is sent as it comes, and the software
/// driver, which pays for every switch of texture, switches less.
/// </summary>
internal sealed class QuadQueue
{
    // Boxes closer than this are taken to meet, so that rounding never lets a quad pass one it touches.
    private const float Margin = 1f;

    private QueuedQuad[] _quads = new QueuedQuad[256];
    private QuadRun[] _runs = new QuadRun[32];
    private int _quadCount;
    private int _runCount;

    public bool IsEmpty => _quadCount == 0;

    /// <summary>Queues a quad with corners <paramref name="a"/> to <paramref name="d"/> (window pixels, in drawing order) and a texture coordinate for each.</summary>
    public void Add(uint texture, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD, Color color)
    {
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        if (!float.IsFinite(min.X + min.Y + max.X + max.Y))
        {
            // A corner that is not a number could be anywhere: taken to meet every other quad.
            min = new Vector2(float.NegativeInfinity);
            max = new Vector2(float.PositiveInfinity);
        }

        var run = RunFor(texture, min, max);
        if (_quadCount == _quads.Length)
            Array.Resize(ref _quads, _quads.Length * 2);
        var index = _quadCount++;
        _quads[index] = new QueuedQuad(a, b, c, d, uvA, uvB, uvC, uvD, color);
        ref var joined = ref _runs[run];
        if (joined.Last < 0)
            joined.First = index;
        else
            _quads[joined.Last].Next = index;
        joined.Last = index;
        joined.Min = Vector2.Min(joined.Min, min);
        joined.Max = Vector2.Max(joined.Max, max);
    }

    /// <summary>Hands every queued quad to <paramref name="sink"/>, run by run, and empties the queue.</summary>
    public void Send(IQuadSink sink)
    {
        for (var r = 0; r < _runCount; r++)
        {
            ref readonly var run = ref _runs[r];
            sink.BeginRun(run.Texture);
            for (var q = run.First; q >= 0; q = _quads[q].Next)
                sink.Quad(_quads[q]);
            sink.EndRun();
        }

        _quadCount = 0;
        _runCount = 0;
    }

    private int RunFor(uint texture, Vector2 min, Vector2 max)
    {
        for (var r = _runCount - 1; r >= 0; r--)
        {
            ref readonly var run = ref _runs[r];
            if (run.Texture == texture)
                return r;
            if (min.X < run.Max.X + Margin && run.Min.X < max.X + Margin && min.Y < run.Max.Y + Margin && run.Min.Y < max.Y + Margin)
                break;
        }

        if (_runCount == _runs.Length)
            Array.Resize(ref _runs, _runs.Length * 2);
        _runs[_runCount] = new QuadRun { Texture = texture, First = -1, Last = -1, Min = min, Max = max };
        return _runCount++;
    }

    private struct QuadRun
    {
        public uint Texture;
        public int First;
        public int Last;
        public Vector2 Min;
        public Vector2 Max;
    }
}

/// <summary>One queued quad: its corners in window pixels, their texture coordinates and its colour.</summary>
internal record struct QueuedQuad(Vector2 A, Vector2 B, Vector2 C, Vector2 D, Vector2 UvA, Vector2 UvB, Vector2 UvC, Vector2 UvD, Color Color)
{
    /// <summary>The next quad of its run, or -1.</summary>
    public int Next { get; set; } = -1;
}

/// <summary>Where a <see cref="QuadQueue"/> sends its runs of quads.</summary>
internal interface IQuadSink
{
    void BeginRun(uint texture);

    void Quad(in QueuedQuad quad);

    void EndRun();
}
