namespace Purrtopia.Engine.Input;

/// <summary>Receives every pointer move during a drag.</summary>
public interface IDragHandler
{
    /// <summary>Called on the main thread at the input step of the frame.</summary>
    void OnDrag(PointerEventData eventData);
}
