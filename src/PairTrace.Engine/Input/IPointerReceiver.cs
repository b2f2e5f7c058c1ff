namespace PairTrace.Engine.Input;

/// <summary>
/// Marks a component that takes pointer events. A hit on a graphic goes to the nearest object at or above it that
/// carries a receiver; every receiver component of the matching kind on that object is told.
/// </summary>
public interface IPointerReceiver
{
}
