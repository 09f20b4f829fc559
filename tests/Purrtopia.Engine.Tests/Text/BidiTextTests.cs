using Purrtopia.Engine.Text;

namespace Purrtopia.Engine.Tests.Text;

public class BidiTextTests
{
    private const string Mustawa = "\uFEEF\uFEEE\uFE98\uFEB4\uFEE3"; // "مستوى" joined, in display order
    private const string Qitta = "\uFE94\uFEC4\uFED7"; // "قطة" joined, in display order

    [Theory]
    [InlineData("مستوى 12", "12 " + Mustawa)] // the number keeps reading left to right at the line's left end
    [InlineData("مستوى 1,250", "1,250 " + Mustawa)]
    [InlineData("قطة Cat", "Cat " + Qitta)]
    [InlineData("Level مستوى", "Level " + Mustawa)]
    [InlineData("abc 12 قطة", "abc 12 " + Qitta)]
    [InlineData("(قطة)", "(" + Qitta + ")")] // brackets are mirrored inside right-to-left text
    [InlineData("قطة!", "!" + Qitta)]
    [InlineData("Fast Buy 800", "Fast Buy 800")]
    [InlineData("猫 12", "猫 12")]
    public void Lines_come_out_in_display_order(string logical, string visual)
    {
        Assert.Equal(visual, BidiText.ToVisual(logical));
    }

    [Fact]
    public void A_vowel_mark_stays_right_after_its_letter_when_the_run_is_reversed()
    {
        Assert.Equal("\uFE96\uFEF4\uFE91\u064E", BidiText.ToVisual("بَيت"));
    }

    [Theory]
    [InlineData("قطة Cat", true)]
    [InlineData("12 قطة", true)]
    [InlineData("Cat قطة", false)]
    [InlineData("123", false)]
    public void The_first_strong_letter_sets_the_line_direction(string text, bool rightToLeft)
    {
        Assert.Equal(rightToLeft, BidiText.IsRightToLeft(text));
    }
}
