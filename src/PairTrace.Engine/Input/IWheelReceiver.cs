namespace PairTrace.Engine.Input;

/// <summary>Told when the mouse wheel turns over its object (or below it, when nothing nearer takes the wheel).</summary>
public interface IWheelReceiver : IPointerReceiver
{
    void OnWheel(PointerContact contact);
}
