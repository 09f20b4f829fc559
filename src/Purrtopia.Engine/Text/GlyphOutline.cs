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
}
