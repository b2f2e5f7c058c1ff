/*
 * Tests the text field through simulated clicks, typing and keys: gaining and losing focus,
 * editing at the caret, limits, and what is displayed. The fixture logs value changes and the end
 * of an edit into one list with the prefixes "changed:" and "end:", so tests can check the order
 * and also that nothing was reported twice. A field has to be clicked before it takes typing, and
 * focus is held by the input router, which lets go of it when the edit ends.
 */
using System.Numerics;
using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using static PairTrace.Tests.Engine.UI.UiFixture;

namespace PairTrace.Tests.Engine.UI;

public class TextInputTests
{
    private sealed class Fixture
    {
        /// <summary>
        /// The default limit of 0 means no limit.
        /// </summary>
        public Fixture(int characterLimit = 0)
        {
            Host = new HeadlessHost();
            var screen = Screen();
            Input = Panel("Name", screen, new Vector2(0, 200), new Vector2(400, 80)).AddComponent<TextInput>();
            Input.CharacterLimit = characterLimit;
            Input.TextDisplay = new SceneObject("Label", Input.Object).AddComponent<Text>();
            Input.PlaceholderDisplay = new SceneObject("Hint", Input.Object).AddComponent<Text>();
            Input.Placeholder = "Your name";
            Input.OnValueChanged.AddListener(text => Events.Add("changed:" + text));
            Input.OnEndEdit.AddListener(text => Events.Add("end:" + text));
            // A second target on the same screen, far enough below the field that clicking it
            // takes the pointer off the field.
            Elsewhere = Panel("Elsewhere", screen, new Vector2(0, -200), new Vector2(400, 80));
        }

        public HeadlessHost Host { get; }

        public TextInput Input { get; }

        public SceneObject Elsewhere { get; }

        public List<string> Events { get; } = [];
    }

    [Fact]
    public void Typing_goes_in_only_after_a_click_focuses_the_field()
    {
        var f = new Fixture();

        f.Host.Type("lost");
        f.Host.Click(f.Input);
        f.Host.Type("Ann");

        Assert.True(f.Input.IsFocused);
        Assert.Equal("Ann", f.Input.Text);
        Assert.Equal(3, f.Input.CaretPosition);
        // The text typed in one call is reported as one change, not one per character, and the
        // text typed before the click leaves no trace.
        Assert.Equal(["changed:Ann"], f.Events);
    }

    [Fact]
    public void Backspace_and_caret_keys_edit_at_the_caret()
    {
        var f = new Fixture();
        f.Host.Click(f.Input);
        f.Host.Type("Anne");

        f.Host.PressKey(Key.Backspace);
        f.Host.PressKey(Key.Home);
        f.Host.Type("J");
        f.Host.PressKey(Key.Right);
        // The caret stands after "JA", so Delete removes the first n of "JAnn" and leaves "JAn".
        f.Host.PressKey(Key.Delete);
        f.Host.PressKey(Key.End);
        f.Host.PressKey(Key.Backspace);
        f.Host.PressKey(Key.Backspace);
        f.Host.PressKey(Key.Backspace);
        // The three before it take "JAn" down to empty; this one has nothing left to remove and
        // must not raise another change.
        f.Host.PressKey(Key.Backspace);

        Assert.Equal("", f.Input.Text);
        Assert.Equal(["changed:Anne", "changed:Ann", "changed:JAnn", "changed:JAn", "changed:JA", "changed:J", "changed:"], f.Events);
    }

    [Fact]
    public void The_character_limit_drops_typed_and_cuts_set_text()
    {
        var f = new Fixture(characterLimit: 5);
        f.Host.Click(f.Input);

        f.Host.Type("Alexandra");
        Assert.Equal("Alexa", f.Input.Text);

        // Text set from code is cut to the first five characters as well, and the caret ends up
        // behind them.
        f.Input.Text = "Bartholomew";
        Assert.Equal("Barth", f.Input.Text);
        Assert.Equal(5, f.Input.CaretPosition);
    }

