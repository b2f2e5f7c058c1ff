/*
 * Checks which object takes a pointer hit when UI elements overlap, are hidden, are stacked across
 * roots or are rotated. Each test builds a small scene on a headless host, clicks or presses at a
 * canvas point, then reads a shared list that holds the names of the buttons that clicked. The
 * click helper aims at a button's place, but the router decides who receives it, so a test often
 * clicks one button and expects another's name.
 */
using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using static PairTrace.Tests.Engine.UI.UiFixture;

namespace PairTrace.Tests.Engine.UI;

public class HitTestingTests
{
    private static readonly Vector2 ButtonSize = new(200, 100);

    /// <summary>
    /// Ways to take the top button out of the hit test. ParentHidden changes an ancestor and leaves
    /// the button's own flag alone, while NotRaycastTarget changes just the image's hit flag.
    /// </summary>
    public enum Cover
    {
        None,
        Hidden,
        Inactive,
        ParentHidden,
        NotRaycastTarget,
    }

    /// <summary>Two buttons on the same spot, the second (top) one inside its own holder object.</summary>
    [Theory]
    [InlineData(Cover.None, "Top")]
    [InlineData(Cover.Hidden, "Bottom")]
    [InlineData(Cover.Inactive, "Bottom")]
    [InlineData(Cover.ParentHidden, "Bottom")]
    [InlineData(Cover.NotRaycastTarget, "Bottom")]
    public void The_topmost_hittable_button_takes_the_click(Cover cover, string expected)
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var screen = Screen();
        var bottom = Button("Bottom", screen, Vector2.Zero, ButtonSize, clicks);
        var holder = new SceneObject("Holder", screen);
        var top = Button("Top", holder, Vector2.Zero, ButtonSize, clicks);
        switch (cover)
        {
            case Cover.Hidden:
                top.Object.Visible = false;
                break;
            case Cover.Inactive:
                top.Object.SetActive(false);
                break;
            case Cover.ParentHidden:
                holder.Visible = false;
                break;
            case Cover.NotRaycastTarget:
                top.GetComponent<Image>()!.RaycastTarget = false;
                break;
        }

        // Both buttons share this spot, so aiming at the bottom one offers the click to the top
        // one first.
        host.Click(bottom);

        Assert.Equal([expected], clicks);
    }

    [Fact]
    public void A_later_sibling_is_on_top_and_reordering_changes_who_takes_the_click()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var screen = Screen();
        var first = Button("First", screen, Vector2.Zero, ButtonSize, clicks);
        // Shifted by 50, this button spans -50 to 150 around the centre in x, so it still covers
        // First's centre while the two rectangles differ.
        Button("Second", screen, new Vector2(50, 0), ButtonSize, clicks);

        host.Click(first);
        first.Object.SetAsLastSibling();
        host.Click(first);

        Assert.Equal(["Second", "First"], clicks);
    }

    [Fact]
    public void A_full_screen_blocker_swallows_clicks_on_everything_behind_it()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var screen = Screen();
        var button = Button("Play", screen, Vector2.Zero, ButtonSize, clicks);
        var popup = Screen("Popup");
        var blocker = new SceneObject("Blocker", popup);
        blocker.Rect.Stretch();
        // A fully transparent image still counts as a hit, which is what makes an invisible
        // blocker work.
        blocker.AddComponent<Image>().Color = PairTrace.Engine.Mathematics.Color.Clear;

        host.Click(button);
        Assert.Empty(clicks);
        // The blocker has no click handler, yet it is the hit result. The search ends at the
        // topmost hit and does not fall through to Play.
        Assert.Equal(blocker, host.Runtime.InputRouter.HitTest(CanvasCentre));

        popup.SetActive(false);
        host.Click(button);
        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void A_non_interactable_button_takes_the_hit_but_does_not_click()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var screen = Screen();
        Button("Behind", screen, Vector2.Zero, ButtonSize, clicks);
        var locked = Button("Locked", screen, Vector2.Zero, ButtonSize, clicks);
        // Disabling the button stops its click but not its hit, so Behind stays silent as well.
        locked.Interactable = false;

        host.Click(locked);
        Assert.Empty(clicks);
        Assert.Equal(WidgetState.Disabled, locked.State);

        locked.Interactable = true;
        host.Click(locked);
        Assert.Equal(["Locked"], clicks);
    }

    /// <summary>
    /// With sort order 0 the root created later wins; with 10 the earlier root is lifted above it.
    /// </summary>
    [Theory]
    [InlineData(0, "Later")]
    [InlineData(10, "Earlier")]
    public void Roots_are_stacked_by_canvas_sort_order_then_by_their_own_order(int earlierSortOrder, string expected)
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var earlier = Screen("EarlierRoot");
        earlier.AddComponent<Canvas>().SortOrder = earlierSortOrder;
        var button = Button("Earlier", earlier, Vector2.Zero, ButtonSize, clicks);
        Button("Later", Screen("LaterRoot"), Vector2.Zero, ButtonSize, clicks);

        host.Click(button);

        Assert.Equal([expected], clicks);
    }

    [Fact]
    public void Points_outside_a_rotated_or_scaled_rectangle_miss_it()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var screen = Screen();
        var button = Button("Bar", screen, Vector2.Zero, new Vector2(400, 40), clicks);
        // Turned by 90 degrees, the 400 x 40 bar covers 20 units either side of the centre in x
        // and 200 in y. The press at x +150 would hit the unrotated bar and now misses, while the
        // one at y +150 hits, so exactly one click is expected.
        button.Rect.LocalRotation = 90;

        host.PressAt(CanvasCentre + new Vector2(150, 0));
        host.ReleaseAt(CanvasCentre + new Vector2(150, 0));
        host.PressAt(CanvasCentre + new Vector2(0, 150));
        host.ReleaseAt(CanvasCentre + new Vector2(0, 150));

        Assert.Equal(["Bar"], clicks);
    }
}
