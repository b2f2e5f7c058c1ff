using System.Numerics;

namespace PairTrace.Engine.Input;

public enum PointerEventKind
{
    Move,
    Down,
    Up,
    Wheel,
}

/// <summary>One pointer event in canvas units (y up); <see cref="WheelDelta"/> is positive when the wheel turns away from the player.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, float WheelDelta = 0);
