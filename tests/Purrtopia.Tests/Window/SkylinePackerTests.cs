/*
 * Checks the rectangle packer in two ways. Seeded random sizes are packed until refusals mount up,
 * then the accepted rectangles are tested for bounds, overlap and coverage. A small page worked by
 * hand pins down what is refused and where the next rectangle goes.
 */
using Purrtopia.Raylib.Atlas;

namespace Purrtopia.Tests.Window;

public sealed class SkylinePackerTests
{
    [Theory]
    [InlineData(1, 16, 128)]
    [InlineData(2, 8, 40)]
    [InlineData(3, 64, 300)]
    public void Packs_mixed_sizes_densely_without_overlap_until_full(int seed, int minSide, int maxSide)
    {
        var packer = new SkylinePacker(1024, 1024);
        var random = new Random(seed);
        var placed = new List<AtlasRect>();
        var refusals = 0;
        // Refusals are counted in total, not in a row: a large rectangle may be refused while
        // smaller ones still fit, so stopping at the first could leave the page too empty for the
        // coverage check.
        while (refusals < 20)
        {
            var width = random.Next(minSide, maxSide + 1);
            var height = random.Next(minSide, maxSide + 1);
            if (packer.TryPack(width, height, out var rect))
            {
                Assert.Equal((width, height), (rect.Width, rect.Height));
                placed.Add(rect);
            }
            else
            {
                refusals++;
            }
        }

        foreach (var rect in placed)
        {
            Assert.InRange(rect.X, 0, 1024 - rect.Width);
            Assert.InRange(rect.Y, 0, 1024 - rect.Height);
        }

        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                Assert.False(Overlap(placed[i], placed[j]), $"{placed[i]} overlaps {placed[j]}");
            }
        }

        Assert.Equal(placed.Sum(r => (long)r.Width * r.Height), packer.UsedArea);
        Assert.True(packer.UsedArea > 0.7 * 1024 * 1024, $"only {packer.UsedArea / (1024.0 * 1024):P0} of the page used");
    }

    [Fact]
    public void Refuses_what_cannot_fit_and_still_takes_what_can()
    {
        var packer = new SkylinePacker(100, 50);
        Assert.False(packer.TryPack(101, 10, out _));
        Assert.False(packer.TryPack(10, 51, out _));
        Assert.True(packer.TryPack(100, 40, out _));
        // The 100 × 10 strip left has area enough (1000 against 400) but is not 20 high.
        Assert.False(packer.TryPack(20, 20, out _));
        Assert.True(packer.TryPack(100, 10, out var last));
        Assert.Equal(new AtlasRect(0, 40, 100, 10), last);
    }

    /// <summary>
    /// Strict comparisons let rectangles touch: x 0 with width 10 does not overlap x 10.
    /// </summary>
    private static bool Overlap(AtlasRect a, AtlasRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
