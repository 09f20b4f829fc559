using System.Numerics;
using System.Runtime.CompilerServices;

namespace Purrtopia.Game.Content;

/// <summary>A rectangle with rounded corners.</summary>
internal sealed class RoundedRectShape : Shape
{
    private readonly Vector2 center;
    private readonly Vector2 inner;
    private readonly float radius;

    /// <summary>A rectangle from its top-left corner and size, with a corner radius.</summary>
    public RoundedRectShape(float x, float y, float width, float height, float cornerRadius)
    {
        // A rectangle squeezed below zero size (a tiny sprite asked for a thick border) is an empty line, not an error.
        Vector2 half = Vector2.Max(new Vector2(width / 2, height / 2), Vector2.Zero);
        center = new Vector2(x, y) + half;
        radius = Math.Clamp(cornerRadius, 0, MathF.Min(half.X, half.Y));
        inner = half - new Vector2(radius);
        Bounds = ShapeBounds.Around(center, half);
    }

    /// <inheritdoc/>
    public override ShapeBounds Bounds { get; }

    /// <inheritdoc/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 point)
    {
        Vector2 q = Vector2.Abs(point - center) - inner;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }
}
