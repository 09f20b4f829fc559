/*
 * Checks that a TextLayouter filling a TextBlock over and over gives the same result as a fresh
 * TextLayout.Fit, and allocates nothing once warmed up. Both tests run over the same list of
 * texts, so a text added there is checked for both promises.
 */
using Purrtopia.Engine.Text;

namespace Purrtopia.Engine.Tests.Text;

public class TextLayouterTests
{
    private static readonly FontSet Fonts = BundledFonts.All();

    // Counters, timers and captions of the game's languages: wrapped, shrunk, right to left, several lines.
    public static TheoryData<string, float, float> Texts => new()
    {
        { "147B", 200f, 60f },
        { "+1000K", 60f, 40f },
        { "01:59:59", 400f, 60f },
        { "Merge two cats of the same level to get a better cat", 260f, 200f },
        { "合并两只相同等级的猫咪，得到更高级的猫咪。", 200f, 200f },
        { "مستوى 12 رائع!", 120f, 200f },
        { "Shop\r\nDaily tasks\n", 400f, 300f },
        { "", 100f, 40f },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_kept_block_laid_out_again_matches_a_fresh_layout(string text, float width, float height)
    {
        using var layouter = new TextLayouter();
        var block = new TextBlock();
        // Fills the block with a longer text and another alignment first, so glyphs, lines or
        // offsets left behind would show up in the comparison.
        layouter.Fit("a much longer text on\nthree lines\nbefore", Fonts, 30f, width, height, TextAlignment.Right, TextLayout.ShrinkFloor, block);

        layouter.Fit(text, Fonts, 30f, width, height, TextAlignment.Center, TextLayout.ShrinkFloor, block);

        // Passes no alignment or floor, so the match also depends on Fit's defaults being Center
        // and ShrinkFloor.
        var fresh = TextLayout.Fit(text, Fonts, 30f, width, height);
        Assert.Equal(fresh.Glyphs, block.Glyphs);
        Assert.Equal(fresh.Lines.Select(Describe), block.Lines.Select(Describe));
        Assert.Equal((fresh.Width, fresh.Height, fresh.PixelSize), (block.Width, block.Height, block.PixelSize));
    }

    [Fact]
    public void Changed_texts_laid_out_into_a_kept_block_allocate_nothing()
    {
        using var layouter = new TextLayouter();
        var block = new TextBlock();
        // Unpacked into an array beforehand, so that reading the test data doesn't count as an
        // allocation of the layouter.
        var texts = Texts.Select(row => ((string)row[0], (float)row[1], (float)row[2])).ToArray();
        // The warm-up round: buffers and caches may grow here, so the measured round has to use
        // the same texts and sizes.
        foreach (var (text, width, height) in texts)
        {
            layouter.Fit(text, Fonts, 30f, width, height, TextAlignment.Center, TextLayout.ShrinkFloor, block);
        }

        // Counts this thread only, so tests running in parallel don't disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var (text, width, height) in texts)
        {
            layouter.Fit(text, Fonts, 30f, width, height, TextAlignment.Center, TextLayout.ShrinkFloor, block);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The cases are a high half between letters, a low half at the start and a high half at the
    /// very end, where looking for its partner would run past the text.
    /// </summary>
    [Theory]
    [InlineData("a\uD800b")]
    [InlineData("\uDC00 12")]
    [InlineData("قطة \uD83D")]
    public void A_text_with_a_broken_surrogate_pair_lays_out_rather_than_throws(string text)
    {
        var block = TextLayout.Fit(text, Fonts, 30f, 100f, 40f);

        Assert.Equal(text, block.Lines[0].Text);
    }

    /// <summary>
    /// Turns a line into one string, so that lines are compared by their values and a mismatch can
    /// be read in the test output.
    /// </summary>
    private static string Describe(TextLine line) => $"{line.FirstGlyph} {line.GlyphCount} {line.Left} {line.Width} {line.Baseline} {line.Start} [{line.Text}]";
}
