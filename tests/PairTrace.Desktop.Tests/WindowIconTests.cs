/*
 * Starts the program as a separate process, finds its window through XWindow and checks what the
 * window publishes to the window manager. The icon images must match what AppIconArt renders,
 * pixel for pixel, and the size hints must name the minimum size. Icons turns the printed property
 * back into images for that comparison.
 */
using System.Globalization;
using PairTrace.Desktop.Art;
using PairTrace.Desktop.Window;

namespace PairTrace.Desktop.Tests;

public class WindowIconTests
{
    [WindowFact]
    public void The_window_carries_the_program_icon_and_a_readable_minimum_size()
    {
        var data = Path.Combine(DesktopProcess.TempFolder(), "data");
        using var game = DesktopProcess.Start("--data-dir", data, "--frames", "1200", "--online");
        var window = XWindow.Find(game);

        var icons = Icons(window.Icon);
        Assert.Equal(WindowIcon.Sizes, icons.Select(icon => icon.Size));
        foreach (var (size, pixels) in icons)
        {
            using var expected = AppIconArt.Render(size);
            for (var i = 0; i < pixels.Length; i++)
            {
                // Pixels run row by row from the top left, so in a 16-wide icon pixel 35 is column
                // 3 of row 2.
                var colour = (uint)expected.GetPixel(i % size, i / size);
                Assert.True(colour == pixels[i], $"The {size} x {size} icon's pixel {i} is {pixels[i]:X8}, not the program icon's {colour:X8}.");
            }
        }

        Assert.Contains($"minimum size: {WindowSize.MinimumWidth} by {WindowSize.MinimumHeight}", window.SizeHints());
    }

    /// <summary>The images of _NET_WM_ICON: width, height, then width x height ARGB pixels, one after another.</summary>
    private static List<(int Size, uint[] Pixels)> Icons(string property)
    {
        var numbers = property[(property.IndexOf('=', StringComparison.Ordinal) + 1)..]
            .Split(',', StringSplitOptions.TrimEntries)
            .Select(text => uint.Parse(text, CultureInfo.InvariantCulture))
            .ToArray();
        var icons = new List<(int, uint[])>();
        // No step in the loop header: the body moves past a whole image, so a 16 x 16 icon takes 2
        // + 256 numbers and the next starts at 258.
        for (var at = 0; at < numbers.Length;)
        {
            var (width, height) = ((int)numbers[at], (int)numbers[at + 1]);
            Assert.Equal(width, height);
            icons.Add((width, numbers[(at + 2)..(at + 2 + width * height)]));
            at += 2 + width * height;
        }

        return icons;
    }
}
