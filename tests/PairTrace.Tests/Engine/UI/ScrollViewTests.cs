/*
 * Covers scrolling by drag, wheel, normalized position and inertia, along with clipping of content
 * outside the viewport. The fixture builds a viewport with one item in tall content and a button
 * behind it, so a test can tell a scroll from a click and see where clipped clicks land. Offset 0
 * is the top and grows as the content moves up, while the normalized position runs the other way,
 * from 1 at the top to 0 at the bottom.
 */
using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using static PairTrace.Tests.Engine.UI.UiFixture;

namespace PairTrace.Tests.Engine.UI;

public class ScrollViewTests
{
    private const float ViewportHeight = 400;

    /// <summary>A 400 x 400 viewport at the canvas centre with 1000-unit-high content whose top starts at the viewport's top (range 600).</summary>
    private sealed class Fixture
    {
        /// <summary>
        /// The scroll range is the content height minus the 400-unit viewport: 1000 gives 600, and
        /// 300 gives 0 because it never goes negative.
        /// </summary>
        public Fixture(float contentHeight = 1000)
        {
            Host = new HeadlessHost();
            var screen = Screen();
            // Covers 150 to 450 above the centre, partly behind the viewport, whose top is at 200.
            // Created first, so the viewport is on top where they overlap.
            Behind = Button("Behind", screen, new Vector2(0, 300), new Vector2(720, 300), Clicks);
            var viewport = Panel("Viewport", screen, Vector2.Zero, new Vector2(400, ViewportHeight));
            View = viewport.AddComponent<ScrollView>();
            // Off by default here so that offsets after a drag are exact; the inertia test turns
            // it on.
            View.Inertia = false;
            var content = new SceneObject("Content", viewport);
            // Anchors and pivot at the top centre hang the content from the viewport's top edge,
            // so a change of height extends it downwards.
            content.Rect.AnchorMin = content.Rect.AnchorMax = content.Rect.Pivot = new Vector2(0.5f, 1);
            content.Rect.SizeDelta = new Vector2(400, contentHeight);
            content.AddComponent<Image>();
            View.Content = content;
            // 100 units below the content's top: canvas y 740 while the view is at the top.
            Item = Button("Item", content, new Vector2(0, contentHeight / 2 - 100), new Vector2(300, 80), Clicks);
        }

        public HeadlessHost Host { get; }

        public ScrollView View { get; }

        public Button Item { get; }

        public Button Behind { get; }

        public List<string> Clicks { get; } = [];

        /// <summary>
        /// Worked out anew on each read, because the item moves with the scroll. Store it before a
        /// drag when the starting point is needed later.
        /// </summary>
        public Vector2 ItemCentre => PlayerActions.CentreOf(Item.Object);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_cancels_the_click()
    {
        var f = new Fixture();
        var start = f.ItemCentre;

        f.Host.Drag(start, start + new Vector2(0, 200));

        Assert.Equal(200, f.View.ScrollOffset, 0.01f);
        Assert.Equal(start.Y + 200, f.ItemCentre.Y, 0.01f);
        // An offset of 200 in a range of 600 leaves the position at about 0.667.
        Assert.Equal(1 - 200f / 600, f.View.VerticalNormalizedPosition, 1e-4f);
        Assert.Empty(f.Clicks);
        Assert.False(f.Item.IsHeld);
        Assert.False(f.View.IsDragging);
    }

    [Fact]
    public void A_movement_within_the_drag_threshold_still_clicks_and_does_not_scroll()
    {
        var f = new Fixture();
        var start = f.ItemCentre;

        // Two units short of the threshold, so the movement still counts as a click.
        f.Host.Drag(start, start + new Vector2(0, InputRouter.DragThreshold - 2));

        Assert.Equal(["Item"], f.Clicks);
        Assert.Equal(0, f.View.ScrollOffset, 0.01f);
    }

    [Fact]
    public void Dragging_past_either_end_stops_at_the_end()
    {
        var f = new Fixture();
        var start = f.ItemCentre;

        f.Host.Drag(start, start + new Vector2(0, -150));
        Assert.Equal(0, f.View.ScrollOffset, 0.01f);

        // Starts at the viewport's lower edge and moves up by 800, more than the range of 600, so
        // the offset must stop at the end.
        f.Host.Drag(start + new Vector2(0, -300), start + new Vector2(0, 500));
        Assert.Equal(600, f.View.ScrollOffset, 0.01f);
    }