    [Fact]
    public void Control_characters_are_not_typed()
    {
        var f = new Fixture();
        f.Host.Click(f.Input);

        // The backspace character is dropped too, not carried out as an edit; otherwise the "a"
        // would be gone.
        f.Host.Type("a\r\n\b\tb");

        Assert.Equal("ab", f.Input.Text);
    }

    /// <summary>
    /// The ways an edit can end: by key, by losing focus to a click, or by the field's object being
    /// switched off.
    /// </summary>
    public enum Ending
    {
        Enter,
        ClickElsewhere,
        Deactivated,
    }

    [Theory]
    [InlineData(Ending.Enter)]
    [InlineData(Ending.ClickElsewhere)]
    [InlineData(Ending.Deactivated)]
    public void The_edit_ends_once_and_reports_the_text(Ending ending)
    {
        var f = new Fixture();
        f.Host.Click(f.Input);
        f.Host.Type("Bo");

        switch (ending)
        {
            case Ending.Enter:
                f.Host.PressKey(Key.Enter);
                break;
            case Ending.ClickElsewhere:
                f.Host.Click(f.Elsewhere);
                break;
            case Ending.Deactivated:
                f.Input.Object.SetActive(false);
                break;
        }

        // Sent after the edit has ended. If the field still listened, these would add a change or
        // a second end event.
        f.Host.Type("x");
        f.Host.PressKey(Key.Enter);

        Assert.False(f.Input.IsFocused);
        Assert.Null(f.Host.Runtime.InputRouter.FocusedInput);
        Assert.Equal(["changed:Bo", "end:Bo"], f.Events);
    }

    [Fact]
    public void Clicking_the_focused_field_again_keeps_the_edit_going()
    {
        var f = new Fixture();
        f.Host.Click(f.Input);
        f.Host.Type("Bo");

        f.Host.Click(f.Input);
        f.Host.Type("b");

        // The b lands at the end, so the second click kept both the focus and the caret behind the
        // text.
        Assert.Equal("Bob", f.Input.Text);
        Assert.DoesNotContain(f.Events, e => e.StartsWith("end:", StringComparison.Ordinal));
    }

    [Fact]
    public void Clearing_the_field_and_ending_the_edit_reports_the_empty_text()
    {
        var f = new Fixture();
        // Fills the field without a change event, which is why the log starts with "changed:A".
        // The caret must be at the end for the first Backspace to remove the l.
        f.Input.SetTextWithoutNotify("Al");
        f.Host.Click(f.Input);

        f.Host.PressKey(Key.Backspace);
        f.Host.PressKey(Key.Backspace);
        f.Host.PressKey(Key.Enter);

        Assert.Equal(["changed:A", "changed:", "end:"], f.Events);
    }

    [Fact]
    public void A_non_interactable_field_cannot_be_focused()
    {
        var f = new Fixture();
        f.Input.Interactable = false;

        // The click lands on the field but gives it no focus, so the typing that follows has
        // nowhere to go.
        f.Host.Click(f.Input);
        f.Host.Type("x");

        Assert.False(f.Input.IsFocused);
        Assert.Equal("", f.Input.Text);
    }

    [Fact]
    public void Typed_tags_are_shown_literally_and_the_placeholder_only_while_empty()
    {
        var f = new Fixture();
        // Turned on beforehand so that the later check proves the field itself switches it off.
        // Otherwise typed tags would be read as formatting instead of shown.
        f.Input.TextDisplay!.RichText = true;
        var hint = f.Input.PlaceholderDisplay!;
        Assert.True(hint.Object.Visible);
        Assert.Equal("Your name", hint.Content);

        f.Host.Click(f.Input);
        f.Host.Type("<b>Bo</b>");

        Assert.Equal("<b>Bo</b>", f.Input.TextDisplay.Content);
        Assert.False(f.Input.TextDisplay.RichText);
        Assert.False(hint.Object.Visible);
    }
}
