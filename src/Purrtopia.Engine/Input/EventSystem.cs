using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

namespace Purrtopia.Engine.Input;

/// <summary>Turns raw pointer input into clicks, drags and scrolls on the node tree, at the input step of the frame.</summary>
/// <remarks>
/// Hits are tested from the top of the drawing order down (drawing order is depth-first in child order, so the
/// last drawn is on top). Nodes below a canvas group that does not block raycasts are skipped, and only images
/// (and labels) whose raycast target is on take hits. Outside a scroll view's rectangle its content takes none.
/// </remarks>
public sealed class EventSystem
{
    private readonly SceneManager scenes;
    private readonly ScreenInfo screen;
    private readonly List<PointerInput> queued = [];
    private readonly List<PointerInput> processing = [];
    private readonly List<Node> roots = [];
    private readonly PointerEventData data = new();
    private bool pressed;
    private bool dragging;
    private Node? clickNode;
    private Node? dragNode;
    private Button? lookButton;
    private Vector2 pointer;

    internal EventSystem(SceneManager scenes, ScreenInfo screen)
    {
        this.scenes = scenes;
        this.screen = screen;
    }

    /// <summary>Raised at the input step of the frame after <see cref="Back"/>: the player asks to close what is on top.</summary>
    public event Action? BackRequested;

    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>True while a drag is in progress.</summary>
    public bool IsDragging => dragging;

    /// <summary>Pointer and back inputs processed since the start: a backend can tell from it when the player last did something.</summary>
    public long Received { get; private set; }

    /// <summary>Feeds a press at a window pixel position (origin top-left, y down).</summary>
    public void PointerDown(Vector2 screenPoint) => queued.Add(new PointerInput(PointerInputKind.Down, screenPoint, 0f));

    /// <summary>Feeds a pointer move, pressed or not.</summary>
    public void PointerMove(Vector2 screenPoint) => queued.Add(new PointerInput(PointerInputKind.Move, screenPoint, 0f));

    /// <summary>Feeds a release.</summary>
    public void PointerUp(Vector2 screenPoint) => queued.Add(new PointerInput(PointerInputKind.Up, screenPoint, 0f));

    /// <summary>Feeds mouse-wheel movement at the last pointer position; positive scrolls towards the top.</summary>
    public void Scroll(float delta) => queued.Add(new PointerInput(PointerInputKind.Scroll, Vector2.Zero, delta));

    /// <summary>Feeds the back key (Esc on the desktop).</summary>
    public void Back() => queued.Add(new PointerInput(PointerInputKind.Back, Vector2.Zero, 0f));

    /// <summary>The topmost node that takes a hit at a window pixel position, or null (also outside the window).</summary>
    public Node? HitTest(Vector2 screenPoint) => HitTest(screenPoint, forDrag: false);

    /// <summary>The node a drag released at a window pixel position would land on, as the drag's end reports it; for showing a drop before it happens.</summary>
    public Node? DropTargetAt(Vector2 screenPoint) => HitTest(screenPoint, forDrag: true);

