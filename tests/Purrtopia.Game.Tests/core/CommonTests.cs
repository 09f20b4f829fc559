/*
 * Pins the results of three static helpers in Common by example: short number texts, digits picked
 * out of a text, and a coin price by name.
 */
using System.Globalization;

public sealed class CommonTests
{
    public CommonTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>
    /// Up to 1000 a fraction rounds up, so 12.1 gives 13. Above that the scaled value rounds to the
    /// nearest, halves up: 1499 gives 1K and 2500 gives 3K. The suffix is chosen before rounding,
    /// hence 1000K for 999999.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(0.2f, "1")]
    [InlineData(0.4f, "1")]
    [InlineData(12f, "12")]
    [InlineData(12.1f, "13")]
    [InlineData(999.2f, "1000")]
    [InlineData(1000f, "1000")]
    [InlineData(1000.5f, "1K")]
    [InlineData(1001f, "1K")]
    [InlineData(1499f, "1K")]
    [InlineData(1500f, "2K")]
    [InlineData(2500f, "3K")]
    [InlineData(999999f, "1000K")]
    [InlineData(1e6f, "1M")]
    [InlineData(12345678f, "12M")]
    [InlineData(2.5e9f, "3B")]
    [InlineData(1e13f, "10T")]
    [InlineData(2748779069440f, "3T")]
    [InlineData(4e15f, "4AA")]
    [InlineData(1e18f, "1E+18")]
    [InlineData(-5f, "-5")]
    [InlineData(-200f, "-200")]
    [InlineData(float.NaN, "NaN")]
    public void Short_number_display_follows_the_table_of_examples(float value, string expected)
    {
        Assert.Equal(expected, Common.GetStrByIntger(value));
    }

    /// <summary>
    /// The last case has digits only, but their number exceeds the int range and so gives 0.
    /// </summary>
    [Theory]
    [InlineData("a1b22", 122)]
    [InlineData("no digits", 0)]
    [InlineData("99999999999", 0)]
    public void FilterNumbers_keeps_the_digits_and_gives_zero_when_they_make_no_integer(string text, int expected)
    {
        Assert.Equal(expected, Common.FilterNumbers(text));
    }

    /// <summary>
    /// Case matters: "rare" gets the same price as null.
    /// </summary>
    [Theory]
    [InlineData("Normal", 600)]
    [InlineData("Rare2", 1500)]
    [InlineData("Brick1", 200)]
    [InlineData("rare", 9999999)]
    [InlineData(null, 9999999)]
    public void NeedCoin_matches_names_exactly(string? name, int expected)
    {
        Assert.Equal(expected, Common.NeedCoin(name));
    }
}
