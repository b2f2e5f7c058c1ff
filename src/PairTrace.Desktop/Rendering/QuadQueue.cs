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
    // The next quad of each quad's run, or -1.
    private int[] _next = new int[256];
    private QuadRun[] _runs = new QuadRun[32];
    private int _quadCount;
    private int _runCount;

    public bool IsEmpty => _quadCount == 0;

    /// <summary>Queues a quad of <paramref name="texture"/>.</summary>
    public void Add(uint texture, in QueuedQuad quad)
    {
        var (min, max) = quad.Bounds();
        var run = RunFor(texture, min, max);
        if (_quadCount == _quads.Length)
        {
            Array.Resize(ref _quads, _quads.Length * 2);
            Array.Resize(ref _next, _quads.Length);
        }

        var index = _quadCount++;
        _quads[index] = quad;
        _next[index] = -1;
        ref var joined = ref _runs[run];
        if (joined.Last < 0)
            joined.First = index;
        else
            _next[joined.Last] = index;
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
            for (var q = run.First; q >= 0; q = _next[q])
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

/// <summary>One quad: its corners in window pixels (in drawing order), their texture coordinates and its colour.</summary>
internal readonly record struct QueuedQuad(Vector2 A, Vector2 B, Vector2 C, Vector2 D, Vector2 UvA, Vector2 UvB, Vector2 UvC, Vector2 UvD, Color Color)
{
    /// <summary>The box around the corners; everywhere when a corner is not a number, which could lie anywhere.</summary>
    public (Vector2 Min, Vector2 Max) Bounds()
    {
        var min = Vector2.Min(Vector2.Min(A, B), Vector2.Min(C, D));
        var max = Vector2.Max(Vector2.Max(A, B), Vector2.Max(C, D));
        return float.IsFinite(min.X + min.Y + max.X + max.Y) ? (min, max) : (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
    }

    // Raylib's colour has no equality of its own: its bytes are compared, so that nothing is boxed.
    public bool Equals(QueuedQuad other) =>
        A == other.A && B == other.B && C == other.C && D == other.D && UvA == other.UvA && UvB == other.UvB && UvC == other.UvC && UvD == other.UvD
        && Rgba == other.Rgba;

    public override int GetHashCode() => HashCode.Combine(A, B, C, D, UvA, UvC, Rgba);

    private uint Rgba => (uint)(Color.R | Color.G << 8 | Color.B << 16 | Color.A << 24);
}

/// <summary>Where a <see cref="QuadQueue"/> sends its runs of quads.</summary>
internal interface IQuadSink
{
    void BeginRun(uint texture);

    void Quad(in QueuedQuad quad);

    void EndRun();
}
