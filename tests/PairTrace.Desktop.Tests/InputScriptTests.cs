/*
 * Parses input scripts and plays them into a headless host. For each frame a test calls Feed with
 * the frame number and then Step, and only after Step does it look at the input's state. Lines
 * that cannot be parsed must fail in Parse, before any frame runs.
 */
using PairTrace.Desktop.Tools;
using PairTrace.Engine.Input;
using PairTrace.Engine.Testing;

namespace PairTrace.Desktop.Tests;

public class InputScriptTests
{
    [Fact]
    public void Keys_and_gamepad_buttons_are_pressed_in_their_frame_as_the_devices_would()
    {
        var host = new HeadlessHost();
        // The frames are out of order on purpose, and frame 2 has two steps: each step must act in
        // its own frame, wherever its line stands. The line starting with # is skipped.
        var script = InputScript.Parse(["# pause, then down with the pad", "2 pad DPadDown", "1 key back", "2 click 360 640"], "test");
        var input = host.Runtime.Input;

        script.Feed(0, input);
        host.Step();
        Assert.False(input.AnyKeyPressed);
        script.Feed(1, input);
        host.Step();
        Assert.True(input.WasKeyPressed(Key.Back));
        // A scripted key goes down and up within its frame: it counts as pressed but is not held
        // afterwards.
        Assert.False(input.IsKeyHeld(Key.Back));
        script.Feed(2, input);
        host.Step();
        // The pad's DPadDown reaches the game as Key.Down.
        Assert.True(input.WasKeyPressed(Key.Down));
        // The single click of this frame makes three pointer events.
        Assert.Equal(3, input.PointerEvents.Count);
    }

    /// <summary>
    /// A # starts a comment here too, but the spaces before it belong to the text: "Mary Ann" keeps
    /// its two trailing spaces.
    /// </summary>
    [Theory]
    [InlineData("3 type <b>Ann</b>", "<b>Ann</b>")]
    [InlineData("3 type Mary Ann  # her two names", "Mary Ann  ")]
    public void Typed_text_is_every_character_after_type_in_its_frame(string line, string typed)
    {
        var host = new HeadlessHost();
        var script = InputScript.Parse(["1 key Backspace", line], "test");
        var input = host.Runtime.Input;

        script.Feed(2, input);
        host.Step();
        Assert.Empty(input.TypedText);
        script.Feed(3, input);
        host.Step();
        Assert.Equal(typed, new string([.. input.TypedText]));
    }

    /// <summary>
    /// The rows cover a missing name or text, unknown names, a number in place of a key name, an
    /// unknown verb and a negative frame.
    /// </summary>
    [Theory]
    [InlineData("10 type")]
    [InlineData("10 key")]
    [InlineData("10 key Escape")]
    [InlineData("10 key 999")]
    [InlineData("10 pad Circle")]
    [InlineData("10 press 1 2")]
    [InlineData("-1 key Back")]
    public void A_line_that_is_not_a_click_key_pad_or_type_step_names_its_line(string line)
    {
        // A valid line comes first, so the error has to count lines from 1 and name the second.
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(["1 key Enter", line], "script.txt"));

        Assert.StartsWith("script.txt, line 2: write 'FRAME click X Y', 'FRAME key NAME', 'FRAME pad NAME' or 'FRAME type TEXT'", error.Message);
    }
}
