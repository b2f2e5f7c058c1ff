namespace PairTrace.Engine.Input;

/// <summary>
/// Takes over a press on its object or below it once the pointer has moved past the drag threshold; the press
/// then no longer counts as a click.
/// </summary>
public interface IDragReceiver : IPointerReceiver
{
    /// <summary>The drag starts; <see cref="PointerContact.Delta"/> is the whole movement since the press.</summary>
    void OnBeginDrag(PointerContact contact);

    void OnDrag(PointerContact contact);

    void OnEndDrag(PointerContact contact);
}
