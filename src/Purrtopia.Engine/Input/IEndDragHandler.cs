namespace Purrtopia.Engine.Input;

/// <summary>Receives the release that ends a drag, with the node hit at the drop point.</summary>
public interface IEndDragHandler
{
    /// <summary>Called on the main thread at the input step of the frame.</summary>
    void OnEndDrag(PointerEventData eventData);
}
