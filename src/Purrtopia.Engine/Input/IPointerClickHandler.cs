namespace Purrtopia.Engine.Input;

/// <summary>Receives a click: a press and release on the node or below it, without a drag in between.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called on the main thread at the input step of the frame.</summary>
    void OnPointerClick(PointerEventData eventData);
}
