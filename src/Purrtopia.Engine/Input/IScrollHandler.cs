namespace Purrtopia.Engine.Input;

/// <summary>Receives mouse-wheel movement while the pointer is over the node or below it.</summary>
public interface IScrollHandler
{
    /// <summary>Called on the main thread at the input step; the amount is in <see cref="PointerEventData.ScrollDelta"/>.</summary>
    void OnScroll(PointerEventData eventData);
}
