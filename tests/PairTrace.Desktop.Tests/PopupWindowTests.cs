using System.Numerics;
using static PairTrace.Desktop.Tests.ShotPixels;

namespace PairTrace.Desktop.Tests;

public class PopupWindowTests
{
    // The pause popup's buttons: Resume over Restart, 320 x 100 each, centred at x 360; the ring lies just outside.
    private static readonly Vector2 LeftOfResume = new(196, 920);
    private static readonly Vector2 LeftOfRestart = new(196, 800);

    [WindowFact]
    public void The_gamepad_opens_the_pause_popup_and_moves_a_visible_focus_to_restart()
    {
        var folder = DesktopProcess.TempFolder();
        var keys = Path.Combine(folder, "keys.txt");
        // A new player's first level opens on its rule card: the first back puts it away, the second pauses.
        File.WriteAllLines(keys, ["10 key Back", "30 key Back"]);
        var pad = Path.Combine(folder, "pad.txt");
        File.WriteAllLines(pad, ["10 pad East", "30 pad East", "40 pad DPadDown", "50 pad DPadDown"]);
        string[] options = ["--level", "0:0"];

        using var plain = DesktopProcess.ScreenshotWith(Path.Combine(folder, "keys"), 80, [.. options, "--script", keys]);
        using var focused = DesktopProcess.ScreenshotWith(Path.Combine(folder, "pad"), 80, [.. options, "--script", pad]);

        var ring = Patch(focused, LeftOfRestart);
        Assert.True(Distance(Patch(plain, LeftOfRestart), ring) > 60, $"No focus ring beside Restart: {Patch(plain, LeftOfRestart)} then {ring}.");
        // Gold: strong red and green, little blue.
        Assert.True(ring.R > 200 && ring.B < ring.G - 40, $"The focus ring is not gold: {ring}.");
        Assert.True(Distance(Patch(plain, LeftOfResume), Patch(focused, LeftOfResume)) < 20, "The focus shows beside Resume as well.");
    }
}
