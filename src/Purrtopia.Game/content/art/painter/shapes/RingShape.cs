using System.Numerics;
using System.Runtime.CompilerServices;

namespace Purrtopia.Game.Content;

/// <summary>The band around a shape's edge: what a stroke paints.</summary>
internal sealed class RingShape(Shape inner, float halfWidth) : Shape
{
    /// <inheritdoc/>
    public override ShapeBounds Bounds { get; } = inner.Bounds.Expand(halfWidth);

    /// <inheritdoc/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 point) => MathF.Abs(inner.Distance(point)) - halfWidth;
}
