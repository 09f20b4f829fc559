namespace Purrtopia.Engine.Input;

/// <summary>Receives the start of a drag: a press that moved further than the drag threshold.</summary>
public interface IBeginDragHandler
{
    /// <summary>Called on the main thread at the input step of the frame.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
