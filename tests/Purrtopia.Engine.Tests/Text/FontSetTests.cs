/*
 * Checks how a FontSet picks a font for each character: in the order the fonts were added, with
 * the first font's glyph 0 when none has it.
 */
using Purrtopia.Engine.Text;

namespace Purrtopia.Engine.Tests.Text;

public class FontSetTests
{
    [Fact]
    public void Each_character_of_mixed_text_comes_from_the_first_font_that_has_it()
    {
        var fonts = BundledFonts.All();

        var layout = TextLayout.Layout("Cat 猫 قطة", fonts, 32);

        var fontPerGlyph = layout.Glyphs.Select(g => g.Font.Name).ToArray();
        // The glyphs stand in display order. Both spaces come from the primary font, even the one
        // beside the Arabic word, because the first font that has a character wins.
        Assert.Equal(
            ["Quicksand-Bold", "Quicksand-Bold", "Quicksand-Bold", "Quicksand-Bold", "DroidSansFallback-Subset", "Quicksand-Bold",
             "NotoSansArabic-Bold", "NotoSansArabic-Bold", "NotoSansArabic-Bold"],
            fontPerGlyph);
        Assert.DoesNotContain(layout.Glyphs, g => g.GlyphIndex == 0);
    }

    [Fact]
    public void A_character_no_font_has_falls_back_to_the_primary_fonts_missing_glyph()
    {
        var fonts = new FontSet(BundledFonts.Latin, BundledFonts.Chinese);

        var resolved = fonts.Resolve(0x0E01); // Thai: in none of the bundled fonts

        Assert.Same(BundledFonts.Latin, resolved.Font);
        Assert.Equal(0, resolved.GlyphIndex);
        Assert.False(fonts.Covers(0x0E01));
    }

    [Fact]
    public void A_fallback_font_added_with_a_size_factor_draws_its_glyphs_that_much_larger()
    {
        var fonts = new FontSet(BundledFonts.Latin).Add(BundledFonts.Chinese, 1.25f);

        var layout = TextLayout.Layout("a猫", fonts, 40);

        // The fallback glyph is drawn at 40 × 1.25 = 50 px, while the primary font keeps the size
        // asked for.
        Assert.Equal([40f, 50f], layout.Glyphs.Select(g => g.PixelSize));
    }
}
