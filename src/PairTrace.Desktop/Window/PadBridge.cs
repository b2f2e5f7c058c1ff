/*
 * Turns gamepad state into press and release calls on the InputState it is given. Poll forwards
 * the button changes Raylib reports, then hands the left stick to Stick as four separate
 * directions. Raylib's pressed and released queries hold for one frame only, so a skipped frame
 * can lose a change.
 */
using PairTrace.Engine.Input;
using Raylib_cs;

namespace PairTrace.Desktop.Window;

/// <summary>
/// Reads the first gamepad once a frame and queues its buttons into the engine's input; the left stick counts as the
/// d-pad, pushed past <see cref="PushThreshold"/> and let go under <see cref="ReleaseThreshold"/>.
/// </summary>
internal sealed class PadBridge(InputState input)
{
    private const int Pad = 0;
    private const float PushThreshold = 0.6f;
    private const float ReleaseThreshold = 0.3f;

    private static readonly (GamepadButton Raylib, PadButton Engine)[] _buttons =
    [
        (GamepadButton.LeftFaceLeft, PadButton.DPadLeft),
        (GamepadButton.LeftFaceRight, PadButton.DPadRight),
        (GamepadButton.LeftFaceUp, PadButton.DPadUp),
        (GamepadButton.LeftFaceDown, PadButton.DPadDown),
        (GamepadButton.RightFaceDown, PadButton.South),
        (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.RightFaceLeft, PadButton.West),
        (GamepadButton.RightFaceUp, PadButton.North),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.LeftTrigger2, PadButton.LeftTrigger),
        (GamepadButton.RightTrigger2, PadButton.RightTrigger),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.MiddleLeft, PadButton.Select),
    ];

    /// <summary>
    /// Directions now held, indexed left, right, up, down as Poll passes them; this stops a held
    /// stick from pressing again on each poll.
    /// </summary>
    private readonly bool[] _stick = new bool[4];

    public void Poll()
    {
        if (!Raylib.IsGamepadAvailable(Pad))
            return;
        for (var i = 0; i < _buttons.Length; i++)
        {
            if (Raylib.IsGamepadButtonPressed(Pad, _buttons[i].Raylib))
                input.PressPadButton(_buttons[i].Engine);
            else if (Raylib.IsGamepadButtonReleased(Pad, _buttons[i].Raylib))
                input.ReleasePadButton(_buttons[i].Engine);
        }

        var x = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        var y = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY);
        // Right and down are positive on the axes, so negation makes a left or up push positive: x
        // = -0.8 gives left 0.8 and right -0.8.
        Stick(0, -x, PadButton.DPadLeft);
        Stick(1, x, PadButton.DPadRight);
        Stick(2, -y, PadButton.DPadUp);
        Stick(3, y, PadButton.DPadDown);
    }

    private void Stick(int direction, float push, PadButton button)
    {
        // Between the thresholds nothing changes, so a wavering stick does not flicker: 0.7
        // presses, 0.5 keeps holding, 0.2 releases.
        if (!_stick[direction] && push > PushThreshold)
        {
            _stick[direction] = true;
            input.PressPadButton(button);
        }
        else if (_stick[direction] && push < ReleaseThreshold)
        {
            _stick[direction] = false;
            input.ReleasePadButton(button);
        }
    }
}
