using System.Numerics;
using Purrtopia.Engine.Input;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

/// <summary>Lets the player drag the room cat anywhere in the room; where it is let go is remembered.</summary>
public class HomeCatOnDrag : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private static readonly Vector3 LiftedScale = new(1.12f, 1.12f, 1.12f);

    /// <summary>True: the cat keeps its offset to the finger while dragged; false: its centre goes to the finger (set in the scene).</summary>
    public bool m_isPrecision;

    /// <summary>The cat's world position minus the finger's at the start of the drag.</summary>
    public Vector3 m_offset;

    /// <summary>The cat's own node as a screen rectangle, found on the first frame.</summary>
    public Node m_rt = null!;

    private Tween? _lift;

    /// <summary>Picks the cat up: keeps the offset to the finger when precise, then follows the finger.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        m_rt ??= Node;
        if (m_isPrecision)
        {
            Vector3 touch = TryTouchPoint(eventData.ScreenPosition, eventData.PressCamera, out Vector3 point) ? point : Vector3.Zero;
            m_offset = Node.Position - touch;
        }
        else
        {
            m_offset = Vector3.Zero;
        }

        _lift?.Kill();
        _lift = Node.TweenScale(LiftedScale, 0.15f);
        Move(eventData);
    }

    /// <summary>Follows the finger.</summary>
    public void OnDrag(PointerEventData eventData) => Move(eventData);

    /// <summary>Sets the cat down where the drag ended (back inside the walls if it was let go beyond them) and remembers the spot.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        Move(eventData);
        Node.LocalPosition = HomeRoom.ClampIntoRoom(Node.LocalPosition);
        HomeSave.SetCatPosition(Node.LocalPosition);
        _lift?.Kill();
        _lift = Node.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBounce);
    }

    /// <summary>Finds the cat's rectangle before any drag.</summary>
    protected override void OnFirstFrame() => m_rt = Node;

    // A pointer outside the window leaves the cat where it was last seen.
    private void Move(PointerEventData? eventData)
    {
        if (eventData is not null && TryTouchPoint(eventData.ScreenPosition, eventData.PressCamera, out Vector3 touch))
        {
            Node.Position = touch + m_offset;
        }
    }

    private bool TryTouchPoint(Vector2 screenPoint, Camera camera, out Vector3 world) =>
        Canvas.TryScreenPointToWorldPointInRectangle(m_rt, screenPoint, camera, out world);
}
