/*
 * Exercises modal overlays: how they stack, take keys and pointer input, move focus, pause what
 * lies below and give everything back on closing. Popup builds an inactive overlay with a card and
 * a focus ring, and FocusButtons fills the card with focusable buttons. Closing has two stages
 * that the tests depend on: IsOpen turns false at once, but the overlay below is uncovered after a
 * short closing time, so tests step the host before they check what comes back. KeyLog and
 * PauseLog stand under or inside overlays and record what reaches them.
 */
using System.Numerics;
using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using static PairTrace.Tests.Engine.UI.UiFixture;

namespace PairTrace.Tests.Engine.UI;

public class OverlayTests
{
    private static readonly Vector2 ButtonSize = new(300, 100);

    [Fact]
    public void An_open_modal_overlay_takes_every_key_and_what_is_under_it_hears_them_again_once_it_closes()
    {
        var host = new HeadlessHost();
        var screen = Screen();
        var below = screen.AddComponent<KeyLog>();
        var popup = Popup(screen, "Popup");

        popup.Open();
        host.PressKey(Key.H);
        host.PressKey(Key.Space);
        Assert.Empty(below.Keys);

        popup.Close();
        // Lets the closing time run out, so that the next key is judged with the popup gone.
        host.StepSeconds(0.2f);
        host.PressKey(Key.H);
        Assert.Equal([Key.H], below.Keys);
    }

    [Fact]
    public void The_back_key_closes_the_top_overlay_only_then_the_next_then_reaches_what_is_below()
    {
        var host = new HeadlessHost();
        var screen = Screen();
        // Sits on the screen beneath both popups, so its list stays empty until neither of them
        // takes the Back key.
        var below = screen.AddComponent<KeyLog>();
        var first = Popup(screen, "First");
        var second = Popup(screen, "Second");
        first.Open();
        second.Open();

        host.PressKey(Key.Back);
        Assert.True(first.IsOpen);
        Assert.False(second.IsOpen);
        // The second popup is already not open here, but it needs this time to leave the stack
        // before the next Back is sent.
        host.StepSeconds(0.2f);

        host.PressKey(Key.Back);
        Assert.False(first.IsOpen);
        host.StepSeconds(0.2f);
        Assert.Empty(below.Keys);

        host.PressKey(Key.Back);
        Assert.Equal([Key.Back], below.Keys);
    }

    [Fact]
    public void The_one_below_is_told_when_it_is_covered_and_uncovered()
    {
        var host = new HeadlessHost();
        var screen = Screen();
        var first = Popup(screen, "First");
        var second = Popup(screen, "Second");
        var told = new List<string>();
        first.Entering.AddListener(() => told.Add("first entering"));
        first.Covered.AddListener(() => told.Add("first covered"));
        first.Uncovered.AddListener(() => told.Add("first uncovered"));
        second.Entering.AddListener(() => told.Add("second entering"));
        second.Leaving.AddListener(() => told.Add("second leaving"));

        first.Open();
        second.Open();
        Assert.Same(second, host.Runtime.Overlays.Top);
        second.Close();
        // The lower overlay hears that it is covered before the upper one enters. Closing reports
        // leaving at once, while the uncovered event is still missing because the closing time has
        // not passed.
        Assert.Equal(["first entering", "first covered", "second entering", "second leaving"], told);
        host.StepSeconds(0.2f);

        Assert.Equal("first uncovered", told[^1]);
        Assert.Same(first, host.Runtime.Overlays.Top);
        // Once closed, the overlay's holder is switched off again, as it was before Open.
        Assert.False(second.Object.ActiveSelf);
    }

    [Fact]
    public void The_first_tab_or_arrow_shows_the_focus_later_ones_move_it_over_the_usable_buttons_and_enter_or_space_press_it()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var popup = Popup(Screen(), "Popup");
        var buttons = FocusButtons(popup, clicks, "A", "B", "C");
        // B is inactive, so focus has to step from A straight to C and back.
        buttons[1].Object.SetActive(false);
        popup.Open();

        // Keys meant for what was under it do nothing before the player has seen the focus.
        host.PressKey(Key.Enter);
        Assert.Empty(clicks);
        Assert.False(popup.FocusRing!.ActiveSelf);

