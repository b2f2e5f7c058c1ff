using System.Diagnostics;
using PairTrace.Board;
using PairTrace.Content;
using PairTrace.Data;
using PairTrace.Engine.Testing;
using PairTrace.Scenes;

namespace PairTrace.Bench;

/// <summary>
/// The automatic player through every level headless: managed bytes per frame of steady play (after each level's
/// first seconds) and the median frame time.
/// </summary>
internal static class PlayBenchmark
{
    private const float Frame = 1f / 30f;
    private const int WarmUpFrames = 90;
    private const int MaxFrames = 30 * 60 * 10;

    public static void Run()
    {
        var host = new HeadlessHost(seed: 5);
        host.Log.Keeping = false;
        GameSetup.Register(host.Runtime);
        SessionPref.ReadData();
        var stages = host.Resources.Load<LevelData>(GameContent.LEVEL_DATA_PATH)!.Stages;

        var times = new List<double>(200_000);
        long bytes = 0, frames = 0, quietFrames = 0, quietBytes = 0;
        var won = 0;
        var total = 0;
        var watch = new Stopwatch();
        for (var stage = 0; stage < stages.Length; stage++)
        {
            for (var level = 0; level < stages[stage].levels.Length; level++)
            {
                SessionPref.SetCurrentStage(stage);
                SessionPref.SetCurrentLevel(level);
                host.Runtime.Scenes.Load(SceneNames.Game);
                host.Step(Frame);
                var game = Game.Instance!;
                game.Object.AddComponent<AutoPlayer>();
                for (var i = 0; i < WarmUpFrames; i++)
                    host.Step(Frame);

                for (var i = 0; i < MaxFrames && game.CurrentGameState == CurrentGameState.PLAYING; i++)
                {
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    watch.Restart();
                    host.Step(Frame);
                    watch.Stop();
                    var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                    times.Add(watch.Elapsed.TotalMicroseconds);
                    bytes += allocated;
                    frames++;
                    if (allocated == 0)
                        quietFrames++;
                    else
                        quietBytes = Math.Max(quietBytes, allocated);
                }

                total++;
                if (game.isWin)
                    won++;
                else
                    Console.WriteLine($"lost {stage}:{level} ({(game.gameplayUI.TimeRemaining <= 0f ? "time" : "bomb")})");
            }
        }

        times.Sort();
        Console.WriteLine($"levels-won {won}/{total}");
        Console.WriteLine($"frames {frames}");
        Console.WriteLine($"bytes-per-frame {bytes / (double)frames:0.##}");
        Console.WriteLine($"frames-without-allocation {quietFrames / (double)frames * 100:0.#}%");
        Console.WriteLine($"largest-frame-bytes {quietBytes}");
        Console.WriteLine($"update-us-median {times[times.Count / 2]:0.#}");
    }
}
