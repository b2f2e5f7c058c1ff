/*
 * Checks the helpers that build popups, screens, columns and scroll lists, on a bare headless host
 * with no game running. Overlays are built through the runtime and judged by their scale, colour,
 * place in the overlay stack and hit tests. Layouts are judged by the canvas positions of their
 * cells once a frame has been stepped, as that is when the tests expect them to be placed. The
 * canvas centre is at (360, 640), and y grows upwards.
 */
using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Tests.Ui;

public sealed class UiKitTests
{
    [Fact]
    public void A_kit_popup_is_built_hidden_grows_and_fades_in_when_opened_and_is_gone_after_closing()
    {
        var host = new HeadlessHost();
        var overlay = host.Runtime.Build(() => Popup(Canvas("Screen"), "Popup", Vector2.Zero, new Vector2(400, 300), "Title"));
        host.Step();
        // A frame has passed since the popup was built, so it has had its chance to appear and
        // still must neither show nor count as an open overlay.
        Assert.False(overlay.Object.ActiveSelf);
        Assert.Equal(0, host.Runtime.Overlays.Count);

        overlay.Open();
        host.Step();
        // One frame after opening, both the growing and the fading must be under way but not
        // finished; 0.3 seconds later they must have ended at exactly 1.
        Assert.True(overlay.Content!.Rect.LocalScale.X < 1f);
        Assert.True(overlay.Cover!.Color.A < 1f);
        host.StepSeconds(0.3f);
        Assert.Equal(Vector2.One, overlay.Content.Rect.LocalScale);
        Assert.Equal(1f, overlay.Cover.Color.A);
        Assert.Equal("Title", overlay.Content.Find("Title")!.GetComponent<Text>()!.Content);

        overlay.Close();
        host.StepSeconds(0.3f);
        Assert.False(overlay.Object.ActiveSelf);
        Assert.Equal(0, host.Runtime.Overlays.Count);
    }

    [Fact]
    public void A_kit_screen_shows_at_once_and_its_background_takes_the_pointer()
    {
        var host = new HeadlessHost();
        var screen = host.Runtime.Build(() => UiKit.Screen(Canvas("Home"), "Shop", SpriteNames.Background0));

        screen.Open();
        host.Step();

        // The point lies near a corner, away from any content, so the hit has to be the screen's
        // own background.
        Assert.Same(screen.Object, host.Runtime.InputRouter.HitTest(new Vector2(20, 20)));
        Assert.Same(screen, host.Runtime.Overlays.Top);
    }

    [Fact]
    public void A_column_places_its_cells_a_spacing_apart_centred_in_its_area()
    {
        var host = new HeadlessHost();
        var area = Node(Canvas("Screen"), "Buttons", Vector2.Zero, new Vector2(320, 400));
        UiLayout.Column(area, new Vector2(320, 100), 20);

        var cells = new[] { UiLayout.Cell(area, "A"), UiLayout.Cell(area, "B"), UiLayout.Cell(area, "C") };
        host.Step();

        // Cells of 100 with 20 between lie 120 apart. Centred on y 640, the middle one stays there
        // and its neighbours fall at 760 and 520.
        Assert.Equal([760f, 640f, 520f], cells.Select(c => PlayerActions.CentreOf(c).Y));
        Assert.All(cells, c => Assert.Equal(360f, PlayerActions.CentreOf(c).X));
        // A cell can only be made in an area that has been given a layout; a plain node is refused
        // with an exception.
        Assert.Throws<InvalidOperationException>(() => UiLayout.Cell(Node(area, "Plain", Vector2.Zero, Vector2.One), "D"));
    }

    [Fact]
    public void A_scroll_list_grows_with_its_rows_and_scrolls_them_under_the_wheel()
    {
        var host = new HeadlessHost();
        var area = Node(Canvas("Ranking"), "Rows", Vector2.Zero, new Vector2(600, 400));
        var list = UiLayout.ScrollList(area, new Vector2(560, 100), new Vector2(0, 10));
        var rows = Enumerable.Range(1, 8).Select(i => UiLayout.Cell(list.Object, "Row" + i)).ToList();
        host.Step();

        // Eight rows of 100 with 10 between: 870 high, its first row at the top of the 400-high area (top at canvas y 840).
        Assert.Equal(870f, list.Rect.Height);
        Assert.Equal(790f, PlayerActions.CentreOf(rows[0]).Y);
        Assert.Equal(360f, PlayerActions.CentreOf(rows[0]).X);
        var view = area.GetComponent<ScrollView>()!;
        // What can be scrolled is the part that does not fit: 870 of content less 400 of view
        // leaves 470.
        Assert.Equal(470f, view.ScrollRange);

        // The pointer has to be over the list for the wheel to reach it. A negative scroll moves
        // on through the list, so the first row goes up and its y grows.
        host.MoveTo(new Vector2(360, 640));
        host.Scroll(-2);
        Assert.True(PlayerActions.CentreOf(rows[0]).Y > 790f);
    }
}
