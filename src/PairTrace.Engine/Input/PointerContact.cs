using System.Numerics;

namespace PairTrace.Engine.Input;

/// <summary>What a pointer receiver is told about the pointer, in canvas units (y up).</summary>
/// <param name="Position">Where the pointer is now.</param>
/// <param name="PressPosition">Where the current press began (the position itself when nothing is pressed).</param>
/// <param name="Delta">How far the pointer moved since the last drag report; at the start of a drag, since the press.</param>
/// <param name="WheelDelta">Wheel notches, positive when the wheel turns away from the player.</param>
public readonly record struct PointerContact(Vector2 Position, Vector2 PressPosition, Vector2 Delta = default, float WheelDelta = 0);
