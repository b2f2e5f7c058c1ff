/*
 * Starts the real program in a separate process for a set number of frames, then judges it by
 * screenshot pixels, its error output and exit code, and the files it leaves behind. Most tests
 * prepare a data folder, run the game on it and read prefs.json or log.txt afterwards. Tests that
 * need state from an earlier run pass the same data or cache folder again, so the order of their
 * runs matters. The helpers at the end turn pixels into answers such as how full the loading bar
 * is or whether the home screen shows.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace PairTrace.Desktop.Tests;

/// <summary>The real program from its first frame: the loading bar, then the home screen, over a fresh or a damaged save.</summary>
public class StartupWindowTests
{
    // In the default 540 x 960 window the canvas is scaled by 0.75: the bar's fill runs from canvas x 102 to 618
    // at canvas height 212, which is window row (1280 - 212) * 0.75.
    private const int BarRow = 801;
    /// <summary>
    /// The fill's ends fall at 102 * 0.75 = 76.5 and 618 * 0.75 = 463.5; both bounds lie 1.5 pixels
    /// inside them.
    /// </summary>
    private const int BarLeft = 78;
    private const int BarRight = 462;

    [WindowFact]
    public void The_loading_bar_is_about_half_full_after_one_second()
    {
        using var shot = DesktopProcess.Screenshot(60);

        var filled = FilledFraction(shot);

        // Of the 385 pixels sampled, 154 to 231 must be green, which leaves room for the bar's
        // exact pace.
        Assert.InRange(filled, 0.4, 0.6);
    }

    [WindowFact]
    public void After_four_seconds_the_home_screen_shows_and_the_record_is_stored()
    {
        // The data subfolder is not created here, so the game starts without a save.
        var data = Path.Combine(DesktopProcess.TempFolder(), "data");

        using var shot = DesktopProcess.ScreenshotWith(data, 240, "--ads", "never");

        Assert.True(IsHome(shot), $"The home screen's play button is not there: {shot.GetPixel(172, 697)}");
        var prefs = ReadPrefs(data);
        // Each value in prefs.json is a string that itself holds JSON, so the checks look for text
        // inside it.
        Assert.StartsWith("{\"LevelData\":", prefs["PAIR_TRACE_CURRENT_DATA_KEY"].GetString());
        Assert.Contains("\"LstOwnedThemeID\":[0]", prefs["PAIR_TRACE_INGAME_DATA_KEY"].GetString());
    }

    /// <summary>
    /// Covers a file that is not JSON at all: the old text must survive under another name, the new
    /// record must start at zero gold, and the log must name the copy.
    /// </summary>
    [WindowFact]
    public void A_garbage_save_is_kept_aside_and_the_game_starts_as_a_new_player()
    {
        var data = Path.Combine(DesktopProcess.TempFolder(), "data");
        Directory.CreateDirectory(data);
        const string garbage = "\u0001\u0002 not a save {{{";
        File.WriteAllText(Path.Combine(data, "prefs.json"), garbage);

        using var shot = DesktopProcess.ScreenshotWith(data, 240, "--ads", "never");

        Assert.True(IsHome(shot));
        Assert.Equal(garbage, File.ReadAllText(Path.Combine(data, "prefs.unreadable.json")));
        Assert.Contains("\"CurrentGold\":0", ReadPrefs(data)["PAIR_TRACE_CURRENT_DATA_KEY"].GetString());
        Assert.Contains("prefs.unreadable.json", File.ReadAllText(Path.Combine(data, "log.txt")));
    }

    [WindowFact]
    public void A_data_folder_that_cannot_be_written_is_reported_once_and_the_game_plays_on()
    {
        // A plain file stands where the data folder's parent should be, so the folder cannot be
        // created whatever rights the user has.
        var blocker = Path.Combine(DesktopProcess.TempFolder(), "a-file");
        File.WriteAllText(blocker, "not a folder");
        // The picture goes to a different folder because the data folder is unusable in this test.
        var png = Path.Combine(DesktopProcess.TempFolder(), "shot.png");

        var result = DesktopProcess.Run("--data-dir", Path.Combine(blocker, "data"), "--fixed-step", "--frames", "240", "--screenshot", png, "--online", "--ads", "never");

        Assert.True(result.ExitCode == 0, result.StandardError);
        using var shot = SKBitmap.Decode(png);
        Assert.True(IsHome(shot));
        var saveErrors = result.StandardError.Split('\n').Count(line => line.Contains("ERROR") && line.Contains("Cannot save"));
        // Exactly one line is expected: none would hide the problem from the player, and more
        // would mean each failed save is reported again.
        Assert.Equal(1, saveErrors);
    }

    [WindowFact]
    public void A_save_damaged_in_one_value_starts_with_its_gold_and_progress_and_tells_the_player()
    {
        var data = Path.Combine(DesktopProcess.TempFolder(), "data");
        // This run is only for the valid save it leaves, which the next steps edit; its picture is
        // not needed.
        DesktopProcess.ScreenshotWith(data, 240).Dispose();
        var prefs = ReadPrefs(data);
        var record = JsonNode.Parse(prefs["PAIR_TRACE_CURRENT_DATA_KEY"].GetString()!)!;
        record["CurrencyData"]!["CurrentGold"] = 1234;
        record["LevelData"]!["levelDetails"]![0]!["LevelAchieved"] = JsonNode.Parse("""[{"StarAchieved":3,"BestScore":90},{"StarAchieved":2,"BestScore":70}]""");
        // The # marks the byte to be damaged below. Only the first # in the file is replaced, so
        // none may come before this one.
        record["accountData"]!["userName"] = "Mai#";
        var file = new JsonObject { ["PAIR_TRACE_CURRENT_DATA_KEY"] = record.ToJsonString(), ["PAIR_TRACE_INGAME_DATA_KEY"] = prefs["PAIR_TRACE_INGAME_DATA_KEY"].GetString() };
        var bytes = Encoding.UTF8.GetBytes(file.ToJsonString());
        // The byte 0xFF never occurs in valid UTF-8, so the name becomes unreadable while the JSON
        // around it stays whole.
        bytes[Array.IndexOf(bytes, (byte)'#')] = 0xFF;
        File.WriteAllBytes(Path.Combine(data, "prefs.json"), bytes);

        using var shot = DesktopProcess.ScreenshotWith(data, 240, "--ads", "never");

        Assert.True(IsHome(shot));
        Assert.True(IsNotice(shot.GetPixel(270, 30)), $"No notice at the top: {shot.GetPixel(270, 30)}");
        // Compared as bytes, because decoding to text would replace the invalid byte and hide a
        // difference.
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(data, "prefs.unreadable.json")));
        var stored = ReadPrefs(data)["PAIR_TRACE_CURRENT_DATA_KEY"].GetString();
        Assert.Contains("\"CurrentGold\":1234", stored, StringComparison.Ordinal);
        // This matches compact JSON text, so it also depends on the order of the properties and on
        // there being no spaces.
        Assert.Contains("\"LevelAchieved\":[{\"StarAchieved\":3,\"BestScore\":90},{\"StarAchieved\":2,\"BestScore\":70}]", stored, StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_second_copy_on_the_same_folder_says_so_and_writes_neither_save_nor_log_until_the_first_one_ends()
    {
        var data = Path.Combine(DesktopProcess.TempFolder(), "data");
        // The large frame count keeps this copy running while the second one starts and ends. Each
        // copy has its own seed, which shows in the log who wrote to it.
        using var first = DesktopProcess.Start("--data-dir", data, "--frames", "100000", "--seed", "111", "--online", "--ads", "never");
        try
        {
            var prefsPath = Path.Combine(data, "prefs.json");
            var logPath = Path.Combine(data, "log.txt");
            // The game writes its save more than once while it starts; its art comes after that.
            bool Started() => File.Exists(logPath) && File.ReadAllText(logPath).Contains(" sprites into a ", StringComparison.Ordinal);
            var waited = System.Diagnostics.Stopwatch.StartNew();
            // The wait also ends on the timeout or if the first copy exits early; the assertion
            // after it then reports the failure.
            while (!Started() && waited.Elapsed < DesktopProcess.Timeout && !first.HasExited)
                Thread.Sleep(100);
            Assert.True(Started() && File.Exists(prefsPath), "The first copy did not start, or wrote no save.");
            // Taken before the second copy starts, so any write by that copy shows up as a
            // difference.
            var saved = File.ReadAllBytes(prefsPath);

            var second = DesktopProcess.Run("--data-dir", data, "--fixed-step", "--frames", "240", "--seed", "222", "--online", "--ads", "never");

            Assert.Equal(0, second.ExitCode);
            Assert.Contains("Another copy of Pair Trace is using", second.StandardError, StringComparison.Ordinal);
            Assert.Equal(saved, File.ReadAllBytes(prefsPath));
            var log = File.ReadAllText(Path.Combine(data, "log.txt"));
            Assert.Contains("random seed 111", log, StringComparison.Ordinal);
            Assert.DoesNotContain("random seed 222", log, StringComparison.Ordinal);
        }
        finally
        {
            // Ended as a crash would end it: its claim on the folder must go with it.
            first.Kill();
        }

        // Ten frames are enough here, since only the claim on the folder and the seed line in the
        // log are checked.
        var third = DesktopProcess.Run("--data-dir", data, "--fixed-step", "--frames", "10", "--seed", "333", "--online", "--ads", "never");
        Assert.DoesNotContain("Another copy", third.StandardError, StringComparison.Ordinal);
        Assert.Contains("random seed 333", File.ReadAllText(Path.Combine(data, "log.txt")), StringComparison.Ordinal);
    }

    // The host's notice banner: dark navy.
    private static bool IsNotice(SKColor p) => p.Red < 60 && p.Green < 60 && p.Blue is > 40 and < 90;


    /// <summary>
    /// The three runs share one cache folder and must stay in this order: the first fills it, the
    /// second finds it intact, and the third meets the damaged file.
    /// </summary>
    [WindowFact]
    public void The_art_and_the_fonts_are_made_once_then_read_from_the_cache_and_the_art_painted_again_over_a_damaged_file()
    {
        var cacheHome = DesktopProcess.TempFolder();
        var cacheFile = Path.Combine(cacheHome, "pair-trace", "atlas.bin");

        var (painted, firstLog) = LoadingScreenWith(cacheHome);
        var written = File.ReadAllBytes(cacheFile);
        var (read, secondLog) = LoadingScreenWith(cacheHome);
        // The damage is done to a clone, because the untouched bytes are compared with the
        // repainted file at the end.
        var damaged = (byte[])written.Clone();
        // Flipping every bit guarantees that the byte changes, whatever its value was.
        damaged[damaged.Length / 2] ^= 0xFF;
        File.WriteAllBytes(cacheFile, damaged);
        var (repainted, thirdLog) = LoadingScreenWith(cacheHome);

        Assert.True(File.Exists(Path.Combine(cacheHome, "pair-trace", "font-regular.bin")));
        Assert.True(File.Exists(Path.Combine(cacheHome, "pair-trace", "font-bold.bin")));
        Assert.Contains("Painted ", firstLog);
        Assert.Contains("Read ", secondLog);
        Assert.Contains("Painted ", thirdLog);
        // Equality here needs painting to give the same bytes each time, so art that varies from
        // run to run would fail this test.
        Assert.Equal(written, File.ReadAllBytes(cacheFile));
        Assert.Equal(painted, read);
        Assert.Equal(painted, repainted);
    }

    /// <summary>
    /// Each call names its own data folder, so only the cache carries over between runs. At 30
    /// frames the game is still on its loading screen, and the log returned is the error output.
    /// </summary>
    private static (byte[] Pixels, string Log) LoadingScreenWith(string cacheHome)
    {
        var png = Path.Combine(DesktopProcess.TempFolder(), "shot.png");
        var data = Path.Combine(DesktopProcess.TempFolder(), "data");
        var result = DesktopProcess.RunWith([("XDG_CACHE_HOME", cacheHome)], "--data-dir", data, "--fixed-step", "--frames", "30", "--screenshot", png, "--online");
        Assert.True(result.ExitCode == 0, result.StandardError);
        using var shot = SKBitmap.Decode(png);
        return (shot.Bytes, result.StandardError);
    }

    private static double FilledFraction(SKBitmap shot)
    {
        var green = 0;
        for (var x = BarLeft; x <= BarRight; x++)
        {
            var p = shot.GetPixel(x, BarRow);
            // Green must lead both other channels by more than 40, so pale or grey pixels do not
            // count as filled.
            if (p.Green > p.Red + 40 && p.Green > p.Blue + 40)
                green++;
        }

        // Both end pixels are sampled, hence the + 1; the cast avoids an integer division, which
        // would give 0 for any partly filled bar.
        return green / (double)(BarRight - BarLeft + 1);
    }

    // The loading screen shows sky there; the home screen's cream stage card covers it.
    // The home screen's green play button, left of its caption (canvas 230, 350 at 3/4 scale).
    private static bool IsHome(SKBitmap shot)
    {
        var p = shot.GetPixel(172, 697);
        // Red and blue are capped because a pale colour would pass a test on green alone.
        return p.Green > 170 && p.Red < 160 && p.Blue < 160;
    }

    /// <summary>
    /// A missing or malformed prefs.json throws here, which fails the calling test.
    /// </summary>
    private static Dictionary<string, JsonElement> ReadPrefs(string data) =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(Path.Combine(data, "prefs.json")))!;
}
