using Purrtopia.Engine.Text;

namespace Purrtopia.Engine.Tests.Text;

public class ArabicShaperTests
{
    [Theory]
    [InlineData("قطة", "\uFED7\uFEC4\uFE94")] // qaf initial, tah medial, teh marbuta final
    [InlineData("لا", "\uFEFB")] // lam-alef ligature, isolated
    [InlineData("سلام", "\uFEB3\uFEFC\uFEE1")] // seen initial, lam-alef final, meem isolated after the ligature
    [InlineData("دار", "\uFEA9\uFE8D\uFEAD")] // dal and alef never join forward, so all three stand alone
    [InlineData("بيت", "\uFE91\uFEF4\uFE96")]
    [InlineData("ب", "\uFE8F")]
    [InlineData("ءب", "\uFE80\uFE8F")] // hamza joins neither side
    [InlineData("بَيت", "\uFE91\u064E\uFEF4\uFE96")] // a vowel mark keeps the join and passes through
    [InlineData("مستوى 12", "\uFEE3\uFEB4\uFE98\uFEEE\uFEEF 12")]
    [InlineData("Cat", "Cat")]
    public void Letters_take_the_form_their_neighbours_call_for(string logical, string expected)
    {
        Assert.Equal(expected, ArabicShaper.Shape(logical));
    }

    [Fact]
    public void Shaping_twice_changes_nothing_more()
    {
        string once = ArabicShaper.Shape("مرحبا بالقطط");

        Assert.Equal(once, ArabicShaper.Shape(once));
    }
}
