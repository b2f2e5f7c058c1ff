using System.Text.Json;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace PairTrace.Desktop.Tests;

/// <summary>
/// Home, level select and the screens at a level's end in the real window at 720 x 1280 (one pixel per canvas unit),
/// driven by scripted clicks with the automatic player and no ads. Each picture is kept under
/// pair-trace-tests/screens for a look.
/// </summary>
public class AroundLevelWindowTests
{
    private static readonly string[] Common = ["--seed", "5", "--window", "720x1280"];

    // A new player's first visit home opens the tutorial; the back key puts it away.
    private const string PutTutorialAway = "150 key Back";

    // The tutorial put away, home's play button, level 1 on level select, then the win screen's continue.
    private static readonly string[] ToLevelOneAndOn = [PutTutorialAway, "240 click 360 350", "400 click 148 942", "1540 click 420 360"];

    [WindowFact]
    public void Home_then_level_select_then_level_one_won_shows_three_stars_and_the_chest_bar_at_three_fifths()
    {
        var (shot, data) = Run("win", 1490, ToLevelOneAndOn, "--autoplay");

        Assert.Contains("progress amount: 0.6", File.ReadAllText(Path.Combine(data, "log.txt")));
        // Each star slot is lit: golden yellow at its centre.
        foreach (var x in new[] { 210, 360, 510 })
            Assert.True(IsGold(Canvas(shot, x, x == 360 ? 940 : 910)), $"The star at x {x} is not lit: {Canvas(shot, x, 910)}.");
        // The bar is golden up to three fifths and dark after.
        Assert.True(IsGold(Canvas(shot, 200, 616)), $"The chest bar is not filled at its start: {Canvas(shot, 200, 616)}.");
        Assert.True(Brightness(Canvas(shot, 480, 616)) < 110, $"The chest bar is filled past three fifths: {Canvas(shot, 480, 616)}.");
        shot.Dispose();
    }

    [WindowFact]
    public void Continue_opens_level_two_and_its_win_fills_the_bar_to_six_fifths_and_opens_the_chest_whose_rewards_are_saved()
    {
        var (shot, data) = Run("chest", 2940, ToLevelOneAndOn, "--autoplay");

        var log = File.ReadAllLines(Path.Combine(data, "log.txt"));
        Assert.Single(log, l => l.EndsWith("progress >= 1", StringComparison.Ordinal));
        Assert.Single(log, l => l.EndsWith("progress amount: 1", StringComparison.Ordinal));
        var record = Record(data);
        // 100 for continuing, 100 from the chest; one more of each booster; the chest stars cleared.
        Assert.Equal(200, (int)record["CurrencyData"]!["CurrentGold"]!);
        Assert.Equal(0, (int)record["CurrencyData"]!["Star"]!);
        Assert.Equal(2, (int)record["boosterData"]!["hintTimes"]!);
        Assert.Equal(2, (int)record["boosterData"]!["shuffleTimes"]!);
        Assert.Equal(2, (int)record["boosterData"]!["changeThemeItemTimes"]!);
        // The open chest's wood in the middle, the green collect button below the rewards.
        var wood = Canvas(shot, 300, 780);
        Assert.True(wood.Red > 140 && wood.Green is > 60 and < 150 && wood.Blue < 100, $"No chest at the centre: {wood}.");
        var collect = Canvas(shot, 240, 230);
        Assert.True(collect.Green > 170 && collect.Red < 150, $"No collect button: {collect}.");
        shot.Dispose();
    }

