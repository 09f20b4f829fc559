using System.Numerics;

namespace Purrtopia.Game.Content;

/// <summary>The band around a shape's edge: what a stroke paints.</summary>
internal sealed class RingShape(Shape inner, float halfWidth) : Shape
{
    /// <inheritdoc/>
    public override ShapeBounds Bounds { get; } = inner.Bounds.Expand(halfWidth);

    /// <inheritdoc/>
    public override float Distance(Vector2 point) => MathF.Abs(inner.Distance(point)) - halfWidth;
}
