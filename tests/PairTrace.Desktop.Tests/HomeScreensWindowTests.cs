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
