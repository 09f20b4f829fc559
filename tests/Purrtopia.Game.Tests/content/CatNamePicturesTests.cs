/*
 * Checks the cat names in three languages and the pictures lettered from them: distinct names,
 * glyphs for all characters, a fixed picture size and repeatable output. The name tests read the
 * CatNames lists directly, while the picture tests share one lazily generated set.
 */
using Purrtopia.Game.Content;

namespace Purrtopia.Game.Tests.Content;

public class CatNamePicturesTests
{
    /// <summary>
    /// Generated on first use and then shared, so the tests that need pictures pay for one run and
    /// must not change its pixels.
    /// </summary>
    private static readonly Lazy<CatNamePictures> Pictures = new(() => CatNamePictures.Generate(GameFonts.Load()));

    [Fact]
    public void Every_level_has_a_distinct_name_in_each_language()
    {
        foreach (var names in new[] { CatNames.English, CatNames.ChineseSimplified, CatNames.ChineseTraditional })
        {
            // With the count fixed and no duplicates, each level has a name of its own.
            Assert.Equal(CatNames.LevelCount, names.Count);
            Assert.Equal(names.Count, names.Distinct().Count());
            Assert.All(names, name => Assert.False(string.IsNullOrWhiteSpace(name)));
        }
    }

    [Fact]
    public void Every_character_of_every_name_has_a_glyph_in_the_bundled_fonts()
    {
        var fonts = GameFonts.Load();
        // Runes are used instead of chars, so a character stored as a surrogate pair is looked up
        // as one code point.
        var missing = CatNames.English.Concat(CatNames.ChineseSimplified).Concat(CatNames.ChineseTraditional)
            .SelectMany(name => name.EnumerateRunes())
            .Where(rune => !fonts.Covers(rune.Value))
            .Select(rune => rune.ToString())
            .Distinct();

        Assert.Empty(missing);
    }

    [Fact]
    public void Each_list_holds_forty_pictures_of_the_fixed_box_size_with_visible_lettering()
    {
        var lists = new[] { Pictures.Value.English, Pictures.Value.ChineseSimplified, Pictures.Value.ChineseTraditional };

        foreach (var list in lists)
        {
            Assert.Equal(CatNames.LevelCount, list.Count);
            Assert.All(list, sprite =>
            {
                Assert.Equal((CatNamePictures.Width, CatNamePictures.Height), (sprite.Width, sprite.Height));
                // Byte p * 4 + 3 is the alpha of pixel p. The limit of 200 leaves out the faint
                // edge pixels of the letters.
                int opaque = Enumerable.Range(0, sprite.Width * sprite.Height).Count(p => sprite.Pixels[(p * 4) + 3] > 200);
                Assert.True(opaque > 500, $"{sprite.Name} shows only {opaque} solid pixels");
            });
        }

        // Names count from 1 while the list counts from 0, so index 39 is level 40.
        Assert.Equal("CatNameTW/40", Pictures.Value.ChineseTraditional[39].Name);
    }

    [Fact]
    public void Generation_is_deterministic()
    {
        // The fonts are loaded anew as well, so the result may not depend on state kept in the
        // first font set.
        var again = CatNamePictures.Generate(GameFonts.Load());

        for (int i = 0; i < CatNames.LevelCount; i++)
        {
            Assert.Equal(Pictures.Value.English[i].Pixels, again.English[i].Pixels);
            Assert.Equal(Pictures.Value.ChineseSimplified[i].Pixels, again.ChineseSimplified[i].Pixels);
        }
    }
}
