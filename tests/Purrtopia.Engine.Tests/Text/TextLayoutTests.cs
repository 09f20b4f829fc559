/*
 * Checks TextLayout from the outside: where lines break, how Fit shrinks a caption into its box,
 * and where glyphs and baselines end up. Layout works at a fixed size and breaks lines at the
 * width given, while Fit may also lower the size. The expected numbers come from the real fonts,
 * so a changed font file or a new order in the font set can break these tests without any change
 * to the layout code.
 */
using Purrtopia.Engine.Text;

namespace Purrtopia.Engine.Tests.Text;

public class TextLayoutTests
{
    private static readonly FontSet Fonts = BundledFonts.All();

    [Fact]
    public void Wrapped_lines_break_at_spaces_and_never_exceed_the_width()
    {
        var layout = TextLayout.Layout("Merge two cats of the same level to get a better cat", Fonts, 30, maxWidth: 260);

        Assert.True(layout.Lines.Count > 2);
        Assert.All(layout.Lines, line => Assert.True(line.Width <= 260, $"'{line.Text}' is {line.Width} px"));
        Assert.All(layout.Lines, line => Assert.False(line.Text.StartsWith(' ') || line.Text.EndsWith(' ')));
        // Joining with a space gives the text back because each break uses up exactly one space.
        Assert.Equal("Merge two cats of the same level to get a better cat", string.Join(' ', layout.Lines.Select(l => l.Text)));
    }

