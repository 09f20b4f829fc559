using System.Numerics;

namespace Purrtopia.Engine.Text;

/// <summary>Turns glyph outlines into anti-aliased coverage masks (exact area coverage, non-zero winding).</summary>
public static class GlyphRasterizer
{
    /// <summary>Rasterises one glyph of a font at <paramref name="pixelSize"/> pixels per em, thickened by the font's <see cref="TrueTypeFont.SyntheticBold"/>.</summary>
    public static GlyphBitmap Rasterize(TrueTypeFont font, int glyph, float pixelSize)
    {
        ArgumentNullException.ThrowIfNull(font);
        float scale = font.ScaleForPixelSize(pixelSize);
        float advance = font.GetHorizontalMetrics(glyph).AdvanceWidth * scale;
        return Rasterize(font.GetOutline(glyph).Emboldened(font.SyntheticBold * font.UnitsPerEm), scale, advance);
    }

    /// <summary>Rasterises an outline scaled by <paramref name="scale"/> pixels per font unit.</summary>
    public static GlyphBitmap Rasterize(GlyphOutline outline, float scale, float advance)
    {
        ArgumentNullException.ThrowIfNull(outline);
        if (outline.IsEmpty || scale <= 0)
        {
            return new GlyphBitmap(0, 0, [], 0, 0, advance);
        }

        int left = (int)MathF.Floor(outline.XMin * scale);
        int top = (int)MathF.Floor(-outline.YMax * scale);
        int width = (int)MathF.Ceiling(outline.XMax * scale) - left;
        int height = (int)MathF.Ceiling(-outline.YMin * scale) - top;
        if (width <= 0 || height <= 0)
        {
            return new GlyphBitmap(0, 0, [], 0, 0, advance);
        }

        var rasterizer = new CoverageRasterizer(width, height);
        var origin = new Vector2(left, top);
        foreach (var contour in outline.Contours)
        {
            Trace(rasterizer, contour, p => new Vector2(p.X * scale, -p.Y * scale) - origin);
        }

        return new GlyphBitmap(width, height, rasterizer.ToCoverage(), left, top, advance);
    }

    // TrueType contours may start on a control point and may leave out the on-curve point between two control
    // points (it is their midpoint), so the walk starts from a real on-curve point and fills those in.
    private static void Trace(CoverageRasterizer rasterizer, OutlinePoint[] contour, Func<OutlinePoint, Vector2> toPixels)
    {
        if (contour.Length < 2)
        {
            return;
        }

        int first = Array.FindIndex(contour, p => p.OnCurve);
        Vector2 start = first >= 0
            ? toPixels(contour[first])
            : (toPixels(contour[0]) + toPixels(contour[1])) / 2;
        int offset = first >= 0 ? first : 0;

        var current = start;
        Vector2? control = null;
        for (int i = 1; i <= contour.Length; i++)
        {
            var point = contour[(offset + i) % contour.Length];
            var position = toPixels(point);
            if (point.OnCurve)
            {
                Segment(rasterizer, current, control, position);
                current = position;
                control = null;
            }
            else if (control is { } pending)
            {
                var midpoint = (pending + position) / 2;
                rasterizer.Quadratic(current, pending, midpoint);
                current = midpoint;
                control = position;
            }
            else
            {
                control = position;
            }
        }

        // With no on-curve point at all the loop ends on the first control point; close back to the start.
        Segment(rasterizer, current, control, start);
    }

    private static void Segment(CoverageRasterizer rasterizer, Vector2 from, Vector2? control, Vector2 to)
    {
        if (control is { } c)
        {
            rasterizer.Quadratic(from, c, to);
        }
        else
        {
            rasterizer.Line(from, to);
        }
    }
}
