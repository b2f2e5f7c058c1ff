using PairTrace.Board;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Board;

/// <summary>
/// The automatic player wins the authored levels on fixed seeds, within their countdowns: at its own quick pace,
/// reaching three stars, and at an average person's pace.
/// </summary>
public sealed class LevelSweepTests
{
    public static TheoryData<int, int> Sample => new()
    {
        { 0, 0 }, { 0, 11 }, { 1, 4 }, { 1, 11 }, { 2, 2 }, { 2, 10 }, { 3, 3 }, { 3, 11 }, { 4, 0 }, { 4, 11 },
    };

    [Theory]
    [MemberData(nameof(Sample))]
    public void A_sample_level_of_every_stage_is_won_within_its_countdown(int stage, int level)
    {
        var result = Play(stage, level, seed: 3);

        Assert.True(result.Won, result.Describe());
    }

    [Fact]
    public void Every_level_is_won_within_its_countdown_and_its_three_star_score_is_reachable()
    {
        var failures = new List<string>();
        for (var stage = 0; stage < 5; stage++)
        {
            for (var level = 0; level < 12; level++)
            {
                var result = Play(stage, level, seed: 11);
                if (!result.Won || result.Map.scoreThreeStar > result.Score)
                    failures.Add(result.Describe());
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void Every_level_is_won_at_an_average_persons_pace()
    {
        var failures = new List<string>();
        for (var stage = 0; stage < 5; stage++)
        {
            for (var level = 0; level < 12; level++)
            {
                // At 60 frames a second, as the game runs, a person's short waits lose little to rounding up to whole frames.
                var result = Play(stage, level, seed: 7, PlayerPace.Average, frame: 1f / 60f);
                if (!result.Won)
                    failures.Add(result.Describe());
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    internal static LevelResult Play(int stage, int level, int seed, PlayerPace? pace = null, float frame = BoardHost.Frame)
    {
        var host = BoardHost.Started(seed);
        var game = BoardHost.Level(host, stage, level);
        var map = BoardHost.Levels(host).Stages[stage].levels[level];
        game.Object.AddComponent<AutoPlayer>().pace = pace ?? PlayerPace.Machine;
        host.RunUntil(() => game.CurrentGameState == CurrentGameState.GAMEOVER, "the level to end", (int)(60 * 10 / frame), frame);
        var left = game.gameplayUI.TimeRemaining;
        // The win's count-up and bar take a second more; the stored score is final at once.
        host.StepSeconds(1.2f, frame);
        return new LevelResult(stage, level, map, game.isWin, game.currentScore, left, game.currentStar);
    }

    internal sealed record LevelResult(int Stage, int Level, MapData Map, bool Won, int Score, float SecondsLeft, int Stars)
    {
        public string Describe() =>
            $"{Stage}:{Level} {Map.row}x{Map.col} won={Won} score={Score} three-star={Map.scoreThreeStar} left={SecondsLeft:0.0}/{Map.totalSecond} stars={Stars}";
    }
}