    /// <summary>
    /// A notch is worth 60 units and a negative one scrolls down: -3 gives 180, and one notch back
    /// gives 120. Twenty notches would be 1200 and stop at 600.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f }, 0f)]
    [InlineData(new[] { -3f }, 180f)]
    [InlineData(new[] { -3f, 1f }, 120f)]
    [InlineData(new[] { -20f }, 600f)]
    [InlineData(new[] { -20f, 30f }, 0f)]
    public void The_wheel_scrolls_the_view_under_the_pointer_and_clamps(float[] notches, float expectedOffset)
    {
        var f = new Fixture();
        f.Host.MoveTo(CanvasCentre);

        foreach (var n in notches)
            f.Host.Scroll(n);

        Assert.Equal(expectedOffset, f.View.ScrollOffset, 0.01f);
    }

    [Fact]
    public void The_wheel_does_nothing_outside_the_view()
    {
        var f = new Fixture();
        // The viewport ends 200 below the centre, so this point is well outside it.
        f.Host.MoveTo(CanvasCentre + new Vector2(0, -400));

        f.Host.Scroll(-3);

        Assert.Equal(0, f.View.ScrollOffset, 0.01f);
    }

    /// <summary>
    /// The offset is (1 - position) x 600, so 0.25 gives 450. Values outside 0 to 1 are clamped
    /// first.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 600f)]
    [InlineData(0.25f, 450f)]
    [InlineData(-1f, 600f)]
    [InlineData(2f, 0f)]
    public void Normalized_position_one_is_the_top_and_zero_the_bottom(float set, float expectedOffset)
    {
        var f = new Fixture();

        f.View.VerticalNormalizedPosition = set;

        Assert.Equal(expectedOffset, f.View.ScrollOffset, 0.01f);
        Assert.Equal(Math.Clamp(set, 0, 1), f.View.VerticalNormalizedPosition, 1e-4f);
    }

    [Fact]
    public void Content_shorter_than_the_viewport_stays_at_the_top()
    {
        var f = new Fixture(contentHeight: 300);

        f.View.VerticalNormalizedPosition = 0;
        f.Host.MoveTo(CanvasCentre);
        f.Host.Scroll(-5);

        Assert.Equal(0, f.View.ScrollRange);
        Assert.Equal(0, f.View.ScrollOffset, 0.01f);
        // With no range to divide by, the position is reported as 1, the top, even after it was
        // set to 0.
        Assert.Equal(1, f.View.VerticalNormalizedPosition);
    }

    [Fact]
    public void Content_scrolled_out_of_the_viewport_is_clipped_from_hits()
    {
        var f = new Fixture();
        // Lifts the item from 100 to 400 above the centre, past the viewport's top at 200 and over
        // the middle part of Behind. Clipping therefore sends the click to Behind.
        f.View.ScrollOffset = 300;
        var outside = f.ItemCentre;
        Assert.True(outside.Y > CanvasCentre.Y + ViewportHeight / 2);

        f.Host.Click(f.Item);

        Assert.Equal(["Behind"], f.Clicks);
        var (min, max) = f.View.Viewport.GetComponent<ClipArea>()!.CanvasBounds;
        Assert.Equal(CanvasCentre - new Vector2(200, 200), min);
        Assert.Equal(CanvasCentre + new Vector2(200, 200), max);
    }

    [Fact]
    public void With_inertia_the_content_glides_on_after_a_fast_drag_then_stops()
    {
        var f = new Fixture();
        f.View.Inertia = true;
        var start = f.ItemCentre;

        // The release frame already glides: the pointer itself moved the content 100.
        f.Host.Drag(start, start + new Vector2(0, 100), steps: 2);
        var afterRelease = f.View.ScrollOffset;
        // A frame that took no time neither moves nor stops the glide.
        f.Host.Step(0f);
        Assert.Equal(afterRelease, f.View.ScrollOffset);
        Assert.True(f.View.Velocity > 0);
        f.Host.StepFrames(3);
        var gliding = f.View.ScrollOffset;
        // Long enough for the glide to die out. The final offset may lie anywhere from the last
        // gliding value to the end of the range, so the test does not depend on the exact
        // slowdown.
        f.Host.StepFrames(300);

        Assert.True(afterRelease > 100, $"expected a glide past 100, got {afterRelease}");
        Assert.True(gliding > afterRelease, $"expected the glide to go on past {afterRelease}, got {gliding}");
        Assert.Equal(0, f.View.Velocity);
        Assert.InRange(f.View.ScrollOffset, gliding, 600);
    }
}
