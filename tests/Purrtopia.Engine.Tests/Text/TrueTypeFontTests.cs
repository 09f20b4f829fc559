/*
 * Checks font reading against two sources: the bundled fonts, whose expected numbers are written
 * out here, and the in-memory font from TinyFont, whose geometry can be worked out by hand. The
 * tests go from character to glyph number, then to advance or outline, all in font units. Others
 * feed in broken bytes, and the last compares a font loaded from a path with one built from the
 * same bytes, down to the shaped text.
 */
using Purrtopia.Engine.Text;

namespace Purrtopia.Engine.Tests.Text;

public class TrueTypeFontTests
{
    /// <summary>
    /// The glyph numbers and advances belong to these exact font files, so replacing a font means
    /// updating the rows. U+FEFB is the Arabic lam-alef ligature, which has a code point of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData("Quicksand-Bold", 'I', 85, 275)]
    [InlineData("Quicksand-Bold", 'O', 130, 759)]
    [InlineData("Quicksand-Bold", ' ', 3, 280)]
    [InlineData("NotoSansArabic-Bold", '\uFEFB', 704, 632)]
    public void Bundled_fonts_map_characters_to_their_glyphs_and_advances(string fontName, char character, int glyph, int advance)
    {
        var font = BundledFonts.ByName(fontName);

        Assert.Equal(glyph, font.GetGlyphIndex(character));
        Assert.Equal(advance, font.GetHorizontalMetrics(glyph).AdvanceWidth);
    }

    [Theory]
    [InlineData('猫')]
    [InlineData('貓')]
    [InlineData('宇')]
    public void The_chinese_subset_keeps_simplified_and_traditional_hanzi_at_full_width(char hanzi)
    {
        // The subset script renumbers glyphs whenever it is re-run, so only presence and width are stable.
        var font = BundledFonts.Chinese;

        Assert.True(font.HasGlyph(hanzi));
        // Full width means an advance of one em, which for this font is 256 units.
        Assert.Equal(font.UnitsPerEm, font.GetHorizontalMetrics(font.GetGlyphIndex(hanzi)).AdvanceWidth);
    }

    /// <summary>
    /// The two fonts use different scales, 1000 and 256 units per em, so their metrics can be
    /// compared only after dividing by the em. The descender is negative because it lies below the
    /// baseline.
    /// </summary>
    [Fact]
    public void Bundled_fonts_report_their_vertical_metrics()
    {
        Assert.Equal((1000, 1000, -250), (BundledFonts.Latin.UnitsPerEm, BundledFonts.Latin.Ascender, BundledFonts.Latin.Descender));
        Assert.Equal((256, 267, -68), (BundledFonts.Chinese.UnitsPerEm, BundledFonts.Chinese.Ascender, BundledFonts.Chinese.Descender));
    }

    /// <summary>
    /// Glyph 0 is TrueType's missing glyph. The second check passes a code point that does not fit
    /// in one char.
    /// </summary>
    [Fact]
    public void A_character_the_font_lacks_maps_to_the_missing_glyph()
    {
        Assert.Equal(0, BundledFonts.Latin.GetGlyphIndex('猫'));
        Assert.False(BundledFonts.Chinese.HasGlyph(0x1F431));
    }

    [Fact]
    public void A_composite_accented_letter_is_the_letter_plus_its_accent()
    {
        var font = BundledFonts.Latin;
        var plain = font.GetOutline(font.GetGlyphIndex('e'));
        var accented = font.GetOutline(font.GetGlyphIndex('é'));

        // The accent brings contours of its own, while an equal YMin shows that the base letter
        // was not shifted vertically.
        Assert.True(accented.Contours.Count > plain.Contours.Count);
        Assert.Equal(plain.YMin, accented.YMin);
        Assert.True(accented.YMax > plain.YMax + 100, "the accent sits above the e");
    }

