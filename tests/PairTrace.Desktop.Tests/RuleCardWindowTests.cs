using System.Globalization;
using SkiaSharp;

namespace PairTrace.Desktop.Tests;

/// <summary>What a new player sees of the rule cards and the shift sign in the window (shown at 3/4 scale).</summary>
public sealed class RuleCardWindowTests
{
    /// <summary>A script line that clicks the rule card's "Got it" at <paramref name="frame"/> (canvas units, y up).</summary>
    public static string GotItClick(int frame) => string.Create(CultureInfo.InvariantCulture, $"{frame} click 360 350");

    [WindowFact]
    public void The_first_bomb_level_shows_the_bomb_card_over_the_dimmed_board()
    {
        // The connection rule was explained on the first card; the second is the bomb's.
        var script = Path.Combine(DesktopProcess.TempFolder(), "first-card.txt");
        File.WriteAllLines(script, [GotItClick(20)]);

        using var shot = DesktopProcess.Screenshot(60, "--seed", "42", "--level", "2:0", "--script", script);

        var card = shot.GetPixel(50, 480);
        Assert.True(card.Red > 230 && card.Green > 220 && card.Blue > 190, $"No light card at (50, 480): {card}");
        var button = shot.GetPixel(180, 690);
        Assert.True(button.Green > button.Red + 40 && button.Green > button.Blue + 40, $"No green \"Got it\" at (180, 690): {button}");
        // The picture: the bomb's red countdown ring and seconds badge on the small board.
        Assert.True(Contains(shot, new SKRectI(60, 260, 480, 545), c => c.Red > 200 && c.Green < 90 && c.Blue < 90), "The card's picture shows no bomb ring.");
        // Behind the card's cover the header is dimmed.
        var header = shot.GetPixel(270, 8);
        Assert.True(header.Red < 170 && header.Green < 170, $"The board behind the card is not dimmed: {header}");
    }

    [WindowFact]
    public void A_shifting_level_shows_its_arrow_beside_the_boosters_once_the_cards_are_put_away()
    {
        var script = Path.Combine(DesktopProcess.TempFolder(), "cards.txt");
        File.WriteAllLines(script, [GotItClick(20), GotItClick(45)]);

        // Stage 2's first level shifts down.
        using var shot = DesktopProcess.Screenshot(100, "--seed", "42", "--level", "1:0", "--script", script);

        // The sign's centre in canvas units is (54, 176): the violet plate beside the arrow, the pale arrow in the middle.
        var plate = shot.GetPixel(20, 828);
        Assert.True(plate.Blue > 170 && plate.Red > plate.Green + 30, $"No violet plate at (20, 828): {plate}");
        var arrow = shot.GetPixel(40, 826);
        Assert.True(arrow.Red > 220 && arrow.Green > 200, $"No pale arrow at (40, 826): {arrow}");
        // Its head points down: just below the middle it is wider than the shaft above.
        Assert.True(Width(shot, 831) > Width(shot, 816) + 6, $"The arrow does not point down: {Width(shot, 831)} below, {Width(shot, 816)} above.");
    }

    // How many pale pixels across the sign at window row y.
    private static int Width(SKBitmap shot, int y)
    {
        var count = 0;
        for (var x = 12; x < 70; x++)
        {
            var c = shot.GetPixel(x, y);
            if (c.Red > 220 && c.Green > 200 && c.Blue > 120)
                count++;
        }

        return count;
    }

    private static bool Contains(SKBitmap shot, SKRectI area, Func<SKColor, bool> match)
    {
        for (var y = area.Top; y < area.Bottom; y += 2)
        {
            for (var x = area.Left; x < area.Right; x += 2)
            {
                if (match(shot.GetPixel(x, y)))
                    return true;
            }
        }

        return false;
    }
}
