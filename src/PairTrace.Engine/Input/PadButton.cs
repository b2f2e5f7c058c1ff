namespace PairTrace.Engine.Input;

/// <summary>The buttons of a gamepad, by position (south is the lower face button). The host maps the stick onto the d-pad.</summary>
public enum PadButton
{
    DPadLeft,
    DPadRight,
    DPadUp,
    DPadDown,
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Start,
    Select,
}