    /// <summary>
    /// 'A' and 'B' share one group, so 'B' tests the step within it. 'C' lies just past the group's
    /// end and must fall back to 0.
    /// </summary>
    [Fact]
    public void Format_12_character_map_reaches_beyond_the_basic_plane()
    {
        var font = new TrueTypeFont(TinyFont.Build(), "tiny");

        Assert.Equal(1, font.GetGlyphIndex(0x1F431));
        Assert.Equal(2, font.GetGlyphIndex('A'));
        Assert.Equal(3, font.GetGlyphIndex('B'));
        Assert.Equal(0, font.GetGlyphIndex('C'));
    }

    [Fact]
    public void Composite_parts_are_scaled_moved_and_anchored_on_points()
    {
        var font = new TrueTypeFont(TinyFont.Build(), "tiny");

        // Half of the 100-unit square is 50, moved by 200 without scaling the move, so x runs from
        // 200 to 250.
        var scaled = font.GetOutline(2);
        Assert.Equal((200f, 0f, 250f, 50f), (scaled.XMin, scaled.YMin, scaled.XMax, scaled.YMax));

        var anchored = font.GetOutline(3);
        Assert.Equal(2, anchored.Contours.Count);
        // Point 0 of the second square must land on (100, 100), point 2 of the first, which
        // stretches the joint bounds to 200.
        Assert.Equal(new OutlinePoint(100, 100, true), anchored.Contours[1][0]);
        Assert.Equal((0f, 0f, 200f, 200f), (anchored.XMin, anchored.YMin, anchored.XMax, anchored.YMax));
    }

    [Fact]
    public void Damaged_or_unsupported_files_fail_with_a_clear_error()
    {
        var whole = TinyFont.Build();
        // The header is overwritten in a copy so that the truncation case below still starts from
        // intact bytes. "OTTO" is the tag of OpenType files with CFF outlines.
        var cff = (byte[])whole.Clone();
        "OTTO"u8.CopyTo(cff);

        var cffError = Assert.Throws<InvalidDataException>(() => new TrueTypeFont(cff, "cff"));
        Assert.Contains("CFF", cffError.Message, StringComparison.Ordinal);
        // The directory alone takes 140 bytes, so a cut at 100 falls inside it.
        Assert.Throws<InvalidDataException>(() => new TrueTypeFont(whole[..100], "truncated"));
        Assert.Throws<InvalidDataException>(() => new TrueTypeFont("not a font at all"u8.ToArray(), "text"));
    }

    /// <summary>
    /// The lengths give an empty file, one shorter than the four-byte version tag, and one that
    /// ends inside the table directory.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(100)]
    public void A_damaged_file_on_disk_fails_like_damaged_bytes(int keptBytes)
    {
        // GetTempFileName also creates the file, so it has to be deleted even when the assertion
        // fails.
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, TinyFont.Build()[..keptBytes]);

            Assert.Throws<InvalidDataException>(() => TrueTypeFont.Load(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_font_opened_from_its_file_reads_and_shapes_like_its_bytes()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "fonts", "Quicksand-Bold.ttf");
        var mapped = TrueTypeFont.Load(path);
        var copied = new TrueTypeFont(File.ReadAllBytes(path), "copied");

        int glyph = mapped.GetGlyphIndex('g');
        Assert.Equal(copied.GetGlyphIndex('g'), glyph);
        // Contours are flattened so that points are compared one by one in order; comparing the
        // contour lists directly could come down to comparing references.
        Assert.Equal(copied.GetOutline(glyph).Contours.SelectMany(c => c), mapped.GetOutline(glyph).Contours.SelectMany(c => c));
        Assert.Equal(Shape(copied, "Wavy"), Shape(mapped, "Wavy"));
    }

    /// <summary>
    /// Shapes the whole text left to right and joins the glyphs into one string, so a mismatch
    /// shows up readably in the failure message. The HarfBuzz buffer wraps native memory and is
    /// disposed on return.
    /// </summary>
    private static string Shape(TrueTypeFont font, string text)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        var glyphs = new List<ShapedGlyph>();
        font.Shaper.Shape(text, 0, text.Length, rightToLeft: false, buffer, glyphs);
        return string.Join(' ', glyphs);
    }
}
