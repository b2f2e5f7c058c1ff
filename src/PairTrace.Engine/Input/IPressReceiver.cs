namespace PairTrace.Engine.Input;

/// <summary>Told when the pointer goes down over its object.</summary>
public interface IPressReceiver : IPointerReceiver
{
    void OnPress(PointerContact contact);
}
