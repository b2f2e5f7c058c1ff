using PairTrace.Board;

namespace PairTrace.Bench;

/// <summary>The games of one level at each pace.</summary>
internal sealed class LevelRuns(int stage, int level, MapData map)
{
    private readonly Dictionary<PlayerPace, List<LevelRun>> _runs = PlayerPace.People.ToDictionary(p => p, _ => new List<LevelRun>());

    public int Stage => stage;

    public int Level => level;

    public MapData Map => map;

    public List<LevelRun> Of(PlayerPace pace) => _runs[pace];

    public int Wins(PlayerPace pace) => Of(pace).Count(r => r.Won);

    public int BombLosses(PlayerPace pace) => Of(pace).Count(r => r.LostToBomb);

    public int TimeLosses(PlayerPace pace) => Of(pace).Count(r => !r.Won && !r.LostToBomb);

    public int ThreeStars(PlayerPace pace) => Of(pace).Count(r => r.Stars == 3);

    public double MeanStars(PlayerPace pace) => Of(pace).Average(r => r.Stars);

    /// <summary>Mean seconds left in the games won, 0 with none won.</summary>
    public double MeanSecondsLeft(PlayerPace pace) => Wins(pace) == 0 ? 0 : Of(pace).Where(r => r.Won).Average(r => r.SecondsLeft);

    /// <summary>The mean share of the countdown left in the games won.</summary>
    public double MeanShareLeft(PlayerPace pace) => MeanSecondsLeft(pace) / map.totalSecond;
}
