namespace PairTrace.Engine.Input;

/// <summary>Told when a press on its object is released over the same object and was not taken over by a drag.</summary>
public interface IClickReceiver : IPointerReceiver
{
    void OnClick(PointerContact contact);
}
