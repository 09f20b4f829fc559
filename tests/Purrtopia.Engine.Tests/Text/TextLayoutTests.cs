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
        Assert.All(layout.Lines, line => Assert.True(line.Width <= 260, $"'{line.VisualText}' is {line.Width} px"));
        Assert.All(layout.Lines, line => Assert.False(line.VisualText.StartsWith(' ') || line.VisualText.EndsWith(' ')));
        Assert.Equal("Merge two cats of the same level to get a better cat", string.Join(' ', layout.Lines.Select(l => l.VisualText)));
    }

    [Fact]
    public void Chinese_wraps_between_characters_but_keeps_closing_punctuation_on_the_line()
    {
        var layout = TextLayout.Layout("合并两只相同等级的猫咪，得到更高级的猫咪。", Fonts, 30, maxWidth: 200);

        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, line => Assert.True(line.Width <= 200));
        Assert.All(layout.Lines, line => Assert.False(line.VisualText.StartsWith('，') || line.VisualText.StartsWith('。')));
        Assert.Equal("合并两只相同等级的猫咪，得到更高级的猫咪。", string.Concat(layout.Lines.Select(l => l.VisualText)));
    }

    [Fact]
    public void A_word_wider_than_the_line_is_split_between_letters()
    {
        var layout = TextLayout.Layout("Supercalifragilistic", Fonts, 30, maxWidth: 100);

        Assert.True(layout.Lines.Count > 2);
        Assert.All(layout.Lines, line => Assert.True(line.Width <= 100));
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 0.5f)]
    [InlineData(TextAlignment.Right, 1f)]
    public void Lines_are_aligned_within_the_wrap_width(TextAlignment alignment, float share)
    {
        var layout = TextLayout.Layout("Shop\nDaily tasks", Fonts, 30, maxWidth: 400, alignment: alignment);

        Assert.All(layout.Lines, line => Assert.Equal((400 - line.Width) * share, line.Left, 3));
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
        Assert.Equal(layout.Lines[2].Baseline + (250 * 0.04f), layout.Height, 3);
    }

    [Fact]
    public void Measure_sums_advances_of_the_widest_line()
    {
        var size = TextLayout.Measure("II\nI", Fonts, 100);

        Assert.Equal(55f, size.X, 3); // two advances of 27.5 px
    }

    [Fact]
    public void Arabic_lines_are_laid_out_joined_and_right_to_left()
    {
        var layout = TextLayout.Layout("مستوى 12", Fonts, 30);

        Assert.Equal("12 \uFEEF\uFEEE\uFE98\uFEB4\uFEE3", layout.Lines[0].VisualText);
        Assert.Equal(BundledFonts.Arabic.GetGlyphIndex('\uFEE3'), layout.Glyphs[^1].GlyphIndex);
        Assert.True(layout.Glyphs.Zip(layout.Glyphs.Skip(1)).All(pair => pair.First.X <= pair.Second.X));
    }
}
