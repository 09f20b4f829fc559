using Purrtopia.Engine.Text;

namespace Purrtopia.Engine.Tests.Text;

public class BidiTextTests
{
    [Theory]
    [InlineData("مستوى 12", "11111122")] // the number reads left to right inside the right-to-left line
    [InlineData("مستوى 1,250", "11111122222")]
    [InlineData("قطة Cat", "1111222")]
    [InlineData("Level مستوى", "00000011111")]
    [InlineData("abc 12 قطة", "0000000111")]
    [InlineData("بَيت", "1111")] // the vowel mark takes its letter's level
    [InlineData("Fast Buy 800", "000000000000")]
    [InlineData("猫 12", "0000")]
    [InlineData("رائع!", "11111")] // neutrals at the ends of a right-to-left line read with it: "!" at its left end
    [InlineData("¿قطة?", "11111")]
    [InlineData("قطة Cat!", "11112221")] // between Latin and the line's end, "!" takes the line's direction
    [InlineData("Level مستوى!", "000000111110")] // and in a left-to-right line, the other way round
    [InlineData("قطة (Cat) قطة", "1111122211111")] // brackets between Arabic and Latin take the line's direction
    [InlineData("Cat - قطة - Cat", "000000111000000")]
    public void Every_character_gets_the_level_of_its_direction(string logical, string levels)
    {
        Assert.Equal(levels, string.Concat(BidiText.Levels(logical)));
    }

    [Theory]
    [InlineData("0:a 1:b 1:c", "a c b")] // a right-to-left pair reads from the right
    [InlineData("1:a 1:b 2:c 2:d", "c d b a")] // a number inside keeps its own order
    [InlineData("0:a 0:b", "a b")]
    public void Runs_are_put_in_display_order(string logical, string visual)
    {
        var runs = logical.Split(' ').Select(r => (Level: r[0] - '0', Name: r[2..])).ToList();
        BidiText.Reorder(runs, run => run.Level);

        Assert.Equal(visual, string.Join(' ', runs.Select(r => r.Name)));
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
