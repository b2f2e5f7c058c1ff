/*
 * Measures SessionPref.SaveData against a real file in a temporary folder, first with a fresh
 * record and then with a filled one. Process state is reset and a runtime is built around the file
 * store before the record is read. Both measurements change the same record, so their order
 * matters.
 */
using System.Diagnostics;
using PairTrace.Content;
using PairTrace.Data;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Platform;
using PairTrace.Engine.Testing;

namespace PairTrace.Bench;

/// <summary>Times saving the player record to prefs.json: a fresh record, and one with 60 cleared levels.</summary>
internal static class SaveBenchmark
{
    private const int Saves = 200;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("pair-trace-save-bench-");
        try
        {
            ProcessState.ResetAll();
            var log = new CapturingLog();
            var resources = new ResourceRegistry();
            GameContent.Register(resources);
            var store = new JsonFileStore(folder.FullName, log);
            // Built only for the effect of its construction; the calls below go through the static
            // SessionPref.
            _ = new Runtime(new PlatformServices(store, new SystemLocalClock(), new SeededRandom(1), log, new SwitchableNetwork(), resources));
            SessionPref.ReadData();

            var fresh = MedianSaveMilliseconds();
            // 5 stages of 12 levels make the 60 entries.
            for (var stage = 0; stage < 5; stage++)
            {
                for (var level = 0; level < 12; level++)
                    SessionPref.GetLevelDetail(stage).LevelAchieved.Add(new LevelPref.LevelAchieved { StarAchieved = 3, BestScore = 100 + level });
            }

            var cleared = MedianSaveMilliseconds();
            // Read after the second measurement, so this is the size of the filled record.
            Console.WriteLine($"record-bytes {new FileInfo(store.FilePath).Length}");
            Console.WriteLine($"save-ms-median-fresh {fresh:0.###}");
            Console.WriteLine($"save-ms-median-60-levels {cleared:0.###}");
            Console.WriteLine($"save-ms-median {Math.Max(fresh, cleared):0.###}");
        }
        finally
        {
            // Runs on failure too, so no folder is left behind.
            folder.Delete(recursive: true);
        }
    }

    private static double MedianSaveMilliseconds()
    {
        var times = new double[Saves];
        for (var i = 0; i < Saves; i++)
        {
            // A change, so every save really writes the file.
            SessionPref.GetCurrentData().CurrencyData.CurrentGold++;
            // Taken after the change, so only the save is timed.
            var started = Stopwatch.GetTimestamp();
            SessionPref.SaveData();
            times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }

        Array.Sort(times);
        // With 200 sorted times this is index 100, the upper of the two middle values.
        return times[Saves / 2];
    }
}
