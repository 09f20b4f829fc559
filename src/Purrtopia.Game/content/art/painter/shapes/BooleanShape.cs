using System.Numerics;
using System.Runtime.CompilerServices;

namespace Purrtopia.Game.Content;

/// <summary>A shape cut by, or clipped to, a second shape.</summary>
internal sealed class BooleanShape(Shape first, Shape second, BooleanShape.Operation operation) : Shape
{
    /// <summary>How the second shape changes the first.</summary>
    public enum Operation
    {
        /// <summary>Remove the second shape from the first.</summary>
        Subtract,

        /// <summary>Keep only where both overlap.</summary>
        Intersect,
    }

    /// <inheritdoc/>
    public override ShapeBounds Bounds { get; } =
        operation == Operation.Intersect ? first.Bounds.Intersect(second.Bounds) : first.Bounds;

    /// <inheritdoc/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 point) => operation == Operation.Intersect
        ? MathF.Max(first.Distance(point), second.Distance(point))
        : MathF.Max(first.Distance(point), -second.Distance(point));
}
