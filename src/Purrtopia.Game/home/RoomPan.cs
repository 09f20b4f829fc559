using System.Numerics;
using Purrtopia.Engine.Input;
using Purrtopia.Engine.Scene;

/// <summary>Pans the room under the finger (and up and down with the mouse wheel), never past its walls.</summary>
/// <remarks>It sits on the viewport, the room's parent, so a drag that starts on the room cat moves the cat instead.</remarks>
public class RoomPan : Behaviour, IDragHandler, IScrollHandler
{
    private const float WheelStep = 60f;

    /// <summary>The room's content node that moves (set in the scene).</summary>
    public Node content = null!;

    /// <summary>Moves the room with the finger.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Window pixels run down, canvas units up.
        float scale = Runtime.Screen.Scale;
        PanBy(new Vector2(eventData.Delta.X / scale, -eventData.Delta.Y / scale));
    }

    /// <summary>Moves the room up or down with the wheel.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        PanBy(new Vector2(0f, -eventData.ScrollDelta * WheelStep));
    }

    private void PanBy(Vector2 delta)
    {
        Vector3 moved = content.LocalPosition + new Vector3(delta, 0f);
        content.LocalPosition = HomeRoom.ClampPan(moved, Node.Size);
    }
}
