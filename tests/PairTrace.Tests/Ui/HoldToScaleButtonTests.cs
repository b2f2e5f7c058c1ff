/*
 * Checks that a button with HoldToScaleButton grows while it is held and returns to its normal
 * size when the pointer leaves, lets go, or the button is hidden. HeldButton builds one button in
 * a fresh headless host, and the tests then send pointer events and read the X scale after them.
 */
using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using PairTrace.Ui;

namespace PairTrace.Tests.Ui;

public class HoldToScaleButtonTests
{
    /// <summary>
    /// Despite the name, nothing is pressed yet on return; the frame stepped here lets the new
    /// components run before the test sends its first pointer event.
    /// </summary>
    private static (HeadlessHost Host, Button Button) HeldButton(bool interactable)
    {
        var host = new HeadlessHost();
        var button = host.Runtime.Build(() =>
        {
            var obj = new SceneObject("button");
            obj.Rect.Size = new Vector2(200, 80);
            obj.AddComponent<Image>();
            var b = obj.AddComponent<Button>();
            b.Interactable = interactable;
            obj.AddComponent<HoldToScaleButton>();
            return b;
        });
        host.Step();
        return (host, button);
    }

    /// <summary>
    /// Has to lie off the 200 x 80 button, or the drag would never leave it.
    /// </summary>
    private static readonly Vector2 Outside = new(20, 20);

    /// <summary>
    /// The four numbers are the scale after press, drag off, drag back and release. An interactable
    /// button goes 1.2, 1, 1.2, 1; one that is not interactable stays at 1 throughout.
    /// </summary>
    [Theory]
    [InlineData(true, 1.2f, 1f, 1.2f, 1f)]
    [InlineData(false, 1f, 1f, 1f, 1f)]
    public void Held_inside_grows_outside_shrinks_back_release_restores(bool interactable, float pressed, float draggedOff, float draggedBack, float released)
    {
        var (host, button) = HeldButton(interactable);
        var centre = PlayerActions.CentreOf(button.Object);
        var scales = new List<float>();

        host.PressAt(centre);
        scales.Add(button.Rect.LocalScale.X);
        host.MoveTo(Outside);
        scales.Add(button.Rect.LocalScale.X);
        host.MoveTo(centre);
        scales.Add(button.Rect.LocalScale.X);
        host.MoveTo(Outside);
        host.ReleaseAt(Outside);
        scales.Add(button.Rect.LocalScale.X);

        Assert.Equal([pressed, draggedOff, draggedBack, released], scales);
    }

    [Fact]
    public void Hiding_a_held_button_restores_its_scale()
    {
        var (host, button) = HeldButton(interactable: true);
        host.PressAt(PlayerActions.CentreOf(button.Object));

        // No release and no frame follows, so hiding itself must reset both the scale and the hold
        // flag.
        button.Object.SetActive(false);

        Assert.Equal(Vector2.One, button.Rect.LocalScale);
        Assert.False(button.GetComponent<HoldToScaleButton>()!.mOnHold);
    }
}
