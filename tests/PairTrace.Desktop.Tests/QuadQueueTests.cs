/*
 * Checks how the queue groups quads into runs of one texture, using only its own calls and no
 * window. Both tests add quads through Add, which hides each quad's index in its colour, then call
 * Send with a RecordingSink that reads the index back and notes the order. One test compares the
 * runs with a table worked out by hand; the other checks order and grouping over 300 pseudo-random
 * quads.
 */
using System.Globalization;
using System.Numerics;
using PairTrace.Desktop.Rendering;
using Raylib_cs;

namespace PairTrace.Desktop.Tests;

/// <summary>Queued quads go out in as few runs of one texture as can be, and never change places with a quad they meet.</summary>
public class QuadQueueTests
{
    /// <summary>
    /// The last string is the expected result as RecordingSink writes it: texture, colon, quad
    /// indices in the order sent, with a space between runs. In the first row quad 2 starts at x
    /// 40, clear of F's right edge at 30, so it may go back and join quad 0, which gives A:0,2 F:1.
    /// </summary>
    public static TheoryData<string, string, string> Orders => new()
    {
        // Each quad: its texture, then its box as left, top, right, bottom in window pixels.
        { "apart: one run a texture", "A 0 0 10 10; F 20 0 30 10; A 40 0 50 10", "A:0,2 F:1" },
        { "over another texture's quad: stays above it", "A 0 0 10 10; F 0 0 10 10; A 5 5 15 15", "A:0 F:1 A:2" },
        { "touching counts as meeting", "A 0 0 10 10; F 10.5 0 20 10; A 20 0 30 10", "A:0 F:1 A:2" },
        { "each joins the run it can reach", "A 0 0 10 10; F 0 0 10 10; A 50 0 60 10; F 50 0 60 10", "A:0,2 F:1,3" },
        { "no passing a run it meets to reach one further back", "A 0 0 10 10; F 50 0 60 10; B 0 0 10 10; A 50 0 60 10", "A:0 F:1 B:2 A:3" },
        { "a corner that is not a number meets everything", "A 0 0 10 10; F NaN 0 20 10; A 50 0 60 10", "A:0 F:1 A:2" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Quads_go_out_in_runs_of_one_texture(string because, string quads, string runs)
    {
        var queue = new QuadQueue();
        var boxes = quads.Split("; ");
        for (var i = 0; i < boxes.Length; i++)
        {
            var words = boxes[i].Split(' ');
            var n = words.Skip(1).Select(word => float.Parse(word, CultureInfo.InvariantCulture)).ToArray();
            // The texture's letter serves as its number; the sink casts it back to a letter.
            Add(queue, words[0][0], i, new Vector2(n[0], n[1]), new Vector2(n[2], n[3]));
        }

        var sink = new RecordingSink();
        queue.Send(sink);

        Assert.True(runs == sink.Runs, $"{because}: sent {sink.Runs}");
        Assert.True(queue.IsEmpty);
    }

    [Fact]
    public void Of_many_random_quads_every_one_goes_out_once_and_after_each_it_meets_that_came_before()
    {
        // A fixed seed repeats the same quads, so a failure can be reproduced.
        var random = new Random(7);
        var queue = new QuadQueue();
        var boxes = new List<(Vector2 Min, Vector2 Max)>();
        var textures = new List<char>();
        for (var i = 0; i < 300; i++)
        {
            var min = new Vector2(random.Next(0, 500), random.Next(0, 900));
            var max = min + new Vector2(random.Next(4, 60), random.Next(4, 60));
            boxes.Add((min, max));
            textures.Add("ABF"[random.Next(3)]);
            Add(queue, textures[i], i, min, max);
        }

        var sink = new RecordingSink();
        queue.Send(sink);

        // Once sorted, the indices must be exactly 0 to 299, so a lost or doubled quad fails here.
        Assert.Equal(Enumerable.Range(0, 300), sink.Sent.Order());
        // The inverse of Sent: place[i] is the position at which quad i went out.
        var place = new int[300];
        for (var p = 0; p < sink.Sent.Count; p++)
            place[sink.Sent[p]] = p;
        for (var i = 0; i < 300; i++)
        {
            for (var j = i + 1; j < 300; j++)
            {
                // The comparisons include equality, so boxes that share only an edge count as
                // meeting, as in the table.
                var meet = boxes[i].Min.X <= boxes[j].Max.X && boxes[j].Min.X <= boxes[i].Max.X && boxes[i].Min.Y <= boxes[j].Max.Y && boxes[j].Min.Y <= boxes[i].Max.Y;
                Assert.False(meet && place[i] > place[j], $"Quad {j} was sent before quad {i}, which it lies over.");
            }
        }

        // Runs are one more than the texture changes between neighbours: A A F A changes twice and
        // makes three runs.
        var asTheyCame = 1 + textures.Zip(textures.Skip(1)).Count(pair => pair.First != pair.Second);
        Assert.True(sink.RunCount < asTheyCame / 2, $"{sink.RunCount} runs, against {asTheyCame} for the quads as they came.");
    }

    // The quad's index rides in its colour's red channel; its corners go round the box as the batch sends them.
    private static void Add(QuadQueue queue, char texture, int index, Vector2 min, Vector2 max) =>
        queue.Add(texture, new QueuedQuad(new(min.X, min.Y), new(min.X, max.Y), max, new(max.X, min.Y), Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX, new Color(index % 256, index / 256, 0, 255)));

    private sealed class RecordingSink : IQuadSink
    {
        private readonly List<string> _runs = [];
        private List<int> _run = [];
        private uint _texture;

        public List<int> Sent { get; } = [];

        public int RunCount => _runs.Count;

        public string Runs => string.Join(" ", _runs);

        public void BeginRun(uint texture)
        {
            _texture = texture;
            _run = [];
        }

        public void Quad(in QueuedQuad quad)
        {
            // Undoes the split made in Add: index 299 travels as red 43 and green 1.
            var index = quad.Color.R + 256 * quad.Color.G;
            _run.Add(index);
            Sent.Add(index);
        }

        public void EndRun() => _runs.Add($"{(char)_texture}:{string.Join(",", _run)}");
    }
}
