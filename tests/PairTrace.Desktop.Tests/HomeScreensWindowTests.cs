using SkiaSharp;

namespace PairTrace.Desktop.Tests;

/// <summary>The home screen's popups, each opened alone in the window: what a player sees of it.</summary>
public sealed class HomeScreensWindowTests
{
    public enum Ink
    {
        SwitchOffGrey,
        CatOrange,
        PlayerRowYellow,
        RibbonViolet,
    }

    [WindowTheory]
    [InlineData("settings-demo", 60, 100, 300, 180, 390, Ink.SwitchOffGrey)]
    [InlineData("profile-demo", 60, 220, 190, 320, 290, Ink.CatOrange)]
    [InlineData("ranking-demo", 35, 80, 320, 460, 400, Ink.PlayerRowYellow)]
    [InlineData("tutorial-demo", 35, 60, 265, 480, 310, Ink.RibbonViolet)]
    public void Each_popup_shows_its_card_and_its_own_picture_where_it_belongs(string scene, int cardX, int left, int top, int right, int bottom, Ink ink)
    {
        // Two seconds: the popup's open tween and the ranking board's scroll and flight are over.
        using var shot = DesktopProcess.Screenshot(120, "--scene", scene, "--ads", "never");

        var card = shot.GetPixel(cardX, 480);
        Assert.True(card.Red > 230 && card.Green > 220 && card.Blue > 190, $"No light card at ({cardX}, 480) in {scene}: {card}");
        Assert.True(Contains(shot, new SKRectI(left, top, right, bottom), ink), $"{scene} shows no {ink} in ({left}, {top}) - ({right}, {bottom}).");
    }

    [WindowFact]
    public void A_name_typed_with_tags_is_kept_as_typed_and_shown_with_its_tags()
    {
        // The name field, "Player" erased, the tagged name typed, Enter.
        string[] script = ["30 click 360 650", .. Enumerable.Range(32, 6).Select(f => $"{f} key Backspace"), "40 type <b>Ann</b>", "42 key Enter"];
        var (shot, data) = AroundLevelWindowTests.Run("profile-name", 50, script, "--scene", "profile-demo");

        Assert.Equal("<b>Ann</b>", (string)AroundLevelWindowTests.Record(data)["accountData"]!["userName"]!);
        // The tags are drawn: the ink runs about 180 units from the field's left, where a bold "Ann" alone would take 65.
        var inked = Enumerable.Range(140, 440).Where(x => Enumerable.Range(632, 36).Any(y => IsInk(AroundLevelWindowTests.Canvas(shot, x, y)))).ToList();
        Assert.NotEmpty(inked);
        Assert.True(inked[^1] - inked[0] > 150, $"The name's ink spans only x {inked[0]} to {inked[^1]}: the tags are not shown.");
        shot.Dispose();
    }

    [WindowFact]
    public void Change_avatar_opens_the_chooser_with_the_eight_avatars_on_their_badges()
    {
        var (shot, _) = AroundLevelWindowTests.Run("profile-avatars", 60, ["30 click 360 810"], "--scene", "profile-demo");

        // The bear's honey badge, second in the first row, and the penguin's sky badge, last in the second.
        var bear = AroundLevelWindowTests.Canvas(shot, 300, 800);
        Assert.True(bear.Red > 240 && bear.Green is > 200 and < 245 && bear.Blue is > 100 and < 170, $"No second avatar's badge: {bear}.");
        var penguin = AroundLevelWindowTests.Canvas(shot, 535, 640);
        Assert.True(penguin.Blue > 240 && penguin.Red is > 140 and < 200, $"No eighth avatar's badge: {penguin}.");
        shot.Dispose();
    }

    [WindowFact]
    public void The_ranking_list_is_on_its_way_up_a_third_of_a_second_after_the_board_opens()
    {
        var (shot, _) = AroundLevelWindowTests.Run("ranking-scroll", 20, [], "--scene", "ranking-demo");

        // The top slot's flag (its navy stripe) has come in under the list's top edge (canvas y 843), short of its place at 780.
        var navy = Enumerable.Range(580, 300).Where(y => IsNavy(AroundLevelWindowTests.Canvas(shot, 235, y))).ToList();
        Assert.NotEmpty(navy);
        Assert.True(navy[0] > 790 && navy[^1] < 843, $"The top slot's flag stripe is at y {navy[0]} to {navy[^1]}, not between its place and the list's top.");
        shot.Dispose();
    }

    private static bool IsInk(SKColor c) => c.Red < 120 && c.Green < 120;

    private static bool IsNavy(SKColor c) => c.Red < 70 && c.Green < 90 && c.Blue is > 60 and < 120;

    private static bool Contains(SKBitmap shot, SKRectI area, Ink ink)
    {
        for (var y = area.Top; y < area.Bottom; y += 2)
        {
            for (var x = area.Left; x < area.Right; x += 2)
            {
                var c = shot.GetPixel(x, y);
                var match = ink switch
                {
                    Ink.SwitchOffGrey => Math.Abs(c.Red - c.Green) < 14 && Math.Abs(c.Green - c.Blue) < 24 && c.Red is > 140 and < 215,
                    Ink.CatOrange => c.Red > 230 && c.Green is > 130 and < 180 && c.Blue < 90,
                    Ink.PlayerRowYellow => c.Red > 240 && c.Green > 215 && c.Blue is > 110 and < 185,
                    _ => c.Blue > 200 && c.Red is > 90 and < 180 && c.Green is > 50 and < 140,
                };
                if (match)
                    return true;
            }
        }

        return false;
    }
}
