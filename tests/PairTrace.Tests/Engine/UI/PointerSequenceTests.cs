/*
 * Pins down the order of pointer events and the press, hover and click state that follows from
 * them. Two recorder panels write to one shared list, so a test can compare the whole sequence
 * across both objects, including which one hears an event first. The button tests then check the
 * state built on those events, how hits pass up to a parent, and what happens when a pressed
 * object is switched off or destroyed.
 */
using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using static PairTrace.Tests.Engine.UI.UiFixture;

namespace PairTrace.Tests.Engine.UI;

public class PointerSequenceTests
{
    private static readonly Vector2 Size = new(200, 100);
    private static readonly Vector2 LeftOffset = new(-200, 0);
    private static readonly Vector2 RightOffset = new(200, 0);
    private static readonly Vector2 Left = CanvasCentre + LeftOffset;
    private static readonly Vector2 Right = CanvasCentre + RightOffset;
    /// <summary>
    /// The panels reach 50 units above and below the centre, so a point 400 above it lies outside
    /// both.
    /// </summary>
    private static readonly Vector2 Nowhere = CanvasCentre + new Vector2(0, 400);

    /// <summary>
    /// Puts A left and B right of the centre with a gap of 200 between them. They are handed the
    /// same list, which is what makes the order of events between them visible.
    /// </summary>
    private static (HeadlessHost Host, List<string> Events) TwoRecorders()
    {
        var host = new HeadlessHost();
        var events = new List<string>();
        var screen = Screen();
        Panel("A", screen, LeftOffset, Size).AddComponent<PointerRecorder>().Events = events;
        Panel("B", screen, RightOffset, Size).AddComponent<PointerRecorder>().Events = events;
        return (host, events);
    }

    [Fact]
    public void Release_goes_to_the_pressed_object_and_a_click_only_follows_over_it()
    {
        var (host, events) = TwoRecorders();

        host.PressAt(Left);
        host.ReleaseAt(Right);
        host.PressAt(Left);
        host.ReleaseAt(Left);

        // Releasing over B first moves the pointer there, so A:exit and B:enter come before
        // A:release. A still gets the release because it was pressed, but no click, since the
        // pointer is over B. The second press and release both happen over A and do click.
        Assert.Equal(
            ["A:enter", "A:press", "A:exit", "B:enter", "A:release", "B:exit", "A:enter", "A:press", "A:release", "A:click"],
            events);
    }

    [Fact]
    public void Enter_and_exit_follow_a_held_pointer_off_the_pressed_object_and_back()
    {
        var (host, events) = TwoRecorders();

        host.PressAt(Left);
        host.MoveTo(Nowhere);
        host.MoveTo(Left + new Vector2(5, 0));
        host.ReleaseAt(Left);

        // Leaving and coming back without letting go keeps the press alive: there is one press
        // event, and the release over A still clicks.
        Assert.Equal(["A:enter", "A:press", "A:exit", "A:enter", "A:release", "A:click"], events);
    }

    [Fact]
    public void A_button_is_pressed_only_while_held_with_the_pointer_over_it()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var button = Button("Ok", Screen(), LeftOffset, Size, clicks);

        host.PressAt(Left);
        Assert.Equal(WidgetState.Pressed, button.State);
        host.MoveTo(Nowhere);
        Assert.True(button.IsHeld);
        // Held and pressed are separate: off the button the press is remembered, but the look goes
        // back to normal until the pointer returns.
        Assert.Equal(WidgetState.Normal, button.State);
        host.MoveTo(Left);
        Assert.True(button.IsPressed);
        host.ReleaseAt(Nowhere);

        Assert.False(button.IsHeld);
        Assert.Empty(clicks);
    }

    [Fact]
    public void An_image_child_without_receivers_passes_its_events_to_the_nearest_receiver_above()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var button = Button("Tile", Screen(), Vector2.Zero, Size, clicks);
        var picture = Panel("Picture", button.Object, Vector2.Zero, Size * 0.5f);

        // The picture is what the pointer hits. It has no receiver, so the click goes up to the
        // button, and the router reports the button as hovered too.
        host.Click(picture);

        Assert.Equal(["Tile"], clicks);
        Assert.Equal(button.Object, host.Runtime.InputRouter.Hovered);
    }

    [Fact]
    public void Click_listeners_run_in_order_and_removed_ones_do_not_run()
    {
        var host = new HeadlessHost();
        var calls = new List<string>();
        var button = Button("Ok", Screen(), Vector2.Zero, Size, calls);
        Action second = () => calls.Add("second");
        button.OnClick.AddListener(second);
        button.OnClick.AddListener(() =>
        {
            calls.Add("third");
            // Removes a listener while the event is being raised. The second one has already run
            // in this click, and the third still runs; the second click then gives just Ok and
            // third.
            button.OnClick.RemoveListener(second);
        });

        host.Click(button);
        host.Click(button);

        Assert.Equal(["Ok", "second", "third", "Ok", "third"], calls);
    }

    [Fact]
    public void Hiding_a_held_button_drops_its_press_and_hover()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var button = Button("Ok", Screen(), Vector2.Zero, Size, clicks);

        host.PressAt(CanvasCentre);
        button.Object.SetActive(false);
        host.ReleaseAt(CanvasCentre);
        // Switched on again before the checks, so the held and hovered flags must really have been
        // cleared and not merely masked by the inactive object.
        button.Object.SetActive(true);

        Assert.False(button.IsHeld);
        Assert.False(button.IsHovered);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_destroyed_pressed_object_gets_nothing_more()
    {
        var (host, events) = TwoRecorders();
        var a = host.Runtime.Scenes.SceneRoots[0].Find("A")!;

        host.PressAt(Left);
        a.Destroy();
        // Runs a frame between the destruction and the release, so the release comes when the
        // pressed object no longer exists.
        host.Step();
        host.ReleaseAt(Left);

        Assert.False(SceneObject.Exists(a));
        // Not even an exit or a release follows the destruction.
        Assert.Equal(["A:enter", "A:press"], events);
    }
}
