/*
 * Checks the path from a glyph outline to a coverage bitmap, both with letters of real fonts and
 * with squares whose covered area can be worked out by hand. The squares test edge coverage,
 * winding and emboldening exactly; the letters test placement, advance and the look of strokes.
 * Coverage is read either as bytes from 0 to 255 or, through CoverageAt, as a share from 0 to 1.
 */
using Purrtopia.Engine.Text;

namespace Purrtopia.Engine.Tests.Text;

public class GlyphRasterizerTests
{
    [Theory]
    [InlineData('l')]
    [InlineData('I')]
    public void A_vertical_stroke_has_a_fully_covered_column(char letter)
    {
        var bitmap = Rasterize(BundledFonts.Latin, letter, 48);

        // Leaves out the two top and two bottom rows, where the ends of a stroke may be only
        // partly covered. One full column is enough.
        bool fullColumn = Enumerable.Range(0, bitmap.Width).Any(x =>
            Enumerable.Range(2, bitmap.Height - 4).All(y => bitmap.CoverageAt(x, y) == 1f));
        Assert.True(fullColumn);
    }

    [Fact]
    public void The_letter_O_has_a_hole_surrounded_by_ink()
    {
        var bitmap = Rasterize(BundledFonts.Latin, 'O', 48);
        int cx = bitmap.Width / 2;
        int cy = bitmap.Height / 2;

        Assert.Equal(0f, bitmap.CoverageAt(cx, cy));
        // The ink is sampled one pixel in from the edge, since the outermost row or column of a
        // curve may be only partly covered.
        Assert.Equal(1f, bitmap.CoverageAt(cx, 1));
        Assert.Equal(1f, bitmap.CoverageAt(cx, bitmap.Height - 2));
        Assert.Equal(1f, bitmap.CoverageAt(1, cy));
    }

    [Fact]
    public void Bitmap_sits_on_the_baseline_where_the_outline_says()
    {
        var bitmap = Rasterize(BundledFonts.Latin, 'I', 100);

        // 'I' spans 0..700 units high and starts 75 units right of the origin, at 0.1 px per unit.
        Assert.Equal(-70, bitmap.Top);
        Assert.Equal(70, bitmap.Height);
        // The outline starts at 75 × 0.1 = 7.5 px, and the bitmap begins at the whole pixel to the
        // left of it. The advance below is not rounded: 27.5 px.
        Assert.Equal(7, bitmap.Left);
        Assert.Equal(27.5f, bitmap.Advance, 3);
    }

