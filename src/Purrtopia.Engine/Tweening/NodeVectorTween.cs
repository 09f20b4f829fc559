/*
 * Blends one of a node's vectors from a start value to a fixed end value. Read supplies the start,
 * both in the constructor and again in Begin, and Apply writes the result through the matching
 * property setter. When a single axis is driven, Apply also reads the node on each call to keep
 * the other two components.
 */
using System.Numerics;
using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.Tweening;

/// <summary>Tweens a node's position, local position or scale, on all axes or on one.</summary>
internal sealed class NodeVectorTween : Tween
{
    private readonly Node node;
    private readonly NodeVectorProperty property;
    private Vector3 from;
    private readonly Vector3 to;
    /// <summary>
    /// Must be at most 2, since it indexes the vector; any negative value drives all axes.
    /// </summary>
    private readonly int axis;

    /// <param name="axis">0, 1 or 2 to drive one axis and leave the others to whoever else moves them; -1 for all.</param>
    internal NodeVectorTween(Node node, NodeVectorProperty property, Vector3 to, float duration, int axis = -1)
        : base(node, duration)
    {
        this.node = node;
        this.property = property;
        this.axis = axis;
        // Read depends on node and property, so both are assigned before it.
        from = Read();
        this.to = to;
    }

    protected override void Begin() => from = Read();

    protected override void Apply(float easedProgress)
    {
        var value = from + ((to - from) * easedProgress);
        if (Snapping)
        {
            value = new Vector3(Snap(value.X), Snap(value.Y), Snap(value.Z));
        }

        if (axis >= 0)
        {
            // Reads the present value instead of using from, so moves made by others since the
            // start survive. With axis 1, a blend of (5, 8, 0) over a current (2, 3, 4) writes (2,
            // 8, 4).
            var current = Read();
            current[axis] = value[axis];
            value = current;
        }

        switch (property)
        {
            case NodeVectorProperty.Position:
                node.Position = value;
                break;
            case NodeVectorProperty.LocalPosition:
                node.LocalPosition = value;
                break;
            default:
                node.LocalScale = value;
                break;
        }
    }

    private Vector3 Read() => property switch
    {
        NodeVectorProperty.Position => node.Position,
        NodeVectorProperty.LocalPosition => node.LocalPosition,
        _ => node.LocalScale,
    };
}
