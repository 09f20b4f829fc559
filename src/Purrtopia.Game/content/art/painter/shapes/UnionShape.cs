/*
 * Merges shapes by taking the smallest of their distances, so a point is inside as soon as one
 * part holds it. Where parts overlap, the value can understate the depth inside the merged
 * outline.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Purrtopia.Game.Content;

/// <summary>Several shapes merged into one silhouette.</summary>
internal sealed class UnionShape : Shape
{
    private readonly Shape[] parts;

    /// <summary>The union of the given parts.</summary>
    public UnionShape(Shape[] parts)
    {
        if (parts.Length == 0)
        {
            throw new ArgumentException("a union needs at least one part", nameof(parts));
        }

        this.parts = parts;
        // Starts from a real part's box, which needs the check above; merging that part again in
        // the loop changes nothing.
        ShapeBounds bounds = parts[0].Bounds;
        foreach (Shape part in parts)
        {
            bounds = bounds.Union(part.Bounds);
        }

        Bounds = bounds;
    }

    /// <inheritdoc/>
    public override ShapeBounds Bounds { get; }

    /// <inheritdoc/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 point)
    {
        float d = float.MaxValue;
        foreach (Shape part in parts)
        {
            d = MathF.Min(d, part.Distance(point));
        }

        return d;
    }
}
