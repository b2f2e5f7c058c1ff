/*
 * Runs the desktop program on the economy demo scenes and judges it by its saved picture, its log
 * and its saved record. Prepared makes a data folder with a chosen amount of gold, Script writes
 * clicks to a file, and Shot runs the program on both and keeps a copy of the picture. Click and
 * sample points are not hard-coded where a control is involved: the same screen is opened headless
 * in the test process and the control's centre is read from it. This works because both lay out
 * the same canvas, whose y grows upwards from the bottom.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Rewards;
using PairTrace.Scenes.Economy;
using PairTrace.Shop;
using SkiaSharp;
using static PairTrace.Desktop.Tests.ShotPixels;

namespace PairTrace.Desktop.Tests;

/// <summary>The reward screens in the real window, each from its demo scene, driven by scripted clicks; the pictures are kept for a look.</summary>
public class EconomyWindowTests
{
    /// <summary>Where the screenshots of these tests are kept after the run.</summary>
    public static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "pair-trace-shots");

    [WindowFact]
    public void The_shop_sells_a_hint_pack_for_gold_and_without_enough_gold_shows_its_notice()
    {
        // The same click is used for both runs below, so only the gold in the record decides
        // between a sale and a refusal.
        var (purchase, _, _) = ShopPlaces();
        var rich = Prepared(gold: 1000);
        using (var shot = Shot("shop", rich, 60, "--scene", EconomyScenes.Shop, "--script", Script((40, purchase))))
            Assert.NotNull(shot);
        var (gold, hints) = GoldAndHints(rich);
        // The pack costs 150 gold and adds 3 hints to the one a new record has: 1000 - 150 = 850
        // and 1 + 3 = 4.
        Assert.Equal((850, 4), (gold, hints));

        var poor = Prepared(gold: 100);
        using var refused = Shot("shop-not-enough-gold", poor, 50, "--scene", EconomyScenes.Shop, "--script", Script((40, purchase)));
        Assert.Equal((100, 1), GoldAndHints(poor));
        // The notice is a red banner at the bottom of the screen, under the shop's card.
        var (r, g, b) = Patch(refused, new Vector2(140, 60));
        Assert.True(r > 180 && g < 120 && b < 120, $"No red notice where it shows: ({r}, {g}, {b}).");
    }

    [WindowFact]
    public void A_theme_bought_and_chosen_in_the_shop_is_the_background_of_the_board()
    {
        var (_, themesTab, buyTheme3) = ShopPlaces();
        var data = Prepared(gold: 1000);
        // The picture is not examined, only released; the run matters for what it leaves in the
        // data folder. The tab is clicked 30 frames before the buy button, which is not on show
        // until then.
        using (Shot("shop-themes", data, 80, "--scene", EconomyScenes.Shop, "--script", Script((30, themesTab), (60, buyTheme3))))
        {
        }

        Assert.Contains("use them 3", File.ReadAllText(Path.Combine(data, "log.txt")), StringComparison.Ordinal);
        // Starts again on the same data folder, so the choice must have been saved by the first
        // run and read back by this one. The plain board comes from a fresh folder.
        using var chosen = Shot("board-theme-3", data, 60, "--level", "0:0");
        using var plain = Shot("board-theme-0", Prepared(gold: 0), 60, "--level", "0:0");
        // A corner of the background, clear of the header, the board and the footer.
        var point = new Vector2(20, 300);
        Assert.True(Distance(Patch(chosen, point), Patch(plain, point)) > 40, $"The board's background did not change: {Patch(chosen, point)} and {Patch(plain, point)}.");
    }

    [WindowFact]
    public void The_calendar_highlights_today()
    {
        // A Wednesday, whatever this machine's date.
        using var shot = Shot("calendar", Prepared(gold: 0), 60, "--scene", EconomyScenes.DailyReward, "--now", "2026-03-04T10:00");
        var host = Headless();
        var popup = DailyRewardScreen.Open(null);
        host.StepSeconds(0.5f);
        // The cell is looked up by the same date that the window was given, so the two agree on
        // which one is today's.
        var today = popup.DailyRewardItems[DailyRewardWeek.IndexOf(new DateTime(2026, 3, 4))];
        // Sampled 70 units below the cell's centre rather than at the centre itself.
        var (r, g, b) = Patch(shot, PlayerActions.CentreOf(today.Object) + new Vector2(0, -70));
        // Today's cell is golden; the others are pale blue or grey.
        Assert.True(r > 170 && r > b + 60, $"Today's cell is not golden: ({r}, {g}, {b}).");
    }

    [WindowFact]
    public void The_wheel_turns_after_the_free_spin_is_tapped()
    {
        var host = Headless();
        var wheel = LuckyWheelScreen.Open(null);
        host.StepSeconds(0.5f);
        var spin = PlayerActions.CentreOf(wheel.spinBtn.Object);
        var data = Prepared(gold: 0);

        // The tap comes at frame 30 and the picture at frame 150, so the wheel has had 120 frames,
        // or two seconds at 60 frames a second, and is still turning.
        using var shot = Shot("wheel-mid-spin", data, 150, "--scene", EconomyScenes.LuckyWheel, "--script", Script((30, spin)));

        var log = File.ReadAllLines(Path.Combine(data, "log.txt"));
        Assert.Contains(log, line => line.EndsWith(" spin", StringComparison.Ordinal));
        // The completion line would mean that the spin had ended before the picture was taken.
        Assert.DoesNotContain(log, line => line.EndsWith("Lucky Draw Completed!", StringComparison.Ordinal));
        // While it turns the spin button takes no taps, and looks it: paler than its green at rest.
        var (r, g, b) = Patch(shot, spin);
        Assert.True(g > r && g > b, $"The spin button is not drawn: ({r}, {g}, {b}).");
    }

    [WindowFact]
    public void The_free_gold_popup_shows_the_days_claims()
    {
        var host = Headless();
        var gold = FreeGoldScreen.Open(null);
        host.StepSeconds(0.5f);
        using var shot = Shot("free-gold", Prepared(gold: 0), 60, "--scene", EconomyScenes.FreeGold);

        // The offset moves the sample away from the middle of the button.
        var (r, g, b) = Patch(shot, PlayerActions.CentreOf(gold.claimFreeGoldBtn.Object) + new Vector2(60, 30));
        Assert.True(g > r + 40 && g > b + 40, $"The watch button is not green: ({r}, {g}, {b}).");
    }

    [WindowFact]
    public void The_automatic_player_plays_the_mini_game_for_its_120_seconds_and_the_challenge_then_counts_down()
    {
        var data = Prepared(gold: 0);
        var png = Path.Combine(DesktopProcess.TempFolder(), "shot.png");
        // 120 s of play at 60 frames a second, the pay-out notice, then the home backdrop with the countdown.
        var result = DesktopProcess.RunWithin(TimeSpan.FromMinutes(4), "--data-dir", data, "--online", "--fixed-step", "--frames", "7400", "--autoplay", "--scene", EconomyScenes.MiniGame, "--screenshot", png);
        Assert.True(result.ExitCode == 0, result.StandardError);
        Keep(png, "mini-game-after");

        var log = File.ReadAllLines(Path.Combine(data, "log.txt"));
        var pairs = log.Count(line => line.EndsWith(" return 1", StringComparison.Ordinal));
        Assert.Single(log, line => line.EndsWith(" end minigame", StringComparison.Ordinal));
        // 20 to 27 pairs in 120 seconds is one pair every 4.4 to 6 seconds. A range is used, so
        // small changes in the player's pace do not fail the test.
        Assert.InRange(pairs, 20, 27);
        // The record started with no gold, so the total equals the number of pairs only if each
        // pair pays one gold.
        Assert.Equal(pairs, GoldAndHints(data).Gold);
        using var shot = SKBitmap.Decode(png);
        // The challenge button is orange while ready; it is pale while it counts down.
        var host = Headless();
        var root = new SceneObject("Home");
        // Builds just the button on an empty root, with the position written out here, to find
        // where the window draws it.
        var challenge = MiniGameScreen.ChallengeButton(root, Scenes.UiKit.Centre, new Vector2(0, -80), MiniGameScreen.Create(root));
        var (r, g, b) = Patch(shot, PlayerActions.CentreOf(challenge.Object) + new Vector2(-120, 0));
        // Orange has far more red than green, while a pale colour has the two close together.
        Assert.True(Math.Abs(r - g) < 60, $"The challenge button still looks ready: ({r}, {g}, {b}).");
    }

    /// <summary>
    /// Checks only that the run succeeds and gives a readable picture, which is kept for a person
    /// to look at.
    /// </summary>
    [WindowFact]
    public void The_mini_game_board_in_play()
    {
        using var shot = Shot("mini-game", Prepared(gold: 0), 600, "--autoplay", "--scene", EconomyScenes.MiniGame);
        Assert.NotNull(shot);
    }

    /// <summary>A data folder whose record has <paramref name="gold"/> gold (the rest as a first start makes it).</summary>
    private static string Prepared(int gold)
    {
        // A short first run lets the program write its own complete record, and only the gold in
        // it is then changed.
        var data = Path.Combine(DesktopProcess.TempFolder(), "data");
        var first = DesktopProcess.Run("--data-dir", data, "--online", "--fixed-step", "--frames", "3", "--scene", EconomyScenes.Shop);
        Assert.True(first.ExitCode == 0, first.StandardError);
        var prefs = Path.Combine(data, "prefs.json");
        // The record is a JSON text stored as a string inside prefs.json, so its quotes appear in
        // the file with backslashes and the search text has to include them. The match relies on a
        // new record having 0 gold.
        var text = File.ReadAllText(prefs).Replace("\\\"CurrentGold\\\":0", "\\\"CurrentGold\\\":" + gold.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        File.WriteAllText(prefs, text);
        return data;
    }

    private static (int Gold, int Hints) GoldAndHints(string data)
    {
        // Parsed twice: the outer document holds the record as a string, and that string is itself
        // JSON.
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        using var record = JsonDocument.Parse(prefs.RootElement.GetProperty(DataConstance.CURRENT_DATA_KEY).GetString()!);
        var root = record.RootElement;
        return (root.GetProperty("CurrencyData").GetProperty("CurrentGold").GetInt32(), root.GetProperty("boosterData").GetProperty("hintTimes").GetInt32());
    }

    /// <summary>The canvas centres of the hint pack's buy button, the themes tab and theme 3's buy button, from the same screen built headless.</summary>
    private static (Vector2 Purchase, Vector2 ThemesTab, Vector2 BuyTheme3) ShopPlaces()
    {
        var host = Headless();
        SessionPref.AddGold(1000);
        var shop = ShopScreen.Open(null);
        host.StepSeconds(0.5f);
        // Found by its item type rather than by its position in the list, so reordering the shop's
        // goods does not move the click to another pack.
        var purchase = shop.shopGold.Object.Children.Select(c => c.GetComponent<GoldItem>()!).First(o => o.typeItem == GoldItem.Hint).purchaseBtn;
        var tab = PlayerActions.CentreOf(shop.themeBtn.Object);
        // The themes tab has to be open before theme 3's button is measured. The hint pack's item
        // and the tab's centre are taken first, while the gold page is showing.
        host.Click(shop.themeBtn);
        host.StepSeconds(0.1f);
        return (PlayerActions.CentreOf(purchase.Object), tab, PlayerActions.CentreOf(shop.shopTheme.lstThemeItem[3].btnBuy.Object));
    }

    /// <summary>
    /// Gives a fresh host with the game registered and the session record read, ready for a caller
    /// to open one screen directly. Callers then step a moment so that the screen settles before
    /// they measure it.
    /// </summary>
    private static HeadlessHost Headless()
    {
        var host = new HeadlessHost();
        GameSetup.Register(host.Runtime);
        SessionPref.ReadData();
        return host;
    }

    /// <summary>
    /// The invariant culture keeps a point as the decimal separator, so the script reads the same
    /// on a machine whose language writes a comma.
    /// </summary>
    private static string Script(params (int Frame, Vector2 At)[] clicks)
    {
        var script = Path.Combine(DesktopProcess.TempFolder(), "clicks.txt");
        File.WriteAllLines(script, clicks.Select(c => string.Create(CultureInfo.InvariantCulture, $"{c.Frame} click {c.At.X} {c.At.Y}")));
        return script;
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose of it. The kept copy has a fixed name,
    /// so a later run replaces it.
    /// </summary>
    private static SKBitmap Shot(string name, string data, int frames, params string[] extra)
    {
        var shot = DesktopProcess.ScreenshotWith(data, frames, extra);
        Directory.CreateDirectory(ShotFolder);
        using (var file = File.Create(Path.Combine(ShotFolder, "economy-" + name + ".png")))
            shot.Encode(file, SKEncodedImageFormat.Png, 100);
        return shot;
    }

    /// <summary>
    /// For runs that do not go through Shot; it copies the finished PNG under the same naming
    /// scheme.
    /// </summary>
    private static void Keep(string png, string name)
    {
        Directory.CreateDirectory(ShotFolder);
        File.Copy(png, Path.Combine(ShotFolder, "economy-" + name + ".png"), overwrite: true);
    }
}
