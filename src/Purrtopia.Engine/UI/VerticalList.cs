using System.Numerics;
using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.UI;

/// <summary>Stacks the node's active children from the top down, in child order, and grows the node to hold them.</summary>
public sealed class VerticalList : Component, ILayoutGroup
{
    /// <summary>Gap between two children.</summary>
    public float Spacing { get; set; }

    /// <summary>Space above the first child.</summary>
    public float PaddingTop { get; set; }

    /// <summary>Space below the last child.</summary>
    public float PaddingBottom { get; set; }

    /// <summary>Stacks the children now; this also happens every frame before drawing.</summary>
    public void ApplyLayout()
    {
        var height = PaddingTop + PaddingBottom;
        var placed = 0;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (child.ActiveSelf && child.IsAlive)
            {
                height += child.Size.Y + (placed++ > 0 ? Spacing : 0f);
            }
        }

        Node.Size = new Vector2(Node.Size.X, height);
        var y = (height / 2f) - PaddingTop;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!child.ActiveSelf || !child.IsAlive)
            {
                continue;
            }

            child.LocalPosition = new Vector3(child.LocalPosition.X, y - (child.Size.Y / 2f), child.LocalPosition.Z);
            y -= child.Size.Y + Spacing;
        }
    }

    internal override void HierarchyActivated() => Runtime.Layouts.Add(this);

    internal override void HierarchyDeactivated() => Runtime.Layouts.Remove(this);
}
