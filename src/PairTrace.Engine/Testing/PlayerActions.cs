using System.Numerics;
using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;

namespace PairTrace.Engine.Testing;

/// <summary>
/// The player's actions on a <see cref="HeadlessHost"/>, sent through the same input queue the window feeds. Each
/// action runs one frame, so its effects are visible when it returns.
/// </summary>
public static class PlayerActions
{
    /// <summary>Moves to, presses and releases at the centre of <paramref name="target"/>'s rectangle, then runs one frame.</summary>
    /// <remarks>Whatever lies on top at that point takes the click, as it would for the player.</remarks>
    public static void Click(this HeadlessHost host, SceneObject target)
    {
        var centre = CentreOf(target);
        var input = host.Runtime.Input;
        input.MovePointer(centre);
        input.PressPointer(centre);
        input.ReleasePointer(centre);
        host.Step();
    }

    /// <inheritdoc cref="Click(HeadlessHost, SceneObject)"/>
    public static void Click(this HeadlessHost host, Component target) => host.Click(target.Object);

    public static void PressAt(this HeadlessHost host, Vector2 canvasPoint)
    {
        host.Runtime.Input.PressPointer(canvasPoint);
        host.Step();
    }

    public static void ReleaseAt(this HeadlessHost host, Vector2 canvasPoint)
    {
        host.Runtime.Input.ReleasePointer(canvasPoint);
        host.Step();
    }

    public static void MoveTo(this HeadlessHost host, Vector2 canvasPoint)
    {
        host.Runtime.Input.MovePointer(canvasPoint);
        host.Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames, and releases there.</summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int steps = 5)
    {
        host.PressAt(from);
        for (var i = 1; i <= steps; i++)
            host.MoveTo(Vector2.Lerp(from, to, (float)i / steps));
        host.ReleaseAt(to);
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive away from the player) at the pointer's position.</summary>
    public static void Scroll(this HeadlessHost host, float notches)
    {
        host.Runtime.Input.Scroll(notches);
        host.Step();
    }

    /// <summary>Types <paramref name="text"/> within one frame.</summary>
    public static void Type(this HeadlessHost host, string text)
    {
        foreach (var c in text)
            host.Runtime.Input.TypeCharacter(c);
        host.Step();
    }

    /// <summary>Presses <paramref name="key"/> for one frame, then lets it go.</summary>
    public static void PressKey(this HeadlessHost host, Key key)
    {
        host.Runtime.Input.PressKey(key);
        host.Step();
        host.Runtime.Input.ReleaseKey(key);
    }

    /// <summary>Presses gamepad <paramref name="button"/> for one frame, then lets it go.</summary>
    public static void PressPad(this HeadlessHost host, PadButton button)
    {
        host.Runtime.Input.PressPadButton(button);
        host.Step();
        host.Runtime.Input.ReleasePadButton(button);
    }

    /// <summary>The centre of <paramref name="target"/>'s rectangle in canvas units.</summary>
    public static Vector2 CentreOf(SceneObject target)
    {
        if (!SceneObject.Exists(target))
            throw new InvalidOperationException($"'{target.Name}' has been destroyed; click a live object.");
        var (min, max) = target.Rect.LocalBounds;
        return target.Rect.LocalToWorld.Apply((min + max) * 0.5f);
    }
}
