/*
 * Checks the bundled fonts against the bundled translation table: every text in every language is
 * split into runes, and a printable one without a glyph fails the test.
 */
using Purrtopia.Game.Content;
using Purrtopia.Game.Platform.Localization;

namespace Purrtopia.Game.Tests.Content;

public class GameFontsTests
{
    [Fact]
    public void Every_character_of_every_translated_text_has_a_glyph_in_the_bundled_fonts()
    {
        var fonts = GameFonts.Load();
        var table = TranslationTable.Bundled;

        // A text with no translation falls back to its English form, which must then be drawable
        // too.
        var missing = table.Languages
            .SelectMany(language => table.Texts.Select(english => table.Find(language, english) ?? english))
            .SelectMany(text => text.EnumerateRunes())
            .Where(rune => !System.Text.Rune.IsControl(rune) && !fonts.Covers(rune.Value))
            .Select(rune => $"U+{rune.Value:X4} {rune}")
            .Distinct();

        Assert.Empty(missing);
    }
}
