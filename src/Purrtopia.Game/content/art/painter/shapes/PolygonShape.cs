/*
 * Finds the signed distance to a closed polygon in one pass over its edges, keeping the smallest
 * squared distance and flipping an inside flag at each crossing; the square root is taken once at
 * the end.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Purrtopia.Game.Content;

/// <summary>A closed polygon (triangles, stars, arrows); exact distance, even-odd inside test.</summary>
internal sealed class PolygonShape : Shape
{
    private readonly Vector2[] vertices;

    /// <summary>The polygon through the vertices, in either winding.</summary>
    public PolygonShape(Vector2[] vertices)
    {
        if (vertices.Length < 3)
        {
            throw new ArgumentException("a polygon needs at least three vertices", nameof(vertices));
        }

        // The array is kept, not copied, and Bounds is computed once, so changing a vertex later
        // would leave the two out of step.
        this.vertices = vertices;
        Bounds = ShapeBounds.Of(vertices);
    }

    /// <inheritdoc/>
    public override ShapeBounds Bounds { get; }

    /// <inheritdoc/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 point)
    {
        float best = Vector2.DistanceSquared(point, vertices[0]);
        bool inside = false;
        for (int i = 0, j = vertices.Length - 1; i < vertices.Length; j = i, i++)
        {
            Vector2 e = vertices[j] - vertices[i];
            Vector2 w = point - vertices[i];
            // Held to 0..1 so that past an edge's end its corner is the nearest point; the floor
            // keeps a repeated vertex from dividing by zero.
            float t = Math.Clamp(Vector2.Dot(w, e) / Math.Max(e.LengthSquared(), 1e-9f), 0, 1);
            best = MathF.Min(best, (w - e * t).LengthSquared());
            bool up = point.Y >= vertices[i].Y;
            bool down = point.Y < vertices[j].Y;
            bool left = e.X * w.Y > e.Y * w.X;
            // Counts edges to the right of the point; the half-open y span keeps a corner shared
            // by two edges from counting twice.
            if ((up && down && left) || (!up && !down && !left))
            {
                inside = !inside;
            }
        }

        return inside ? -MathF.Sqrt(best) : MathF.Sqrt(best);
    }
}
