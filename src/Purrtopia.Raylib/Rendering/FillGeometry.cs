using System.Numerics;
using Purrtopia.Engine.UI;

namespace Purrtopia.Raylib.Rendering;

/// <summary>
/// The visible part of a filled image as a convex polygon in unit space ((0, 0) bottom-left,
/// (1, 1) top-right); the same points serve as positions and as texture coordinates.
/// </summary>
internal static class FillGeometry
{
    /// <summary>The most points a fill polygon has (round: an octagon).</summary>
    public const int MaxPoints = 8;

    // How far in from a corner of the unit square the octagon around the inscribed disc cuts its edges.
    private static readonly float OctagonCut = 0.5f - 0.5f * MathF.Tan(MathF.PI / 8f);

    // Corners of the unit square in clockwise order from the top edge's middle, with the
    // clockwise angle (in turns) at which the pie's edge reaches each of them.
    private static readonly (float Turn, Vector2 Point)[] RadialCorners =
    [
        (0.125f, new Vector2(1f, 1f)),
        (0.375f, new Vector2(1f, 0f)),
        (0.625f, new Vector2(0f, 0f)),
        (0.875f, new Vector2(0f, 1f)),
    ];

    /// <summary>Writes the polygon's points in order into <paramref name="points"/> and returns their count (0: nothing visible).</summary>
    public static int Polygon(FillMethod method, float amount, Span<Vector2> points)
    {
        amount = float.IsNaN(amount) ? 0f : Math.Clamp(amount, 0f, 1f);
        if (method != FillMethod.None && amount <= 0f)
        {
            return 0;
        }

        switch (method)
        {
            case FillMethod.Horizontal:
                return Rectangle(amount, 1f, points);
            case FillMethod.Vertical:
                return Rectangle(1f, amount, points);
            case FillMethod.Radial when amount < 1f:
                return Pie(amount, points);
            case FillMethod.Round:
                return Octagon(points);
            default:
                return Rectangle(1f, 1f, points);
        }
    }

    private static int Rectangle(float right, float top, Span<Vector2> points)
    {
        points[0] = new Vector2(0f, top);
        points[1] = new Vector2(0f, 0f);
        points[2] = new Vector2(right, 0f);
        points[3] = new Vector2(right, top);
        return 4;
    }

    // In the rectangle's order: down the left edge, along the bottom, up the right edge, back along the top.
    private static int Octagon(Span<Vector2> points)
    {
        var (near, far) = (OctagonCut, 1f - OctagonCut);
        points[0] = new Vector2(0f, far);
        points[1] = new Vector2(0f, near);
        points[2] = new Vector2(near, 0f);
        points[3] = new Vector2(far, 0f);
        points[4] = new Vector2(1f, near);
        points[5] = new Vector2(1f, far);
        points[6] = new Vector2(far, 1f);
        points[7] = new Vector2(near, 1f);
        return 8;
    }

    private static int Pie(float amount, Span<Vector2> points)
    {
        var count = 0;
        points[count++] = new Vector2(0.5f, 0.5f);
        points[count++] = new Vector2(0.5f, 1f);
        foreach (var (turn, corner) in RadialCorners)
        {
            if (turn >= amount)
            {
                break;
            }

            points[count++] = corner;
        }

        var angle = amount * MathF.Tau;
        var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        var reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        points[count++] = new Vector2(0.5f, 0.5f) + direction * reach;
        return count;
    }
}