    [Theory]
    [InlineData(0f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(0.25f, 191)]
    public void Edge_pixels_get_the_exact_share_of_area_they_cover(float shift, byte expectedEdge)
    {
        // A 4 × 4 square moved right by `shift` pixels: its left edge pixels are (1 − shift) covered.
        var outline = Square(shift, 0, 4);

        var bitmap = GlyphRasterizer.Rasterize(outline, 1f, 4f);

        // The index is x + width × y, here column 0 of row 1. A shift of 0.5 leaves 0.5 × 255 =
        // 127.5, rounded to 128; a shift of 0.25 leaves 0.75 × 255 = 191.25, rounded to 191.
        Assert.Equal(expectedEdge, bitmap.Coverage[0 + (bitmap.Width * 1)]);
        Assert.Equal(255, bitmap.Coverage[1 + (bitmap.Width * 1)]);
    }

    [Fact]
    public void Overlapping_contours_wound_the_same_way_fill_once_and_opposite_contours_cut_holes()
    {
        // The squares span x 0 to 4 and 2 to 6, so the strip from 2 to 4 is covered twice and must
        // still come out as 255. In the ring, the inner square runs the other way round and
        // empties the pixels 2 and 3 in both directions.
        var overlap = new GlyphOutline([Square(0, 0, 4).Contours[0], Square(2, 0, 4).Contours[0]]);
        var ring = new GlyphOutline([Square(0, 0, 6).Contours[0], Reversed(Square(2, 2, 2).Contours[0])]);

        var filled = GlyphRasterizer.Rasterize(overlap, 1f, 6f);
        var holed = GlyphRasterizer.Rasterize(ring, 1f, 6f);

        Assert.All(filled.Coverage, c => Assert.Equal(255, c));
        Assert.Equal(0f, holed.CoverageAt(2, 2));
        Assert.Equal(0f, holed.CoverageAt(3, 3));
        Assert.Equal(1f, holed.CoverageAt(0, 0));
        Assert.Equal(1f, holed.CoverageAt(5, 3));
    }

    [Fact]
    public void A_space_rasterises_to_an_empty_bitmap_that_still_advances()
    {
        var bitmap = Rasterize(BundledFonts.Latin, ' ', 40);

        Assert.Equal((0, 0), (bitmap.Width, bitmap.Height));
        // The advance comes from the font, not from the empty outline: 280 units × 0.04 px = 11.2
        // px.
        Assert.Equal(11.2f, bitmap.Advance, 3);
    }

    [Fact]
    public void Glyph_cache_rasterises_each_glyph_and_size_once()
    {
        var cache = new GlyphCache();
        int glyph = BundledFonts.Latin.GetGlyphIndex('a');

        // The first two requests agree in font, glyph and size and share one bitmap; the third
        // differs in size alone and adds a second entry.
        var first = cache.Get(BundledFonts.Latin, glyph, 20);
        var again = cache.Get(BundledFonts.Latin, glyph, 20);
        var larger = cache.Get(BundledFonts.Latin, glyph, 30);

        Assert.Same(first, again);
        Assert.NotSame(first, larger);
        Assert.Equal(2, cache.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Emboldening_moves_outer_edges_out_and_hole_edges_in_whichever_way_the_font_winds(bool counterClockwise)
    {
        OutlinePoint[] outer = Square(0, 0, 6).Contours[0];
        OutlinePoint[] hole = Reversed(Square(2, 2, 2).Contours[0]);
        // Both contours are turned together, so the hole stays opposite to the outer edge and only
        // the overall direction changes. Emboldening therefore can't assume that one fixed
        // direction means filled.
        var ring = counterClockwise ? new GlyphOutline([Reversed(outer), Reversed(hole)]) : new GlyphOutline([outer, hole]);

        var bold = ring.Emboldened(0.5f);

        Assert.Equal((-0.5f, -0.5f, 6.5f, 6.5f), (bold.XMin, bold.YMin, bold.XMax, bold.YMax));
        // Sorted, because reversing a contour changes the order of its points. The hole from 2 to
        // 4 shrinks by 0.5 on each side to 2.5 to 3.5.
        var holeCorners = bold.Contours[1].Select(p => (p.X, p.Y)).OrderBy(p => p).ToArray();
        Assert.Equal([(2.5f, 2.5f), (2.5f, 3.5f), (3.5f, 2.5f), (3.5f, 3.5f)], holeCorners);
    }

    [Fact]
    public void A_synthetic_bold_face_draws_thicker_strokes_in_the_same_advance()
    {
        var regular = BundledFonts.Chinese;
        // A second face from the same file, so the shared Chinese font keeps its regular strokes
        // for other tests.
        var bold = new TrueTypeFont(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", "DroidSansFallback-Subset.ttf")), "bold") { SyntheticBold = 0.03f };

        var thin = Rasterize(regular, '猫', 40);
        var thick = Rasterize(bold, '猫', 40);

        Assert.Equal(thin.Advance, thick.Advance);
        Assert.True(thick.Coverage.Sum(c => (float)c) > 1.3f * thin.Coverage.Sum(c => (float)c), "strokes did not thicken");
        // The bitmap may grow by a few pixels, but the advance may not, so text set in the bold
        // face keeps its line widths.
        Assert.InRange(thick.Width - thin.Width, 2, 4);
    }

    private static GlyphBitmap Rasterize(TrueTypeFont font, char letter, float pixelSize) =>
        GlyphRasterizer.Rasterize(font, font.GetGlyphIndex(letter), pixelSize);

    // Clockwise in font space (y up), as TrueType draws filled contours.
    private static GlyphOutline Square(float x, float y, float size) => new([
    [
        new OutlinePoint(x, y, true),
        new OutlinePoint(x, y + size, true),
        new OutlinePoint(x + size, y + size, true),
        new OutlinePoint(x + size, y, true),
    ],
    ]);

    /// <summary>
    /// Gives a new array and leaves the given contour as it was, which flips the winding from
    /// filled to hole.
    /// </summary>
    private static OutlinePoint[] Reversed(OutlinePoint[] contour) => [.. contour.Reverse()];
}
