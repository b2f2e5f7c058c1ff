using System.Diagnostics;
using System.Globalization;
using PairTrace.Board;
using PairTrace.Engine.Platform;

namespace PairTrace.Bench;

/// <summary>
/// Times the connectable-pair search on the largest board (10 columns × 14 rows, 40 types) against the
/// literal scan of all slot pairs, on the same boards in the same run, and checks that both pick the same pair.
/// </summary>
public static class PairsBenchmark
{
    private const int Rows = 14;
    private const int Columns = 10;
    private const int Types = 40;
    private const int Samples = 301;
    private const int DealtBoards = 1001;
    private const int AgreementBoards = 10000;

    public static void Run()
    {
        var random = new SeededRandom(424242);

        var worst = NoConnectableBoard(random);
        WarmUp(new FastScan(worst));
        WarmUp(new LiteralScan(worst));
        var worstFast = MedianMicroseconds(new FastScan(worst), Samples);
        var worstLiteral = MedianMicroseconds(new LiteralScan(worst), Samples);

        var dealtFast = new double[DealtBoards];
        var dealtLiteral = new double[DealtBoards];
        for (var n = 0; n < DealtBoards; n++)
        {
            var board = TypeGrid.Dealt(random, Rows, Columns, Types);
            dealtFast[n] = MedianMicroseconds(new FastScan(board), 5);
            dealtLiteral[n] = MedianMicroseconds(new LiteralScan(board), 5);
        }

        var agreed = CheckAgreement(random);

        Print("pair-search-worst-us", worstFast);
        Print("pair-search-vs-literal", worstLiteral / worstFast);
        Print("pair-search-literal-worst-us", worstLiteral);
        Print("pair-search-dealt-us", Median(dealtFast));
        Print("pair-search-literal-dealt-us", Median(dealtLiteral));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"pair-search-agree {agreed}/{AgreementBoards}"));
    }

    // A full board on which no equal pair can be joined: start from a deal and move tiles of a connectable
    // pair elsewhere until none is left.
    private static TypeGrid NoConnectableBoard(SeededRandom random)
    {
        var board = TypeGrid.Dealt(random, Rows, Columns, Types);
        var search = new PairSearch(board);
        for (var moves = 0; search.FindTileConnectable(out _, out var second); moves++)
        {
            if (moves > 100_000)
                throw new InvalidOperationException("No full board without a connectable pair was found; change the seed.");
            var other = random.Range(0, board.types.Length);
            (board.types[second], board.types[other]) = (board.types[other], board.types[second]);
        }

        if (new LiteralScan(board).Run() != -1)
            throw new InvalidOperationException("The literal scan finds a pair on the board the search calls unconnectable.");
        return board;
    }

    private static int CheckAgreement(SeededRandom random)
    {
        for (var n = 0; n < AgreementBoards; n++)
        {
            var board = TypeGrid.Dealt(random, Rows, Columns, random.Range(1, Types + 1));
            var emptyPercent = random.Range(0, 95);
            for (var s = 0; s < board.types.Length; s++)
            {
                if (random.Range(0, 100) < emptyPercent)
                    board.types[s] = TypeGrid.Empty;
            }

            var fast = new FastScan(board).Run();
            var literal = new LiteralScan(board).Run();
            if (fast != literal)
                throw new InvalidOperationException($"Board {n}: the search returned pair {fast}, the literal scan {literal}.");
        }

        return AgreementBoards;
    }

    // Runs the scan long enough for the runtime to finish compiling its optimized code.
    private static void WarmUp(IScan scan)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < 500)
            scan.Run();
    }

    // Median over samples of the time per run; each sample repeats the scan enough to last about 50 µs.
    private static double MedianMicroseconds(IScan scan, int samples)
    {
        scan.Run();
        var repeats = 1;
        while (repeats < 1 << 16 && Time(scan, repeats) < 50)
            repeats *= 2;

        var times = new double[samples];
        for (var i = 0; i < samples; i++)
            times[i] = Time(scan, repeats) / repeats;
        return Median(times);
    }

    private static double Time(IScan scan, int repeats)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < repeats; i++)
            scan.Run();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }

    private static double Median(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }

    private static void Print(string key, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{key} {value:F2}"));

    // A scan returns the found pair as first × slots + second, or −1.
    private interface IScan
    {
        int Run();
    }

    private sealed class FastScan(TypeGrid board) : IScan
    {
        private readonly PairSearch _search = new(board);

        public int Run() => _search.FindTileConnectable(out var j, out var k) ? j * board.types.Length + k : -1;
    }

    // Every slot pair in order, the first equal pair that a path joins; cell points are made once per board.
    private sealed class LiteralScan : IScan
    {
        private readonly TypeGrid _board;
        private readonly PathFinder _finder;
        private readonly Point[] _cells;

        public LiteralScan(TypeGrid board)
        {
            _board = board;
            _finder = new PathFinder(board);
            _cells = new Point[board.types.Length];
            for (var s = 0; s < _cells.Length; s++)
                _cells[s] = new Point(s % board.col, s / board.col);
        }

        public int Run()
        {
            var slots = _cells.Length;
            for (var j = 0; j < slots - 1; j++)
            {
                for (var k = j + 1; k < slots; k++)
                {
                    if (!_board.IsEmptySlot(j) && !_board.IsEmptySlot(k) && _board.TypeAt(j) == _board.TypeAt(k)
                        && _finder.FindPath(_cells[j], _cells[k]) is not null)
                        return j * slots + k;
                }
            }

            return -1;
        }
    }
}
