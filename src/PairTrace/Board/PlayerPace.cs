using PairTrace.Core;

namespace PairTrace.Board;

/// <summary>
/// How fast the automatic player plays a pair. A person needs longer to find a pair the more tiles the board holds:
/// the time of one pair, from the moment the board accepts taps to the second tap, grows in a straight line from
/// <see cref="SmallBoardSeconds"/> with 16 tiles on the board (4 x 4) to <see cref="FullBoardSeconds"/> with 96 (a
/// full 12 x 8 board), and shrinks the same way as the board empties, down to <see cref="FewestSeconds"/>. Each pair's
/// time is stretched or shortened by up to <see cref="Spread"/> of itself, drawn from the engine's seeded random
/// source, so one seed replays one game. The removal and shift animations, during which taps are refused, come on
/// top. <see cref="Machine"/> is the automatic player's own quick fixed pace, for tests that need speed; the three
/// people are what the levels are tuned for.
/// </summary>
public sealed class PlayerPace
{
    private const int SmallBoardTiles = 16;
    private const int FullBoardTiles = 96;

    /// <summary>Three taps 0.35 s apart: one to look, one for each tile; no spread, so it draws nothing from the random source.</summary>
    public static readonly PlayerPace Machine = new("machine", 1.05f, 1.05f, 1.05f, 0.35f, 0f);

    /// <summary>Someone taking their time: 2 s a pair on a 4 x 4 board, 5 s on a full 12 x 8.</summary>
    public static readonly PlayerPace Relaxed = new("relaxed", 2f, 5f, 1.2f, 0.3f, 0.25f);

    /// <summary>A casual player: 1.5 s a pair on a 4 x 4 board, 3.5 s on a full 12 x 8.</summary>
    public static readonly PlayerPace Average = new("average", 1.5f, 3.5f, 0.9f, 0.25f, 0.25f);

    /// <summary>A practised player: 1 s a pair on a 4 x 4 board, 2.3 s on a full 12 x 8.</summary>
    public static readonly PlayerPace Fast = new("fast", 1f, 2.3f, 0.6f, 0.2f, 0.2f);

    /// <summary>The paces the levels are tuned for, slowest first.</summary>
    public static readonly PlayerPace[] People = [Relaxed, Average, Fast];

    private PlayerPace(string name, float smallBoardSeconds, float fullBoardSeconds, float fewestSeconds, float tapSeconds, float spread)
    {
        Name = name;
        SmallBoardSeconds = smallBoardSeconds;
        FullBoardSeconds = fullBoardSeconds;
        FewestSeconds = fewestSeconds;
        TapSeconds = tapSeconds;
        Spread = spread;
    }

    public string Name { get; }

    public float SmallBoardSeconds { get; }

    public float FullBoardSeconds { get; }

    /// <summary>The shortest time of a pair, however few tiles are left.</summary>
    public float FewestSeconds { get; }

    /// <summary>The time from choosing a pair to its first tap, and from the first tap to the second.</summary>
    public float TapSeconds { get; }

    /// <summary>The largest share of a pair's time by which one pair is quicker or slower.</summary>
    public float Spread { get; }

    /// <summary>The time of one pair, without its spread, on a board holding <paramref name="tiles"/> tiles.</summary>
    public float PairSeconds(int tiles)
    {
        var perTile = (FullBoardSeconds - SmallBoardSeconds) / (FullBoardTiles - SmallBoardTiles);
        return MathF.Max(FewestSeconds, SmallBoardSeconds + perTile * (tiles - SmallBoardTiles));
    }

    /// <summary>The time spent looking for the next pair on a board holding <paramref name="tiles"/> tiles: its pair's time, spread, less its two taps.</summary>
    public float LookSeconds(int tiles)
    {
        var seconds = PairSeconds(tiles);
        if (Spread > 0f)
            seconds *= GamePlatform.Services.Random.Range(1f - Spread, 1f + Spread);
        return MathF.Max(0f, seconds - 2f * TapSeconds);
    }
}
