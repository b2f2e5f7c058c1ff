namespace PairTrace.Engine.Input;

/// <summary>Told when the pointer comes over its object and when it leaves, held or not.</summary>
public interface IHoverReceiver : IPointerReceiver
{
    void OnPointerEnter(PointerContact contact);

    void OnPointerExit(PointerContact contact);
}
