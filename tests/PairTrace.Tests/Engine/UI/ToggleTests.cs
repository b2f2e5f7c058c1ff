/*
 * Drives Toggle components with simulated clicks and direct property writes, and checks the state,
 * the check graphic and the change notices against each other. MakeToggle builds each toggle and
 * hooks up a listener that appends "name:state" to the list its test passes in, so both the number
 * and the order of the notices can be compared. Each test creates a HeadlessHost before it builds
 * any scene object, and keeps it when clicks have to be sent.
 */
using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using static PairTrace.Tests.Engine.UI.UiFixture;

namespace PairTrace.Tests.Engine.UI;

public class ToggleTests
{
    private static Toggle MakeToggle(SceneObject parent, string name, Vector2 offset, List<string> changes)
    {
        var toggle = Panel(name, parent, offset, new Vector2(100, 100)).AddComponent<Toggle>();
        toggle.OnGraphic = new SceneObject(name + "Check", toggle.Object);
        toggle.OnValueChanged.AddListener(on => changes.Add($"{name}:{on}"));
        return toggle;
    }

    [Fact]
    public void A_click_flips_the_state_shows_the_graphic_and_reports_it()
    {
        var host = new HeadlessHost();
        var changes = new List<string>();
        var toggle = MakeToggle(Screen(), "Music", Vector2.Zero, changes);
        Assert.False(toggle.OnGraphic!.Visible);

        host.Click(toggle);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.OnGraphic.Visible);

        host.Click(toggle);
        Assert.False(toggle.IsOn);
        Assert.False(toggle.OnGraphic.Visible);
        Assert.Equal(["Music:True", "Music:False"], changes);
    }

    [Fact]
    public void Setting_without_notify_changes_the_look_but_tells_no_one_and_a_plain_set_does()
    {
        // Only the constructor's effect is wanted here, because this test sends no click.
        new HeadlessHost();
        var changes = new List<string>();
        var toggle = MakeToggle(Screen(), "Star", Vector2.Zero, changes);

        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.OnGraphic!.Visible);
        Assert.Empty(changes);

        // The silent set has already turned the toggle on, so this write changes nothing and gives
        // no notice. Had the silent set altered only the graphic, "Star:True" would be logged
        // here.
        toggle.IsOn = true;
        Assert.Empty(changes);

        toggle.IsOn = false;
        Assert.Equal(["Star:False"], changes);
    }

    [Fact]
    public void A_non_interactable_toggle_ignores_clicks()
    {
        var host = new HeadlessHost();
        var changes = new List<string>();
        var toggle = MakeToggle(Screen(), "Sound", Vector2.Zero, changes);
        toggle.Interactable = false;

        host.Click(toggle);

        Assert.False(toggle.IsOn);
        Assert.Empty(changes);
    }

    /// <summary>
    /// The rows differ only in the last click, which lands on the toggle that is already on:
    /// without AllowSwitchOff it stays on, with it the group may end up with none on.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void In_a_group_one_is_on_and_the_on_one_switches_off_only_when_allowed(bool allowSwitchOff, bool stillOn)
    {
        var host = new HeadlessHost();
        var changes = new List<string>();
        var screen = Screen();
        var group = screen.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        // The panels are 100 wide, so A spans -200 to -100 and B spans 100 to 200 from the centre.
        // They don't overlap, and each click can reach only its own toggle.
        var a = MakeToggle(screen, "A", new Vector2(-150, 0), changes);
        var b = MakeToggle(screen, "B", new Vector2(150, 0), changes);
        a.Group = group;
        b.Group = group;

        host.Click(a);
        host.Click(b);
        Assert.Equal(b, group.ActiveToggle);
        Assert.False(a.OnGraphic!.Visible);
        // The group switches A off before B reports, and A's switching off is a change that
        // listeners hear about too.
        Assert.Equal(["A:True", "A:False", "B:True"], changes);

        host.Click(b);
        Assert.Equal(stillOn, b.IsOn);
    }
}
