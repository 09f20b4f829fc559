/*
 * Compares the short coin text and the countdown text with reference formatting kept in the test,
 * both as returned strings and as text shown in a Label, and checks that repeated showing
 * allocates nothing. The comparison runs the amounts and seconds under each listed culture,
 * setting the current culture and restoring it at the end. FormerShortText follows that culture,
 * while the timer reference is formatted invariantly.
 */
using System.Globalization;
using Purrtopia.Engine.UI;

// The counters, prices and timers are written into characters rather than strings; what a player reads must not change.
public class ShownTextFormattingTests
{
    // The cultures a player of each language may run under, and a few that write numbers differently.
    public static TheoryData<string> Cultures => new() { "", "en-US", "zh-CN", "zh-TW", "ar-SA", "ar-EG", "id-ID", "pt-BR", "pt-PT", "de-DE", "fr-FR", "fa-IR" };

    /// <summary>
    /// The amounts sit on and around the branches of FormerShortText: 999.2 rounds up to 1000,
    /// exactly 1000 takes the general format, and 1500 becomes 2K.
    /// </summary>
    private static readonly float[] Amounts =
    [
        0f, -0f, 0.2f, 1f, 12.1f, 999.2f, 999.9f, 1000f, 1000.5f, 1500f, 2500f, 999999f, 1e6f, 12345678f, 2.5e9f, 999999995904f,
        1e13f, 2748779069440f, 4e15f, 999999984306749440f, 1e18f, 3.4e38f, float.MaxValue, float.Epsilon, -5f, -200f, -1e10f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    private static readonly int[] Seconds = [int.MinValue, -1, 0, 1, 59, 60, 3599, 3600, 86399, 359999, 360000, int.MaxValue];

    [Theory]
    [MemberData(nameof(Cultures))]
    public void Counters_prices_and_timers_read_as_their_string_formatting_did(string cultureName)
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(cultureName);
            // One label takes the texts in turn, so characters left over from a longer one would
            // show in the next comparison.
            var label = new Label();
            foreach (var amount in Amounts)
            {
                Assert.Equal(FormerShortText(amount), Common.GetStrByIntger(amount));
                Common.ShowStrByIntger(label, amount);
                Assert.Equal(FormerShortText(amount), label.Text);
            }

            foreach (var seconds in Seconds)
            {
                // Negative seconds count as zero, and hours do not wrap: 359999 gives 99:59:59 and
                // 360000 gives 100:00:00.
                var former = string.Format(CultureInfo.InvariantCulture, "{0:d2}:{1:d2}:{2:d2}", Math.Max(0, seconds) / 3600, Math.Max(0, seconds) % 3600 / 60, Math.Max(0, seconds) % 60);
                Assert.Equal(former, Countdown.Text(seconds));
                Countdown.Show(label, seconds);
                Assert.Equal(former, label.Text);
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_counter_shown_again_and_again_allocates_nothing()
    {
        var label = new Label();
        // Showing a huge amount and the longest timer first keeps one-time allocations out of the
        // measurement.
        Common.ShowStrByIntger(label, float.MaxValue);
        Countdown.Show(label, int.MaxValue);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Common.ShowStrByIntger(label, i * 12345.6f);
            Countdown.Show(label, i * 61);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last pass shows 99 * 61 = 6039 seconds, which is 1 hour, 40 minutes and 39 seconds.
        Assert.Equal("01:40:39", label.Text);
    }

    // The short coin text as it was made before it was written into characters.
    private static string FormerShortText(float value)
    {
        CultureInfo culture = CultureInfo.CurrentCulture;
        if (value > 0f && value < 1000f)
        {
            return ((int)MathF.Ceiling(value)).ToString(culture);
        }

        (float Upper, int Divisions, string Suffix)[] magnitudes = [(1e6f, 1, "K"), (1e9f, 2, "M"), (999999995904f, 3, "B"), (999999986991104f, 4, "T"), (999999984306749440f, 5, "AA")];
        if (value > 1000f)
        {
            float quotient = value;
            // The first bound above the value decides: 1e6 is not below the first, so it is
            // divided twice and gives 1M. At or above the last bound nothing matches and the
            // general format is used.
            foreach (var (upper, divisions, suffix) in magnitudes)
            {
                if (value < upper)
                {
                    for (int i = 0; i < divisions; i++)
                    {
                        quotient /= 1000f;
                    }

                    return Math.Round((decimal)quotient, 0, MidpointRounding.AwayFromZero).ToString("F0", culture) + suffix;
                }
            }
        }

        return value.ToString("G7", culture);
    }
}
