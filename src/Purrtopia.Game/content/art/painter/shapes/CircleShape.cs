using System.Numerics;
using System.Runtime.CompilerServices;

namespace Purrtopia.Game.Content;

/// <summary>A disc.</summary>
internal sealed class CircleShape(Vector2 center, float radius) : Shape
{
    /// <inheritdoc/>
    public override ShapeBounds Bounds { get; } = ShapeBounds.Around(center, new Vector2(radius));

    /// <inheritdoc/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 point) => Vector2.Distance(point, center) - radius;
}
