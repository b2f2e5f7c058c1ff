using SkiaSharp;

namespace PairTrace.Desktop.Tests;

/// <summary>The placeholder ads in the real window, over the menu demonstration.</summary>
public class AdWindowTests
{
    [WindowFact]
    public void A_rewarded_ad_covers_the_scene_with_its_card_and_close_button_and_later_offers_the_reward()
    {
        using var counting = DesktopProcess.Screenshot(150, "--scene", "menu-demo", "--ads", "always", "--show-ad", "rewarded", "--seed", "3");
        using var ready = DesktopProcess.Screenshot(420, "--scene", "menu-demo", "--ads", "always", "--show-ad", "rewarded", "--seed", "3");

        // The sky of the demo's home menu is darkened outside the card; the card in the middle is light.
        Assert.True(Brightness(counting.GetPixel(20, 900)) < 120, $"The scene is not dimmed: {counting.GetPixel(20, 900)}");
        Assert.True(Brightness(counting.GetPixel(270, 620)) > 220, $"No light card in the middle: {counting.GetPixel(270, 620)}");
        // The red close button at the top right, from the start.
        Assert.True(IsRed(counting.GetPixel(481, 80)), $"No close button: {counting.GetPixel(481, 80)}");
        // The green collect button appears only once the countdown has run out.
        Assert.False(GreenRows(counting) > 10, "The reward is offered before the countdown ends.");
        Assert.True(GreenRows(ready) > 10, "No collect button after the countdown.");
    }

    private static int Brightness(SKColor c) => (c.Red + c.Green + c.Blue) / 3;

    private static bool IsRed(SKColor c) => c.Red > 180 && c.Green < 120 && c.Blue < 120;

    private static int GreenRows(SKBitmap shot)
    {
        var rows = 0;
        for (var y = 620; y < 760; y++)
        {
            var c = shot.GetPixel(270, y);
            if (c.Green > 150 && c.Red < 140 && c.Blue < 140)
                rows++;
        }

        return rows;
    }
}