        host.PressKey(Key.Tab);
        Assert.Same(buttons[0], popup.Focused);
        Assert.True(popup.FocusRing.ActiveInHierarchy);
        // The ring shows the focus by becoming a child of the focused button, so its parent tells
        // where the focus is.
        Assert.Same(buttons[0].Object, popup.FocusRing.Parent);
        host.PressKey(Key.Tab);
        Assert.Same(buttons[2].Object, popup.FocusRing.Parent);
        host.PressKey(Key.Enter);
        // The focus is on C; Up skips inactive B and lands on A, which Space then presses. That
        // gives C, then A.
        host.PressKey(Key.Up);
        host.PressKey(Key.Space);
        Assert.Equal(["C", "A"], clicks);

        // A press of the pointer puts the ring away, and Enter does nothing again until the next arrow.
        host.PressAt(new Vector2(5, 5));
        host.Step();
        Assert.False(popup.FocusRing.ActiveSelf);
        host.PressKey(Key.Enter);
        Assert.Equal(["C", "A"], clicks);
    }

    [Fact]
    public void A_gamepad_moves_the_focus_presses_and_backs_through_the_engine_input()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var popup = Popup(Screen(), "Popup");
        FocusButtons(popup, clicks, "A", "B");
        popup.Open();

        // The first press just shows the focus on A and the second moves it to B, so South presses
        // B.
        host.PressPad(PadButton.DPadDown);
        host.PressPad(PadButton.DPadDown);
        host.PressPad(PadButton.South);
        Assert.Equal(["B"], clicks);

        host.PressPad(PadButton.East);
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void Bound_keys_and_the_back_button_press_their_buttons_as_a_click_would()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var popup = Popup(Screen(), "Popup");
        var buttons = FocusButtons(popup, clicks, "Ok", "Cancel");
        popup.Bind(Key.R, buttons[0]);
        // With a back button set, Back presses that button instead of closing the popup. Cancel
        // has no listener that closes, so the popup stays open.
        popup.BackButton = buttons[1];
        popup.Open();

        host.PressKey(Key.R);
        host.PressKey(Key.Back);
        // A disabled back button still stands in for closing: the second Back adds no click and
        // does not close the popup either.
        buttons[1].Interactable = false;
        host.PressKey(Key.Back);

        Assert.Equal(["Ok", "Cancel"], clicks);
        Assert.True(popup.IsOpen);
    }

    /// <summary>
    /// The short gap lands while the popup is still closing. The long one lands after the 0.2
    /// seconds other tests allow for closing, when just the double-click guard can hold the click
    /// back.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.25f)]
    public void The_second_click_of_a_double_click_on_a_closing_popup_reaches_nothing_under_it(float gap)
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var screen = Screen();
        var under = Button("Under", screen, Vector2.Zero, ButtonSize, clicks);
        var popup = Popup(screen, "Popup");
        var close = FocusButtons(popup, clicks, "Close")[0];
        // Added after the listener that records the click, so "Close" is logged and the popup then
        // starts to close from inside its own button's click.
        close.OnClick.AddListener(popup.Close);
        popup.Open();
        host.StepSeconds(0.3f);

        host.Click(close);
        host.StepSeconds(gap);
        host.Click(under);
        Assert.Equal(["Close"], clicks);

        // Waits out the closing time plus the whole double-click window, after which the button
        // underneath must work normally again.
        host.StepSeconds(0.2f + InputRouter.DoubleClickSeconds);
        host.Click(under);
        Assert.Equal(["Close", "Under"], clicks);
    }

    [Fact]
    public void A_press_under_way_when_an_overlay_opens_ends_there()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var screen = Screen();
        var under = Button("Under", screen, Vector2.Zero, ButtonSize, clicks);
        var popup = Popup(screen, "Popup", cover: false);
        var point = PlayerActions.CentreOf(under.Object);

        host.PressAt(point);
        // The overlay opens between press and release at one unchanged point, so the lost click
        // comes from the opening and not from pointer movement.
        popup.Open();
        host.ReleaseAt(point);

        Assert.Empty(clicks);
    }

    [Fact]
    public void An_overlay_that_pauses_what_is_under_it_nests_with_another_and_leaves_its_own_content_running()
    {
        var host = new HeadlessHost();
        var screen = Screen();
        var board = screen.AddComponent<PauseLog>();
        var first = Popup(screen, "First");
        var inside = first.Content!.AddComponent<PauseLog>();
        var second = Popup(screen, "Second");
        // Each overlay passes itself as the pause reason, so two of them can hold the same object
        // paused independently.
        first.PausesBelow = second.PausesBelow = true;

        first.Open();
        second.Open();
        // The board lies under both overlays and has two reasons. The content of the first lies
        // under the second alone and has one, since an overlay does not pause its own content.
        Assert.Equal(2, board.Reasons.Count);
        Assert.Single(inside.Reasons);

        // Closes the lower overlay while the upper one is open. Its own reason goes at once,
        // without a step, and the second's reason stays.
        first.Close();
        Assert.Equal([second], board.Reasons);
        second.Close();
        Assert.Empty(board.Reasons);

        // Opened again while it closes, it pauses again; gone, it has let go.
        second.Open();
        // The second is reopened before any time has passed since its Close. PauseLog keeps
        // duplicates, so a single entry also shows that it did not pause the board twice.
        Assert.Equal([second], board.Reasons);
        second.Close();
        host.StepSeconds(0.3f);
        Assert.Empty(board.Reasons);
        Assert.Equal(0, host.Runtime.Overlays.Count);
    }

    [Fact]
    public void Input_reaches_an_object_only_while_no_open_modal_overlay_is_drawn_over_it()
    {
        var host = new HeadlessHost();
        var screen = Screen();
        var target = Panel("Target", screen, Vector2.Zero, ButtonSize);
        var popup = Popup(screen, "Popup");
        var router = host.Runtime.InputRouter;
        Assert.True(router.Reaches(target));

        popup.Open();
        Assert.False(router.Reaches(target));
        Assert.True(router.Reaches(popup.Content!));
        // The popup stays open; dropping the modal flag alone lets input through to the target.
        popup.IsModal = false;
        Assert.True(router.Reaches(target));
    }

    /// <summary>
    /// Builds a closed overlay under the given parent. A later sibling is drawn on top, so create
    /// the popup after the objects it should cover, and a second popup after the first. The holder
    /// starts inactive and Open shows it. With cover false there is no dimming image, but the 500 x
    /// 500 card remains.
    /// </summary>
    private static Overlay Popup(SceneObject parent, string name, bool cover = true)
    {
        var holder = new SceneObject(name, parent);
        holder.Rect.Stretch();
        holder.SetActive(false);
        var overlay = holder.AddComponent<Overlay>();
        if (cover)
        {
            var image = holder.AddComponent<Image>();
            image.Color = new PairTrace.Engine.Mathematics.Color(0, 0, 0, 0.6f);
            overlay.Cover = image;
        }

        overlay.Content = Panel("Card", holder, Vector2.Zero, new Vector2(500, 500));
        overlay.FocusRing = new SceneObject("Ring", holder);
        overlay.FocusRing.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// Adds one button per name to the card and registers it for focus in the same order, which is
    /// the order Tab and the arrows follow. Centres go down from 150 in steps of 120, so the
    /// 100-high buttons leave gaps of 20: three names sit at 150, 30 and -90. Call it before Open,
    /// as the tests do.
    /// </summary>
    private static List<Button> FocusButtons(Overlay popup, List<string> clicks, params string[] names)
    {
        var buttons = new List<Button>();
        for (var i = 0; i < names.Length; i++)
        {
            var button = Button(names[i], popup.Content!, new Vector2(0, 150 - i * 120), ButtonSize, clicks);
            popup.AddFocusable(button);
            buttons.Add(button);
        }

        return buttons;
    }

    private sealed class KeyLog : Component, IKeyReceiver
    {
        public List<Key> Keys { get; } = [];

        /// <summary>
        /// Returns true to report the key as handled.
        /// </summary>
        public bool OnKey(Key key)
        {
            Keys.Add(key);
            return true;
        }
    }

    /// <summary>
    /// Keeps the reasons as a list and not a set: pausing twice for one reason leaves two entries,
    /// and a resume removes one of them.
    /// </summary>
    private sealed class PauseLog : Component, IPausable
    {
        public List<object> Reasons { get; } = [];

        public void Pause(object reason) => Reasons.Add(reason);

        public void Resume(object reason) => Reasons.Remove(reason);
    }
}