    [WindowFact]
    public void Home_shows_the_stage_emblem_and_play_and_level_select_of_a_stage_with_three_levels_won_shows_level_four_open()
    {
        var (home, _) = Run("home", 200, [PutTutorialAway]);
        Assert.True(IsGold(Canvas(home, 212, 706)), $"No golden rim round the emblem: {Canvas(home, 212, 706)}.");
        var play = Canvas(home, 230, 350);
        Assert.True(play.Green > 170 && play.Red < 160, $"No play button: {play}.");
        home.Dispose();

        var data = Path.Combine(DesktopProcess.TempFolder(), "data");
        Directory.CreateDirectory(data);
        WriteRecord(data, [3, 1, 2]);
        var (lobby, _) = Run("level-select", 440, [PutTutorialAway, "240 click 360 350"], "--data-dir", data);
        // Level 1's three stars, level 2's first star lit and its last empty, level 4 blue, level 5 grey.
        Assert.True(IsGold(Canvas(lobby, 198, 875)), $"Level 1's third star is not lit: {Canvas(lobby, 198, 875)}.");
        Assert.False(IsGold(Canvas(lobby, 410, 875)), $"Level 2 shows a third star: {Canvas(lobby, 410, 875)}.");
        var open = Canvas(lobby, 100, 760);
        Assert.True(open.Blue > 200 && open.Red < 150, $"Level 4 is not open: {open}.");
        var locked = Canvas(lobby, 300, 760);
        Assert.True(Math.Abs(locked.Red - locked.Blue) < 30, $"Level 5 is not locked: {locked}.");
        lobby.Dispose();
    }

    internal static (SKBitmap Shot, string Data) Run(string name, int frames, string[] script, params string[] extra)
    {
        var folder = DesktopProcess.TempFolder();
        var scriptFile = Path.Combine(folder, "clicks.txt");
        File.WriteAllLines(scriptFile, script);
        var dataIndex = Array.IndexOf(extra, "--data-dir");
        var data = dataIndex >= 0 ? extra[dataIndex + 1] : Path.Combine(folder, "data");
        var rest = dataIndex >= 0 ? extra.Where((_, i) => i != dataIndex && i != dataIndex + 1).ToArray() : extra;
        string[] ads = rest.Contains("--ads") ? [] : ["--ads", "never"];
        var shot = DesktopProcess.ScreenshotWith(data, frames, [.. Common, .. ads, "--script", scriptFile, .. rest]);
        var keep = Path.Combine(Path.GetTempPath(), "pair-trace-tests", "screens");
        Directory.CreateDirectory(keep);
        using (var file = File.Create(Path.Combine(keep, name + ".png")))
            shot.Encode(file, SKEncodedImageFormat.Png, 100);
        return (shot, data);
    }

    /// <summary>The pixel at a canvas point (y up) of a 720 x 1280 window.</summary>
    internal static SKColor Canvas(SKBitmap shot, int x, int y) => shot.GetPixel(x, 1280 - y);

    internal static JsonNode Record(string data)
    {
        var file = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")))!;
        return JsonNode.Parse((string)file["PAIR_TRACE_CURRENT_DATA_KEY"]!)!;
    }

    /// <summary>A saved record whose first stage has levels won with <paramref name="stars"/>.</summary>
    private static void WriteRecord(string data, int[] stars)
    {
        var won = new JsonArray(stars.Select(s => (JsonNode)new JsonObject { ["StarAchieved"] = s, ["BestScore"] = 50 }).ToArray());
        var details = new JsonArray(new JsonObject { ["Name"] = "Cancer", ["LevelAchieved"] = won });
        foreach (var name in new[] { "Leo", "Libra", "Pisces", "Taurus" })
            details.Add(new JsonObject { ["Name"] = name, ["LevelAchieved"] = new JsonArray() });
        var current = new JsonObject { ["LevelData"] = new JsonObject { ["CurrentStageLevel"] = 0, ["levelDetails"] = details } };
        var file = new JsonObject
        {
            ["PAIR_TRACE_CURRENT_DATA_KEY"] = current.ToJsonString(),
            ["PAIR_TRACE_INGAME_DATA_KEY"] = new JsonObject { ["CurrentLevel"] = 0 }.ToJsonString(),
        };
        File.WriteAllText(Path.Combine(data, "prefs.json"), file.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    internal static bool IsGold(SKColor c) => c.Red > 200 && c.Green > 140 && c.Blue < 120;

    internal static bool IsCream(SKColor c) => c.Red > 235 && c.Green > 225 && c.Blue > 200;

    private static int Brightness(SKColor c) => (c.Red + c.Green + c.Blue) / 3;

    internal static int OrangePixels(SKBitmap shot, int left, int bottom, int right, int top)
    {
        var count = 0;
        for (var y = bottom; y < top; y += 2)
        {
            for (var x = left; x < right; x += 2)
            {
                var c = Canvas(shot, x, y);
                if (c.Red > 200 && c.Green is > 70 and < 150 && c.Blue < 100)
                    count++;
            }
        }

        return count;
    }
}
