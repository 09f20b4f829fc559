using System.Numerics;
using Purrtopia.Engine.Input;
using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.UI;

/// <summary>
/// A viewport (this node's rectangle, which clips its content) over a taller content node that the player drags
/// or scrolls with the wheel. The content's top sits at the viewport's top at offset 0.
/// </summary>
public sealed class ScrollView : Component, ILayoutGroup, IDragHandler, IScrollHandler
{
    private float offset;

    /// <summary>The node that scrolls; its first child when not set.</summary>
    public Node? Content { get; set; }

    /// <summary>Canvas units the content moves per wheel step.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>How far the content is scrolled up, from 0 (top) to <see cref="MaxOffset"/>.</summary>
    public float Offset
    {
        get => offset;
        set => offset = Math.Clamp(value, 0f, MaxOffset);
    }

    /// <summary>The largest offset: how much taller the content is than the viewport.</summary>
    public float MaxOffset => ContentNode is { } content ? MathF.Max(0f, content.Size.Y - Node.Size.Y) : 0f;

    private Node? ContentNode => Content ?? (Node.ChildCount > 0 ? Node.GetChild(0) : null);

    /// <summary>Lays out the content's list and places it at the current offset; this also happens every frame before drawing.</summary>
    public void ApplyLayout()
    {
        if (ContentNode is not { } content)
        {
            return;
        }

        content.GetComponent<VerticalList>()?.ApplyLayout();
        Offset = offset;
        content.LocalPosition = new Vector3(content.LocalPosition.X, (Node.Size.Y / 2f) - (content.Size.Y / 2f) + offset, content.LocalPosition.Z);
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        // Window pixels run down, canvas units up: dragging the finger up scrolls the content up.
        Offset -= eventData.Delta.Y / Runtime.Screen.Scale;
        ApplyLayout();
    }

    void IScrollHandler.OnScroll(PointerEventData eventData)
    {
        Offset -= eventData.ScrollDelta * WheelStep;
        ApplyLayout();
    }

    internal override void HierarchyActivated() => Runtime.Layouts.Add(this);

    internal override void HierarchyDeactivated() => Runtime.Layouts.Remove(this);
}
