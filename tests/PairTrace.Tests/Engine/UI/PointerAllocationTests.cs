/*
 * Guards the pointer path against per-frame garbage. One scripted run of pressing, dragging,
 * releasing and scrolling over a clipped grid of buttons is played twice, and the second run must
 * allocate zero bytes.
 */
using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using static PairTrace.Tests.Engine.UI.UiFixture;

namespace PairTrace.Tests.Engine.UI;

public class PointerAllocationTests
{
    [Fact]
    public void Hovering_pressing_and_dragging_a_scroll_view_of_buttons_allocates_nothing_per_frame()
    {
        var host = new HeadlessHost();
        var screen = Screen();
        var viewport = Panel("Viewport", screen, Vector2.Zero, new Vector2(600, 600));
        var view = viewport.AddComponent<ScrollView>();
        var content = new SceneObject("Content", viewport);
        content.Rect.AnchorMin = content.Rect.AnchorMax = content.Rect.Pivot = new Vector2(0.5f, 1);
        content.Rect.SizeDelta = new Vector2(600, 3000);
        view.Content = content;
        var grid = content.AddComponent<GridLayout>();
        grid.ColumnCount = 5;
        // A hundred buttons in five columns give 20 rows for the pointer to cross.
        for (var i = 0; i < 100; i++)
            Panel($"Item{i}", content, Vector2.Zero, Vector2.Zero).AddComponent<Button>().OnClick.AddListener(() => { });
        var input = host.Runtime.Input;

        void Frames()
        {
            input.PressPointer(CanvasCentre);
            host.Step();
            // Forty frames move the pointer by 3 and 7 units each, ending at 117 and 273 from the
            // centre.
            for (var y = 0; y < 40; y++)
            {
                input.MovePointer(CanvasCentre + new Vector2(y * 3, y * 7));
                host.Step();
            }

            input.ReleasePointer(CanvasCentre + new Vector2(0, 280));
            host.Step();
            input.Scroll(2);
            host.StepFrames(30);
        }

        // Warm-up: one-time costs such as JIT compilation and growing buffers fall here, outside
        // the measurement.
        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
