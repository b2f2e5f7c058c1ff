namespace PairTrace.Engine.Input;

/// <summary>Told when a press that began on its object ends, wherever the pointer is released.</summary>
public interface IReleaseReceiver : IPointerReceiver
{
    void OnRelease(PointerContact contact);
}
