using System.Globalization;
using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Testing;
using static PairTrace.Desktop.Tests.ShotPixels;

namespace PairTrace.Desktop.Tests;

public class BoardWindowTests
{
    private const int Seed = 42;

    [WindowFact]
    public void Two_connectable_tiles_clicked_with_the_mouse_leave_the_board()
    {
        // The window deals from the same seed as a headless run of the same level, so the pair found here is there.
        var (first, second) = ConnectablePair();
        var folder = DesktopProcess.TempFolder();
        var script = Path.Combine(folder, "clicks.txt");
        // A new player first puts away the card that explains the rule; clicks reach the board a little after it is gone.
        var cardPutAway = Path.Combine(folder, "card.txt");
        File.WriteAllLines(cardPutAway, [RuleCardWindowTests.GotItClick(20)]);
        File.WriteAllLines(script,
        [
            RuleCardWindowTests.GotItClick(20),
            string.Create(CultureInfo.InvariantCulture, $"60 click {first.X} {first.Y}"),
            string.Create(CultureInfo.InvariantCulture, $"70 click {second.X} {second.Y}"),
        ]);
        var options = new[] { "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--level", "0:0" };

        var untouchedData = Path.Combine(folder, "untouched");
        using var untouched = DesktopProcess.ScreenshotWith(untouchedData, 130, [.. options, "--script", cardPutAway]);
        var playedData = Path.Combine(folder, "played");
        using var played = DesktopProcess.ScreenshotWith(playedData, 130, [.. options, "--script", script]);

        var log = File.ReadAllLines(Path.Combine(playedData, "log.txt"));
        Assert.Single(log, line => line.EndsWith("pair trace 2", StringComparison.Ordinal));
        Assert.Equal(2, log.Count(line => line.EndsWith(" End Using Booster", StringComparison.Ordinal)));
        foreach (var centre in new[] { first, second })
        {
            var before = Patch(untouched, centre);
            var after = Patch(played, centre);
            Assert.True(Distance(before, after) > 60, $"The tile at {centre} still looks the same: {before} then {after}.");
        }

        Assert.Equal(Patch(untouched, new Vector2(360, 1200)), Patch(played, new Vector2(360, 1200)));
    }

    [WindowFact]
    public void A_bomb_shows_its_countdown_ring_as_a_dark_track_before_the_first_tap()
    {
        // The same seed deals the same board headless, so the bomb tile found here is where the window draws it.
        var host = new HeadlessHost(Seed);
        GameSetup.Start(host.Runtime, new BootOptions { Level = (2, 0) });
        host.RunUntil(() => Game.Instance is { matrix.Length: > 0 }, "the board to be dealt", 10);
        var bomb = Game.Instance!.bombTitles[0].iconBomb;
        var centre = PlayerActions.CentreOf(bomb);
        // The ring's band runs 24/64 of the icon's width from its centre; its left and lower points are clear of the bomb's fuse.
        var radius = bomb.Rect.Width * 24f / 64f;

        // A new player puts away the two rule cards (the connection rule, bombs) first.
        var script = Path.Combine(DesktopProcess.TempFolder(), "cards.txt");
        File.WriteAllLines(script, [RuleCardWindowTests.GotItClick(20), RuleCardWindowTests.GotItClick(45)]);
        using var shot = DesktopProcess.Screenshot(90, "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--level", "2:0", "--script", script);

        foreach (var point in new[] { centre - new Vector2(radius, 0), centre - new Vector2(0, radius) })
        {
            var (r, g, b) = Patch(shot, point, 1);
            // Dark slate in every channel: neither the cream face, the sky, nor any picture's colour, nor the red fill.
            Assert.True(Math.Max(r, Math.Max(g, b)) < 140, $"The ring's track at {point} is not drawn: the pixels there are ({r}, {g}, {b}).");
        }
    }

    private static (Vector2 First, Vector2 Second) ConnectablePair()
    {
        var host = new HeadlessHost(Seed);
        GameSetup.Start(host.Runtime, new BootOptions { Level = (0, 0) });
        host.RunUntil(() => Game.Instance is { matrix.Length: > 0 }, "the board to be dealt", 10);
        var game = Game.Instance!;
        Assert.True(game.FindTileConnectable(out var a, out var b));
        return (PlayerActions.CentreOf(a!.Object), PlayerActions.CentreOf(b!.Object));
    }
}
