using System.Diagnostics;
using PairTrace.Board;
using PairTrace.Content;
using PairTrace.Data;
using PairTrace.Engine.Testing;
using PairTrace.Scenes;

namespace PairTrace.Bench;

/// <summary>
/// The automatic player through every level headless, twice: the first pass warms the process up (compiled code,
/// cached texts, the tween runner's spare tweens) and the second is measured. Steady play is every frame of a level
/// after its first seconds and before the frame in which it ends; that last frame (the result saved, the end screen
/// made) is counted apart. Prints the managed bytes per frame of steady play and the median frame time.
/// </summary>
internal static class PlayBenchmark
{
    private const float FrameSeconds = 1f / 30f;
    private const int WarmUpFrames = 90;
    private const int MaxFrames = 30 * 60 * 10;

    public static void Run()
    {
        var host = new HeadlessHost(seed: 5);
        host.Log.Keeping = false;
        // Started as the desktop program starts with --level 0:0 --autoplay: the services run beside, every board gets the automatic player.
        GameSetup.Start(host.Runtime, new BootOptions { Level = (0, 0), Autoplay = true });
        var stages = host.Resources.Load<LevelData>(GameContent.LEVEL_DATA_PATH)!.Stages;

        PlayEveryLevel(host, stages, measurement: null);
        var measured = new Measurement();
        PlayEveryLevel(host, stages, measured);
        measured.Print();
    }

    private static void PlayEveryLevel(HeadlessHost host, StageLevel[] stages, Measurement? measurement)
    {
        for (var stage = 0; stage < stages.Length; stage++)
        {
            for (var level = 0; level < stages[stage].levels.Length; level++)
            {
                SessionPref.SetCurrentStage(stage);
                SessionPref.SetCurrentLevel(level);
                host.Runtime.Scenes.Load(SceneNames.Game);
                host.Step(FrameSeconds);
                var game = Game.Instance!;
                for (var i = 0; i < WarmUpFrames; i++)
                    host.Step(FrameSeconds);
                for (var i = 0; i < MaxFrames && game.CurrentGameState == CurrentGameState.PLAYING; i++)
                {
                    if (measurement is null)
                        host.Step(FrameSeconds);
                    else
                        measurement.Frame(host, game);
                }

                measurement?.LevelOver(game, stage, level);
            }
        }
    }

    private sealed class Measurement
    {
        private readonly List<double> _frameMicroseconds = new(200_000);
        private readonly List<long> _endFrameBytes = [];
        private readonly Stopwatch _watch = new();
        private long _steadyBytes;
        private long _steadyFrames;
        private long _quietFrames;
        private long _largestFrameBytes;
        private int _levels;
        private int _won;

        public void Frame(HeadlessHost host, Game game)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            _watch.Restart();
            host.Step(FrameSeconds);
            _watch.Stop();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            _frameMicroseconds.Add(_watch.Elapsed.TotalMicroseconds);
            if (game.CurrentGameState != CurrentGameState.PLAYING)
            {
                _endFrameBytes.Add(allocated);
                return;
            }

            _steadyBytes += allocated;
            _steadyFrames++;
            if (allocated == 0)
                _quietFrames++;
            _largestFrameBytes = Math.Max(_largestFrameBytes, allocated);
        }

        public void LevelOver(Game game, int stage, int level)
        {
            _levels++;
            if (game.isWin)
                _won++;
            else
                Console.WriteLine($"lost {stage}:{level} ({(game.gameplayUI.TimeRemaining <= 0f ? "time" : "bomb")})");
        }

        public void Print()
        {
            _frameMicroseconds.Sort();
            _endFrameBytes.Sort();
            Console.WriteLine($"levels-won {_won}/{_levels}");
            Console.WriteLine($"frames {_steadyFrames}");
            Console.WriteLine($"bytes-per-frame {_steadyBytes / (double)_steadyFrames:0.##}");
            Console.WriteLine($"frames-without-allocation {_quietFrames / (double)_steadyFrames * 100:0.#}%");
            Console.WriteLine($"largest-frame-bytes {_largestFrameBytes}");
            if (_endFrameBytes.Count > 0)
            {
                Console.WriteLine($"level-end-bytes-median {_endFrameBytes[_endFrameBytes.Count / 2]}");
                Console.WriteLine($"level-end-bytes-largest {_endFrameBytes[^1]}");
            }

            Console.WriteLine($"update-us-median {_frameMicroseconds[_frameMicroseconds.Count / 2]:0.#}");
        }
    }
}
