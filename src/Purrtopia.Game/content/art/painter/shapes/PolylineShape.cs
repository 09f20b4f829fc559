/*
 * Takes the distance to the nearest point on a chain of segments and subtracts half the width,
 * which is what rounds the ends and joins.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Purrtopia.Game.Content;

/// <summary>A thick line through points with round ends and joins: capsules, bezier strokes, whiskers.</summary>
internal sealed class PolylineShape : Shape
{
    private readonly Vector2[] points;
    private readonly float halfWidth;

    /// <summary>A stroke of the given width along the points.</summary>
    public PolylineShape(Vector2[] points, float width)
    {
        if (points.Length == 0)
        {
            throw new ArgumentException("a line needs at least one point", nameof(points));
        }

        this.points = points;
        halfWidth = width / 2;
        Bounds = ShapeBounds.Of(points).Expand(halfWidth);
    }

    /// <inheritdoc/>
    public override ShapeBounds Bounds { get; }

    /// <inheritdoc/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 point)
    {
        // Starting from the first point makes a single-point line a disc, since the loop then has
        // no segment to visit.
        float best = Vector2.DistanceSquared(point, points[0]);
        for (int i = 1; i < points.Length; i++)
        {
            Vector2 a = points[i - 1];
            Vector2 e = points[i] - a;
            Vector2 w = point - a;
            // Two equal neighbouring points make a zero-length segment; the floor avoids 0/0 and t
            // becomes 0.
            float t = Math.Clamp(Vector2.Dot(w, e) / Math.Max(e.LengthSquared(), 1e-9f), 0, 1);
            best = MathF.Min(best, (w - e * t).LengthSquared());
        }

        return MathF.Sqrt(best) - halfWidth;
    }
}