    [Fact]
    public void Chinese_wraps_between_characters_but_keeps_closing_punctuation_on_the_line()
    {
        var layout = TextLayout.Layout("合并两只相同等级的猫咪，得到更高级的猫咪。", Fonts, 30, maxWidth: 200);

        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, line => Assert.True(line.Width <= 200));
        Assert.All(layout.Lines, line => Assert.False(line.Text.StartsWith('，') || line.Text.StartsWith('。')));
        // Joined with nothing in between: a break between Chinese characters uses up no character,
        // unlike one at a space.
        Assert.Equal("合并两只相同等级的猫咪，得到更高级的猫咪。", string.Concat(layout.Lines.Select(l => l.Text)));
    }

    [Theory]
    [InlineData("观看视频，多得一个格子")]
    [InlineData("觀看影片，多得一個格子")]
    [InlineData("今天的升级次数已用完")]
    public void Chinese_never_leaves_one_character_alone_on_the_last_line(string text)
    {
        // Wide enough for all but the last character, which greedy breaking would leave alone.
        float width = TextLayout.Measure(text[..^1], Fonts, 30).X + 1f;
        // Greedy breaking would split the ten characters of the last case into 9 and 1. The layout
        // moves one more character down and gives 8 and 2, which is why the last line is expected
        // to be the final two.
        var layout = TextLayout.Layout(text, Fonts, 30, maxWidth: width);

        Assert.Equal(2, layout.Lines.Count);
        Assert.Equal(text[^2..], layout.Lines[1].Text);
        Assert.Equal(text, string.Concat(layout.Lines.Select(l => l.Text)));
        Assert.All(layout.Lines, line => Assert.False(TextLayout.IsLoneCjkCharacter(line.Text), line.Text));
    }

    [Fact]
    public void A_word_wider_than_the_line_keeps_its_own_line_whole()
    {
        var layout = TextLayout.Layout("Supercalifragilistic is long", Fonts, 30, maxWidth: 100);

        Assert.Equal(["Supercalifragilistic", "is long"], layout.Lines.Select(l => l.Text));
        // The long word takes the indices 0 to 19 and the space 20, so the second line starts at
        // 21. Start counts in the whole text, including the space dropped at the break.
        Assert.Equal(21, layout.Lines[1].Start);
    }

    [Theory]
    [InlineData("Shop", 400f, 60f, 30f, 1)] // fits as it is
    [InlineData("Bloqueado", 150f, 50f, 0f, 1)] // shrinks on one line before it wraps
    [InlineData("Merge two cats of the same level to get a better cat", 200f, 40f, 18f, 3)] // at the floor it wraps
    [InlineData("双倍领取", 100f, 70f, 0f, 1)] // a button's box: shrinks on one line rather than wrap inside the word
    [InlineData("Ambil dua kali", 150f, 70f, 0f, 1)] // a button's box: shrinks rather than wrap between words
    public void A_caption_shrinks_to_fit_its_box_down_to_the_floor_then_wraps(string text, float width, float height, float size, int lines)
    {
        // Starts from 30 px, and 18 px is the floor. A size of 0 in the cases means that no exact
        // size is expected, only one between the floor and just under 30.
        var block = TextLayout.Fit(text, Fonts, 30, width, height);

        Assert.Equal(lines, block.Lines.Count);
        Assert.True(block.Width <= width + 0.5f, $"{block.Width} px wide");
        if (size > 0)
        {
            // The height isn't checked here: a caption that wraps at the floor may grow taller
            // than its box.
            Assert.Equal(size, block.PixelSize);
        }
        else
        {
            Assert.InRange(block.PixelSize, 18f, 29.5f);
            Assert.True(block.Height <= height + 0.5f);
        }
    }

    [Fact]
    public void A_word_too_wide_at_the_floor_makes_the_caption_smaller_rather_than_split()
    {
        // The floor gives way in this one case. Wrapping can't help a single word, so it shrinks
        // below 18 px until it fits the width.
        var block = TextLayout.Fit("Supercalifragilistic", Fonts, 30, 100, 40);

        Assert.Single(block.Lines);
        Assert.True(block.Width <= 100.5f && block.PixelSize < 18f, $"{block.Width} px at {block.PixelSize}");
    }

    [Theory]
    [InlineData("AV")]
    [InlineData("Ta")]
    [InlineData("Yo")]
    public void Kerned_pairs_sit_closer_than_their_letters_alone(string pair)
    {
        float together = TextLayout.Measure(pair, Fonts, 100).X;
        // Letters measured one at a time have no neighbour to be kerned against, so this is the
        // plain sum of their advances. The margin of 1 px keeps rounding from passing as kerning.
        float apart = TextLayout.Measure(pair[..1], Fonts, 100).X + TextLayout.Measure(pair[1..], Fonts, 100).X;

        Assert.True(together < apart - 1f, $"{pair}: {together} px together, {apart} px apart");
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 0.5f)]
    [InlineData(TextAlignment.Right, 1f)]
    public void Lines_are_aligned_within_the_wrap_width(TextAlignment alignment, float share)
    {
        var layout = TextLayout.Layout("Shop\nDaily tasks", Fonts, 30, maxWidth: 400, alignment: alignment);

        // The free space is 400 minus the line's width, and the share says how much of it lies on
        // the left: none, half or all.
        Assert.All(layout.Lines, line => Assert.Equal((400 - line.Width) * share, line.Left, 3));
        // Glyph positions already include the line's offset, so a caller that draws them must not
        // add Left again.
        Assert.Equal(layout.Lines[0].Left, layout.Glyphs[0].X, 3);
    }

    [Fact]
    public void Each_new_line_starts_one_line_height_lower()
    {
        var layout = TextLayout.Layout("one\ntwo\nthree", Fonts, 40);
        float lineHeight = Fonts.LineHeightAt(40);

        Assert.Equal(3, layout.Lines.Count);
        Assert.Equal(Fonts.AscentAt(40), layout.Lines[0].Baseline, 3);
        Assert.Equal(lineHeight, layout.Lines[1].Baseline - layout.Lines[0].Baseline, 3);
        // Below the last baseline comes only the descent: 250 units at 40 px per 1000 units = 10
        // px.
        Assert.Equal(layout.Lines[2].Baseline + (250 * 0.04f), layout.Height, 3);
    }

    [Fact]
    public void Measure_sums_advances_of_the_widest_line()
    {
        var size = TextLayout.Measure("II\nI", Fonts, 100);

        // Only the widest line counts; adding up all three letters would give 82.5 px.
        Assert.Equal(55f, size.X, 3); // two advances of 27.5 px
    }

    [Fact]
    public void Arabic_lines_are_laid_out_joined_and_right_to_left()
    {
        var layout = TextLayout.Layout("مستوى 12", Fonts, 30);

        // The number comes first from the left, then the word from its last letter to its first, which is joined.
        Assert.Equal([BundledFonts.Latin.GetGlyphIndex('1'), BundledFonts.Latin.GetGlyphIndex('2')], layout.Glyphs.Take(2).Select(g => g.GlyphIndex));
        // The last glyph is the rightmost one, the first letter of the word. It has to be the
        // joined initial form, not the glyph of the plain letter U+0645 in the text.
        Assert.Equal(BundledFonts.Arabic.GetGlyphIndex('\uFEE3'), layout.Glyphs[^1].GlyphIndex);
        Assert.NotEqual(BundledFonts.Arabic.GetGlyphIndex('\u0645'), layout.Glyphs[^1].GlyphIndex);
        // Glyphs are stored from left to right even for a right-to-left line.
        Assert.True(layout.Glyphs.Zip(layout.Glyphs.Skip(1)).All(pair => pair.First.X <= pair.Second.X));
    }

    [Fact]
    public void A_trailing_mark_of_an_Arabic_line_is_drawn_at_its_left_reading_end()
    {
        var layout = TextLayout.Layout("رائع!", Fonts, 30);

        // The mark comes last in the text but has the smallest X. It is looked up in the Latin
        // font, which is first in the set and has it.
        Assert.Equal(layout.Glyphs.Min(g => g.X), layout.Glyphs.Single(g => g.Font == BundledFonts.Latin && g.GlyphIndex == BundledFonts.Latin.GetGlyphIndex('!')).X);
    }
}
