/*
 * Checks how two draw lists are compared to find the parts of the canvas that must be redrawn.
 * Each test builds a shown and a next list from the left edges of small quads, passes both to Find
 * and reads the resulting rectangles from Regions. The tests cover exact boxes, the cap on their
 * number, and the later joining by LimitDrawCalls, which works on the regions Find left behind.
 */
using System.Numerics;
using Purrtopia.Raylib.Atlas;
using Purrtopia.Raylib.Rendering;
using Purrtopia.Raylib.Window;

namespace Purrtopia.Tests.Window;

public sealed class ChangedRegionsTests
{
    private static readonly PixelRect Canvas = new(0, 0, 400, 100);

    /// <summary>
    /// Strings give left edges; expected rectangles are x, y, width and height, split by a bar. In
    /// the second case the quad covers 20 to 30, then 25 to 35; one pixel around makes 19 to 36, so
    /// the width is 17. The canvas top cuts the upper border, so the height is 11.
    /// </summary>
    [Theory]
    [InlineData("0 20 40", "0 20 40", "")]
    [InlineData("0 20 40", "0 25 40", "19 0 17 11")] // moved: where it was and where it is, one pixel around
    [InlineData("0 40", "0 20 40", "19 0 12 11")] // shown anew between two that stay
    [InlineData("0 20 40", "0 40", "19 0 12 11")] // gone
    [InlineData("0 5 40", "5 0 40", "0 0 11 11")] // overlapping quads swap order: the one passed over is redrawn, overlap included
    [InlineData("0 100 200 300", "2 100 200 298", "0 0 13 11|297 0 14 11")] // two changes far apart: two rectangles
    [InlineData("0 10", "0 12", "9 0 14 11")] // overlapping boxes merge into one
    public void Changed_quads_mark_their_old_and_new_boxes_and_nothing_else(string shown, string next, string expected)
    {
        using var page = new AtlasPage(64, 64);
        var changes = new ChangedRegions();

        changes.Find(List(page, shown), List(page, next), Canvas);

        Assert.Equal(expected, string.Join('|', changes.Regions.ToArray().Select(r => $"{r.X} {r.Y} {r.Width} {r.Height}")));
    }

    [Fact]
    public void Many_scattered_changes_merge_into_a_few_disjoint_rectangles_that_hold_every_change()
    {
        using var page = new AtlasPage(64, 64);
        var shown = string.Join(' ', Enumerable.Range(0, 12).Select(i => i * 30));
        var next = string.Join(' ', Enumerable.Range(0, 12).Select(i => i * 30 + (i % 2 == 0 ? 3 : 0)));
        var changes = new ChangedRegions();

        changes.Find(List(page, shown), List(page, next), Canvas);

        var regions = changes.Regions.ToArray();
        Assert.InRange(regions.Length, 1, ChangedRegions.MaxRegions);
        Assert.All(regions, a => Assert.DoesNotContain(regions, b => a != b && a.Intersect(b).Width * a.Intersect(b).Height > 0));
        // The six moved quads start at multiples of 60 and shift by 3. Each pair holds the old
        // quad's first column and the border column just right of the new quad, whose last column
        // is 12 further on.
        foreach (var x in Enumerable.Range(0, 6).SelectMany(i => new[] { i * 60, i * 60 + 13 }))
        {
            Assert.Contains(regions, r => r.X <= x && x < r.X + r.Width);
        }
    }

    [Fact]
    public void Rectangles_are_joined_until_redrawing_each_stays_within_the_draw_calls_allowed()
    {
        using var page = new AtlasPage(64, 64);
        var changes = new ChangedRegions();
        var shown = List(page, "0 100 200 300");
        var next = List(page, "2 102 202 302");

        changes.Find(shown, next, Canvas);
        Assert.Equal(4, changes.Regions.Length);

        changes.LimitDrawCalls(next, 2);
        Assert.InRange(changes.Regions.Length, 1, 2);
        // These columns lie inside both the old and the new place of each quad, so joining may
        // widen rectangles but not drop a change.
        foreach (var x in new[] { 5, 105, 205, 305 })
        {
            Assert.Contains(changes.Regions.ToArray(), r => r.X <= x && x < r.X + r.Width);
        }
    }

    // Quads of 10 x 10 pixels at the given left edges, in drawing order.
    private static DrawList List(AtlasPage page, string lefts)
    {
        var list = new DrawList();
        foreach (var left in lefts.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(float.Parse))
        {
            DrawVertex Corner(float x, float y) => new(new Vector2(left + x, y), Vector2.Zero, Rgba.White);
            // Page, clip, colour and texture point are the same for each quad, so two lists differ
            // only in positions, order and count.
            list.AddQuad(new DrawState(page, Canvas), Corner(0f, 0f), Corner(0f, 10f), Corner(10f, 10f), Corner(10f, 0f));
        }

        return list;
    }
}