    private Node? HitTest(Vector2 screenPoint, bool forDrag)
    {
        if (!screen.Contains(screenPoint))
        {
            return null;
        }

        var canvasPoint = screen.ScreenToCanvas(screenPoint);
        scenes.GetDrawRoots(roots);
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var hit = HitBelow(roots[i], canvasPoint, forDrag);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    internal void ProcessQueued()
    {
        Received += queued.Count;
        processing.AddRange(queued);
        queued.Clear();
        for (var i = 0; i < processing.Count; i++)
        {
            var input = processing[i];
            switch (input.Kind)
            {
                case PointerInputKind.Down:
                    Press(input.Position);
                    break;
                case PointerInputKind.Move:
                    Move(input.Position);
                    break;
                case PointerInputKind.Up:
                    Release(input.Position);
                    break;
                case PointerInputKind.Back:
                    BackRequested?.Invoke();
                    break;
                default:
                    ScrollAt(pointer, input.Scroll);
                    break;
            }

            UpdateButtonLook();
        }

        processing.Clear();

        // What lies over a resting pointer changes too: a panel opened by a click covers the button clicked.
        if (lookButton is not null)
        {
            UpdateButtonLook();
        }
    }

    private void Press(Vector2 position)
    {
        pointer = position;
        var hit = HitTest(position);
        pressed = true;
        dragging = false;
        clickNode = NearestWith<IPointerClickHandler>(hit);
        var dragHit = HitTest(position, forDrag: true);
        dragNode = NearestWith<IDragHandler>(dragHit) ?? NearestWith<IBeginDragHandler>(dragHit);
        data.PressPosition = position;
        data.ScreenPosition = position;
        data.Delta = Vector2.Zero;
        data.PressNode = hit;
        data.HitNode = hit;
        data.PressCamera = Camera.UI;
    }

    private void Move(Vector2 position)
    {
        data.Delta = position - pointer;
        pointer = position;
        if (!pressed)
        {
            return;
        }

        data.ScreenPosition = position;
        if (dragNode is not null && !dragNode.IsAlive)
        {
            dragNode = null;
            dragging = false;
        }

        if (!dragging && dragNode is not null && Vector2.Distance(position, data.PressPosition) > DragThreshold)
        {
            dragging = true;
            Send(dragNode, PointerEvent.BeginDrag);
        }

        if (dragging && dragNode is not null)
        {
            Send(dragNode, PointerEvent.Drag);
        }
    }

    private void Release(Vector2 position)
    {
        if (position != pointer)
        {
            Move(position);
        }

        if (!pressed)
        {
            return;
        }

        pressed = false;
        var hit = HitTest(position, forDrag: dragging);
        data.ScreenPosition = position;
        data.HitNode = hit;
        if (dragging)
        {
            dragging = false;
            if (dragNode is not null && dragNode.IsAlive)
            {
                Send(dragNode, PointerEvent.EndDrag);
            }
        }
        else if (clickNode is not null && clickNode.IsAlive && NearestWith<IPointerClickHandler>(hit) == clickNode)
        {
            Send(clickNode, PointerEvent.Click);
        }

        clickNode = null;
        dragNode = null;
    }

    // The button under the pointer looks hovered; the one held down looks pressed while the pointer stays on it.
    // A drag shows neither.
    private void UpdateButtonLook()
    {
        var under = dragging ? null : NearestWith<Button>(HitTest(pointer));
        if (pressed && under != clickNode)
        {
            under = null;
        }

        var button = under?.GetComponent<Button>();
        if (lookButton != button && lookButton is not null)
        {
            lookButton.Look = ButtonLook.Normal;
        }

        lookButton = button;
        if (button is not null)
        {
            button.Look = pressed ? ButtonLook.Pressed : ButtonLook.Hovered;
        }
    }

    private void ScrollAt(Vector2 position, float delta)
    {
        var target = NearestWith<IScrollHandler>(HitTest(position));
        if (target is null)
        {
            return;
        }

        data.ScreenPosition = position;
        data.ScrollDelta = delta;
        Send(target, PointerEvent.Scroll);
        data.ScrollDelta = 0f;
    }

    private void Send(Node node, PointerEvent kind)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (kind)
            {
                case PointerEvent.BeginDrag when components[i] is IBeginDragHandler handler:
                    handler.OnBeginDrag(data);
                    break;
                case PointerEvent.Drag when components[i] is IDragHandler handler:
                    handler.OnDrag(data);
                    break;
                case PointerEvent.EndDrag when components[i] is IEndDragHandler handler:
                    handler.OnEndDrag(data);
                    break;
                case PointerEvent.Click when components[i] is IPointerClickHandler handler:
                    handler.OnPointerClick(data);
                    break;
                case PointerEvent.Scroll when components[i] is IScrollHandler handler:
                    handler.OnScroll(data);
                    break;
                default:
                    break;
            }
        }
    }

    private static Node? NearestWith<T>(Node? node)
        where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.GetComponent<T>() is not null)
            {
                return node;
            }
        }

        return null;
    }

    private static Node? HitBelow(Node node, Vector2 point, bool forDrag)
    {
        if (!node.ActiveInHierarchy || !node.IsAlive)
        {
            return null;
        }

        if (node.GetComponent<CanvasGroup>() is { BlocksRaycasts: false })
        {
            return null;
        }

        if (node.GetComponent<ScrollView>() is not null && !Contains(node, point))
        {
            return null;
        }

        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitBelow(node.GetChild(i), point, forDrag);
            if (hit is not null)
            {
                return hit;
            }
        }

        return TakesHits(node, forDrag) && Contains(node, point) ? node : null;
    }

    // A scrolling list takes every point of its viewport, so that the wheel and a drag in a gap between its rows
    // scroll it instead of reaching what lies behind the list.
    private static bool TakesHits(Node node, bool forDrag) =>
        node.GetComponent<ScrollView>() is not null
        || (node.GetComponent<Image>() is { RaycastTarget: true } image ? !(forDrag && image.PassesDrags) : node.GetComponent<Label>() is { RaycastTarget: true });

    private static bool Contains(Node node, Vector2 point)
    {
        // A node scaled flat (a popup closed to scale 0) covers no area, so it must not catch touches at its centre.
        var scale = node.LossyScale;
        if (scale.X == 0f || scale.Y == 0f)
        {
            return false;
        }

        var local = node.InverseTransformPoint(new Vector3(point, 0f));
        var half = node.Size / 2f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }

    private enum PointerEvent
    {
        BeginDrag,
        Drag,
        EndDrag,
        Click,
        Scroll,
    }
}
