using System.Numerics;

namespace Purrtopia.Engine.Text;

/// <summary>The closed quadratic contours of one glyph, in font units with y up.</summary>
public sealed class GlyphOutline
{
    /// <summary>An outline with no contours, as for a space.</summary>
    public static readonly GlyphOutline Empty = new([]);

    /// <summary>Makes an outline from contours whose last point connects back to the first.</summary>
    public GlyphOutline(IReadOnlyList<OutlinePoint[]> contours)
    {
        Contours = contours;
        if (contours.Count == 0 || contours.All(c => c.Length == 0))
        {
            return;
        }

        XMin = YMin = float.MaxValue;
        XMax = YMax = float.MinValue;
        foreach (var point in contours.SelectMany(c => c))
        {
            XMin = Math.Min(XMin, point.X);
            YMin = Math.Min(YMin, point.Y);
            XMax = Math.Max(XMax, point.X);
            YMax = Math.Max(YMax, point.Y);
        }
    }

    /// <summary>The contours, each a ring of points.</summary>
    public IReadOnlyList<OutlinePoint[]> Contours { get; }

    /// <summary>True when there is nothing to draw.</summary>
    public bool IsEmpty => XMax <= XMin || YMax <= YMin;

    /// <summary>Left edge of the control box in font units.</summary>
    public float XMin { get; }

    /// <summary>Bottom edge of the control box in font units.</summary>
    public float YMin { get; }

    /// <summary>Right edge of the control box in font units.</summary>
    public float XMax { get; }

    /// <summary>Top edge of the control box in font units.</summary>
    public float YMax { get; }

    /// <summary>
    /// The outline with every edge moved <paramref name="amount"/> font units away from the ink's inside: outer contours
    /// grow and holes shrink, so strokes thicken by twice the amount (a synthetic bold).
    /// </summary>
    public GlyphOutline Emboldened(float amount)
    {
        if (IsEmpty || amount == 0f)
        {
            return this;
        }

        // The ink lies to the right of travel on clockwise contours (TrueType's rule), to the left on the other kind;
        // the sign of the whole outline's area says which rule this font follows.
        float outward = SignedArea() <= 0f ? amount : -amount;
        var contours = new OutlinePoint[Contours.Count][];
        for (int c = 0; c < Contours.Count; c++)
        {
            contours[c] = Offset(Contours[c], outward);
        }

        return new GlyphOutline(contours);
    }

    // Each point moves along the bisector of its two edges' normals, as far as keeps both edges `by` away from where
    // they were; a sharp spike moves at most twice that, so it does not shoot out.
    private static OutlinePoint[] Offset(OutlinePoint[] contour, float by)
    {
        var moved = new OutlinePoint[contour.Length];
        for (int i = 0; i < contour.Length; i++)
        {
            var point = Position(contour[i]);
            Vector2? before = Direction(contour, i, -1, point);
            Vector2? after = Direction(contour, i, 1, point);
            if (before is not { } incoming || after is not { } outgoing)
            {
                moved[i] = contour[i];
                continue;
            }

            var normalIn = new Vector2(-incoming.Y, incoming.X);
            var normalOut = new Vector2(-outgoing.Y, outgoing.X);
            float d = MathF.Max(0.5f, 1f + Vector2.Dot(normalIn, normalOut));
            var shifted = point + ((normalIn + normalOut) * (by / d));
            moved[i] = contour[i] with { X = shifted.X, Y = shifted.Y };
        }

        return moved;
    }

    // The unit direction of travel into (step −1) or out of (step +1) point i, past points that coincide with it.
    private static Vector2? Direction(OutlinePoint[] contour, int i, int step, Vector2 point)
    {
        for (int k = 1; k < contour.Length; k++)
        {
            var other = Position(contour[(((i + (step * k)) % contour.Length) + contour.Length) % contour.Length]);
            var edge = step > 0 ? other - point : point - other;
            if (edge.LengthSquared() > 1e-6f)
            {
                return Vector2.Normalize(edge);
            }
        }

        return null;
    }

    private float SignedArea()
    {
        float area = 0f;
        foreach (var contour in Contours)
        {
            for (int i = 0; i < contour.Length; i++)
            {
                var a = contour[i];
                var b = contour[(i + 1) % contour.Length];
                area += (a.X * b.Y) - (b.X * a.Y);
            }
        }

        return area / 2f;
    }

    private static Vector2 Position(OutlinePoint point) => new(point.X, point.Y);
}
