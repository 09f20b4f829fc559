using System.Numerics;
using System.Runtime.CompilerServices;

namespace Purrtopia.Game.Content;

/// <summary>A shape pushed outwards (or pulled in) by a margin.</summary>
internal sealed class GrownShape(Shape inner, float margin) : Shape
{
    /// <inheritdoc/>
    public override ShapeBounds Bounds { get; } = inner.Bounds.Expand(MathF.Max(margin, 0));

    /// <inheritdoc/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 point) => inner.Distance(point) - margin;
}
