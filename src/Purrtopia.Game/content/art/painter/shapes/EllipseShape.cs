using System.Numerics;
using System.Runtime.CompilerServices;

namespace Purrtopia.Game.Content;

/// <summary>An axis-aligned ellipse; the distance is a close first-order estimate, exact enough for 1 px edges.</summary>
internal sealed class EllipseShape(Vector2 center, Vector2 radii) : Shape
{
    /// <inheritdoc/>
    public override ShapeBounds Bounds { get; } = ShapeBounds.Around(center, radii);

    /// <inheritdoc/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 point)
    {
        Vector2 p = point - center;
        float k0 = (p / radii).Length();
        float k1 = (p / (radii * radii)).Length();
        return k1 < 1e-6f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1) / k1;
    }
}
